using System.Globalization;

namespace Quarrow.Game.Framework.Time;

/// <summary>
/// Conversions between the run's clock, Unix times (whole seconds since 1970-01-01 00:00 UTC) and
/// calendar days, and the short texts of countdowns. "Local" is the clock's time zone. Each reading of
/// the clock has an overload that takes it, the others read the current run's.
/// </summary>
public static class TimeUtil
{
    private static TimeProvider Clock => App.Current.Time;

    public static int GetCurrentUnixTimeStamp() => GetCurrentUnixTimeStamp(Clock);

    public static int GetCurrentUnixTimeStamp(TimeProvider time) => (int)time.GetUtcNow().ToUnixTimeSeconds();

    public static double GetCurrentUnixTimeStampMil() => GetCurrentUnixTimeStampMil(Clock);

    public static double GetCurrentUnixTimeStampMil(TimeProvider time) =>
        (time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>The Unix time rounded to the nearest second (halves to even), as decimal text.</summary>
    public static string GetCurrentUnixTimeStampStr() => GetCurrentUnixTimeStampStr(Clock);

    public static string GetCurrentUnixTimeStampStr(TimeProvider time) =>
        Math.Round((time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    public static int GetServerTimestamp() => App.Current.SyncData.GetServerTimestamp();

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        UnixTimeStampToDateTime(unixTimeStamp, Clock.LocalTimeZone);

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp, TimeZoneInfo local) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(unixTimeStamp), local).DateTime;

    public static DateTime UnixTimeStampToDateTimeUTC(double unixTimeStamp) =>
        DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

    /// <summary>A date-time in whole Unix seconds; one that isn't marked UTC is taken as local.</summary>
    public static int ConverToUnixTimestamp(DateTime date) => ConverToUnixTimestamp(date, Clock.LocalTimeZone);

    public static int ConverToUnixTimestamp(DateTime date, TimeZoneInfo local)
    {
        var utc = date.Kind == DateTimeKind.Utc
            ? date
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(date, DateTimeKind.Unspecified), local);
        return (int)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>
    /// How many calendar dates lie from <paramref name="start"/> to <paramref name="end"/>, whatever the
    /// time of day: 31 December 23:00 to 1 January 01:00 is one day, and so is 28 February to 29 February.
    /// </summary>
    public static long CalculateDays(DateTime end, DateTime start) => (end.Date - start.Date).Days;

    public static bool IsSameDay(int unixTimeStamp1, int unixTimeStamp2) =>
        LocalDate(unixTimeStamp1) == LocalDate(unixTimeStamp2);

    /// <summary>True when the first falls on a later local calendar day than the second.</summary>
    public static bool IsLater(int unixTimeStamp1, int unixTimeStamp2) =>
        LocalDate(unixTimeStamp1) > LocalDate(unixTimeStamp2);

    /// <summary>Whether two moments fall in the same Sunday-to-Saturday week of UTC less eight hours.</summary>
    public static bool IsSameWeek(int unixTimeStamp1, int unixTimeStamp2) =>
        WeekSunday(unixTimeStamp1) == WeekSunday(unixTimeStamp2);

    /// <summary>The week number of the local date in the United States English calendar.</summary>
    public static int GetCurrentWeekOfYear(int? unixTimeStamp = null)
    {
        var date = unixTimeStamp is { } stamp ? UnixTimeStampToDateTime(stamp) : Clock.GetLocalNow().DateTime;
        var format = CultureInfo.GetCultureInfo("en-US").DateTimeFormat;
        return format.Calendar.GetWeekOfYear(date, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    /// <summary>"mm:ss", minutes not capped: 125 gives 02:05, 6000 gives 100:00.</summary>
    public static string TimeFormatInMinSec(int timeLeft)
    {
        var minutes = (int)Math.Floor(timeLeft / 60.0);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, timeLeft - (60 * minutes));
    }

    /// <summary>"hh:mm:ss": 3725 gives 01:02:05.</summary>
    public static string TimeFormatInHrsMinSec(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, (seconds / 60) - (seconds / 3600 * 60), seconds % 60);

    public static string TimeFormatInHrsMin(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 3600, (seconds / 60) - (seconds / 3600 * 60));

    /// <summary>Whole seconds from now to the next local midnight.</summary>
    public static int SecondsToTomorrow() => SecondsToTomorrow(Clock);

    public static int SecondsToTomorrow(TimeProvider time)
    {
        var now = time.GetLocalNow();
        var midnight = now.Date.AddDays(1);
        var next = new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight));
        return (int)Math.Floor((next - now).TotalSeconds);
    }

    private static DateTime LocalDate(int unixTimeStamp) => UnixTimeStampToDateTime(unixTimeStamp).Date;

    private static DateTime WeekSunday(int unixTimeStamp)
    {
        var shifted = UnixTimeStampToDateTimeUTC(unixTimeStamp).AddSeconds(-28_800).Date;
        return shifted.AddDays(-(int)shifted.DayOfWeek);
    }
}
