using System.Text.Json.Serialization;

namespace Quarrow.Core;

/// <summary>A saved challenge board, or a board of the challenge tutorial.</summary>
public sealed class ChallengeLevelData
{
    public int Score { get; set; }

    /// <summary>The occupied cells; only X and Y of each are stored.</summary>
    public List<BlockData> AllBlock { get; set; } = [];

    [JsonPropertyName("widgets")]
    public List<WidgetDataModel> Widgets { get; set; } = [];
}
