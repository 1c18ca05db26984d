/*
 * Tests the daily challenge gate and the home entry that counts down to it. Playing the daily game
 * stores the next midnight as the opening time; an entry built afterwards reads it, disables its
 * button and shows the time left. The order matters: the clock is moved and the gate stored before
 * Entry builds the component.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Daily;

public class DailyGateTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_daily_game_started_late_in_the_evening_closes_the_gate_until_midnight()
    {
        // The test clock starts at 12:00 UTC on 29 December, in the UTC zone.
        run.Clock.Advance(TimeSpan.FromHours(11) + TimeSpan.FromMinutes(50));
        DailyChallengeManager.SetTodayPlayed();

        // The clock stands at 23:50 when the game is marked as played, so the gate is due ten
        // minutes later, at the start of the 30th.
        var midnight = new DateTimeOffset(2026, 12, 30, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(midnight, DailyChallengeManager.GetNextTime());
        // The gate must already be written out, not waiting for a later save.
        Assert.False(run.App.Prefs.HasUnsavedChanges);
        Assert.Equal(200, DailyChallengeManager.Instance.GOAL);
    }

    [Fact]
    public void An_entry_with_no_stored_gate_is_open_at_once()
    {
        var (button, title, _) = Entry();
        Assert.True(button.Interactable);
        Assert.Equal(DailyHomeEntry.FallbackTitle, title.Text);
    }

    [Fact]
    public void A_closed_entry_counts_down_each_second_and_opens_at_zero()
    {
        run.Clock.Advance(TimeSpan.FromHours(11) + TimeSpan.FromMinutes(50));
        DailyChallengeManager.SetTodayPlayed();
        // Brings the clock to 23:59:30, which leaves 30 seconds for the entry to count.
        run.Clock.Advance(TimeSpan.FromMinutes(9) + TimeSpan.FromSeconds(30));

        var (button, title, opened) = Entry();
        Assert.False(button.Interactable);
        Assert.Equal("00:00:30", title.Text);

        run.Seconds(29.5f);
        Assert.Equal("00:00:01", title.Text);
        run.Seconds(1f);
        // The button opens as the count reaches zero, while the title still shows the zeros; the
        // fallback title takes their place a second later.
        Assert.True(button.Interactable);
        Assert.Equal("00:00:00", title.Text);
        run.Seconds(1f);
        Assert.Equal(DailyHomeEntry.FallbackTitle, title.Text);
        // Opening the gate merely enables the button; the entry's action isn't run by itself.
        Assert.Equal(0, opened());
    }

    private (AnimatedButton, Label, Func<int>) Entry()
    {
        var node = new Node("daily") { Size = new Vector2(300, 120) };
        node.SetParent(run.App.Stage.Root);
        node.AddComponent(new Image { RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton());
        var title = node.AddComponent(new Label());
        var opened = 0;
        node.AddComponent(new DailyHomeEntry(button, title, () => opened++));
        run.Frames(1);
        // The counter goes back as a function, since a plain int would be fixed at its value now
        // and miss later presses.
        return (button, title, () => opened);
    }
}
