using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Framework.Daily;

/// <summary>
/// The once-a-day gate of the daily game: "next_time" holds the moment from which the next daily game
/// is open (absent means open), and <see cref="GOAL"/> is the score a daily game asks for.
/// </summary>
public sealed class DailyChallengeManager : ClassSingleton<DailyChallengeManager>
{
    public const string NextTimeKey = "next_time";

    public int GOAL = 200;

    /// <summary>The Unix time of the next local midnight.</summary>
    public static int GetTodayZeroClock()
    {
        var app = App.Current;
        var tomorrow = app.Time.GetLocalNow().DateTime.Date.AddDays(1);
        return TimeUtil.ConverToUnixTimestamp(tomorrow, app.Time.LocalTimeZone);
    }

    /// <summary>Closes the gate until the next local midnight; a daily game that starts counts as played.</summary>
    public static void SetTodayPlayed()
    {
        CPlayerPrefs.SetInt(NextTimeKey, GetTodayZeroClock());
        CPlayerPrefs.Save();
    }

    public static int GetNextTime() => CPlayerPrefs.GetInt(NextTimeKey, 0);
}
