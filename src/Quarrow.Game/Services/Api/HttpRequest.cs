using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Api;

/// <summary>
/// The one way the game uses the API server: it logs in when it starts, uploads the player's counters
/// after each login and on request, downloads them on request and fetches the top ranking. Failures
/// are absorbed; without a user id nothing is uploaded or downloaded.
/// </summary>
public sealed class HttpRequest : ComponentSingleton<HttpRequest>
{
    protected override void Start() => Login();

    public void Login()
    {
        var login = new ApiUserLogin(Node) { OnSuccess = OnLoginSuccess, OnError = (_, _) => { } };
        login.Request(new PlayerModel(AuthType.Guest, "", UserData.Instance.PlayerName, "", "", ""));
    }

    /// <summary>Keeps the user id of the reply, in memory only, then uploads.</summary>
    public void OnLoginSuccess(string text)
    {
        if (Member(text, "userId") is { } id)
        {
            UserData.Instance.UserId = ConfigJson.Text(id);
        }
        SendPlayerData();
    }

    public void SendPlayerData()
    {
        var user = UserData.Instance;
        if (string.IsNullOrEmpty(user.UserId))
        {
            return;
        }
        var upload = new ApiUploadData(Node) { OnSuccess = _ => { }, OnError = (_, _) => { } };
        upload.Request(new PlayerUserData(user.UserId, user.Coins, user.CurChallengeLevel, user.CurNormalLevel, user.HighestScore));
    }

    public void DownLoadPlayerData()
    {
        if (string.IsNullOrEmpty(UserData.Instance.UserId))
        {
            return;
        }
        var download = new ApiDownloadUserData(Node)
        {
            OnSuccess = text =>
            {
                if (Member(text, "highestScore") is { } best)
                {
                    App.Current.Log.LogInformation("HighestScore  {Best}", ConfigJson.Text(best));
                }
            },
            OnError = (_, _) => { },
        };
        download.Request();
    }

    /// <summary>The top ranking, for the ranking dialog. Being a GET, it never calls <paramref name="onPost"/>.</summary>
    public void DownRankListData(Action<string>? onSuccess, Action<string, int>? onError, Action? onPost)
    {
        var ranking = new ApiRankList(Node) { OnSuccess = onSuccess, OnError = onError, OnPost = onPost };
        ranking.Request();
    }

    /// <summary>The D and S keys download and upload, as test hooks; never while a text box has the keys.</summary>
    protected override void Update(float deltaTime)
    {
        var input = Stage!.Input;
        if (input.KeyboardFocus is not null)
        {
            return;
        }
        if (input.WasLetterPressed('d'))
        {
            DownLoadPlayerData();
        }
        if (input.WasLetterPressed('s'))
        {
            SendPlayerData();
        }
    }

    private static JsonNode? Member(string text, string key) => (ConfigJson.Member(text, "data") as JsonObject)?[key];
}
