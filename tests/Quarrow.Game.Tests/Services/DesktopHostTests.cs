/*
 * Checks the desktop platform, which does the host's work on the machine itself: configuration
 * from host.json, purchases through a sheet, rewarded videos as dialogs and analytics in a local
 * file. Start writes the settings file if a test gives one, then starts a run over a
 * DesktopPlatform. Tests act through Reg.PlatformAPI or the game's controllers and move the run
 * forward by frames or seconds to let dialogs and callbacks finish.
 */
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Config;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Services.Host;
using Quarrow.Game.Services.Purchases;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class DesktopHostTests
{
    /// <summary>
    /// Addresses the platform wants to open are collected here and no browser starts. The test
    /// framework makes a new instance for each test, so the list begins empty.
    /// </summary>
    private readonly List<Uri> opened = [];

    /// <summary>
    /// The settings are written before the run is built, so that the platform finds them from its
    /// start. Passing a folder lets a second run see what the first one stored; null settings write
    /// no file.
    /// </summary>
    private TestRun Start(string? hostJson = null, TempFolder? folder = null)
    {
        folder ??= new TempFolder();
        if (hostJson is not null)
        {
            File.WriteAllText(folder.File(HostSettings.FileName), hostJson);
        }
        return new TestRun(new DesktopPlatform(opened.Add), folder);
    }

    /// <summary>
    /// The second file turns branch play off and the eight model on but doesn't mention energy,
    /// which keeps its default of true. Broken JSON, or a "test" member that isn't an object,
    /// leaves the defaults in place.
    /// </summary>
    [Theory]
    [InlineData(null, true, true, false)]
    [InlineData("""{"test":{"game_model":2,"branch_play":0}}""", false, true, true)]
    [InlineData("{not json", true, true, false)]
    [InlineData("""{"test":[1]}""", true, true, false)]
    public void The_test_switches_are_the_defaults_with_host_json_laid_over_them(string? file, bool branches, bool lives, bool eight)
    {
        using var run = Start(file);
        Assert.Equal((branches, lives, eight), (TestHelper.IsBranchPlayMode(), TestHelper.IsEnergyEnable(), TestHelper.IsEightGameModel()));
        Assert.False(TestHelper.IsAdLimitTestMode());
        // Only the two unreadable files may log the complaint; a missing file is normal and stays
        // silent.
        Assert.Equal(file is "{not json" or """{"test":[1]}""", run.Log.Lines.Any(l => l.Contains("host.json can't be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_remote_keys_of_the_analytics_come_from_host_json()
    {
        // Members of "keys" answer the lookups by key: 1 and 0 act as switches, and a missing text
        // reads as empty. The "remote" object feeds ConfigController instead.
        using var run = Start("""{"remote":{"is_debug_mode":1},"keys":{"evt_lf1_on":1,"evt_x_on":0,"evt_maps":"{}","n":7}}""");
        var api = Reg.PlatformAPI;
        Assert.Equal((true, false, "{}", "", 7), (api.IsFucEnableByRemoteKey("evt_lf1_on"), api.IsFucEnableByRemoteKey("evt_x_on"),
            api.GetStringByRemoteKey("evt_maps"), api.GetStringByRemoteKey("none"), api.GetValueByRemoteKey("n", 0)));
        Assert.True(ConfigController.IsDebugMode());
    }

    [Fact]
    public void A_purchase_shows_a_sheet_that_charges_nothing_and_confirming_grants_the_product()
    {
        using var run = Start();
        PaymentController.Instance!.GotoPayment(PayableUnit.Catalogue.Single(p => p.Sku == "big_bundle"));
        var sheet = Assert.IsType<StoreSheet>(run.App.Dialogs.Top);
        Assert.Contains("4,000", sheet.productText!.Text);
        Assert.Equal("$9.99", sheet.priceText!.Text);

        // The answer is given directly in place of a button click, and the frames after it let the
        // grant go through and the loading panel close.
        sheet.Answer(confirmed: true);
        run.Frames(2);

        // The new run's 200 coins plus the bundle's 4,000 make 4,200.
        Assert.Equal((4200, 10, 10), (run.App.UserData.Coins, run.App.UserData.RefreshCount, run.App.UserData.TransformWidgetCount));
        Assert.Null(LoadingDialog.loadingPanel);
    }

    [Fact]
    public void The_back_key_on_the_sheet_refuses_the_purchase_and_says_so()
    {
        using var run = Start();
        PaymentController.Instance!.GotoPayment(PayableUnit.Catalogue[0]);
        run.Frames(30);

        // What the screen's controller does with the back key.
        Assert.True(Dialog.TryCloseDialog());
        run.Frames(2);

        // The balance is still the 200 of a new run, and the pending unit is cleared.
        Assert.Equal(200, run.App.UserData.Coins);
        Assert.Null(PaymentController.Instance.currentPayableUnit);
        // The tip's text may sit on a child or on the tip itself, so the first non-empty label
        // below it is tried before its own.
        Assert.Equal("coin_2", TipController.Live?.Tip?.Descendants().Select(n => n.GetComponent<Engine.Text.Label>()?.Text).FirstOrDefault(t => t is { Length: > 0 })
            ?? TipController.Live?.Tip?.GetComponent<Engine.Text.Label>()?.Text);
    }

    [Theory]
    [InlineData(true, new[] { "loaded", "rewarded", "closed", "loaded" })]
    [InlineData(false, new[] { "loaded", "closed", "loaded" })]
    public void A_rewarded_video_plays_five_seconds_with_the_game_stopped_and_only_a_whole_one_rewards(bool watchToTheEnd, string[] expected)
    {
        using var run = Start();
        var slot = AppRewardAd.Revive;
        var seen = new List<string>();
        slot.OnVideoLoaded.AddListener(() => seen.Add("loaded"));
        slot.OnVideoRewarded.AddListener(() => seen.Add("rewarded"));
        slot.OnVideoClosed.AddListener(() => seen.Add("closed"));

        // Listeners are added before loading, since the loaded callback arrives during the next
        // frame and would be missed otherwise.
        slot.LoadAd();
        run.Frames(1);
        Assert.True(slot.IsLoadedWhenShow());
        slot.ShowAd();
        run.Frames(2);
        // The game's time scale is 0 while the video plays, so the video must count its seconds by
        // time that isn't scaled, or it would never end.
        Assert.Equal(0f, run.App.Stage.Time.TimeScale);
        var video = Assert.IsType<RewardedVideo>(run.App.Dialogs.Top);
        // At 4.5 seconds the video is still short of its five, so no reward or close may have been
        // seen yet; 0.6 more takes it to 5.1. The other case breaks off after 2 seconds.
        run.Seconds(watchToTheEnd ? 4.5f : 2f);
        Assert.Equal(["loaded"], seen);
        if (watchToTheEnd)
        {
            run.Seconds(0.6f);
        }
        else
        {
            video.End(watched: false);
        }
        run.Frames(2);

        // After the close the next video is loaded at once.
        Assert.Equal(expected, seen);
        Assert.Equal(1f, run.App.Stage.Time.TimeScale);
        Assert.False(video.IsAlive);
    }

    [Fact]
    public void Analytics_go_to_a_bounded_file_in_the_data_folder()
    {
        using var run = Start();
        Reg.PlatformAPI.ReportEvent("shop_dialog", "click", 1.99);
        // The file is read while the run is still open, so a report has to be on disk by the time
        // its call returns.
        var lines = File.ReadAllLines(Path.Combine(run.Folder, AnalyticsLog.FileName));
        Assert.Contains(lines, l => l.Contains("\"kind\":\"event\",\"category\":\"shop_dialog\",\"action\":\"click\",\"label\":\"1.99\"", StringComparison.Ordinal));

        // Twenty lines are more than 300 bytes can hold, which forces the log to move older lines
        // to its second file.
        var small = new AnalyticsLog(run.Folder, run.Clock, run.Log, limitBytes: 300);
        for (var i = 0; i < 20; i++)
        {
            small.Write("event", ("n", i.ToString()));
        }
        var total = new FileInfo(small.FilePath).Length + new FileInfo(Path.Combine(run.Folder, AnalyticsLog.OldFileName)).Length;
        // Two files of 300 bytes, plus 200 to spare for lines that pass the limit, allow 800 bytes
        // in all.
        Assert.InRange(total, 1, 2 * 300 + 200);
    }

    /// <summary>One report of each kind the game sends, as the screens send them.</summary>
    public static TheoryData<string, Action, string> Reports => new()
    {
        { "host event", () => Reg.PlatformAPI.ReportEvent("hero_skill", "use", 3), "\"kind\":\"event\",\"category\":\"hero_skill\",\"action\":\"use\",\"label\":\"3\"" },
        { "real-time event", () => Reg.PlatformAPI.ReportRealTimeEvent("daily", true, "0_150_42"), "\"kind\":\"realtime_event\",\"category\":\"daily\",\"action\":\"True\",\"label\":\"0_150_42\"" },
        { "behaviour event", () => Quarrow.Game.Services.Analytics.FirebaseAnalyticsUtil.SendUserEvent("level_start"), "\"kind\":\"behaviour\",\"name\":\"level_start\"" },
        { "app event", () => Reg.PlatformAPI.RecordFbAppEvent("fb_mobile_level_achieved"), "\"kind\":\"app_event\",\"name\":\"fb_mobile_level_achieved\"" },
        { "purchase", () => Reg.PlatformAPI.RecordPurchaseSuccess("1.99", "{}"), "\"kind\":\"purchase\",\"value\":\"1.99\",\"params\":\"{}\"" },
    };

    /// <summary>
    /// The rows hold delegates and not results, because Reg.PlatformAPI may be used only after the
    /// run has started.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void Every_kind_of_report_lands_in_the_analytics_file(string why, Action report, string line)
    {
        using var run = Start();
        report();
        Assert.Contains(File.ReadAllLines(Path.Combine(run.Folder, AnalyticsLog.FileName)), l => l.Contains(line, StringComparison.Ordinal));
        _ = why;
    }

    [Fact]
    public void The_player_token_is_made_once_kept_across_runs_and_never_logged()
    {
        using var folder = new TempFolder();
        string? first;
        using (var run = Start(folder: folder))
        {
            first = Reg.PlatformAPI.GetHttpHeader();
            Assert.Equal(first, Reg.PlatformAPI.GetHttpHeader());
        }
        // The first run is disposed of before this one opens the same folder, so an equal token
        // must have come from storage.
        using var again = Start(folder: folder);
        Assert.Equal(first, Reg.PlatformAPI.GetHttpHeader());
        // The token is 64 upper-case hexadecimal digits, which is 32 bytes.
        Assert.Matches("^[0-9A-F]{64}$", first);
        Assert.DoesNotContain(again.Log.Lines, l => l.Contains(first!, StringComparison.Ordinal));
    }

    /// <summary>
    /// Web and mail addresses are opened. A file or script address is treated like a missing one:
    /// nothing opens and a tip is shown.
    /// </summary>
    [Theory]
    [InlineData("""{"rate":"https://example.org/rate"}""", "https://example.org/rate")]
    [InlineData("""{"rate":"mailto:play@example.org"}""", "mailto:play@example.org")]
    [InlineData("""{"rate":"file:///etc/passwd"}""", null)]
    [InlineData("""{"rate":"javascript:alert(1)"}""", null)]
    [InlineData("{}", null)]
    public void Rate_opens_only_a_web_or_mail_address_and_otherwise_says_none_is_set(string file, string? address)
    {
        using var run = Start(file);
        Reg.PlatformAPI.RateUs();
        // OriginalString keeps the address as it was written, without the changes Uri makes when
        // it normalises one.
        Assert.Equal(address is null ? [] : [address], opened.Select(u => u.OriginalString));
        Assert.Equal(address is null, TipController.Live?.Tip is not null);
    }

    [Fact]
    public void Sharing_copies_a_line_and_says_so()
    {
        using var run = Start();
        Reg.PlatformAPI.ShareGame();
        Assert.Contains("Quarrow", run.App.Stage.Host.GetClipboardText());
        Assert.NotNull(TipController.Live?.Tip);
    }

    [Fact]
    public void Every_operation_of_the_bridge_has_its_method_on_the_desktop()
    {
        using var run = Start();
        var api = Reg.PlatformAPI;
        // The methods are found by reflection, so one added to the interface is covered without a
        // change here. Text arguments get "1", value types their default and other types null; a
        // method that throws makes Invoke throw and fails the test.
        foreach (var operation in typeof(IPlatformAPI).GetMethods())
        {
            var args = operation.GetParameters().Select(p => p.ParameterType == typeof(string) ? "1" : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
            operation.Invoke(api, args);
        }
        // On the desktop both functions return their text unchanged.
        Assert.Equal(("x", "x"), (api.eud("x"), api.eudd("x")));
        Assert.Equal(run.App.Options.Version, api.GetVersionName());
    }
}
