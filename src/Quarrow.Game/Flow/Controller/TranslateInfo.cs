using Quarrow.Engine.Scene;

namespace Quarrow.Game.Flow;

/// <summary>What a start dialog's play button hands to the game: its goal group, which flies into the display.</summary>
public sealed class TranslateInfo
{
    /// <summary>The goal group of the dialog whose play button was pressed; not owned.</summary>
    public Node? goalContent { get; set; }
}
