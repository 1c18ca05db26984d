/*
 * Checks how switches and numbers are read from the host's JSON configuration, and what is
 * answered when the text is missing, empty or broken. TestHelper reads the test switches from
 * getConfig, while ConfigController reads the remote settings from getConfigString. Each test sets
 * the host's answer before the run starts and then queries the static readers.
 */
using Quarrow.Game.Services.Config;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class ConfigurationTests
{
    /// <summary>
    /// Each switch has its own value: energy_enable needs 1, game_model needs 2 and branch_play
    /// needs 1, which may also be written as the text "1". Empty text, null, another number or
    /// unreadable JSON leaves it off.
    /// </summary>
    [Theory]
    [InlineData("""{"energy_enable": 1, "game_model": 2}""", true, true, false)]
    [InlineData("""{"game_model": 3, "branch_play": "1"}""", false, false, true)]
    [InlineData("""{"energy_enable": "", "branch_play": null}""", false, false, false)]
    [InlineData("not json", false, false, false)]
    [InlineData(null, false, false, false)]
    public void Test_switches_are_on_only_for_their_value(string? config, bool energy, bool eight, bool branch)
    {
        var host = new FakeHost { Answers = { ["getConfig"] = config } };
        using var run = new TestRun(host);
        run.App.PlatformAPI.Initialize();

        Assert.Equal((energy, eight, branch), (TestHelper.IsEnergyEnable(), TestHelper.IsEightGameModel(), TestHelper.IsBranchPlayMode()));
        // The controller has to give the same answer as the test switch.
        Assert.Equal(energy, ConfigController.IsEnergyEnable());
        Assert.False(TestHelper.IsAdLimitTestMode());
        Assert.Contains(host.Calls, call => call.StartsWith("AdBridge.logMsg(\"IsBranchPlayMode json:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without the "interstial" object the interval is 60 and its switch 1. Once the object is
    /// there, even empty, a missing member reads 0 instead. Debug mode is off for 0 and on for 2.
    /// </summary>
    [Theory]
    [InlineData("""{"is_debug_mode": 0}""", false, 60, 1)]
    [InlineData("""{"is_debug_mode": 2, "interstial": {"interval": 90, "interval_enable": 0}}""", true, 90, 0)]
    [InlineData("""{"interstial": {}}""", false, 0, 0)]
    [InlineData("", false, 60, 1)]
    public void Remote_configuration_reads_its_members_with_their_defaults(string config, bool debug, int interval, int enable)
    {
        var host = new FakeHost { Answers = { ["getConfigString"] = config } };
        using var run = new TestRun(host);
        run.App.PlatformAPI.Initialize();

        Assert.Equal(debug, ConfigController.IsDebugMode());
        Assert.Equal(interval, ConfigController.GetInterstialInterval());
        Assert.Equal(enable, ConfigController.GetInterstialIntervalEnable());
    }

    [Fact]
    public void With_no_host_every_switch_is_off_and_the_offline_rules_answer()
    {
        using var run = new TestRun();
        Assert.False(TestHelper.IsEnergyEnable() || TestHelper.IsEightGameModel() || ConfigController.IsDebugMode());
        // With no host, Test answers from fixed sample rules, and gives empty text for a key it
        // doesn't hold.
        Assert.Contains("\"aw_name\":\"level_finish_20\"", Test.GetStringByRemoteKey("evt_lf1_rule"), StringComparison.Ordinal);
        Assert.Equal("", Test.GetStringByRemoteKey("evt_none_rule"));

        TestHelper.RecordPurchasedAction("big_bundle");
        Assert.Equal("big_bundle", TestHelper.GetLastPurchaseSku());
        // Recording a purchase has to save the store itself, as nothing else in the test does so.
        Assert.False(run.App.KV.HasUnsavedChanges);
    }
}
