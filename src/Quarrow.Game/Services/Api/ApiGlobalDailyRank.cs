/*
 * Fetches the weekly ranking and turns its reply into a WeeklyRankingData. Request only sends;
 * BaseAPI unscrambles the reply, checks its envelope and passes the text to OnSuccess, and that
 * unscrambled text is the form ParseResponse and GetExpireTime read. Both go through Data, which
 * opens the envelope's "data" object. The parsers are static and keep no state, so they work on a
 * text without a request.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Game.Services.Config;
using Quarrow.Game.Services.Http;

namespace Quarrow.Game.Services.Api;

/// <summary>The weekly ranking: GET "level/weekHot" with type 2, reply scrambled, cacheable for five minutes.</summary>
public sealed class ApiGlobalDailyRank : BaseAPI
{
    public const int CacheSeconds = 300;

    public ApiGlobalDailyRank(Node sceneObject)
        : base(sceneObject)
    {
        // While this is false BaseAPI neither reads nor stores a cached reply, so Expired and
        // ForceRequest count only once a caller turns it on.
        IsSaveCache = false;
        Expired = CacheSeconds;
    }

    public void Request(bool isForceRequest)
    {
        IsEncrypted = true;
        ForceRequest = isForceRequest;
        Log.LogInformation("请求排行榜列表");
        SendRequest(new HttpClientBuilder().Path("level/weekHot").Param("type", 2));
    }

    /// <summary>The reply read into the ranking, or none for an empty or unreadable text.</summary>
    public static WeeklyRankingData? ParseResponse(string? text)
    {
        if (string.IsNullOrEmpty(text) || Data(text) is not { } data)
        {
            return null;
        }
        var ranking = new WeeklyRankingData();
        if (data["user"] is JsonObject user)
        {
            ranking.myItem = ParseFriendItem(user);
        }
        if (data["expireTime"] is { } expire)
        {
            ranking.expireTime = ConfigJson.Text(expire);
        }
        if (data["lastInfo"] is JsonObject last)
        {
            // A missing field becomes an empty text or 0. IsReceive is true only for a JSON true,
            // so 1 or "true" reads as false.
            ranking.myLastInfo = new LastInfo
            {
                Starts = ConfigJson.Text(last["stars"]),
                Ranking = ConfigJson.Integer(last["ranking"]) ?? 0,
                RewardCoins = ConfigJson.Text(last["rewardCoins"]),
                IsReceive = last["isReceive"] is JsonValue receive && receive.TryGetValue<bool>(out var received) && received,
                Winner = ConfigJson.Text(last["winner"]),
            };
        }
        if (data["lists"] is JsonArray lists)
        {
            // Entries that are not objects, nulls included, are skipped; the rest keep the reply's
            // order.
            ranking.friendItems.AddRange(lists.OfType<JsonObject>().Select(ParseFriendItem));
        }
        return ranking;
    }

    /// <summary>One row; a row with no stars has no rank.</summary>
    public static FriendItem ParseFriendItem(JsonNode node)
    {
        // Stars that are 0, missing or unreadable give Ranking 0 even when the reply says 3, and
        // WeeklyRewards.For(0) is then -1.
        var stars = ConfigJson.Integer(node["stars"]) ?? 0;
        return new FriendItem
        {
            Stars = stars,
            Id = ConfigJson.Text(node["userId"]),
            Name = ConfigJson.Text(node["name"]),
            Pic = ConfigJson.Text(node["profileUrl"]),
            Ranking = stars != 0 ? ConfigJson.Integer(node["ranking"]) ?? 0 : 0,
        };
    }

    public static string? GetExpireTime(string? text) =>
        string.IsNullOrEmpty(text) || Data(text)?["expireTime"] is not { } expire ? null : ConfigJson.Text(expire);

    private static JsonObject? Data(string text) => ConfigJson.Member(text, "data") as JsonObject;
}
