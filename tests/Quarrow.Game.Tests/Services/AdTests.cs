/*
 * Checks the ad services without real ads: host messages are delivered by hand, and the free video
 * count and its refill timer are driven through stored values and game time. The timer tests use
 * Set to write the stored state, or Listen to record the bus events, before
 * AdManager.AddVideoTimer starts the countdown. In the recorded texts, 19 marks a change of the
 * video count and 18 a countdown value in seconds, so one list shows the order of both.
 */
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class AdTests
{
    [Fact]
    public void Host_answers_reach_the_slot_of_their_view_id_and_a_close_counts_a_shown_video()
    {
        var host = new FakeHost();
        using var run = new TestRun(host);
        var seen = new List<string>();
        AppRewardAd.Revive.OnVideoRewarded.AddListener(() => seen.Add("rewarded"));
        AppRewardAd.Revive.OnVideoClosed.AddListener(() => seen.Add("closed"));
        AppRewardAd.ShopAdCoins.OnVideoLoaded.AddListener(() => seen.Add("shop loaded"));

        // Id 3 reaches the shop slot and id 1 the revive slot. "x" is no number and "9" has no
        // listener here, so neither adds an entry. The two closes, not the reward between them,
        // raise the stored count to 2.
        foreach (var (method, id) in new[] { ("OnAdLoaded", "3"), ("OnAdRewarded", "x"), ("OnAdRewarded", "9"), ("OnAdClosed", "1"), ("OnAdRewarded", "1"), ("OnAdClosed", "1") })
        {
            run.App.HostMessages.Deliver(AndroidAdBridge.ReceiverName, method, id);
        }

        Assert.Equal(["shop loaded", "closed", "rewarded", "closed"], seen);
        Assert.Equal(2, KVStorage.GetInt("rwd_vd_imp"));
        Assert.Contains("AdBridge.isLoadAdOnVideoClose(1)", host.Calls);
    }

    [Fact]
    public void Game_time_stands_still_while_a_video_plays()
    {
        using var run = new TestRun();
        run.App.HostMessages.Deliver(AndroidAdBridge.ReceiverName, "OnVideoShown", null);
        Assert.Equal(0f, run.App.Stage.Time.TimeScale);
        run.App.HostMessages.Deliver(AndroidAdBridge.ReceiverName, "OnVideoClosed", null);
        Assert.Equal(1f, run.App.Stage.Time.TimeScale);
    }

    /// <summary>
    /// A period is 1800 seconds. After 2000 seconds, 200 of the second period are gone and 1600
    /// remain. After 3600 no part of a period is left, so the count refills instead of counting
    /// down.
    /// </summary>
    [Theory]
    [InlineData("a start 2000 s ago runs on to the next whole period", 2000, 1600)]
    [InlineData("a start exactly two periods ago refills at once", 3600, 0)]
    public void The_refill_countdown_runs_from_the_stored_start(string why, int startedAgo, int countdown)
    {
        using var run = new TestRun();
        var now = run.App.SyncData.ServerTime;
        // The last watch is set to now so that the refill for a new day cannot step in and hide
        // the countdown.
        Set(left: 0, lastWatch: now, start: now.AddSeconds(-startedAgo));
        var events = Listen(run);

        AdManager.AddVideoTimer();
        run.Frames(2);

        Assert.Equal(countdown == 0 ? ["19:3"] : [$"18:{countdown}"], events);
        // The text only names the case in the test results; the discard marks it as used.
        _ = why;
    }

    [Fact]
    public void A_video_watched_yesterday_refills_the_count_at_once()
    {
        using var run = new TestRun();
        // DateTime.MinValue stands for no running countdown, so the change of day alone must bring
        // the count back to 3.
        Set(left: 0, lastWatch: run.App.SyncData.ServerTime.AddDays(-1), start: DateTime.MinValue);
        AdManager.AddVideoTimer();
        Assert.Equal(3, AdManager.GetLeftAdVideoCount());
    }

    [Fact]
    public void The_last_free_video_starts_the_half_hour_countdown_and_its_end_refills()
    {
        using var run = new TestRun();
        // Listening starts before the first video, so the three falling counts are recorded too.
        var events = Listen(run);
        for (var watched = 0; watched < 3; watched++)
        {
            AdManager.AddAdVideoCount(-1);
            AdManager.SetLastWatchGemVideoTime();
        }
        AdManager.AddVideoTimer();
        run.Frames(2);
        run.Seconds(AdManager.addAdVideoTimer);

        Assert.Equal(["19:2", "19:1", "19:0", "18:1800"], events.Take(4));
        // The refill is announced before the final zero of the countdown.
        Assert.Equal(["19:3", "18:0"], events.TakeLast(2));
        Assert.Equal(3, AdManager.GetLeftAdVideoCount());
        // The fallback is today, so a missing entry would fail here: the end of the countdown must
        // really have stored MinValue.
        Assert.Equal(DateTime.MinValue, KVStorage.GetDateTime(AdManager.AD_VIDEO_TIMER_START_TIME, DateTime.Today));
    }

    [Fact]
    public void Interstitials_never_show_and_their_schedule_has_defaults()
    {
        using var run = new TestRun();
        var ran = false;
        Assert.False(InterstialAdHelper.ShowAd(() => ran = true));
        Assert.False(AppInterstialAd.IsAdLoadedWhenShow(AdViewIDConstants.WinPage));
        Assert.False(ran);
        // The same question gets the opposite answer once a show has been recorded, as the time
        // since the last show then counts.
        Assert.True(UserStrategy.ShouldShowInterstialAd(150));
        UserStrategy.RecordInterstialShowTime();
        Assert.False(UserStrategy.ShouldShowInterstialAd(150));
        Assert.False(UserStrategy.ShouldShowInterstialAd(20001));
        Assert.True(UserStrategy.IsFirstLaunch);
    }

    private static void Set(int left, DateTime lastWatch, DateTime start)
    {
        KVStorage.SetInt(AdManager.LEFT_AD_VIDEO_COUNT, left);
        KVStorage.SetDateTime(AdManager.LAST_WATCH_VIDEOTIME, lastWatch);
        KVStorage.SetDateTime(AdManager.AD_VIDEO_TIMER_START_TIME, start);
    }

    private static List<string> Listen(TestRun run)
    {
        var events = new List<string>();
        // Below zero means no countdown value has been seen yet, which lets the first one through
        // whatever it is.
        var lastCountdown = -1;
        run.App.Bus.AddEventListener(AppEventType.AD_VIDEO_UPDATE_STATUS, e => events.Add($"19:{e.GetValue<int>()}"), 0);
        run.App.Bus.AddEventListener(AppEventType.AD_VIDEO_COUNTDOWN, e =>
        {
            // Only the first and the last second, not the 1800 between.
            var left = e.GetValue<int>();
            if (lastCountdown < 0 || left == 0)
            {
                events.Add($"18:{left}");
            }
            lastCountdown = left;
        }, 0);
        return events;
    }
}
