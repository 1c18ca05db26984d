/*
 * Shows a filling bar before an advertisement and calls the opener back once it is full.
 * StartLoading opens the dialog or returns the one already held in the run's singletons, and Start
 * then runs the bar. Filling up only invokes the callback; the dialog stays until something closes
 * it, such as EndLoading.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Dialogs;

public sealed class LoadingAdDialogContext(Action? closeCallback) : DialogContext("")
{
    public Action? CloseCallback { get; } = closeCallback;
}

/// <summary>Bridges the moment before an interstitial advertisement with a filling bar; the back key can't close it.</summary>
public sealed class LoadingAdDialog : Dialog<LoadingAdDialogContext>
{
    public const string TemplateName = "LoadingAdDialog";
    public const float FillSeconds = 1.6f;

    private static readonly Type HeldSlot = typeof(LoadingAdDialogContext);

    public Image? progress { get; set; }

    public static LoadingAdDialog? loadingPanel
    {
        get => App.Current.Singletons.Get<Holder>(HeldSlot)?.Dialog is { IsAlive: true } held ? held : null;
        private set => App.Current.Singletons.Set(HeldSlot, new Holder(value));
    }

    public static LoadingAdDialog? StartLoading(Action? closeCallback)
    {
        // While a dialog is held the new closeCallback is dropped, as the held one keeps the
        // context it opened with.
        loadingPanel ??= DialogUtil.ShowDialogWithContext(TemplateName, new LoadingAdDialogContext(closeCallback), isHideBanner: true) as LoadingAdDialog;
        return loadingPanel;
    }

    public static void EndLoading(bool atOnce)
    {
        if (loadingPanel is not { } held)
        {
            return;
        }
        LoadingDialog.Dismiss(held, atOnce);
        // A close with its exit leaves the node alive for a while, so emptying the slot lets
        // StartLoading open a new dialog meanwhile.
        loadingPanel = null;
    }

    public void StartAutoDismiss(float dismissTime, Action? dismissCallback) =>
        StartRoutine(LoadingDialog.AutoDismiss(this, dismissTime, dismissCallback));

    public override bool HandleBackEvent() => true;

    protected override void Start()
    {
        if (progress is not { } bar)
        {
            return;
        }
        bar.FillAmount = 0f;
        // InCubic starts slowly: after 0.8 of the 1.6 seconds the bar is one eighth full.
        bar.Node.Tween(() => bar.FillAmount, v => bar.FillAmount = v, 1f, FillSeconds, Ease.InCubic)
            .OnComplete(() => dialogContext?.CloseCallback?.Invoke());
    }

    private sealed record Holder(LoadingAdDialog? Dialog);
}
