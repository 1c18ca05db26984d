/*
 * Checks the server clock kept by SyncData: an answer from the host sets a base time in Unix
 * seconds, and the time elapsed since is added to it. Until a usable answer comes, the device
 * clock is read instead. The run's clock is moved by hand, so the elapsed times are exact.
 */
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Services;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class SyncDataTests
{
    [Fact]
    public void Unsynced_it_reads_the_device_clock()
    {
        using var run = new TestRun();
        Assert.Equal(TimeUtil.GetCurrentUnixTimeStamp(run.Clock), SyncData.Instance.GetServerTimestamp());
        Assert.Equal(run.Clock.GetLocalNow().DateTime, SyncData.Instance.ServerTime);
    }

    /// <summary>
    /// From a base of 1000, 90.4 seconds give 1090.4 and so 1090. The halves go to the even
    /// neighbour: 1090.5 becomes 1090, but 1091.5 becomes 1092.
    /// </summary>
    [Theory]
    [InlineData(90.4, 1090)]
    [InlineData(90.5, 1090)]
    [InlineData(91.5, 1092)]
    public void Synced_it_runs_on_from_the_answer_and_rounds_halves_to_even(double elapsed, int expected)
    {
        using var run = new TestRun();
        run.App.HostMessages.Deliver(SyncData.ReceiverName, nameof(SyncData.OnTimestampSynced), "1000");
        run.Clock.Advance(TimeSpan.FromSeconds(elapsed));
        Assert.Equal(expected, SyncData.Instance.GetServerTimestamp());
    }

    [Fact]
    public void Bad_answers_are_refused_zero_stays_unsynced_and_a_new_answer_restarts_the_stopwatch()
    {
        using var run = new TestRun();
        var sync = SyncData.Instance;
        sync.OnTimestampSynced("12x");
        sync.OnTimestampSynced("0");
        // Neither text may start the server clock: "12x" is no number, and 0 means unsynced.
        Assert.Equal(TimeUtil.GetCurrentUnixTimeStamp(run.Clock), sync.GetServerTimestamp());

        sync.OnTimestampSynced("5000");
        run.Clock.Advance(TimeSpan.FromSeconds(30));
        sync.OnTimestampSynced("9000");
        run.Clock.Advance(TimeSpan.FromSeconds(10));
        // 9000 + 10. Had the first 30 seconds been kept, this would be 9040.
        Assert.Equal(9010, sync.GetServerTimestamp());
    }

    [Fact]
    public void Server_time_takes_the_time_zone_offset_in_force_at_that_moment()
    {
        using var run = new TestRun();
        // A zone one hour ahead of UTC, and one more from the last Sunday in March to the last
        // Sunday in October; week 5 means the last one. 10:00 UTC in July is therefore 12:00
        // local, where the base offset alone would give 11:00.
        var summer = TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "summer", "winter", "summer",
            [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);
        run.Clock.SetLocalTimeZone(summer);
        var july = new DateTimeOffset(2026, 7, 1, 10, 0, 0, TimeSpan.Zero);

        SyncData.Instance.OnTimestampSynced(july.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(new DateTime(2026, 7, 1, 12, 0, 0), SyncData.Instance.ServerTime);
    }
}
