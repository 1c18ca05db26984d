using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Dialogs;

public partial class Dialog
{
    public virtual void Close() => Close(null, true);

    public virtual void Close(bool isCloseAnim) => Close(null, isCloseAnim);

    /// <summary>
    /// Closes the dialog, after its exit when <paramref name="isCloseAnim"/>: it leaves the stack with
    /// every dialog shown above it, <paramref name="onComplete"/> runs, the callbacks waiting for the
    /// last dialog run when none is left, and the dialog is destroyed.
    /// </summary>
    public virtual void Close(Action? onComplete, bool isCloseAnim)
    {
        var closingSince = Stack.Shown;
        void ClosingStep()
        {
            Stack.PopThrough(this, closingSince);
            onComplete?.Invoke();
            Stack.RunCloseCallbacks();
            if (Node.IsAlive)
            {
                Node.Destroy();
            }
        }

        if (isCloseAnim)
        {
            PlayCloseAnim(ClosingStep);
        }
        else
        {
            ClosingStep();
        }
        CloseSound();
    }

    public virtual void PlayCloseAnim(Action onComplete) => PlayCloseAnim(onComplete, Ease.OutQuart, 0f);

    /// <summary>The frame slides back up out of sight while the background clears.</summary>
    public virtual void PlayCloseAnim(Action onComplete, Ease ease, float overshoot)
    {
        if (isDestroy)
        {
            return;
        }
        Background?.Node.SetActive(true);
        if (FrameImage is not { } frame)
        {
            onComplete();
            return;
        }
        mainTween?.Kill();
        mainTween = Node.Animate().Add(frame.MoveYTo(OffScreenY(frame), ExitSeconds).SetEase(ease, overshoot));
        if (Background is { } background)
        {
            mainTween.At(0f).Add(background.FadeTo(0f, ExitSeconds));
        }
        mainTween.OnComplete(onComplete);
    }

    /// <summary>The alternative exit: the whole dialog fades out.</summary>
    public virtual void FadeClose(Action onComplete)
    {
        mainTween?.Kill();
        mainTween = Node.Animate().Add(Node.FadeTo(0f, ExitSeconds, Ease.OutQuart));
        mainTween.OnComplete(() =>
        {
            isAnimationTranslate = false;
            onComplete();
        });
    }

    /// <summary>The back key's first stop: closes the top dialog unless it keeps itself open. True while any dialog is open.</summary>
    public static bool TryCloseDialog()
    {
        Stack.DropDeadTop();
        if (Stack.Top is not { } top)
        {
            return false;
        }
        if (!top.HandleBackEvent())
        {
            Stack.Pop();
            top.Close();
        }
        return true;
    }

    /// <summary>Runs the callback once no dialog is open: at once when none is.</summary>
    public static void AppendCloseCallBack(Action? callBack)
    {
        if (callBack != null)
        {
            Stack.AppendCloseCallBack(callBack);
        }
    }

    /// <summary>Whether a live dialog made from a template of that name is open.</summary>
    public static bool CheckDialogShowing(string dialogName) =>
        Array.Exists(Stack.TopFirst(), d => d.IsAlive && d.Node.Name.Contains(dialogName, StringComparison.Ordinal));

    public static bool HasDialogShowing() => Stack.Count > 0;

    public static void CloseDialog(string dialogName)
    {
        foreach (var dialog in Stack.TopFirst())
        {
            if (dialog.IsAlive && dialog.Node.Name.Contains(dialogName, StringComparison.Ordinal))
            {
                dialog.Close();
            }
        }
    }

    /// <summary>Closes every open dialog and empties the stack at once; the exits still play.</summary>
    public static void CloseAllDialogs()
    {
        foreach (var dialog in Stack.TopFirst())
        {
            if (dialog.IsAlive)
            {
                dialog.Close();
            }
        }
        Stack.Clear();
    }

    /// <summary>Empties the stack without closing anything.</summary>
    public static void ClearAllDialogs() => Stack.Clear();
}
