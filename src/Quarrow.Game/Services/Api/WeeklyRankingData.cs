namespace Quarrow.Game.Services.Api;

/// <summary>The weekly ranking: its rows, the player's own, when the week ends and how last week went.</summary>
public sealed class WeeklyRankingData
{
    public List<FriendItem> friendItems { get; } = [];

    public FriendItem? myItem { get; set; }

    public string? expireTime { get; set; }

    public LastInfo? myLastInfo { get; set; }
}

/// <summary>Coins for the first ten places of a week.</summary>
public static class WeeklyRewards
{
    private static readonly int[] RewardMoney = [300, 250, 200, 100, 100, 50, 50, 50, 50, 50];

    /// <summary>The reward of a place from 1 to 10, else -1.</summary>
    public static int For(int ranking) => ranking is >= 1 and <= 10 ? RewardMoney[ranking - 1] : -1;
}

public sealed class FriendItem
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Pic { get; set; } = "";

    public int Stars { get; set; }

    public int HeadId { get; set; }

    public int Level { get; set; }

    public int TotalStars { get; set; }

    public int Ranking { get; set; }

    public int LeagueLevel { get; set; }

    public bool IsSelf { get; set; }

    public int teamId { get; set; }

    public int ReturnMoney() => WeeklyRewards.For(Ranking);

    public static string GetNotNullValue(string? text) => string.IsNullOrEmpty(text) ? "" : text;
}

/// <summary>The player's result of the week before.</summary>
public sealed class LastInfo
{
    public string Starts { get; set; } = "";

    public int Ranking { get; set; }

    public string RewardCoins { get; set; } = "";

    public bool IsReceive { get; set; }

    public string Winner { get; set; } = "";

    public int LeagueLevel { get; set; }

    public int ReturnMoney() => WeeklyRewards.For(Ranking);
}
