using Quarrow.Game.Framework.Data;
using Quarrow.Game.Services.Api;

namespace Quarrow.Server.Tests;

/// <summary>The game's own client against the real server on 127.0.0.1.</summary>
public class ClientServerTests
{
    [Fact]
    public async Task Players_log_in_upload_download_and_find_themselves_in_both_rankings()
    {
        await using var server = await LoopbackServer.Start();
        using var ann = new Player(server.Address, app => app.Prefs.SetInt(UserData.HigherScoreKey, 1200));
        using var bob = new Player(server.Address, app =>
        {
            app.Prefs.SetInt(UserData.HigherScoreKey, 3400);
            app.Prefs.SetString("PlayerName", "Бob 木");
        });

        // Each game logs in on its first frame and uploads right after.
        Assert.True(await ann.Until(() => ann.App.UserData.UserId is not null));
        Assert.True(await bob.Until(() => bob.App.UserData.UserId is not null));
        Assert.NotEqual(ann.App.UserData.UserId, bob.App.UserData.UserId);
        // The two uploads race each other: wait for both before reading the rankings.
        Assert.True(await Eventually(async () => (int?)(await Download(bob)).Envelope?["data"]?["highestScore"] == 3400));
        Assert.True(await Eventually(async () => (int?)(await Download(ann)).Envelope?["data"]?["highestScore"] == 1200));

        var top = await ann.Call(node => new ApiRankList(node), call => ((ApiRankList)call).Request());
        var rows = top.Envelope!["data"]!["lists"]!.AsArray();
        Assert.Equal([("Бob 木", 3400, 1), ("", 1200, 2)], rows.Select(r => ((string)r!["name"]!, (int)r["score"]!, (int)r["ranking"]!)));
        Assert.Equal(2, (int)top.Envelope["data"]!["user"]!["ranking"]!);

        var weekly = await ann.Call(node => new ApiGlobalDailyRank(node), call => ((ApiGlobalDailyRank)call).Request(false));
        var week = ApiGlobalDailyRank.ParseResponse(weekly.Envelope!.ToJsonString())!;
        Assert.Equal(("1200", 2), (week.myItem!.Stars.ToString(), week.myItem.Ranking));
        Assert.Equal("Бob 木", week.friendItems[0].Name);

        // Logging in again under a new name keeps the player's id.
        var id = ann.App.UserData.UserId;
        ann.App.MakeCurrent();
        ann.App.UserData.SetPlayerName("Ann");
        HttpRequest.Live!.Login();
        Assert.True(await Eventually(async () => await TopName(ann) == "Ann"));
        Assert.Equal(id, ann.App.UserData.UserId);
    }

    [Fact]
    public async Task The_game_takes_its_time_from_the_server()
    {
        await using var server = await LoopbackServer.Start();
        using var player = new Player(server.Address);

        // The game's own clock is a day off; the server's is the machine's.
        player.Clock.Advance(TimeSpan.FromDays(1));
        player.App.SyncData.SyncServerTime();
        var now = TimeProvider.System.GetUtcNow().ToUnixTimeSeconds();
        Assert.True(await player.Until(() => Math.Abs(player.App.SyncData.GetServerTimestamp() - now) < 120));
    }

    private static Task<(System.Text.Json.Nodes.JsonObject? Envelope, string? Error, int Code)> Download(Player player) =>
        player.Call(node => new ApiDownloadUserData(node), call => ((ApiDownloadUserData)call).Request());

    /// <summary>Asks again until the answer holds, at most 20 times: an upload may still be on its way.</summary>
    private static async Task<bool> Eventually(Func<Task<bool>> holds)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            if (await holds())
            {
                return true;
            }
            await Task.Delay(50);
        }
        return false;
    }

    private static async Task<string?> TopName(Player player)
    {
        var top = await player.Call(node => new ApiRankList(node), call => ((ApiRankList)call).Request());
        return (string?)top.Envelope?["data"]?["user"]?["name"];
    }
}
