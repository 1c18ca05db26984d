using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using SkiaSharp;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// The game's button: it squashes while pressed and springs back when let go, darkens while held,
/// plays the click sound, shows another sprite while it can't be pressed, and refuses a second click
/// for half a second. It needs a raycast-target image on its node.
/// </summary>
public sealed class AnimatedButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The shortest time the pressed look stays.</summary>
    public const float minInterval = 0.075f;

    /// <summary>After a click, further clicks are refused this long.</summary>
    public const float BlockSeconds = 0.5f;

    public const float PressSeconds = 0.1f;
    public const float ReleaseSeconds = 1f / 6f;
    public const float ReleaseOvershoot = 5f;
    public static readonly Vector2 PressSquash = new(0.9f, 0.85f);
    public static readonly SKColor PressTint = new(199, 199, 199);

    private bool interactable = true;
    private bool blockInput;
    private float realtimeSinceStartup;
    private bool isDown;
    private Vector2 originScale = Vector2.One;
    private Sprite? commonSprite;
    private Squash squash;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyInteractableSprite();
        }
    }

    public Sprite? normalSprite { get; set; }

    public Sprite? disableSprite { get; set; }

    /// <summary>The pressed look's sprite; without one the sprite doesn't change on a press.</summary>
    public Sprite? clickSprite { get; set; }

    public bool isSound { get; set; } = true;

    /// <summary>Set by templates on their close buttons; nothing depends on it.</summary>
    public bool isClose { get; set; }

    public bool hasAnim { get; set; } = true;

    /// <summary>When set, a click doesn't block the next one.</summary>
    public bool canQuickClick { get; set; }

    public Image? btnImg { get; private set; }

    public event Action? onClick;

    public bool JudgeInteractable() => interactable;

    protected override void OnEnable()
    {
        blockInput = false;
        btnImg = Node.GetComponent<Image>();
        commonSprite = btnImg?.Sprite;
        ApplyInteractableSprite();
    }

    void IPointerDownHandler.OnPointerDown(PointerData pointer)
    {
        isDown = true;
        if (!Accepts() || !hasAnim)
        {
            return;
        }
        if (btnImg != null && clickSprite != null)
        {
            btnImg.Sprite = clickSprite;
        }
        if (btnImg != null)
        {
            btnImg.Color = PressTint;
        }
        Node.KillTweens();
        // A press during the last one's spring keeps the size the button rests at.
        if (!squash.Running)
        {
            originScale = Node.Scale;
        }
        realtimeSinceStartup = Stage!.Time.RealTime;
        squash = new Squash(Node.Scale, originScale * PressSquash, realtimeSinceStartup, PressSeconds, Ease.OutCubic, float.NaN);
    }

    void IPointerUpHandler.OnPointerUp(PointerData pointer)
    {
        if (!Accepts() || !hasAnim)
        {
            return;
        }
        var held = Stage!.Time.RealTime - realtimeSinceStartup;
        if (held < minInterval)
        {
            Timer.Schedule(minInterval - held, RestoreLook, this);
        }
        else
        {
            RestoreLook();
        }
        Node.KillTweens();
        squash = new Squash(Node.Scale, originScale, Stage.Time.RealTime, ReleaseSeconds, Ease.OutBack, ReleaseOvershoot);
    }

    /// <summary>The squash and the spring back play on real time, here rather than as tweens, so a press makes no garbage.</summary>
    protected override void Update(float deltaTime)
    {
        if (!squash.Running || Stage is not { } stage)
        {
            return;
        }
        var t = Math.Clamp((stage.Time.RealTime - squash.Start) / squash.Duration, 0f, 1f);
        Node.Scale = Vector2.Lerp(squash.From, squash.To, Easing.Evaluate(squash.Ease, t, squash.Overshoot));
        if (t >= 1f)
        {
            squash = squash with { Running = false };
        }
    }

    protected override void OnDisable()
    {
        // A button hidden mid-press comes back at its own size.
        if (squash.Running)
        {
            Node.Scale = originScale;
            squash = squash with { Running = false };
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        if (!Accepts() || !isDown)
        {
            return;
        }
        isDown = false;
        if (!canQuickClick)
        {
            blockInput = true;
        }
        if (IsActiveAndEnabled)
        {
            if (isSound)
            {
                AudioController.Live?.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
            }
            onClick?.Invoke();
        }
        if (IsActiveAndEnabled)
        {
            Timer.ScheduleRealtime(BlockSeconds, () => blockInput = false, this);
        }
    }

    /// <summary>Removes every click listener, as an owner does when it goes.</summary>
    public void RemoveAllListeners() => onClick = null;

    private bool Accepts() => interactable && !blockInput;

    private void RestoreLook()
    {
        if (btnImg == null)
        {
            return;
        }
        btnImg.Color = SKColors.White;
        if (clickSprite != null)
        {
            btnImg.Sprite = commonSprite;
        }
    }

    private void ApplyInteractableSprite()
    {
        if (btnImg != null && normalSprite != null && disableSprite != null)
        {
            btnImg.Sprite = interactable ? normalSprite : disableSprite;
        }
    }

    private readonly record struct Squash(Vector2 From, Vector2 To, float Start, float Duration, Ease Ease, float Overshoot)
    {
        public bool Running { get; init; } = true;
    }
}
