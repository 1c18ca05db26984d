using System.Globalization;
using Shared = Quarrow.Game.Framework.Time.TimeUtil;

namespace Quarrow.Game.Framework.Vessor;

/// <summary>
/// The utility library's time helpers: the game's own where they agree, and a few differences: the
/// same day by UTC, a later day by date-times, and some longer texts.
/// </summary>
public static class TimeUtil
{
    private static TimeProvider Clock => App.Current.Time;

    public static int GetCurrentUnixTimeStamp() => Shared.GetCurrentUnixTimeStamp();

    public static long CalculateDays(DateTime end, DateTime start) => Shared.CalculateDays(end, start);

    public static DateTime UnixTimeStampToDateTimeUTC(double unixTimeStamp) => Shared.UnixTimeStampToDateTimeUTC(unixTimeStamp);

    public static bool IsSameWeek(int unixTimeStamp1, int unixTimeStamp2) => Shared.IsSameWeek(unixTimeStamp1, unixTimeStamp2);

    public static string TimeFormatInMinSec(int timeLeft) => Shared.TimeFormatInMinSec(timeLeft);

    public static string TimeFormatInHrsMinSec(int seconds) => Shared.TimeFormatInHrsMinSec(seconds);

    /// <summary>True when both fall on the same UTC calendar day.</summary>
    public static bool IsSameDay(int unixTimeStamp1, int unixTimeStamp2) =>
        UnixTimeStampToDateTimeUTC(unixTimeStamp1).Date == UnixTimeStampToDateTimeUTC(unixTimeStamp2).Date;

    /// <summary>True when <paramref name="date"/> falls in a later year, or the same year and a later day of it.</summary>
    public static bool IsLater(DateTime date, DateTime lastDate) =>
        date.Year > lastDate.Year || (date.Year == lastDate.Year && date.DayOfYear > lastDate.DayOfYear);

    /// <summary>Milliseconds from 1970-01-01 00:00 to the local clock's reading, with no time-zone conversion.</summary>
    public static long GetMillionSeconds() => GetMillionSeconds(Clock);

    public static long GetMillionSeconds(TimeProvider time) =>
        (long)(time.GetLocalNow().DateTime - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>"December,29th,2026": the month's name in the current culture, then the UTC day and year.</summary>
    public static string TimeFormatInYearMonthDay(int timeStamp)
    {
        var date = UnixTimeStampToDateTimeUTC(timeStamp);
        return string.Format(CultureInfo.CurrentCulture, "{0},{1}th,{2}", MonthName(date), date.Day, date.Year);
    }

    public static string TimeFormatInMonthDay(int timeStamp)
    {
        var date = UnixTimeStampToDateTimeUTC(timeStamp);
        return string.Format(CultureInfo.CurrentCulture, "{0},{1}th", MonthName(date), date.Day);
    }

    /// <summary>Up to a day "hh:mm:ss"; above, "2d 5h" with the hours rounded (halves to even).</summary>
    public static string TimeFormatDayOrInHrsMinSec(int seconds)
    {
        if (seconds <= 86_400)
        {
            return TimeFormatInHrsMinSec(seconds);
        }
        var hours = Math.Round(seconds % 86_400 / 3600.0);
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", seconds / 86_400, hours);
    }

    /// <summary>"3 hours" below 25 hours, else "2 days", the days rounded (halves to even).</summary>
    public static string TimeFormatDaysOrHours(int seconds)
    {
        if (seconds < 90_000)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} {1}", seconds / 3600, seconds > 7199 ? "hours" : "hour");
        }
        var days = Math.Round(seconds / 3600 / 24.0);
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", days, days > 1 ? "days" : "day");
    }

    private static string MonthName(DateTime date) => CultureInfo.CurrentCulture.DateTimeFormat.GetMonthName(date.Month);
}
