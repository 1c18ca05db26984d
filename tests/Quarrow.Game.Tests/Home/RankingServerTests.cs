using Quarrow.Engine.Text;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

/// <summary>The ranking as a player meets it: the game answering its own calls, from its data folder.</summary>
[Collection(nameof(RealThreads))]
public class RankingServerTests
{
    [Fact]
    public void The_ranking_button_lists_the_player_s_best_from_the_game_s_own_server()
    {
        using var home = new HomeScreen(highest: 57, host: new DesktopPlatform(_ => { }), options: o => o with { HttpHandler = null },
            before: r =>
            {
                // A player who has been home before: the first run's keys would zero the best score.
                r.App.Prefs.SetInt(Game.Home.Pages.HomePage.FirstGameKey, 0);
                r.App.Prefs.SetInt("HigherScore", 321);
            });
        home.Run.FramesUntil(() => home.Run.App.UserData.UserId is not null);

        // The upload that follows the login may still be on its way: open the list again, a few times at most.
        string? score = null;
        for (var attempt = 0; attempt < 20 && score != "321"; attempt++)
        {
            home.Tap("Ranking/Button", frames: 2);
            var dialog = Assert.IsType<RankingDialog>(home.TopDialog);
            home.Run.FramesUntil(() => dialog.Node.FindInDescendants("MyItem") is { ActiveInHierarchy: true });
            home.Run.Seconds(0.6f);
            score = dialog.Node.FindInDescendants("MyItem")!.Find("Score")!.GetComponent<Label>()!.Text;
            home.Run.PressBack();
            home.Run.Frames(40);
        }

        Assert.Equal("321", score);
    }
}
