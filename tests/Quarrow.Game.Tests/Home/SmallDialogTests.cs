/*
 * Opens the small dialogs of the home screen and checks what their buttons leave behind: host
 * calls, stored preferences, hearts, or a request to quit. Where the host matters, a FakeHost
 * records the calls made to it or answers with a prepared config string. Dialogs need frames to
 * open, so the tests run some between opening one and tapping in it.
 */
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class SmallDialogTests
{
    /// <summary>
    /// The stars are tapped in order. In { 2, 5 } the later five replaces the two, while in { 5, 1
    /// } the one no longer changes anything, so both end in rateUs.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "sendFeedback", 0)]
    [InlineData(new[] { 5 }, "rateUs", 1)]
    [InlineData(new[] { 2, 5 }, "rateUs", 1)]
    [InlineData(new[] { 5, 1 }, "rateUs", 1)]
    public void Five_stars_lead_to_the_store_and_are_final_fewer_lead_to_feedback(int[] stars, string hostCall, int finished)
    {
        var host = new FakeHost();
        using var home = new HomeScreen(highest: 57, host: host);
        home.Tap("Settings");
        home.Tap("SettingDialog/RateUs");
        foreach (var star in stars)
        {
            home.Tap($"RateUsDialog/Star{star}", frames: 10);
        }
        // Read before Submit, which closes the dialog and leaves SettingDialog on top.
        var title = home.Find("RateUsDialog/Ribbon").GetComponentInChildren<Label>()!.Text;
        home.Tap("RateUsDialog/Submit");

        Assert.Equal(stars.Contains(5) ? "THANK YOU!" : Game.Framework.Languages.LocalizedText.Text("rate_us"), title);
        Assert.Contains(host.Calls, c => c.EndsWith($".{hostCall}()", StringComparison.Ordinal));
        Assert.Equal(finished, home.Run.App.Prefs.GetInt(GameDefine.RATEUS_FINISH));
        Assert.IsType<SettingDialog>(home.TopDialog);
    }

    [Fact]
    public void Quitting_a_level_costs_a_life_and_starts_the_refill_while_closing_costs_nothing()
    {
        // Hearts start from the full five, so losing one is what starts the refill clock.
        using var home = new HomeScreen(highest: 57, before: _ => EnergyManager.Instance.RefillHearts());
        var quits = 0;
        QuitDialog.ShowDialog(() => quits++);
        home.Run.Frames(40);
        Assert.Equal("5", home.Find("QuitDialog/icon_heart_broken/Text").GetComponent<Label>()!.Text);
        home.Tap("QuitDialog/Close");
        Assert.Equal((5, 0), (EnergyManager.Instance.Hearts, quits));

        QuitDialog.ShowDialog(() => quits++);
        home.Run.Frames(40);
        home.Tap("QuitDialog/Quit");
        Assert.Equal((4, 1), (EnergyManager.Instance.Hearts, quits));
        // The clock may have run for a moment since the tap, so up to one second less than the
        // full time is accepted.
        Assert.InRange(EnergyManager.Instance.GetHeartCountingTimeLeft(), EnergyManager.HeartAutoFillSeconds - 1, EnergyManager.HeartAutoFillSeconds);
    }

    [Fact]
    public void The_back_key_on_the_home_page_asks_before_the_game_closes()
    {
        using var home = new HomeScreen(highest: 57);
        home.Run.PressBack();
        home.Run.Frames(30);
        Assert.IsType<ConfirmQuitDialog>(home.TopDialog);
        home.Tap("ConfirmQuitDialog/Stay");
        Assert.False(home.Run.App.QuitRequested);

        home.Run.PressBack();
        home.Run.Frames(30);
        home.Tap("ConfirmQuitDialog/Quit");
        Assert.True(home.Run.App.QuitRequested);
    }

    /// <summary>
    /// Eleven taps are one too few even in debug mode, and twelve do nothing outside it.
    /// </summary>
    [Theory]
    [InlineData(false, 11, false)]
    [InlineData(false, 12, false)]
    [InlineData(true, 11, false)]
    [InlineData(true, 12, true)]
    public void Twelve_taps_on_the_version_open_the_level_jump_only_in_debug_mode(bool debug, int taps, bool opened)
    {
        var host = new FakeHost { Answers = { ["getConfigString"] = debug ? """{"is_debug_mode":1}""" : "{}" } };
        using var home = new HomeScreen(highest: 57, host: host);
        var jumps = 0;
        SettingDialog.OpenLevelJump = () => jumps++;
        home.Tap("Settings");
        // The version label is found by its text, as the first label in the dialog that contains a
        // colon.
        var version = home.Find("SettingDialog").Descendants().First(n => n.GetComponent<Label>()?.Text.Contains(':', StringComparison.Ordinal) == true);
        for (var i = 0; i < taps; i++)
        {
            home.Tap(version, frames: 2);
        }
        home.Run.Frames(30);
        // The hook is static and would outlive this test, so it is cleared before the assertion,
        // which may throw.
        SettingDialog.OpenLevelJump = null;
        Assert.Equal(opened ? 1 : 0, jumps);
    }
}
