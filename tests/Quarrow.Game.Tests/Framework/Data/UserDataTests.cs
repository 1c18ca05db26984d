/*
 * Tests the player's coins, items, level progress and win streaks, together with the events they
 * report. Tests seed Prefs directly under the GameDefine keys, call UserData or GameDataSave and
 * read the result back from either side. A TestRun has to exist before an Instance is used, as it
 * provides the stores behind them. The last test starts a second run on the same folder to show
 * what outlives a killed process.
 */
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Data;

public class UserDataTests
{
    /// <summary>
    /// Stands in for the event receiver and keeps what it is sent, in order. An event's name and
    /// its extra text are joined by a space, which is the form the expected strings below take.
    /// </summary>
    private sealed class SpendLog : IPlayerEvents
    {
        public List<int> Spent { get; } = [];

        public List<string> Events { get; } = [];

        public void LogConsumeCoin(int count) => Spent.Add(count);

        public void SendUserEventCustom(string eventName, string additional) => Events.Add($"{eventName} {additional}");
    }

    [Fact]
    public void A_fresh_install_reads_the_starting_values()
    {
        using var run = new TestRun();
        var user = UserData.Instance;
        Assert.Equal((200, 0, 0, "", 0, 1, 1),
            (user.Coins, user.TransformWidgetCount, user.RefreshCount, user.PlayerName, user.HighestScore, user.CurMaxLevel, user.GetCurrentLevel()));
    }

    /// <summary>
    /// With 30 coins a spend of 50 empties the purse but isn't reported; with 80 it leaves 30 and
    /// reports 50.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0, false)]
    [InlineData(80, 50, 30, true)]
    public void Spending_coins_never_goes_below_zero_and_reports_only_a_whole_spend(int coins, int spend, int left, bool reported)
    {
        using var run = new TestRun();
        var spends = new SpendLog();
        run.App.PlayerEvents = spends;
        var user = UserData.Instance;
        // Adds the difference to the starting 200, so 30 coins means adding -170. The listener is
        // attached afterwards and doesn't hear this step.
        user.AddCoins(coins - user.Coins);
        var told = new List<int>();
        user.EvtMoneyChange += told.Add;

        user.ReduceCoins(spend);

        Assert.Equal(left, user.Coins);
        // Listeners are told once, with the new balance and not the amount spent.
        Assert.Equal([left], told);
        Assert.Equal(reported ? [spend] : [], spends.Spent);
    }

    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(5, 3, 2)]
    public void Items_are_taken_down_to_zero(int have, int take, int left)
    {
        using var run = new TestRun();
        var user = UserData.Instance;
        user.AdditionTransWidget(have);
        user.AdditionRefreshCount(have);
        user.ReduceTransWidget(take);
        user.ReduceRefreshCount(take);
        Assert.Equal((left, left), (user.TransformWidgetCount, user.RefreshCount));
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 5 coins up to level 50, 10 up to 100 and 15 from
    /// 101. The second figure is double the reward, except at level 1, where both are 5.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 5, 10)]
    [InlineData(50, 5, 10)]
    [InlineData(51, 10, 20)]
    [InlineData(100, 10, 20)]
    [InlineData(101, 15, 30)]
    [InlineData(300, 15, 30)]
    public void Level_rewards_grow_with_the_level(int level, int reward, int doubled)
    {
        using var run = new TestRun();
        run.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        Assert.Equal((reward, doubled), (UserData.Instance.GetRewardCoins(), UserData.Instance.GetRewardCoinsByVip()));
    }

    [Fact]
    public void Past_the_last_level_the_player_starts_again_unless_a_debug_jump_put_them_there()
    {
        using var run = new TestRun();
        run.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 301);
        // The flag is static, so its order here matters twice: level 301 must be read with it on
        // first, and it is off again before the next test.
        Reg.isEditorTest = true;
        Assert.Equal(301, UserData.Instance.GetCurrentLevel());
        Reg.isEditorTest = false;
        Assert.Equal(1, UserData.Instance.GetCurrentLevel());
        // The return to level 1 is stored too, not just answered.
        Assert.Equal(1, run.App.Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL));
    }

    [Fact]
    public void A_new_highest_level_is_celebrated_once()
    {
        using var run = new TestRun();
        run.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 7);
        run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 7);
        // The map last celebrated level 6, one below the highest reached, so the first call
        // answers true and records 7; the second finds nothing new.
        run.App.Prefs.SetInt(UserData.LevelMapMaxLevelKey, 6);
        Assert.True(UserData.Instance.IsReachNewLevel());
        Assert.False(UserData.Instance.IsReachNewLevel());
    }

    /// <summary>
    /// Covers a highest level that stays at 20 and one that is raised from 1. Among these rows, win
    /// mode is switched on only by winning level 10 as the third win in a row; the streaks of 6 and
    /// 10 at other levels don't set it.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 20, 10, 6, null)]
    [InlineData(10, 2, 1, 11, 3, 1)]
    [InlineData(50, 9, 1, 51, 10, null)]
    [InlineData(5, 0, 20, 6, 1, null)]
    public void Winning_a_level_moves_on_and_keeps_the_streaks(int won, int wins, int highest, int next, int newWins, int? winMode)
    {
        using var run = new TestRun();
        var prefs = run.App.Prefs;
        prefs.SetInt(GameDefine.WIN_COUNT, wins);
        // A losing streak of 4 is put in place so that its reset to 0 by the win can be seen.
        prefs.SetInt(GameDefine.LOSE_COUNT, 4);
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, highest);

        Assert.Equal(next, GameDataSave.Instance.MoveToNextLevel(won));
        Assert.Equal((next, Math.Max(highest, next), newWins, 0, 0),
            (prefs.GetInt(GameDefine.CUR_MAIN_LEVEL), prefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL), prefs.GetInt(GameDefine.WIN_COUNT),
             prefs.GetInt(GameDefine.LOSE_COUNT), prefs.GetInt(GameDefine.IS_LOSE_MODE)));
        // Checks for the key first, so a mode that was never written shows as null and isn't
        // mistaken for a stored 0.
        Assert.Equal(winMode, prefs.HasKey(GameDefine.IS_WIN_MODE) ? prefs.GetInt(GameDefine.IS_WIN_MODE) : null);
    }

    [Fact]
    public void Every_pass_beyond_the_last_level_is_counted_and_reported()
    {
        using var run = new TestRun();
        var spends = new SpendLog();
        run.App.PlayerEvents = spends;
        // 300 is the last level, so finishing it is a full pass; the number after the @ is the
        // running count, which is also kept in Prefs.
        GameDataSave.Instance.MoveToNextLevel(300);
        GameDataSave.Instance.MoveToNextLevel(300);
        Assert.Equal(["level_clear L0300_0300@1", "level_clear L0300_0300@2"], spends.Events);
        Assert.Equal(2, run.App.Prefs.GetInt(GameDefine.LEVEL_CLEAR_TIMES));
    }

    [Fact]
    public void A_value_changed_a_second_before_the_game_is_killed_survives()
    {
        using var folder = new TempFolder();
        // Declared without using, so no disposal can do the saving that the test expects from the
        // frames alone.
        var killed = new TestRun(keep: folder);
        UserData.Instance.AddCoins(55);
        killed.Play(TimeSpan.FromSeconds(1));
        // The write started on the frame runs beside it; give it its moment of wall time, then the
        // process just ends: no quit and no save call.
        killed.App.Prefs.WaitForWrite();

        using var restarted = new TestRun(keep: folder);
        // The starting 200 plus the 55 added; 200 would mean the change was lost.
        Assert.Equal(255, UserData.Instance.Coins);
    }
}
