/*
 * Checks the bridge between the game's platform interface and the host's classes. It covers the
 * answers given with no host, the exact calls and converted arguments that reach a host, and what
 * remains usable when a class can't be bound. Each test initializes the bridge on a TestRun and
 * calls it through Reg.PlatformAPI; the last one checks the registry's names and constants
 * instead.
 */
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class HostBridgeTests
{
    [Fact]
    public void With_no_host_every_query_answers_its_neutral_default()
    {
        using var run = new TestRun();
        var api = Reg.PlatformAPI;
        api.Initialize();

        Assert.Equal(run.App.Options.Version, api.GetVersionName());
        Assert.True(api.IsNotificationOn());
        // The caller's own fallback, 7, comes back, unlike the limits below, whose defaults belong
        // to the bridge.
        Assert.Equal(7, api.GetValueByRemoteKey("any", 7));
        Assert.Equal(14400, api.GetAdLimitTime());
        Assert.Equal(10, api.GetAdLimitCount());
        Assert.Equal(1, api.GetAdLimitTestType());
        Assert.Equal(0.4, api.GetAvgUsedPropRatio());
        Assert.Equal("", api.GetStringByRemoteKey("evt_maps"));
        Assert.Equal("", api.GetTestConfig());
        Assert.Equal("", api.GetReferKeyword());
        Assert.Equal("", api.GetTestGroup());
        Assert.Null(api.GetSkuPrice("coin_2"));
        Assert.Null(api.GetConfigString(false));
        Assert.Null(api.GetHttpHeader());
        Assert.Null(api.eud("x"));
        Assert.False(api.IsUserBehaviorLogEnable());
        // Calls that return nothing must also pass quietly without a host.
        api.MakePurchase("coin_2");
        api.ReportEvent("daily", 1, 2);
        Assert.Equal(60, run.App.TargetFrameRate);
    }

    [Fact]
    public void Calls_reach_their_host_class_with_the_arguments_converted()
    {
        // "aMOp" is the Base64 form of the UTF-8 bytes 68 C3 A9, which spell "hé". The bridge
        // encodes text before EUD and decodes what EUDD returns.
        var host = new FakeHost { Answers = { ["EUDD"] = "aMOp", ["getConfigString"] = "{}" } };
        using var run = new TestRun(host);
        var api = Reg.PlatformAPI;
        api.Initialize();

        api.SetIsNotificationOn(true);
        Assert.Equal("{}", api.GetConfigString(false));
        api.ReportEvent("shop", 1.99, 7);
        api.ReportRealTimeEvent("daily", "entry_clk", "");
        api.MakePurchase("coin_5");
        api.eud("hé");
        Assert.Equal("hé", api.eudd("x"));

        // Comparing the whole list checks the order and shows that initializing records no call.
        // The notification switch goes out as the number 1, the configuration flag as the text
        // "False" and report values as text; the purchase gains a second argument, "consumable".
        Assert.Equal(
        [
            "UserNotificationManager.setIsNotificationOn(1)",
            "GameActivity.getConfigString(\"False\")",
            "AnalyticsHelper.sendEvents(\"shop\", \"1.99\", \"7\")",
            "AnalyticsHelper.sendRealTimeEvents(\"daily\", \"entry_clk\", \"\")",
            "GameActivity.buyCredits(\"coin_5\", \"consumable\")",
            "GameActivity.EUD(\"aMOp\")",
            "GameActivity.EUDD(\"x\")",
        ], host.Calls);
    }

    [Fact]
    public void A_class_that_cant_be_bound_stops_the_binding_there_and_the_earlier_ones_still_work()
    {
        // Binding runs in a fixed order and ends at the first class that is missing.
        var host = new FakeHost { Missing = { Reg.GetJavaClassName("analytics.AnalyticsHelper") }, Answers = { ["getHttpHeader"] = "h" } };
        using var run = new TestRun(host);
        var api = Reg.PlatformAPI;
        api.Initialize();

        Assert.Equal("h", api.GetHttpHeader());
        api.ShareGame();
        api.ReportEvent("a", 1, 2);
        api.SetIsNotificationOn(false);
        Assert.Equal(14400, api.GetAdLimitTime());

        // Utility and GameActivity are bound before the missing class and still get their calls.
        // The report and the notification switch reach no host class, and the ad limit above falls
        // back to 14400.
        Assert.Equal(["Utility.getHttpHeader()", "GameActivity.shareApp()"], host.Calls);
        Assert.Contains("Error: API initialize failed!", run.Log.Lines);
    }

    [Fact]
    public void The_registry_names_host_classes_and_addresses()
    {
        using var run = new TestRun();
        // Callers give only the last part of a class name or address, and the registry puts the
        // common prefix before it.
        Assert.Equal("com.puzzle.vemo.toy.util.Utility", Reg.GetJavaClassName("util.Utility"));
        Assert.Equal(Reg.Domain + "user/login", Reg.GetUrl("user/login"));
        Assert.Equal((GameModeType.Levels, GameModel.Ten), (GameDefine.GAME_TYPE, GameDefine.GAME_MODE));
    }
}
