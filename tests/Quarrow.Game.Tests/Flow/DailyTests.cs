/*
 * Plays the daily challenge from the home page to its result and checks the score display, the
 * countdown, the reward boxes and the once-a-day limit. Most tests enter through OpenNormal, wait
 * for the goal dialog and then step time or tap, because the dialogs and the clock move only as
 * frames are run. Results are read from the dialog's context, from UserData's coins and from
 * DailyChallengeManager.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Scenes;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Tests.Flow;

public class DailyTests
{
    [Fact]
    public void A_daily_game_that_reaches_the_target_is_won_and_its_boxes_pay_once_however_fast_they_are_tapped()
    {
        using var game = new FlowGame(highest: 8).OpenNormal(GameModeType.Daily);
        game.RunUntil<DailyChallengeGoalDialog>();
        game.Seconds(2);
        // A drag waits Settle seconds before the next one. At the default 2.5 s, 36 moves would
        // use up the ninety-second clock; at 1.2 s, 60 waits take 72 s.
        game.Settle = 1.2f;
        // Stops as soon as the result dialog is on top; the limit of 60 keeps a game that never
        // ends from looping forever.
        for (var move = 0; move < 60 && game.TopDialog is not DailyChallengeDialog; move++)
        {
            LevelPlayTests.TryPlaceAny(game);
        }
        var result = game.RunUntil<DailyChallengeDialog>();
        Assert.True(result.Context!.isWin, $"ended {result.Context.failedType} at {game.Core.Scoreboard.TmpScore}");
        Assert.True(game.Core.Scoreboard.TmpScore >= DailyChallengeManager.Instance.GOAL);

        var coins = UserData.Instance.Coins;
        // A wait of 0 runs no frames after the tap, so the second and third taps are sent before
        // the first box has had time to open.
        game.Tap("Box0", 0);
        game.Tap("Box1", 0);
        game.Tap("Box0", 3);
        // The balance must rise by exactly one reward, although three taps were made on two boxes.
        Assert.Equal(coins + result.RewardCoins, UserData.Instance.Coins);
        Assert.InRange(result.RewardCoins, DailyChallengeDialog.MinReward, DailyChallengeDialog.MaxReward);
    }

    [Fact]
    public void A_daily_game_shows_its_score_in_a_framed_well_with_the_clock_clear_of_the_frame_and_on_the_screen()
    {
        using var game = new FlowGame(highest: 8).OpenNormal(GameModeType.Daily);
        game.RunUntil<DailyChallengeGoalDialog>();
        var frame = game.Run.App.Stage.Root.Descendants().Single(n => n.Name == "ScoreFrame");
        var score = game.Controller.mainGameUIController.currentScoreText.Node;
        var clock = game.Controller.mainGameUIController.timeCountDown!;
        var bell = clock.Children.Single(n => n.Name == "icon_clock");
        // Edges are taken to world coordinates because the frame, the bell and the clock have
        // different parents, and their local rects can't be compared directly.
        float Left(Node n) => n.ToWorld(new Vector2(n.LocalRect.X, 0)).X;
        float Right(Node n) => n.ToWorld(new Vector2(n.LocalRect.X + n.LocalRect.Width, 0)).X;

        Assert.True(frame.ActiveInHierarchy && clock.ActiveInHierarchy);
        Assert.InRange(score.WorldPosition.X, Left(frame), Right(frame));
        Assert.True(Left(bell) >= Right(frame), $"the clock's bell reaches {Left(bell)}, into the frame that ends at {Right(frame)}");
        Assert.True(Right(clock) <= 540, "the clock runs off the screen");
    }

    /// <summary>
    /// Two dialogs without a win: None is passed with true as the last argument, TimeUp with false.
    /// </summary>
    [Theory]
    [InlineData(DailyFailType.None)]
    [InlineData(DailyFailType.TimeUp)]
    public void Before_a_win_the_boxes_stand_shut_and_a_tap_on_one_pays_nothing(DailyFailType failType)
    {
        using var game = new FlowGame(highest: 8).OpenNormal(GameModeType.Daily);
        game.RunUntil<DailyChallengeGoalDialog>();
        game.Seconds(2);
        DailyChallengeDialog.ShowDialog(false, 0, failType, failType == DailyFailType.None);
        var dialog = game.RunUntil<DailyChallengeDialog>();
        var coins = UserData.Instance.Coins;

        Assert.True(game.Find("Box1").ActiveInHierarchy);
        game.Tap("Box1", 2);
        Assert.Equal(coins, UserData.Instance.Coins);
        Assert.Equal(0, dialog.RewardCoins);
    }

    [Theory]
    [InlineData(GameModeType.Challenge, false)]
    [InlineData(GameModeType.Daily, true)]
    public void Only_a_daily_game_uses_up_today_s_daily_game(GameModeType mode, bool used)
    {
        using var game = new FlowGame(highest: 8).OpenNormal(mode);
        game.Seconds(3);
        // A time above zero means today's game is spent. The challenge row must leave it at zero
        // or below, though it goes through the same opening helper.
        Assert.Equal(used, DailyChallengeManager.GetNextTime() > 0);
    }

    [Fact]
    public void A_daily_game_left_alone_is_lost_by_time_after_ninety_seconds_and_the_clock_stands_while_paused()
    {
        using var game = new FlowGame(highest: 8).OpenNormal(GameModeType.Daily);
        game.RunUntil<DailyChallengeGoalDialog>();
        game.Seconds(2);
        var clock = game.Controller.Node.GetComponentInChildren<GameCountDown>()!;
        // Lets the clock run before the pause, so that the standstill measured next is that of a
        // clock already under way.
        game.Seconds(10);
        game.Tap(game.Controller.backBtn!);
        game.RunUntil<PauseDialog>();
        // Read only once the pause dialog has come in, since the clock may still run in the frames
        // before that.
        var paused = clock.totalTime;
        game.Seconds(20);
        Assert.Equal(paused, clock.totalTime);
        game.Tap(game.Button("continue"));

        // Minimising the window pauses the game as well.
        game.Run.App.Post(new Quarrow.Engine.Input.PauseEvent(true));
        game.Frames(2);
        game.RunUntil<PauseDialog>();
        paused = clock.totalTime;
        game.Seconds(30);
        Assert.Equal(paused, clock.totalTime);
        game.Run.App.Post(new Quarrow.Engine.Input.PauseEvent(false));
        // The button is searched for on screen, so this also needs the pause dialog to be still up
        // after the window returns: coming back does not resume the game by itself.
        game.Tap(game.Button("continue"));

        // RunUntil's default limit of 15 s would give up too early. The full length is enough,
        // because part of the time was already played before the pauses.
        var result = game.RunUntil<DailyChallengeDialog>(GameCountDown.TotalSeconds);
        Assert.False(result.Context!.isWin);
        Assert.Equal(DailyFailType.TimeUp, result.Context.failedType);
    }

    [Fact]
    public void Once_todays_daily_game_is_played_the_home_entry_stays_shut_and_counts_down_to_midnight()
    {
        // The day is marked as played before the main scene loads, so the entry finds it spent
        // when it is first built.
        using var game = new FlowGame(highest: 8, before: run => DailyChallengeManager.SetTodayPlayed()).OpenMain();
        var entry = game.Find("DailyChallenge").Descendants().Select(n => n.GetComponent<DailyHomeEntry>()).First(e => e != null)!;
        // The test clock stands at noon: half a day to the next daily game.
        Assert.InRange(entry.TotalTime, (12 * 3600) - 5, 12 * 3600);

        game.Tap("DailyChallenge", 1.5f);

        // In an unplayed state the same tap opens DailyChallengeDialog, as OpenNormal relies on;
        // here neither a dialog nor a scene change may follow.
        Assert.Null(game.TopDialog);
        Assert.Equal(GameScenes.MainGame, game.Run.App.Stage.Scenes.Current);
    }
}
