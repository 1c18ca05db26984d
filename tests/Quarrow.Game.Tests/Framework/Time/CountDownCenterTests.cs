/*
 * Drives two countdown centres by hand and compares what their callbacks were told: the game's
 * CountDownCenter and, under the alias LibraryCenter, the one in the Vessor namespace. A test
 * starts countdowns under string keys, moves a clock, and calls ForceRefresh, which is when the
 * seconds left reach the subscribers. Most callbacks append to the list told, so its order and
 * length show both the values and any repeat. xUnit builds a new instance for each test, so the
 * clock and the list start fresh.
 */
using Microsoft.Extensions.Time.Testing;
using Quarrow.Game.Framework.Time;
using LibraryCenter = Quarrow.Game.Framework.Vessor.CountDownCenter;

namespace Quarrow.Game.Tests.Framework.Time;

public class CountDownCenterTests
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
    private readonly List<int> told = [];

    [Fact]
    public void A_countdown_tells_each_whole_second_once_and_is_forgotten_at_zero()
    {
        var center = new CountDownCenter(clock);
        center.StartCountDown(3, "k", told.Add);

        center.ForceRefresh();
        center.ForceRefresh();
        // Two polls fall in each second and only one of them may tell. The four seconds run one
        // past the end, so a repeated zero would show too.
        for (var i = 0; i < 4; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.5));
            center.ForceRefresh();
            clock.Advance(TimeSpan.FromSeconds(0.5));
            center.ForceRefresh();
        }

        Assert.Equal([3, 2, 1, 0], told);
        Assert.False(center.Contains("k"));
    }

    [Fact]
    public void Time_jumps_report_only_the_time_now_left_and_a_clock_set_back_waits()
    {
        // FakeTimeProvider refuses to go backwards, so this test needs a clock that can be set
        // freely.
        var device = new DeviceClock { Now = clock.GetUtcNow() };
        var center = new CountDownCenter(device);
        center.StartCountDown(300, "wmengy", told.Add);
        center.ForceRefresh();

        device.Now += TimeSpan.FromSeconds(120);
        center.ForceRefresh();
        // Now 240 seconds are left, more than the 180 last told, so nothing is reported until the
        // clock catches up.
        device.Now -= TimeSpan.FromSeconds(60);
        center.ForceRefresh();
        // Two hours pass the end in one jump: a single 0 is told, not the seconds skipped.
        device.Now += TimeSpan.FromHours(2);
        center.ForceRefresh();

        Assert.Equal([300, 180, 0], told);
        Assert.False(center.Contains("wmengy"));
    }

    [Fact]
    public void A_countdown_already_past_reports_zero_once()
    {
        var center = new CountDownCenter(clock);
        center.StartCountDown(-10, "advdo", told.Add);
        center.ForceRefresh();
        center.ForceRefresh();
        Assert.Equal([0], told);
    }

    [Fact]
    public void Subscribers_are_added_once_and_a_restarted_key_forgets_the_old_ones()
    {
        var center = new CountDownCenter(clock);
        var old = new List<int>();
        center.StartCountDown(5, "k", old.Add);
        Assert.True(center.AddCountDownAction("k", told.Add));
        // Delegates made from the same method and target are equal, so the second add finds the
        // first. It still returns true, because the result says whether the key exists.
        Assert.True(center.AddCountDownAction("k", told.Add));
        Assert.False(center.AddCountDownAction("none", told.Add));
        center.ForceRefresh();

        center.StartCountDown(9, "k", told.Add);
        center.ForceRefresh();

        Assert.Equal([5], old);
        Assert.Equal([5, 9], told);
    }

    [Fact]
    public void At_zero_a_countdown_restarted_under_its_own_key_is_lost_in_the_game_and_kept_in_the_library()
    {
        var game = new CountDownCenter(clock);
        // The game's centre drops the key after its callbacks have run, which takes the new
        // countdown with it. A different key, such as j2, survives.
        game.StartCountDown(0, "k", left => game.StartCountDown(5, "k", null));
        game.StartCountDown(0, "j", left => game.StartCountDown(5, "j2", null));
        var library = new LibraryCenter(clock);
        library.StartCountDown(0, "k", left => library.StartCountDown(5, "k", null));

        game.ForceRefresh();
        library.ForceRefresh();

        Assert.False(game.Contains("k"));
        Assert.True(game.Contains("j2"));
        Assert.True(library.Contains("k"));
    }

    [Fact]
    public void The_library_centre_wraps_its_first_callback_allows_duplicates_and_refreshes_one_key_at_once()
    {
        var library = new LibraryCenter(clock);
        library.StartCountDown(10, "k", told.Add);
        library.AddCountDownAction("k", told.Add);
        library.AddCountDownAction("k", told.Add);
        // The first callback sits inside a wrapper that does not equal told.Add, so the removal
        // can only match one of the two added copies.
        library.RemoveCountDownAction("k", told.Add);
        library.ForceRefresh("k");
        library.ForceRefresh("k");

        // The wrapped first callback and one added copy remain, and a forced refresh tells even within the second.
        Assert.Equal([10, 10, 10, 10], told);
    }

    [Fact]
    public void Polling_makes_no_garbage()
    {
        var center = new CountDownCenter(clock);
        center.StartCountDown(100, "a", _ => { });
        center.StartCountDown(200, "b", _ => { });
        // Tells 100 and 200 before the measuring starts; the clock then stands still, so the
        // measured polls have nothing to report.
        center.ForceRefresh();
        Assert.Equal(0, Garbage.Of(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                center.ForceRefresh();
            }
        }));
    }

    /// <summary>A device clock that the player can set back as well as forward.</summary>
    private sealed class DeviceClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        /// <summary>
        /// Only the UTC reading is replaced; timestamps and timers of this provider would still
        /// follow the system.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
