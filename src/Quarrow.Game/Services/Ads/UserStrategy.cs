/*
 * Keeps the first-launch flag, a count of rounds and the time of the last interstitial, and works
 * out from them whether another is due. The static members reach one instance held by the current
 * run's singletons, made on first use, and its constructor settles the first-launch question. The
 * round count lives only in that instance, while the launch and interstitial times are kept in
 * CPlayerPrefs.
 */
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Ads;

/// <summary>One step of the interstitial schedule: up to this level, at most one per this many seconds.</summary>
public sealed record AdMultipleInfo(int level, int interval);

/// <summary>Rounds played and when an interstitial would be due. Its answers only feed the interstitial calls, which show nothing.</summary>
public sealed class UserStrategy
{
    public const string FirstLaunchKey = "us_first_launch";
    public const string FirstLaunchTimeKey = "us_first_launch_time";
    public const string LastInterstitialKey = "last_show_interstial_time";

    public static readonly IReadOnlyList<AdMultipleInfo> DefaultSteps =
        [new(20, 120), new(60, 120), new(100, 120), new(20000, 120)];

    private UserStrategy()
    {
        // The key's absence marks the first launch. Writing false here makes later launches take
        // the other branch and read false.
        if (!CPlayerPrefs.HasKey(FirstLaunchKey))
        {
            isFirstLaunch = true;
            CPlayerPrefs.SetBool(FirstLaunchKey, false);
            // DateTime drops the offset, so the round-trip text holds local clock time without a
            // zone.
            CPlayerPrefs.SetString(FirstLaunchTimeKey, App.Current.Time.GetLocalNow().DateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            isFirstLaunch = CPlayerPrefs.GetBool(FirstLaunchKey, false);
        }
    }

    private static UserStrategy State => App.Current.Singletons.GetOrCreate(typeof(UserStrategy), () => new UserStrategy());

    public static bool IsFirstLaunch => State.isFirstLaunch;

    public static int PlayRoundCount { get => State.playRoundCount; private set => State.playRoundCount = value; }

    private bool isFirstLaunch;
    private int playRoundCount;

    public static void StartNewRound() => PlayRoundCount++;

    public static void ResetNewRound() => PlayRoundCount = 0;

    public static int GetNewRound() => PlayRoundCount;

    public static void RecordInterstialShowTime()
    {
        CPlayerPrefs.SetInt(LastInterstitialKey, TimeUtil.GetCurrentUnixTimeStamp(App.Current.Time));
        CPlayerPrefs.Save();
    }

    /// <summary>Whether the first step at or above the level lets an interstitial through now.</summary>
    public static bool ShouldShowInterstialAd(int level)
    {
        // Remote steps may come in any order, hence the sort. With the defaults, level 25 gets the
        // step for 60, and level 20001 finds none and is refused.
        var step = Steps().OrderBy(s => s.level).FirstOrDefault(s => s.level >= level);
        if (step is null)
        {
            return false;
        }
        var now = TimeUtil.GetCurrentUnixTimeStamp(App.Current.Time);
        // The comparison is strict: with an interval of 120, 120 seconds are too few and 121 pass.
        // With nothing recorded the last time reads 0, so the interval has long passed.
        return step.interval < now - CPlayerPrefs.GetInt(LastInterstitialKey, 0);
    }

    private static IEnumerable<AdMultipleInfo> Steps()
    {
        if (ConfigController.GetTrigger("interstial") is not JsonObject interstial)
        {
            return DefaultSteps;
        }
        // Defaults apply only when the whole trigger is missing. A trigger without a "multiple"
        // array gives no steps, so the answer is false at every level.
        return interstial["multiple"] is JsonArray multiple
            ? [.. multiple.OfType<JsonObject>().Select(s => new AdMultipleInfo(ConfigJson.Integer(s["level"]) ?? 0, ConfigJson.Integer(s["interval"]) ?? 0))]
            : [];
    }
}
