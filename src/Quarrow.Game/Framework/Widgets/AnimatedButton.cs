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
        originScale = Node.Scale;
        Node.ScaleTo(originScale * PressSquash, PressSeconds, Ease.OutCubic).SetRealtime();
        realtimeSinceStartup = Stage!.Time.RealTime;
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
        Node.ScaleTo(originScale, ReleaseSeconds).SetEase(Ease.OutBack, ReleaseOvershoot).SetRealtime();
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
}
