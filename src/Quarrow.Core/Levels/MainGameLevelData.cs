using System.Text.Json.Serialization;

namespace Quarrow.Core;

/// <summary>One level as its data file describes it; a key absent from the file keeps the default here.</summary>
public sealed class MainGameLevelData
{
    public const int DefaultWidth = 8;
    public const int DefaultBranchLimit = 50;

    /// <summary>The level's number; informative only.</summary>
    public int Id { get; set; }

    /// <summary>Goal caption; nothing shows it.</summary>
    public string Tip { get; set; } = "Collect ";

    /// <summary>N, the board's side: 8 or 10.</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>The board rolls one cell right each time the tray is emptied.</summary>
    public bool IsBoss { get; set; }

    /// <summary>A tutorial level: the preset <see cref="Widgets"/> are dealt instead of random pieces.</summary>
    public bool IsGuide { get; set; }

    /// <summary>Board cell index at which the tutorial shows its first preset piece.</summary>
    public int GuidePos { get; set; }

    [JsonPropertyName("correctTag")]
    public int CorrectTag { get; set; }

    /// <summary>The board rolls one cell up each time the tray is emptied.</summary>
    public bool IsRollingUp { get; set; }

    /// <summary>A branch level's limit: moves or seconds.</summary>
    [JsonPropertyName("branchLimitValue")]
    public int BranchLimitValue { get; set; } = DefaultBranchLimit;

    [JsonPropertyName("branchType")]
    public BranchType BranchType { get; set; }

    public List<Goal> Goals { get; set; } = [];

    /// <summary>Special block types dealt into pieces and spawned on the board.</summary>
    public List<BlockType> ElementTypes { get; set; } = [];

    /// <summary>Intervals, one drawn each time: deals between special deals, and moves between timer bombs (×3).</summary>
    public List<int> ElementInterval { get; set; } = [];

    /// <summary>The types a random block may turn into.</summary>
    public List<BlockType> RandomTypes { get; set; } = [];

    /// <summary>Colours of rainbow blocks.</summary>
    public List<BlockColor> BlockColors { get; set; } = [];

    /// <summary>Colours of random-colour blocks.</summary>
    public List<BlockColor> RandomColorList { get; set; } = [];

    public List<PaintColorType> RandomPigmentBlockColorList { get; set; } = [];

    /// <summary>The blocks and covered empty cells on the board at the start.</summary>
    public List<BlockData> AllBlock { get; set; } = [];

    /// <summary>The preset pieces of a tutorial level.</summary>
    public List<WidgetDataModel> Widgets { get; set; } = [];
}
