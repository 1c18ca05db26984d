using System.Text.Json.Serialization;

namespace Quarrow.Core;

/// <summary>One goal of a level: collect <see cref="Total"/> items of a kind.</summary>
public sealed class Goal
{
    public Goal()
    {
    }

    /// <summary>A goal made in code; colour goals default to red.</summary>
    public Goal(BlockType type, int count)
    {
        Type = type;
        Total = count;
        if (type is BlockType.ColorChange or BlockType.RandomColor)
        {
            BlockColor = BlockColor.Red;
        }
    }

    public Goal(CoverType coverType, int count)
    {
        CoverType = coverType;
        Total = count;
    }

    /// <summary>What is collected: a block type, Ice or Bubble for cover plies, HighScore for a score target.</summary>
    [JsonPropertyName("type")]
    public BlockType Type { get; set; }

    [JsonPropertyName("coverType")]
    public CoverType CoverType { get; set; }

    [JsonPropertyName("total")]
    public int Total { get; set; }

    /// <summary>Raised during play; it may pass the total.</summary>
    [JsonPropertyName("currentCount")]
    public int CurrentCount { get; set; }

    /// <summary>For rainbow and random-colour goals: only blocks of this colour count.</summary>
    [JsonPropertyName("blockColor")]
    public BlockColor BlockColor { get; set; }

    /// <summary>For paint-can goals: the colour shown on the goal's icon.</summary>
    [JsonPropertyName("paintColor")]
    public PaintColorType PaintColor { get; set; }

    [JsonIgnore]
    public bool IsComplete => CurrentCount >= Total;

    [JsonIgnore]
    public int Remaining => Math.Max(0, Total - CurrentCount);

    /// <summary>Whether a block of this type counts for the goal; a key counts for a lock goal.</summary>
    public bool IsRelated(BlockType blockType) =>
        Type == (blockType == BlockType.Key ? BlockType.LockBlock : blockType);

    public override string ToString() => Type is BlockType.ColorChange or BlockType.RandomColor
        ? $"{Type} => {Total} =>{BlockColor}"
        : $"{Type} => {Total}";
}
