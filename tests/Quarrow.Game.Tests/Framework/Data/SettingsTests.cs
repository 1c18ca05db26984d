/*
 * Tests the player's option switches and the choice of language. Switches are set through
 * GameOptions and then checked in the store behind them: music and effects in Prefs, vibration in
 * KV. The language is read directly from a Prefs and a device culture, so those cases need no
 * running app.
 */
using System.Globalization;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Data;

public class SettingsTests
{
    [Fact]
    public void A_fresh_install_has_music_off_effects_vibration_and_notifications_on()
    {
        using var run = new TestRun();
        var options = GameOptions.Instance;
        Assert.Equal((false, true, true, true), (options.IsMusicOn, options.IsSfxOn, options.IsVibrateOn, options.IsNotificationOn));
    }

    [Fact]
    public void Toggling_stores_each_switch_and_setting_the_current_value_writes_nothing()
    {
        // Records the calls made to the platform, so the test can show that one was not made.
        var host = new FakeHost();
        using var run = new TestRun(host);
        run.App.PlatformAPI.Initialize();
        var options = GameOptions.Instance;

        options.IsMusicOn = true;
        Assert.Equal(1, run.App.Prefs.GetInt(GameOptions.MusicOptionKey));
        options.IsMusicOn = false;
        Assert.Equal(0, run.App.Prefs.GetInt(GameOptions.MusicOptionKey));
        options.IsVibrateOn = false;
        // The vibration switch is written out at once, with no separate save.
        Assert.False(run.App.KV.HasUnsavedChanges);
        // The default passed is true, so false can come only from a stored value.
        Assert.False(run.App.KV.GetBool(GameOptions.VibrationOptionKey, true));

        // Effects are on by default, so this sets the current value; the key must stay absent,
        // which shows that defaults aren't written.
        options.IsSfxOn = true;
        options.IsNotificationOn = options.IsNotificationOn;
        Assert.False(run.App.Prefs.HasKey(GameOptions.SfxOptionKey));
        Assert.DoesNotContain(host.Calls, call => call.Contains("setIsNotificationOn", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a stored code the device culture decides, with Traditional Chinese kept apart from
    /// Simplified. A stored code wins over the device, and an unknown one such as xx gives English,
    /// not the device's Japanese.
    /// </summary>
    [Theory]
    [InlineData(null, "ja-JP", "jp")]
    [InlineData(null, "zh-Hant-TW", "tw")]
    [InlineData(null, "zh-CN", "zh")]
    [InlineData(null, "nl-NL", "en")]
    [InlineData("ru", "ja-JP", "ru")]
    [InlineData("xx", "ja-JP", "en")]
    [InlineData("", "fr-FR", "en")]
    public void The_language_is_one_of_the_eleven_and_falls_back_to_english(string? stored, string device, string expected)
    {
        using var folder = new TempFolder();
        var prefs = new Stores(folder.Path).Prefs();
        // A null case leaves the key out altogether, which is what lets the device culture decide.
        if (stored is not null)
        {
            prefs.SetString(LanguagePreference.Key, stored);
        }
        Assert.Equal(expected, LanguagePreference.Read(prefs, CultureInfo.GetCultureInfo(device)));
    }
}
