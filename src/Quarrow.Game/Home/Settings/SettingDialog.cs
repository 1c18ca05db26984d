/*
 * Shows the options panel and applies each change at once. Build makes the controls, and Show then
 * brings the version line and both switches into step with the stored options. A toggle flips its
 * option first and then calls the matching Apply method, which reads the option back. While
 * enabled, the dialog listens for a language change, because the version line is composed in code
 * and has to be written again.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Home.Settings;

/// <summary>The settings: music and sound toggles, rate-us, feedback, share, the language and the version.</summary>
public sealed class SettingDialog : Dialog
{
    public const string TemplateName = "SettingDialog";

    /// <summary>Taps on the version line that open the level jump, when the remote debug switch is on.</summary>
    public const int DebugTaps = 12;

    private Image? musicImage;
    private Image? soundImage;
    private Label? versionTxt;
    /// <summary>
    /// Counts over the whole life of the dialog: a pause between taps doesn't reset it, only
    /// opening the level jump does.
    /// </summary>
    private int clickCount;

    /// <summary>Opens the debug level jump; the game flow sets it for its run, nothing happens without it.</summary>
    public static Action? OpenLevelJump
    {
        // Held by the current app's singletons, not in a static field; null when nothing was set.
        get => App.Current.Singletons.Get<LevelJump>(typeof(LevelJump))?.Open;
        // The wrapper lets null be stored too: reading it back gives null, just as if nothing had
        // been set.
        set => App.Current.Singletons.Set(typeof(LevelJump), new LevelJump(value));
    }

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>
    /// Build draws both switches as on, so the stored options must be applied here before the panel
    /// tells the truth.
    /// </summary>
    public override void Show()
    {
        base.Show();
        WriteVersion();
        ApplyMusic();
        ApplySound();
    }

    /// <summary>
    /// Must stay paired with the removal in OnDisable, using the same method; otherwise a disabled
    /// dialog would go on being called.
    /// </summary>
    protected override void OnEnable() => Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged, 0);

    protected override void OnDisable() => Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);

    /// <summary>
    /// Ignored during the dialog's transition and after the first close. The flag is set before
    /// Close, so a second tap does nothing.
    /// </summary>
    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
        {
            return;
        }
        isClosed = true;
        Close();
    }

    public void ToggleMusic()
    {
        GameOptions.Instance.IsMusicOn = !GameOptions.Instance.IsMusicOn;
        ApplyMusic();
    }

    public void ToggleSound()
    {
        GameOptions.Instance.IsSfxOn = !GameOptions.Instance.IsSfxOn;
        ApplySound();
    }

    public void OnTestClick()
    {
        // The count is compared before it rises: the twelfth tap sees 11, which is DebugTaps - 1.
        // The debug switch is asked only from then on, and while it is off the taps keep counting,
        // so the next tap after it turns on opens the jump.
        if (clickCount++ >= DebugTaps - 1 && ConfigController.IsDebugMode())
        {
            clickCount = 0;
            HandleClose();
            OpenLevelJump?.Invoke();
        }
    }

    private void OnLanguageChanged(AppEvent evt) => WriteVersion();

    private void WriteVersion()
    {
        if (versionTxt != null)
        {
            // The platform's version name wins; the app's own option stands in when the platform
            // gives null.
            versionTxt.Text = LocalizedText.Text("version") + ": " + (App.Current.PlatformAPI.GetVersionName() ?? App.Current.Options.Version);
        }
    }

    /// <summary>
    /// Muting is the reverse of the option, hence the negation. Without a live audio controller
    /// only the picture changes.
    /// </summary>
    private void ApplyMusic()
    {
        var on = GameOptions.Instance.IsMusicOn;
        AudioController.Live?.MuteBackgroundMusic(!on);
        if (musicImage != null)
        {
            musicImage.Sprite = KitSprites.Get(on ? Kit.ToggleOn : Kit.ToggleOff);
        }
    }

    /// <summary>
    /// Only the picture changes here; unlike music, nothing is passed to the audio controller, and
    /// the option itself was already set by ToggleSound.
    /// </summary>
    private void ApplySound()
    {
        if (soundImage != null)
        {
            soundImage.Sprite = KitSprites.Get(GameOptions.Instance.IsSfxOn ? Kit.ToggleOn : Kit.ToggleOff);
        }
    }

    private static Node Build()
    {
        var dialog = new SettingDialog();
        return Kit.Dialog(dialog, new Vector2(860, 1240), "settings", dialog.HandleClose, paper =>
        {
            dialog.musicImage = Toggle(paper, "Music", "music", "onmusicsprite", 360, dialog.ToggleMusic);
            dialog.soundImage = Toggle(paper, "Sound", "sound", "onsoundsprite", 200, dialog.ToggleSound);
            Kit.Button(paper, "Language", ButtonTone.Neutral, 0, 40, 600, 130, "language", LanguageDialog.ShowDialog, "icon_menu").isSound = false;
            // Null because the settings have nothing to do when the rating closes.
            Kit.Button(paper, "RateUs", ButtonTone.Reward, -150, -120, 300, 130, "rate_us", () => RateUsDialog.ShowDialog(null));
            Kit.Button(paper, "Feedback", ButtonTone.Neutral, 150, -120, 300, 130, "feedback", () => App.Current.PlatformAPI.ContactUs());
            Kit.Button(paper, "Share", ButtonTone.Go, 0, -270, 600, 130, "share", () => App.Current.PlatformAPI.ShareGame());
            dialog.versionTxt = Kit.Body(paper, "", 0, -430, 640, 60, 36);
            dialog.versionTxt.RaycastTarget = true;
            // Without animation or sound the line doesn't give itself away as a button, and quick
            // clicks are allowed so that a fast run of taps counts.
            var tap = dialog.versionTxt.Node.AddComponent(new AnimatedButton { hasAnim = false, isSound = false, canQuickClick = true });
            tap.onClick += dialog.OnTestClick;
        });
    }

    /// <summary>
    /// Its private type doubles as the singleton key, so no code outside this class can name it.
    /// </summary>
    private sealed record LevelJump(Action? Open);

    /// <summary>
    /// Returns the switch's picture, not the row, because the Apply methods swap its sprite. The
    /// click handler sits on the switch alone, so tapping the icon or the words toggles nothing.
    /// </summary>
    private static Image Toggle(Node paper, string name, string key, string icon, float y, Action onClick)
    {
        var row = Kit.Picture(paper, "panel_inset", 0, y, 640, 130, name);
        Kit.Icon(row.Node, icon, -240, 0, 0.75f);
        Kit.Body(row.Node, key, -40, 0, 260, 70, 46).Localized(key);
        var toggle = Kit.Picture(row.Node, Kit.ToggleOn, 210, 0, 180, 96, "Toggle");
        toggle.RaycastTarget = true;
        toggle.Node.AddComponent(new AnimatedButton()).onClick += onClick;
        return toggle;
    }
}
