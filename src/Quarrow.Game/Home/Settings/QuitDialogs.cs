/*
 * Builds and runs three small pop-ups: the warning before leaving a level, the question before
 * leaving the game and the notice of a new version. Each one registers its Build under its
 * TemplateName and is opened by that same name, so the two calls must agree on it. Only the level
 * warning takes a context, which carries the caller's callback from ShowDialog through to Quit.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;

namespace Quarrow.Game.Home.Settings;

public sealed class QuitDialogContext(Action? quitCallback) : DialogContext("")
{
    /// <summary>
    /// Run by the dialog's Quit once the heart is consumed; null means nothing follows. The close
    /// button leaves it alone.
    /// </summary>
    public Action? QuitCallback { get; } = quitCallback;
}

/// <summary>Leaving a level costs a life: confirms it, showing the lives left.</summary>
public sealed class QuitDialog : Dialog<QuitDialogContext>
{
    public const string TemplateName = "QuitDialog";

    public Label? energyText { get; private set; }

    public static void ShowDialog(Action? quitCallback) => DialogUtil.ShowDialogWithContext(TemplateName, new QuitDialogContext(quitCallback), isHideBanner: false);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>
    /// Build leaves the number empty, and it is filled in only here, so the label shows the hearts
    /// held when the dialog started.
    /// </summary>
    protected override void Start()
    {
        if (energyText != null)
        {
            energyText.Text = EnergyManager.Instance.Hearts.ToString(CultureInfo.InvariantCulture);
        }
        HomeLog.UserEvent("Energy_quit_show");
    }

    /// <summary>
    /// The order matters: the dialog closes and the heart is consumed before the callback runs, so
    /// the code that leaves the level comes last.
    /// </summary>
    public void Quit()
    {
        HomeLog.UserEvent("Energy_quit_click");
        Close();
        EnergyManager.Instance.ConsumeHeart();
        dialogContext?.QuitCallback?.Invoke();
    }

    /// <summary>
    /// Backs out of quitting: no heart is consumed and the callback doesn't run.
    /// </summary>
    public void CloseButton()
    {
        Close();
        HomeLog.UserEvent("Energy_quit_close");
    }

    private static Node Build()
    {
        // Made before the frame, so that the handlers and the label assignment below can refer to
        // this instance.
        var dialog = new QuitDialog();
        return Kit.Dialog(dialog, new Vector2(860, 820), "quit_level_title", dialog.CloseButton, paper =>
        {
            var heart = Kit.Icon(paper, "icon_heart_broken", 0, 170, 1.8f);
            dialog.energyText = Kit.Title(heart.Node, "", 0, 0, 140, 90, 64, Art.Palette.Red.Lip);
            Kit.Body(paper, "", 0, -10, 680, 130, 42, wrap: true).Localized("quit_level_text");
            Kit.Button(paper, "Quit", ButtonTone.Danger, 0, -210, 440, 140, "quit", dialog.Quit);
        });
    }
}

/// <summary>Asks whether to leave the game; its quit button ends the run.</summary>
public sealed class ConfirmQuitDialog : Dialog
{
    public const string TemplateName = "ConfirmQuitDialog";

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>
    /// Only asks the app to quit; the dialog doesn't close itself here.
    /// </summary>
    public void OnQuitClickEvent() => App.Current.RequestQuit();

    private static Node Build()
    {
        var dialog = new ConfirmQuitDialog();
        return Kit.Dialog(dialog, new Vector2(860, 720), "exit_title", () => dialog.Close(), paper =>
        {
            Kit.Body(paper, "", 0, 90, 680, 130, 44, wrap: true).Localized("exit_text");
            // The two buttons are 300 wide with centres 340 apart, which leaves 40 between them.
            Kit.Button(paper, "Quit", ButtonTone.Danger, -170, -150, 300, 140, "exit", dialog.OnQuitClickEvent);
            Kit.Button(paper, "Stay", ButtonTone.Go, 170, -150, 300, 140, "continue", () => dialog.Close());
        });
    }
}

/// <summary>A one-time notice that a new version came with new levels.</summary>
public sealed class NewVersionDialog : Dialog
{
    public const string TemplateName = "NewVersionDialog";

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>
    /// Shared by the frame's close button and the Ok button. Nothing here records that the notice
    /// was seen.
    /// </summary>
    public void OnClickClose() => Close();

    private static Node Build()
    {
        var dialog = new NewVersionDialog();
        return Kit.Dialog(dialog, new Vector2(860, 760), "new_version_title", dialog.OnClickClose, paper =>
        {
            Kit.Icon(paper, "icon_star", 0, 150, 1.4f);
            Kit.Body(paper, "", 0, -20, 680, 130, 44, wrap: true).Localized("new_version_text");
            Kit.Button(paper, "Ok", ButtonTone.Go, 0, -200, 400, 140, "ok", dialog.OnClickClose);
        });
    }
}
