using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Framework.Dialogs;

/// <summary>
/// A popup: built from its template, shown with a slide from above over a dimmed background, kept on
/// the run's one stack of open dialogs, and closed with a slide upwards that pops the stack and
/// destroys it. Derived dialogs ignore their buttons while <see cref="isAnimationTranslate"/> is set
/// and a second close while it or <see cref="isClosed"/> is set.
/// </summary>
public partial class Dialog : Component
{
    /// <summary>Dialogs draw above every scene, wherever they sit in the tree.</summary>
    public const int PopupLayer = 1000;

    public const float EntranceSeconds = 0.5f;
    public const float ExitSeconds = 0.3f;

    /// <summary>The screen height below which the slide still starts as far up as on a 1920-unit screen.</summary>
    public const float MinimumScreenHeight = 1920f;

    protected Sequence? mainTween;

    /// <summary>Set from <see cref="Show()"/> until the entrance has finished.</summary>
    protected bool isAnimationTranslate;

    /// <summary>Set by derived dialogs when they begin to close.</summary>
    protected bool isClosed;

    /// <summary>Set when the dialog's node is destroyed.</summary>
    protected bool isDestroy;

    /// <summary>The full-screen dimmer behind the frame.</summary>
    public Image? Background { get; set; }

    /// <summary>The panel that slides in and out; a dialog without one shows and hides at once.</summary>
    public Node? FrameImage { get; set; }

    public bool IsAnimationTranslate => isAnimationTranslate;

    /// <summary>When the dialog was pushed, by the stack's count of dialogs shown.</summary>
    internal int ShownAt { get; set; }

    public virtual bool isOpenSoundOn => true;

    public virtual bool isCloseSoundOn => true;

    /// <summary>The background's opacity when shown.</summary>
    public virtual float BgAlpha => 0.7f;

    public virtual float AppearTime => 0.25f;

    private static DialogStack Stack => App.Current.Dialogs;

    public virtual void Show()
    {
        isAnimationTranslate = true;
        Show(null);
        if (Background?.Node.GetComponent<Button>() is { } click)
        {
            click.Enabled = false;
        }
    }

    public virtual void Show(Action? onComplete) => Show(onComplete, 0f);

    /// <summary>Registers and animates the dialog; <paramref name="onComplete"/> runs after the delay, not after the entrance.</summary>
    public virtual void Show(Action? onComplete, float delay)
    {
        Node.Layer = PopupLayer;
        Stack.Push(this);
        OpenSound();
        Background?.Node.SetActive(true);
        ShowAppearance();
        Scenes.Preparer.Begin(Node, FrameImage ?? Node);
        if (delay > 0f)
        {
            Timer.Schedule(delay, onComplete, this);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public virtual void ShowAppearance() => ShowAppearance(Ease.OutQuart, 0f);

    /// <summary>The frame slides down from above the screen while the background darkens.</summary>
    public virtual void ShowAppearance(Ease ease, float overshoot)
    {
        if (FrameImage is not { } frame)
        {
            isAnimationTranslate = false;
            return;
        }
        frame.Position = new System.Numerics.Vector2(0f, OffScreenY(frame));
        mainTween?.Kill();
        mainTween = Node.Animate()
            .Add(frame.MoveYTo(0f, EntranceSeconds).SetEase(ease, overshoot));
        if (Background is { } background)
        {
            mainTween.At(0f).Add(background.FadeTo(BgAlpha, EntranceSeconds));
        }
        mainTween.OnComplete(() => isAnimationTranslate = false);
    }

    /// <summary>The alternative entrance: the whole dialog fades in, over the screen dimmed as for the slide.</summary>
    public virtual void FadeAppearance()
    {
        if (Background is { } background)
        {
            background.Color = background.Color.WithAlpha((byte)(BgAlpha * 255));
        }
        Node.Alpha = 0f;
        mainTween?.Kill();
        mainTween = Node.Animate().Add(Node.FadeTo(1f, EntranceSeconds, Ease.OutQuart));
        mainTween.OnComplete(() => isAnimationTranslate = false);
    }

    /// <summary>Plays nothing: showing a dialog makes no sound of its own.</summary>
    public virtual void OpenSound()
    {
        _ = isOpenSoundOn;
    }

    public virtual void CloseSound()
    {
        _ = isCloseSoundOn;
    }

    /// <summary>The answer to the back key; false lets the back key close the dialog.</summary>
    public virtual bool HandleBackEvent() => false;

    protected override void OnDestroy() => isDestroy = true;

    /// <summary>Far enough above the top edge that the frame is wholly out of sight.</summary>
    protected float OffScreenY(Node frame)
    {
        var screenHeight = MathF.Max(Stage?.Root.RectSize.Y ?? MinimumScreenHeight, MinimumScreenHeight);
        return screenHeight * 0.5f + frame.RectSize.Y;
    }
}
