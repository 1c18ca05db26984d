/*
 * Plays the ranking feature from tap to filled list, with two real clients on one server. The
 * rival uploads a score first, then the player logs in, loads the home scene and opens the dialog
 * with pointer events. Texts are read from the scene tree, so the check covers what the screen
 * holds and not only the server's reply.
 */
using Quarrow.Engine.Input;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Pages;
using Quarrow.Game.Home.Ranking;

namespace Quarrow.Server.Tests;

/// <summary>The home page's ranking, tapped open, filled from the real server.</summary>
public class RankingScreenTests
{
    [Fact]
    public async Task The_ranking_dialog_lists_the_server_s_players_and_the_player_s_own_row()
    {
        await using var server = await LoopbackServer.Start();
        using var rival = new Player(server.Address, app =>
        {
            // 5200 against the player's 900 puts Wren in the first row.
            app.Prefs.SetInt(UserData.HigherScoreKey, 5200);
            app.Prefs.SetString(GameDefine.PLAYER_NAME, "Wren");
        });
        Assert.True(await rival.Until(() => rival.App.UserData.UserId is not null));
        using var player = new Player(server.Address, app =>
        {
            app.Prefs.SetInt(UserData.HigherScoreKey, 900);
            app.Prefs.SetString(GameDefine.PLAYER_NAME, "Ada");
            app.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 12);
            app.Prefs.SetInt(HomePage.NewVersionKey, 1);
        });
        Assert.True(await player.Until(() => player.App.UserData.UserId is not null));
        // The uploads after the logins may still be on their way.
        await Task.Delay(300, TestContext.Current.CancellationToken);
        // Replies that came in during the delay are handled on frames, so the rival needs a few
        // more.
        rival.Step(5);
        player.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        // The scene needs frames to load; First below throws if the button isn't there yet.
        player.Step(40);

        var entry = player.App.Stage.Root.Descendants().First(n => n.Name == "Ranking" && n.ActiveInHierarchy).Find("Button")!;
        // A tap is a press and a release at the same point, both handled in the frames that
        // follow.
        player.App.Post(new PointerEvent(PointerPhase.Down, 0, entry.WorldPosition));
        player.App.Post(new PointerEvent(PointerPhase.Up, 0, entry.WorldPosition));
        player.Step(2);
        var dialog = Assert.IsType<RankingDialog>(player.App.Dialogs.Top);

        // The list and the player's own row are awaited together, as the dialog opens before its
        // data arrives.
        Assert.True(await player.Until(() => dialog.rankItems.Count == 2 && Own(player) != null));
        Assert.Equal("Wren", dialog.rankItems[0].Find("Name")!.GetComponent<Label>()!.Text);
        Assert.Equal("Ada", Own(player));
    }

    /// <summary>
    /// Gives null while any link of the chain is missing, so it can be polled before the row is
    /// built.
    /// </summary>
    private static string? Own(Player player) =>
        player.App.Stage.Root.Descendants().FirstOrDefault(n => n.Name == "MyItem")?.Find("Name")?.GetComponent<Label>()?.Text;
}
