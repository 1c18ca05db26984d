using Quarrow.Core;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Tests.Flow;

public class LossTests
{
    private const string Crowded = """
        ########
        #.######
        ##.#####
        ###.####
        ####.###
        #####.##
        ######.#
        #######.
        """;

    /// <summary>A level of level 12 that can only be lost, started from the home page through its start dialog.</summary>
    internal static FlowGame LosingLevel(string board = Crowded, string goals = LevelFiles.Unreachable, string branch = "Main", int limit = 50)
    {
        var content = OverlayContent.OverShipped().Level(12, LevelFiles.Make(board, goals, branch, limit));
        var game = new FlowGame(highest: 12, content: content, before: run => run.App.Prefs.SetInt(GameDefine.COINS, 150)).OpenMain();
        // The home page's play button opens the start dialog of the current level.
        game.Tap("Play");
        game.RunUntil<ElementCollectDialog>();
        game.Tap(game.Button("play"), 3.5f);
        return game;
    }

    /// <summary>Places pieces at the first cell they fit, filling the board, until a dialog opens.</summary>
    internal static void FillUntilDialog(FlowGame game, int moves = 60)
    {
        for (var m = 0; m < moves && game.TopDialog == null; m++)
        {
            if (!LevelPlayTests.TryPlaceAny(game, clearLines: false))
            {
                game.Seconds(3);
            }
        }
    }

    [Fact]
    public void A_goal_that_lands_after_the_loss_was_judged_wins_the_level()
    {
        using var game = LosingLevel();
        // No piece fits: the loss's end sequence starts, while a key is still flying to the last lock.
        game.Controller.GameEnd();
        game.Seconds(0.2f);
        foreach (var goal in game.Core.LevelInfo.LevelGoals)
        {
            goal.CurrentCount = goal.Total;
        }
        game.Core.CheckGameWinOrNot(null, isWidgetsCanCombined: true);
        game.Controller.CheckGameWin();

        game.RunUntil<MainGameWinDialog>(20);
    }

    [Fact]
    public void A_lost_level_is_revived_for_coins_then_lost_again_and_the_declined_offer_leads_to_the_lost_dialog()
    {
        using var game = LosingLevel();
        FillUntilDialog(game);
        game.RunUntil<LevelBackLifeDialog>();
        var coins = UserData.Instance.Coins;

        // The pay button wakes after a moment: a hurried tap spends nothing.
        game.Tap(game.Button("play_on"), 0.2f);
        Assert.Equal(coins, UserData.Instance.Coins);
        game.Seconds(1.5f);
        game.Tap(game.Button("play_on"));
        Assert.Equal(coins - 100, UserData.Instance.Coins);
        Assert.Equal(MGameState.Running, game.Core.GameState);
        Assert.Equal(1, game.Controller.levelReviveTimes);
        Assert.All(game.Core.LevelInfo.LevelGoals, goal => Assert.False(goal.IsComplete));
        Assert.Equal(3, Enumerable.Range(0, 3).Count(slot => game.Piece(slot) is { id: >= 1 and <= 8 }));

        FillUntilDialog(game);
        game.RunUntil<LevelBackLifeDialog>();
        coins = UserData.Instance.Coins;
        game.Tap("Close");
        game.RunUntil<LevelGameOverDialog>(10);
        Assert.Equal(coins, UserData.Instance.Coins);
        Assert.Equal(2, game.Run.App.Prefs.GetInt(GameDefine.LOSE_COUNT, 0));
    }

    [Fact]
    public void The_revive_is_offered_three_times_a_game_and_then_the_loss_goes_straight_to_the_lost_dialog()
    {
        using var game = LosingLevel();
        game.Run.App.Prefs.SetInt(GameDefine.COINS, 1000);
        for (var revive = 0; revive < MainGameController.DefaultReviveLimit; revive++)
        {
            FillUntilDialog(game);
            game.RunUntil<LevelBackLifeDialog>();
            game.Seconds(1.6f);
            game.Tap(game.Button("play_on"));
        }
        FillUntilDialog(game);
        game.RunUntil<LevelGameOverDialog>(15);
        Assert.Equal(MainGameController.DefaultReviveLimit, game.Controller.levelReviveTimes);
    }
}
