/*
 * Answers the six calls that the constructor's route table maps to these methods, after Handle has
 * checked the path, method and body size. Except in Login and ServerTime, the token is first
 * resolved to a player id by Caller; the handler then works on the store and wraps its result with
 * Reply, which scrambles it for some paths. Refusals are thrown as ApiRefusal, which Handle turns
 * into a failure envelope.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Quarrow.Api;

// The six calls.
public sealed partial class ApiService
{
    /// <summary>Coins for the first ten places of last week.</summary>
    private static readonly int[] WeeklyRewards = [300, 250, 200, 100, 100, 50, 50, 50, 50, 50];

    /// <summary>
    /// Doesn't go through Caller, because a first login has no row to find yet: the store inserts
    /// one, or renames the one it has.
    /// </summary>
    private ApiResponse Login(ApiRequest request)
    {
        if (string.IsNullOrEmpty(request.Token) || request.Token.Length > 256)
        {
            throw new ApiRefusal(Envelope.Unknown, "no player token");
        }
        var body = ApiJson.Object(request.Body);
        var id = Store.Login(request.Token, Name(ApiJson.Text(body, "firstName")));
        return Reply(request.Path, Envelope.Success(Id(id)));
    }

    private ApiResponse Upload(ApiRequest request)
    {
        var caller = Caller(request);
        // A missing "userid" becomes "", which equals no id, so it is refused. Query keys are
        // case-sensitive, and this one differs from Download's "userId".
        RequireSelf(caller, request.QueryValue("userid") ?? "");
        // With a shift of 9, "{" (123) arrives as 4, and 4 - 9 + 128 gives 123 back.
        var body = ApiJson.Object(Scrambler.Unscramble(Encoding.ASCII.GetString(request.Body), settings.Shift));
        if (body["data"] is not JsonObject data)
        {
            throw new ApiRefusal(Envelope.BadRequest, "no \"data\"");
        }
        RequireSelf(caller, ApiJson.Text(data, "userId"));
        // The counters are all parsed before the store is called, so one bad value refuses the
        // upload with nothing written.
        Store.Upload(caller, ApiJson.Count(data, "coins"), ApiJson.Count(data, "highestScore"),
            ApiJson.Count(data, "curNormalLevel"), ApiJson.Count(data, "curChallengeLevel"), Week(out _));
        return Reply(request.Path, Envelope.Success(Id(caller)));
    }

    private ApiResponse Download(ApiRequest request)
    {
        var caller = Caller(request);
        RequireSelf(caller, request.QueryValue("userId") ?? "");
        var player = Store.Get(caller)!;
        return Reply(request.Path, Envelope.Success(new JsonObject
        {
            ["userId"] = player.Id,
            ["coins"] = player.Coins,
            ["highestScore"] = player.BestScore,
            ["curNormalLevel"] = player.NormalLevel,
            ["curChallengeLevel"] = player.ChallengeLevel,
        }));
    }

    private ApiResponse TopRanking(ApiRequest request)
    {
        var caller = Caller(request);
        // Null passes RequireSelf, so "userId" may be left out here, while a wrong one is still
        // refused.
        RequireSelf(caller, request.QueryValue("userId"));
        var player = Store.Get(caller)!;
        var lists = new JsonArray();
        foreach (var row in Store.TopScores(settings.RankingSize))
        {
            lists.Add(ScoreRow(row));
        }
        var own = new RankRow(player.Id, player.Name, player.BestScore, Store.ScoreRank(player.Id, player.BestScore));
        return Reply(request.Path, Envelope.Success(new JsonObject { ["user"] = ScoreRow(own), ["lists"] = lists }));
    }

    private ApiResponse WeeklyRanking(ApiRequest request)
    {
        var caller = Caller(request);
        var week = Week(out var ends);
        var lists = new JsonArray();
        foreach (var row in Store.TopOfWeek(week, settings.RankingSize))
        {
            lists.Add(WeekRow(row));
        }
        var player = Store.Get(caller)!;
        // Rank 0 stands for no score this week, since real ranks start at 1.
        var own = Store.WeekRow(caller, week) ?? new RankRow(caller, player.Name, 0, 0);
        var last = Store.WeekRow(caller, week - 1);
        var winner = Store.TopOfWeek(week - 1, 1);
        return Reply(request.Path, Envelope.Success(new JsonObject
        {
            ["user"] = WeekRow(own),
            ["lists"] = lists,
            ["expireTime"] = ends.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["lastInfo"] = new JsonObject
            {
                ["stars"] = (last?.Score ?? 0).ToString(CultureInfo.InvariantCulture),
                ["ranking"] = last?.Rank ?? 0,
                ["rewardCoins"] = Reward(last?.Rank ?? 0).ToString(CultureInfo.InvariantCulture),
                ["isReceive"] = false,
                ["winner"] = winner.Count > 0 ? winner[0].Name : "",
            },
        }));
    }

    private ApiResponse ServerTime(ApiRequest request) =>
        Reply(request.Path, Envelope.Success(new JsonObject { ["ts"] = settings.Time.GetUtcNow().ToUnixTimeSeconds() }));

    /// <summary>
    /// Rank 1 earns 300 and rank 10 earns 50; rank 11, or 0 for no row last week, earns nothing and
    /// never reaches the array.
    /// </summary>
    private static int Reward(int rank) => rank is >= 1 and <= 10 ? WeeklyRewards[rank - 1] : 0;

    private static JsonObject ScoreRow(RankRow row) => new()
    {
        ["userId"] = row.Id,
        ["name"] = row.Name,
        ["profileUrl"] = "",
        ["score"] = row.Score,
        ["ranking"] = row.Rank,
    };

    /// <summary>
    /// The id goes out as text here but as a number in ScoreRow, and the score is named "stars", so
    /// the two can't be merged without changing a reply.
    /// </summary>
    private static JsonObject WeekRow(RankRow row) => new()
    {
        ["userId"] = row.Id.ToString(CultureInfo.InvariantCulture),
        ["name"] = row.Name,
        ["profileUrl"] = "",
        ["stars"] = row.Score,
        ["ranking"] = row.Rank,
    };
}
