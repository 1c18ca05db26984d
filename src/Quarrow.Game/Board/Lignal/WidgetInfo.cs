using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Lignal;

/// <summary>One hit on a wooden block: its cell, its kind and the match that made it.</summary>
public readonly record struct WidgetInfo(int row, int column, int type, MatchType MatchType)
{
    /// <summary>A line's hit on the cell.</summary>
    public WidgetInfo(int row, int column)
        : this(row, column, 2, MatchType.Normal)
    {
    }
}
