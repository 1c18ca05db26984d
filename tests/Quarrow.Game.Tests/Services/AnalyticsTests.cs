/*
 * Checks the analytics driven by remote configuration: static calls update counters in KVStorage,
 * and rules read from the host decide which events are sent back to it. The maps text links a
 * variable such as "levels" to event ids, and each id has its own rule text. Tests that touch
 * storage or the host start a TestRun before the static calls, then read the calls recorded by the
 * FakeHost or the stored counters. Data lives in the run's folder, so two runs over one folder act
 * as a restart.
 */
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class AnalyticsTests
{
    /// <summary>A host whose remote configuration maps "levels" to LF1 with the given rule, switched on or off.</summary>
    private static FakeHost Remote(string rule, bool on = true, string maps = """{"levels":["LF1","LF1"],"plays":["LF1"]}""")
    {
        // The answer is keyed by the host method and not by the configuration key, so one value
        // decides for whichever key is asked.
        var host = new FakeHost { Answers = { ["isKeyEnable"] = on } };
        // LF1 stands twice under "levels" by default, yet a rule that isn't repeated still sends
        // its events once.
        host.Strings["evt_maps"] = maps;
        host.Strings["evt_lf1_rule"] = rule;
        return host;
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in, so single braces stay JSON. The
    /// rules go in as raw text, which lets a row pass something that isn't an array.
    /// </summary>
    private static string Rule(string rules, int repeated = 0, string fb = "fb_mobile_level_achieved", string aw = "level_finish_20") =>
        $$"""{"fb_name":"{{fb}}","aw_name":"{{aw}}","repeated":{{repeated}},"rules":{{rules}}}""";

    /// <summary>
    /// The bracket in "sendEvent(" matters: without it the filter would also take calls to the
    /// host's sendEvents.
    /// </summary>
    private static List<string> Sent(FakeHost host) =>
        [.. host.Calls.Where(c => c.Contains("logEvent") || c.Contains("sendEvent(") || c.Contains("purchaseSuccess"))];

    [Fact]
    public void A_rule_that_holds_sends_its_events_once_and_never_again_even_after_a_restart()
    {
        // Level 3 fails the condition, 4 meets it and sends, and 5 meets it too but finds the
        // events already sent.
        var host = Remote(Rule("""[[{"name":"levels","comparison":">=","value":4}]]"""));
        using var folder = new TempFolder();
        using (var run = new TestRun(host, folder))
        {
            RemoteAnalytics.OnLevelFinish(3);
            RemoteAnalytics.OnLevelFinish(4);
            RemoteAnalytics.OnLevelFinish(5);
        }
        // One firing makes two host calls: fb_name goes to logEvent and aw_name to sendEvent with
        // empty parameters.
        Assert.Equal(["GameActivity.logEvent(\"fb_mobile_level_achieved\")", "FirebaseAnalyticsHelper.sendEvent(\"level_finish_20\", \"\")"], Sent(host));

        // The same host is reused, so its list still holds the first two calls. A count of 2 means
        // that this run added none, although level 9 meets the rule.
        using var again = new TestRun(host, folder);
        RemoteAnalytics.OnLevelFinish(9);
        Assert.Equal(2, Sent(host).Count);
        Assert.True(KVStorage.GetBool("is_log_lf1"));
    }

    /// <summary>
    /// The rows are judged after level 12 is finished and with no play logged. In the second row 12
    /// &gt; 50 fails but 12 &lt; 13 holds; in the third 12 &gt; 1 holds but the plays condition
    /// fails; 12.9 is cut to 12 and equals the level.
    /// </summary>
    public static TheoryData<string, string, bool> Rules => new()
    {
        { "an empty group holds", "[[]]", true },
        { "any group may hold", """[[{"name":"levels","comparison":">","value":50}],[{"name":"levels","comparison":"<","value":13}]]""", true },
        { "every condition of a group must hold", """[[{"name":"levels","comparison":">","value":1},{"name":"plays","comparison":">","value":5}]]""", false },
        { "equality truncates both sides", """[[{"name":"levels","comparison":"==","value":12.9}]]""", true },
        { "an unknown comparison fails", """[[{"name":"levels","comparison":"~","value":0}]]""", false },
        { "an unknown variable reads 0", """[[{"name":"nothing","comparison":"=","value":0}]]""", true },
        { "no groups fail", "[]", false },
        { "a rules text that is not groups fails", """{"a":1}""", false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Rules_hold_when_every_condition_of_one_group_holds(string why, string rules, bool holds)
    {
        var host = Remote(Rule(rules));
        using var run = new TestRun(host);
        RemoteAnalytics.OnLevelFinish(12);
        Assert.Equal(holds ? 2 : 0, Sent(host).Count);
        _ = why;
    }

    [Fact]
    public void A_repeated_rule_fires_at_every_trigger_and_a_purchase_sends_its_value()
    {
        var host = Remote(Rule("[[]]", repeated: 1, fb: "fb_mobile_purchase", aw: ""), maps: """{"iap_now":["LF1"]}""");
        using var run = new TestRun(host);
        EvalUtil.TriggerActionWithBundle(ActionType.ACTION_IAP, 0.99f, """{"fb_content_id":"coin_2"}""");
        EvalUtil.TriggerActionWithBundle(ActionType.ACTION_IAP, 0.99f, """{"fb_content_id":"coin_2"}""");
        // The float 0.99 is widened to a double and written with 15 significant digits, hence the
        // long number. The bundle text is passed on unchanged.
        Assert.Equal(2, Sent(host).Count(c => c == "GameActivity.purchaseSuccess(\"0.990000009536743\", \"{\"fb_content_id\":\"coin_2\"}\")"));
    }

    [Theory]
    [InlineData("switched off", false, "[[]]")]
    [InlineData("a broken rule", true, "{nope")]
    public void With_nothing_to_send_the_counters_still_change(string why, bool on, string rule)
    {
        // A text that opens with a brace replaces the whole rule, so "{nope" breaks the outer
        // JSON; other texts become the rules member of a well-formed rule.
        var host = Remote(rule.StartsWith('{') ? rule : Rule(rule), on);
        using var run = new TestRun(host);
        RemoteAnalytics.LogConsumeCoin(250);
        RemoteAnalytics.LogConsumeCoin(5);
        RemoteAnalytics.OnPlayLevel();
        RemoteAnalytics.OnLevelFinish(15);
        RemoteAnalytics.OnLevelFinish(12);
        Assert.Empty(Sent(host));
        // Coin spending counts calls and not coins, so 250 and 5 give 2. The stored level is the
        // last one finished, 12, although 15 came before it.
        Assert.Equal((2, 1, 12), (KVStorage.GetInt("coin_spent_amount"), KVStorage.GetInt("play_levels_count"), KVStorage.GetInt("max_level")));
        _ = why;
    }

    [Fact]
    public void Logins_count_every_time_and_days_once_a_day()
    {
        using var run = new TestRun();
        RemoteAnalytics.LogLoginCount();
        RemoteAnalytics.LogLoginCount();
        // The day count is read with a default of 1, so the first day reads 1 even if nothing is
        // stored for it.
        Assert.Equal((1, 2), (KVStorage.GetInt("login_days", 1), KVStorage.GetInt("login_count")));
        run.Clock.Advance(TimeSpan.FromDays(1));
        RemoteAnalytics.LogLoginCount();
        Assert.Equal((2, 3), (KVStorage.GetInt("login_days", 1), KVStorage.GetInt("login_count")));
    }

    [Fact]
    public void Spending_coins_reports_one_spend_to_the_rules()
    {
        using var run = new TestRun();
        run.App.UserData.ReduceCoins(150);
        Assert.Equal(1, KVStorage.GetInt("coin_spent_amount"));
    }

    [Fact]
    public void The_fixed_sample_rules_read_as_rules()
    {
        var rule = EventRule.Parse(Quarrow.Game.Services.Config.Test.GetStringByRemoteKey("evt_lf1_rule"))!;
        Assert.Equal("fbName:fb_mobile_level_achieved adwName:level_finish_20 repeated:False rules:[[{\"name\":\"levels\",\"comparison\":\">=\",\"value\":4}]]", rule.ToString());
    }
}
