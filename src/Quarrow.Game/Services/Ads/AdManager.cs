using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Services.Ads;

/// <summary>
/// The free-video limit (three videos, refilled half an hour after the last ran out, or at once on a
/// new day) and the day of the shop's free coins, all on the server's time.
/// </summary>
public static class AdManager
{
    public const int mMaxAdVideoCount = 3;
    public const int addAdVideoTimer = 1800;
    public const string AD_VIDEO_COUNTDOWN_KEY = "advdo";
    public const string LEFT_AD_VIDEO_COUNT = "lfav_cnt";
    public const string LAST_WATCH_VIDEOTIME = "lwgvt";
    public const string AD_VIDEO_TIMER_START_TIME = "adtstt";
    public const string FREE_COINS_TIME = "lgfc_time";

    private static DateTime Now => App.Current.SyncData.ServerTime;

    public static int GetLeftAdVideoCount() => KVStorage.GetInt(LEFT_AD_VIDEO_COUNT, mMaxAdVideoCount);

    public static void AddAdVideoCount(int count)
    {
        var left = Math.Clamp(GetLeftAdVideoCount() + count, 0, mMaxAdVideoCount);
        KVStorage.SetInt(LEFT_AD_VIDEO_COUNT, left);
        KVStorage.Flush();
        Reg.EventDispatcher.DispatchEvent(AppEventType.AD_VIDEO_UPDATE_STATUS, left);
    }

    public static void ResetAdVideoCount()
    {
        KVStorage.SetInt(LEFT_AD_VIDEO_COUNT, mMaxAdVideoCount);
        KVStorage.Flush();
        Reg.EventDispatcher.DispatchEvent(AppEventType.AD_VIDEO_UPDATE_STATUS, mMaxAdVideoCount);
    }

    public static void SetLastWatchGemVideoTime()
    {
        KVStorage.SetDateTime(LAST_WATCH_VIDEOTIME, Now);
        KVStorage.Flush();
    }

    public static DateTime GetLastWatchGemVideoTime() => KVStorage.GetDateTime(LAST_WATCH_VIDEOTIME, DateTime.MinValue);

    /// <summary>True once a calendar day has passed since the last claim; a player who never claimed gets true.</summary>
    public static bool IsFreeCoinsClaimed() =>
        TimeUtil.CalculateDays(Now, KVStorage.GetDateTime(FREE_COINS_TIME, DateTime.MinValue)) > 0;

    /// <summary>Run when the shop finds no free video left: refills, or starts the countdown to the refill.</summary>
    public static void AddVideoTimer()
    {
        var now = Now;
        if (TimeUtil.CalculateDays(now, GetLastWatchGemVideoTime()) > 0)
        {
            Refill();
            return;
        }
        if (GetLeftAdVideoCount() > 0)
        {
            return;
        }
        var start = KVStorage.GetDateTime(AD_VIDEO_TIMER_START_TIME, DateTime.MinValue);
        if (TimeUtil.CalculateDays(now, start) > 0)
        {
            StoreStart(DateTime.MinValue);
        }
        int remaining;
        if (start != DateTime.MinValue)
        {
            remaining = addAdVideoTimer - (int)((long)(now - start).TotalSeconds % addAdVideoTimer);
            // An exact multiple of the period, or a start in the future.
            if (remaining >= addAdVideoTimer)
            {
                Refill();
                return;
            }
        }
        else
        {
            StoreStart(now);
            remaining = addAdVideoTimer;
        }
        CountDownCenter.DefaultCenter.StartCountDown(remaining, AD_VIDEO_COUNTDOWN_KEY, CountdownStep);
    }

    private static void CountdownStep(int secondsLeft)
    {
        if (secondsLeft <= 0)
        {
            if (GetLeftAdVideoCount() < mMaxAdVideoCount)
            {
                AddAdVideoCount(mMaxAdVideoCount);
            }
            StoreStart(DateTime.MinValue);
        }
        Reg.EventDispatcher.DispatchEvent(AppEventType.AD_VIDEO_COUNTDOWN, secondsLeft);
    }

    private static void Refill()
    {
        AddAdVideoCount(mMaxAdVideoCount);
        CountDownCenter.DefaultCenter.StopCountDown(AD_VIDEO_COUNTDOWN_KEY);
    }

    private static void StoreStart(DateTime start)
    {
        KVStorage.SetDateTime(AD_VIDEO_TIMER_START_TIME, start);
        KVStorage.Flush();
    }
}
