/*
 * Checks the date arithmetic and countdown texts of TimeUtil, and the counting-up of ScoreUpdater.
 * The tables feed fixed inputs to pure conversions, while the other tests pass in a
 * FakeTimeProvider, so neither the machine's clock nor its time zone affects the results.
 */
using Microsoft.Extensions.Time.Testing;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Tests.Framework.Time;

public class TimeUtilTests
{
    /// <summary>
    /// Dates are compared, not elapsed hours: the first row spans only 41 hours but gives 2, and
    /// two minutes across midnight give 1. CalculateDays takes the end before the start.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 08:00", "2026-03-12 01:00", 2)]
    [InlineData("2026-12-31 23:00", "2027-01-01 01:00", 1)]
    [InlineData("2026-12-31 00:00", "2027-01-01 00:00", 1)]
    [InlineData("2026-12-30 10:00", "2027-01-02 09:00", 3)]
    [InlineData("2024-02-29 12:00", "2025-02-28 11:00", 365)]
    [InlineData("2024-02-28 23:59", "2024-02-29 00:01", 1)]
    [InlineData("2026-05-01 10:00", "2026-05-01 23:00", 0)]
    public void CalculateDays_counts_calendar_dates(string start, string end, long days) =>
        Assert.Equal(days, TimeUtil.CalculateDays(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Without an hours field the minutes run on past 59: 3725 seconds are 62 minutes and 5
    /// seconds, or 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05", "00:02:05")]
    [InlineData(5, "00:05", "00:00:05")]
    [InlineData(6000, "100:00", "01:40:00")]
    [InlineData(3725, "62:05", "01:02:05")]
    [InlineData(86_399, "1439:59", "23:59:59")]
    public void Countdown_texts(int seconds, string minSec, string hrsMinSec)
    {
        Assert.Equal(minSec, TimeUtil.TimeFormatInMinSec(seconds));
        Assert.Equal(hrsMinSec, TimeUtil.TimeFormatInHrsMinSec(seconds));
    }

    [Fact]
    public void Days_and_seconds_to_midnight_follow_the_clocks_time_zone()
    {
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9");
        // 14:30 UTC is 23:30 at plus nine hours, so 1800 seconds remain to local midnight; counted
        // in UTC it would be 34,200.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 14, 30, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(tokyo);
        var now = TimeUtil.GetCurrentUnixTimeStamp(clock);

        Assert.Equal(1_798_554_600, now);
        Assert.Equal(1800, TimeUtil.SecondsToTomorrow(clock));
        Assert.Equal(new DateTime(2026, 12, 29, 23, 30, 0), TimeUtil.UnixTimeStampToDateTime(now, tokyo));
        Assert.Equal(now, TimeUtil.ConverToUnixTimestamp(new DateTime(2026, 12, 29, 23, 30, 0), tokyo));
    }

    [Fact]
    public void A_score_counts_up_in_decimal_steps_and_completes_at_the_step_after_landing()
    {
        var clock = new FakeTimeProvider();
        var shown = new List<int>();
        var done = new List<int>();
        var updater = new ScoreUpdater(0, 1234, shown.Add, done.Add, clock);
        while (!updater.IsCompleted)
        {
            // Moves exactly one interval per call, so every Update has a step due.
            clock.Advance(ScoreUpdater.UpdateInterval);
            updater.Update();
        }

        // The first step adds 330 and the second 30. Going on by 30 from 360 reaches 1230, and the
        // last step is cut to 4 so that the count lands on 1234.
        Assert.Equal(330, shown[0]);
        Assert.Equal(360, shown[1]);
        Assert.Equal(1230, shown[^2]);
        Assert.Equal(1234, shown[^1]);
        Assert.Equal([1234], done);
        // The step grows tenfold with each further digit up to 1,000,000, but falls back to 33330
        // just above it.
        Assert.Equal([30, 330, 3330, 33330, 333330, 33330], new[] { 99, 1000, 10_000, 100_000, 1_000_000, 1_000_001 }.Select(ScoreUpdater.Step));
    }
}
