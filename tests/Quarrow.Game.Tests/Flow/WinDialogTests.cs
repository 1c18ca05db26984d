using Quarrow.Engine.Input;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Tests.Flow;

public class WinDialogTests
{
    /// <summary>Level 12 won at once: its goals met, the win sequence runs up to the dialog's first frame.</summary>
    private static (FlowGame Game, MainGameWinDialog Win) Won()
    {
        var game = LossTests.LosingLevel();
        foreach (var goal in game.Core.LevelInfo.LevelGoals)
        {
            goal.CurrentCount = goal.Total;
        }
        game.Core.CheckGameWinOrNot(null, isWidgetsCanCombined: true);
        game.Controller.CheckGameWin();
        return (game, game.RunUntil<MainGameWinDialog>(20, settled: false));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_press_on_the_claim_button_as_it_pops_in_lets_it_grow_and_claims_the_doubled_reward_once(float grown)
    {
        var (game, win) = Won();
        using var _ = game;
        var reward = win.coinNum;
        var claim = game.Button("claim");
        for (var t = 0f; t < 2f && claim.WorldMatrix.M11 <= grown; t += FlowGame.Frame)
        {
            game.Frames(1);
        }
        Assert.InRange(claim.WorldMatrix.M11, grown, 1f);

        // Held down, the button goes on growing to its full size under the finger, squashed as a press squashes it.
        game.Post(PointerPhase.Down, claim.WorldPosition);
        game.Seconds(MainGameWinDialog.ClaimPopSeconds + 0.2f);
        Assert.Equal(AnimatedButton.PressSquash.X, claim.WorldMatrix.M11, 0.01f);
        game.Post(PointerPhase.Up, claim.WorldPosition);
        game.Frames(6);
        // A second tap on the heels of the first claims nothing more.
        game.Post(PointerPhase.Down, claim.WorldPosition);
        game.Frames(6);
        game.Post(PointerPhase.Up, claim.WorldPosition);
        game.Frames(6);

        Assert.Equal(2 * reward, win.coinNum);
        game.Seconds(2);
        Assert.Null(game.TopDialog);
        Assert.True(Game.Home.Pages.HomePage.Live!.Node.ActiveInHierarchy, "the claim should lead home");
    }
}
