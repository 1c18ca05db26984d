/*
 * Plays the game with a null HTTP handler option, so its calls are answered in process from a
 * database file in the run's folder. One test follows the path from login through score upload to
 * ranking, and the other blocks the database file so that the login fails, then frees it and logs
 * in again. Replies arrive while frames are played, so both tests step the game until a result
 * shows.
 */
using System.Text.Json.Nodes;
using Quarrow.Api;
using Quarrow.Game.Services.Api;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

/// <summary>With no server address the game answers its own calls, from a store in its data folder.</summary>
[Collection(nameof(RealThreads))]
public class InProcessServerTests
{
    [Fact]
    public void The_ranking_works_out_of_the_box_with_no_server()
    {
        using var run = new TestRun(new DesktopPlatform(_ => { }), options: o => o with { HttpHandler = null });
        run.App.Prefs.SetInt("HigherScore", 321);

        run.FramesUntil(() => run.App.UserData.UserId is not null);
        JsonNode? user = null;
        // The upload that follows the login may still be on its way: ask again, a few times at most.
        for (var attempt = 0; attempt < 20 && (int?)user?["score"] != 321; attempt++)
        {
            string? reply = null;
            // Both handlers fill the same variable, so a failed call ends the wait too, instead of
            // running it to its deadline.
            new ApiRankList(run.App.Platform) { OnSuccess = t => reply = t, OnError = (m, _) => reply = m }.Request();
            run.FramesUntil(() => reply is not null);
            user = JsonNode.Parse(reply!)!["data"]!["user"];
        }

        Assert.Equal((321, 1), ((int)user!["score"]!, (int)user["ranking"]!));
        Assert.True(File.Exists(Path.Combine(run.Folder, ApiSettings.DatabaseFileName)));
    }

    [Fact]
    public void A_store_that_cant_open_fails_the_call_and_the_next_call_tries_again()
    {
        using var run = new TestRun(new DesktopPlatform(_ => { }), options: o => o with { HttpHandler = null });
        var blocker = Path.Combine(run.Folder, ApiSettings.DatabaseFileName);
        // A folder that bears the database's name can't be opened as a file, which makes the store
        // fail.
        Directory.CreateDirectory(blocker);

        run.FramesUntil(() => run.Log.Lines.Any(l => l.Contains("Error>>>>>>>", StringComparison.Ordinal)));
        Assert.Null(run.App.UserData.UserId);
        run.Frames(10);

        Directory.Delete(blocker);
        HttpRequest.Live!.Login();
        run.FramesUntil(() => run.App.UserData.UserId is not null);
        Assert.NotNull(run.App.UserData.UserId);
    }
}
