using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Services.Http;
using HttpMethod = Quarrow.Game.Services.Http.HttpMethod;

namespace Quarrow.Game.Services.Api;

/// <summary>The guest login: POST "user/login", unscrambled; the reply's "data"."userId" names the player.</summary>
public sealed class ApiUserLogin(Node sceneObject) : BaseAPI(sceneObject)
{
    public void Request(PlayerModel player)
    {
        IsEncrypted = false;
        // Only the kind and the name are sent; the other fields go out empty.
        var body = new JsonObject
        {
            ["authType"] = (int)player.authType,
            ["uniqId"] = "",
            ["firstName"] = player.UserNick,
            ["lastName"] = "",
            ["email"] = "",
            ["profileUrl"] = "",
        }.ToJsonString();
        Log.LogInformation("Upload body:{Body}", body);
        SendRequest(new HttpClientBuilder().Method(HttpMethod.Post).Path("user/login").Body(body).ContentType("application/json"));
    }
}

/// <summary>The upload of the player's counters: POST "con/udu", body and reply scrambled.</summary>
public sealed class ApiUploadData(Node sceneObject) : BaseAPI(sceneObject)
{
    public void Request(PlayerUserData data)
    {
        IsEncrypted = true;
        var body = new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["userId"] = data.UserId,
                ["coins"] = data.Coins,
                ["highestScore"] = data.HighestScore,
                ["curNormalLevel"] = data.CurNormalMaxLevel,
                ["curChallengeLevel"] = data.CurChallengeMaxLevel,
            },
        }.ToJsonString();
        Log.LogInformation("UserId-----{UserId}", data.UserId);
        SendRequest(new HttpClientBuilder().Method(HttpMethod.Post).Path("con/udu").Param("userid", data.UserId)
            .Body(PayloadScrambler.eudd(body)).ContentType("application/json"));
    }
}

/// <summary>The download of the player's counters: GET "con/udd", reply scrambled.</summary>
public sealed class ApiDownloadUserData(Node sceneObject) : BaseAPI(sceneObject)
{
    public void Request()
    {
        IsEncrypted = true;
        Log.LogInformation("请求玩家数据");
        SendRequest(new HttpClientBuilder().Path("con/udd").Param("userId", UserData.Instance.UserId));
    }
}

/// <summary>The all-time ranking with the caller's own row: GET "play/topRanking", reply scrambled.</summary>
public sealed class ApiRankList(Node sceneObject) : BaseAPI(sceneObject)
{
    public void Request()
    {
        IsEncrypted = true;
        SendRequest(new HttpClientBuilder().Path("play/topRanking").Param("userId", UserData.Instance.UserId));
    }
}

/// <summary>The server's time: GET "config/tssca", unscrambled, never from the cache.</summary>
public sealed class ApiSynctime(Node sceneObject) : BaseAPI(sceneObject)
{
    public void Request()
    {
        IsSaveCache = false;
        ForceRequest = true;
        SendRequest(new HttpClientBuilder().Path("config/tssca").ContentType("application/json"));
    }
}
