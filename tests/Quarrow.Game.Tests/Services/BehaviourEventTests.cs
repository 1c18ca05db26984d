/*
 * Checks the behaviour events that FirebaseAnalyticsUtil sends to the host, both their text and
 * the switch that holds some of them back. Start builds a host with logging on or off and gives
 * the player a known level and number of lives. Each test then sends events and compares the
 * recorded calls in order.
 */
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class BehaviourEventTests
{
    /// <summary>
    /// The run is returned still open, so the caller has to dispose of it.
    /// </summary>
    private static (FakeHost Host, TestRun Run) Start(bool logging)
    {
        var host = new FakeHost { Answers = { ["isUserBehaviorLogEnable"] = logging } };
        var run = new TestRun(host);
        run.App.Prefs.SetInt("CurMainGameLevel", 12);
        run.App.Lives = () => 4;
        return (host, run);
    }

    private static List<string> Sent(FakeHost host) => [.. host.Calls.Where(c => c.StartsWith("FirebaseAnalyticsHelper", StringComparison.Ordinal))];

    [Fact]
    public void Events_carry_the_players_label_and_the_extra_text()
    {
        var (host, run) = Start(logging: true);
        using var _ = run;

        FirebaseAnalyticsUtil.SendUserEvent("level_start");
        FirebaseAnalyticsUtil.SendUserEventCustom("daily", "");
        FirebaseAnalyticsUtil.RecordLevelUp("level_up", 0, 0);
        FirebaseAnalyticsUtil.RecordLevelUp("level_up", 30, 15);
        FirebaseAnalyticsUtil.RecordLevelFail("level_fail", 7, 0.125f, 30, isShowAdButton: true);

        // The label is level@coins@lives, where 200 is the balance of a new run. Empty extra text
        // leaves "ext" out. A level-up with 0 falls back to the current level 12, while 30
        // replaces it and 15 becomes the extra text. The failure's 0.125 is written as the whole
        // percentage 12.
        Assert.Equal(
        [
            """FirebaseAnalyticsHelper.sendEvent("level_start", "{"info":"12@200@4","ext":"L0012_0012"}")""",
            """FirebaseAnalyticsHelper.sendEvent("daily", "{"info":"12@200@4"}")""",
            """FirebaseAnalyticsHelper.sendEvent("level_up", "{"info":"12@200@4"}")""",
            """FirebaseAnalyticsHelper.sendEvent("level_up", "{"info":"30@200@4","ext":"15"}")""",
            """FirebaseAnalyticsHelper.sendEvent("level_fail", "{"info":"12@200@4","ext":"L0007_0007@12@30@True"}")""",
        ], Sent(host));
    }

    [Fact]
    public void With_logging_off_only_the_ungated_events_go()
    {
        var (host, run) = Start(logging: false);
        using var _ = run;

        FirebaseAnalyticsUtil.SendUserEvent("a");
        FirebaseAnalyticsUtil.SendUserEventCustom("b", "x");
        FirebaseAnalyticsUtil.RecordLevelFail("c", 1, 0f, 0, false);
        FirebaseAnalyticsUtil.RecordRefresh("r");
        FirebaseAnalyticsUtil.RecordRotate("o");
        FirebaseAnalyticsUtil.RecordUndo("u");
        FirebaseAnalyticsUtil.RecordLevelUp("up", 2, 0);

        // The first quoted text of a call is its event name. Refresh, rotate and undo send fixed
        // names and not the argument given, while a level-up sends its own argument, "up".
        Assert.Equal(["refresh", "rotate", "undo", "up"], Sent(host).Select(c => c.Split('"')[1]));
    }
}
