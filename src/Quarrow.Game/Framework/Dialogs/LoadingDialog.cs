using System.Collections;
using Quarrow.Engine.Text;
using Quarrow.Engine.Time;

namespace Quarrow.Game.Framework.Dialogs;

public sealed class LoadingDialogContext(bool isFromInts) : DialogContext("")
{
    /// <summary>Whether the dialog's words are shown.</summary>
    public bool IsFromInts { get; } = isFromInts;
}

/// <summary>
/// Blocks the screen while the game waits for the host, as during a purchase. At most one is held at a
/// time, the back key can't close it, and it can close itself after a given time.
/// </summary>
public sealed class LoadingDialog : Dialog<LoadingDialogContext>
{
    public const string TemplateName = "LoadingDialog";
    public const string PanelTemplateName = "LoadingPanel";

    private static readonly Type HeldSlot = typeof(LoadingDialogContext);

    public Label? loadingText { get; set; }

    /// <summary>The loading dialog held now; a destroyed one counts as none.</summary>
    public static LoadingDialog? loadingPanel
    {
        get => App.Current.Singletons.Get<Holder>(HeldSlot)?.Dialog is { IsAlive: true } held ? held : null;
        private set => App.Current.Singletons.Set(HeldSlot, new Holder(value));
    }

    /// <summary>Opens the dialog unless one is held; either way returns the held one, its context unchanged.</summary>
    public static LoadingDialog? StartLoading(bool isFromInts)
    {
        loadingPanel ??= DialogUtil.ShowDialogWithContext(TemplateName, new LoadingDialogContext(isFromInts), isHideBanner: true) as LoadingDialog;
        return loadingPanel;
    }

    /// <summary>Closes the held dialog, at once (no exit, no closing step) when asked, and forgets it.</summary>
    public static void EndLoading(bool atOnce)
    {
        if (loadingPanel is not { } held)
        {
            return;
        }
        Dismiss(held, atOnce);
        loadingPanel = null;
    }

    /// <summary>Closes a held loading dialog: at once, with no exit and no closing step, or as any dialog closes.</summary>
    internal static void Dismiss(Dialog held, bool atOnce)
    {
        if (atOnce)
        {
            held.Node.Destroy();
        }
        else
        {
            held.Close();
        }
    }

    /// <summary>Opens the panel form, which closes itself after a while.</summary>
    public static void ShowDialog(float dismissTime, Action? dismissCallback)
    {
        if (DialogUtil.ShowDialog(PanelTemplateName) is LoadingDialog panel)
        {
            panel.StartAutoDismiss(dismissTime, dismissCallback);
        }
    }

    public void StartAutoDismiss(float dismissTime, Action? dismissCallback) => StartRoutine(AutoDismiss(this, dismissTime, dismissCallback));

    public override bool HandleBackEvent() => true;

    protected override void Start() => loadingText?.Node.SetActive(dialogContext?.IsFromInts == true);

    /// <summary>Waits in game time, then closes the dialog and tells the caller; nothing happens if it went first.</summary>
    internal static IEnumerator AutoDismiss(Dialog dialog, float dismissTime, Action? dismissCallback)
    {
        yield return Wait.Seconds(dismissTime);
        dialog.Close();
        dismissCallback?.Invoke();
    }

    private sealed record Holder(LoadingDialog? Dialog);
}
