using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarrow.Game.Home.Ranking;

/// <summary>One player of the ranking list.</summary>
public sealed class RankingSingleModel
{
    public int userId { get; set; }

    public string name { get; set; } = "";

    public string profileUrl { get; set; } = "";

    public int score { get; set; }

    public int ranking { get; set; }
}

public sealed class RankingListModel
{
    public RankingSingleModel? user { get; set; }

    public RankingSingleModel[]? lists { get; set; }
}

/// <summary>The server's reply to the ranking request.</summary>
public sealed class RankingDataModel
{
    /// <summary>The list shows at most this many players.</summary>
    public const int MaxRows = 20;

    private static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.AllowReadingFromString };

    public int code { get; set; }

    public string msg { get; set; } = "";

    public RankingListModel? data { get; set; }

    /// <summary>The reply read from its text; throws a <see cref="JsonException"/> for one that can't be read.</summary>
    public static RankingDataModel Parse(string text) =>
        JsonSerializer.Deserialize<RankingDataModel>(text, Options) ?? throw new JsonException("an empty ranking reply");

    /// <summary>The players to show, in the reply's order, at most <see cref="MaxRows"/>.</summary>
    public IReadOnlyList<RankingSingleModel> Rows => [.. (data?.lists ?? []).Take(MaxRows)];
}

/// <summary>What a row shows.</summary>
public readonly record struct RankInfo(int ranking, string playerName, int score)
{
    /// <summary>Ranks 1 to 3 show a medal, 0 to 2, instead of their number; others none.</summary>
    public int? Medal => ranking is >= 1 and <= 3 ? ranking - 1 : null;
}
