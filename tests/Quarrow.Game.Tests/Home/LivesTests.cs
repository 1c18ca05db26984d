/*
 * Checks the lives a player holds: how they are spent, refilled by the clock, kept across restarts
 * and bought with coins. The first tests drive EnergyManager alone in a TestRun, and the later
 * ones play the same rules through the home page and the level start dialog. A restart is played
 * as two runs over one folder, the first closed before the second opens. EnergyManager.Instance is
 * read once a run has started, and again after a restart, so that it answers for the run in play.
 */
using Quarrow.Engine.Text;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Tests.Flow;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class LivesTests
{
    [Fact]
    public void A_new_player_has_ten_lives_and_comes_down_to_five_at_the_first_refill()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        Assert.Equal(10, lives.Hearts);

        Assert.Equal(9, lives.ConsumeHeart());
        run.Seconds(100);
        // Above five lives, taking one starts the wait afresh: had the clock kept running from the
        // first life, 200 of the 300 seconds would be left here.
        Assert.Equal(8, lives.ConsumeHeart());
        Assert.Equal(EnergyManager.HeartAutoFillSeconds, lives.GetHeartCountingTimeLeft());

        // One second more than a full wait. The refill sets the count to five even when that takes
        // lives away, here from 8, and a start time of 0 means that no countdown runs.
        run.Play(TimeSpan.FromSeconds(301), frame: 0.5f);
        Assert.Equal((5, 0), (lives.Hearts, lives.StartCountDownTime));
    }

    [Fact]
    public void The_clock_refills_a_life_every_five_minutes_while_playing_and_tells_the_bus()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        // A new player's ten lives come down to five here, so the two taken next leave three and
        // the refills report 4 and 5.
        lives.RefillHearts();
        lives.ConsumeHeart();
        lives.ConsumeHeart();
        var counts = new List<int>();
        run.App.Bus.AddEventListener(AppEventType.ENERGY_COUNT_CHANGE, e => counts.Add(e.GetValue<int>()), 0);

        // Refills fall due at 300 and 600 seconds, and the last second is margin.
        run.Play(TimeSpan.FromSeconds(601), frame: 0.5f);

        Assert.Equal([4, 5], counts);
        Assert.True(lives.IsHeartsFull());
    }

    /// <summary>
    /// A life comes back for each whole 300 seconds away, and the rest counts towards the next.
    /// 1000 seconds give 3 lives and leave 100, so 1 life becomes 4 with 200 seconds to go. 7200
    /// seconds would give 24, but the count stops at five and no time is left to ask for. 299
    /// seconds give none, with 1 second to go.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 4, 200)]
    [InlineData(2, 7200, 5, null)]
    [InlineData(3, 299, 3, 1)]
    public void Time_away_is_caught_up_when_the_game_starts_again(int hearts, int secondsAgo, int expected, int? secondsToNext)
    {
        using var folder = new TempFolder();
        using (var first = new TestRun(keep: folder))
        {
            var prefs = first.App.Prefs;
            prefs.SetInt(EnergyManager.HeartsKey, hearts);
            // The start is stored in Unix seconds and taken from the run's own clock, so the time
            // away does not hang on how long the test takes.
            prefs.SetInt(EnergyManager.CountDownStartKey, (int)first.Clock.GetUtcNow().ToUnixTimeSeconds() - secondsAgo);
        }

        using var second = new TestRun(keep: folder);
        var lives = EnergyManager.Instance;

        Assert.Equal(expected, lives.Hearts);
        Assert.Equal(secondsToNext, lives.IsHeartsFull() ? null : lives.GetHeartCountingTimeLeft());
    }

    [Fact]
    public void Lives_taken_before_a_restart_come_back_on_the_clock_after_it()
    {
        using var folder = new TempFolder();
        // The block ends the first run before the second opens the same folder, as closing and
        // starting the game would.
        using (var first = new TestRun(keep: folder))
        {
            EnergyManager.Instance.RefillHearts();
            EnergyManager.Instance.ConsumeHeart();
            EnergyManager.Instance.ConsumeHeart();
        }

        using var second = new TestRun(keep: folder);
        Assert.Equal(3, EnergyManager.Instance.Hearts);
        second.Play(TimeSpan.FromSeconds(601), frame: 0.5f);
        Assert.Equal(5, EnergyManager.Instance.Hearts);
    }

    [Fact]
    public void Taking_a_life_at_none_takes_nothing()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        // Takes away all ten lives of a new player.
        lives.AddHearts(-10);
        Assert.Equal(0, lives.ConsumeHeart());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, run.App.Prefs.GetInt(EnergyManager.HeartsKey, -1));
    }

    [Fact]
    public void With_no_life_left_a_level_from_the_list_opens_the_lives_dialog_whose_refill_buys_all_five()
    {
        var host = new FakeHost { Answers = { ["getConfig"] = """{"energy_enable":1}""" } };
        // The lives are taken before the home scene loads, so the widget shows 0 from its first
        // frame.
        using var home = new HomeScreen(highest: 57, before: r => EnergyManager.Instance.AddHearts(-10), host: host);
        home.Run.App.Prefs.SetInt(GameDefine.COINS, 150);
        var lives = EnergyManager.Instance;
        Assert.Equal("0", home.Find("Lives/icon_heart/Text").GetComponent<Label>()!.Text);

        home.Tap("LevelList");
        home.Tap("Level50");
        Assert.Empty(home.Flow.LevelStarts);
        var dialog = Assert.IsType<EnergyDialog>(home.TopDialog);
        Assert.Equal("OUT OF LIVES?", dialog.titleTxt!.Text);
        home.Tap("GetEnergyDialog/Refill");

        // The refill costs 100 of the 150 coins and gives five lives at once.
        Assert.Equal((5, 50), (lives.Hearts, home.Run.App.UserData.Coins));
        // The lives dialog closes by itself and uncovers the level list it was opened from.
        Assert.IsType<LevelDialog>(home.TopDialog);
        home.Run.Seconds(1.1f);
        Assert.Equal(" Full", home.Find("Lives/Time").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Lives_spent_count_down_on_the_widget_and_refill_on_the_clock()
    {
        using var home = new HomeScreen(highest: 57, before: r => EnergyManager.Instance.RefillHearts());
        EnergyManager.Instance.ConsumeHeart();
        home.Run.Seconds(1.1f);
        // After 1.1 seconds one whole second has gone from the 300, which leaves 299, or 04:59.
        Assert.Equal("04:59", home.Find("Lives/Time").GetComponent<Label>()!.Text);
        home.Run.Play(TimeSpan.FromSeconds(300), frame: 0.5f);
        Assert.Equal(" Full", home.Find("Lives/Time").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void With_no_life_left_play_on_the_start_dialog_keeps_the_level_waiting_behind_the_lives_dialog_until_a_life_is_bought()
    {
        var host = new FakeHost { Answers = { ["getConfig"] = """{"energy_enable":1}""" } };
        using var game = new FlowGame(highest: 12, before: run =>
        {
            EnergyManager.Instance.AddHearts(-10);
            run.App.Prefs.SetInt(GameDefine.COINS, 150);
        }, host: host).OpenMain();
        game.Tap("Play");
        var start = game.RunUntil<ElementCollectDialog>();

        game.Tap(game.Button("play"));
        Assert.IsType<EnergyDialog>(game.TopDialog);
        // The start dialog stays open under the lives dialog and no game core exists yet, so the
        // level is neither lost nor begun.
        Assert.True(game.Run.App.Dialogs.Contains(start));
        Assert.Null(MainGameController.Instance?.GameCore);

        game.Tap("Refill");
        // It must be the very same dialog and not a new one, as it holds the waiting level.
        Assert.Same(start, game.TopDialog);
        game.Tap(game.Button("play"));
        game.Seconds(2);
        // Five lives are still there after play, so starting a level does not take one.
        Assert.Equal((12, 5), (game.Controller.levelInfo.CurLevel, EnergyManager.Instance.Hearts));
    }
}
