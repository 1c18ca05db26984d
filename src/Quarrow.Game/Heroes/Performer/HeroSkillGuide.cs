using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Quarrow.Game.Board.Moments;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Heroes.Performer;

/// <summary>
/// The first full ring's guide: the page dims around the hero button, a hand taps on it and a line says the
/// hero is ready. Unless the guide is forced, touches pass through, so the player taps the real button or
/// goes on playing; a placed piece puts the guide away.
/// </summary>
public sealed class HeroSkillGuide : Component
{
    public const float MaskAlpha = 0.7f;
    public const float FadeSeconds = 0.5f;
    public const string TextKey = "hero_tap_guide";

    /// <summary>Above the board and the tray, below the release mask.</summary>
    public const int GuideLayer = 58;

    private static readonly SKColor Shade = new(0x1A, 0x0C, 0x04);

    /// <summary>The guide shows only while this is above 0; nothing lowers it.</summary>
    public int guideCount { get; private set; } = 2;

    public Node maskLayer { get; private set; } = null!;
    public Node guideMask { get; private set; } = null!;
    public GuideHand? guideHand { get; private set; }
    public Node clickBtnImg { get; private set; } = null!;
    public CircleShaderController circleShaderController { get; private set; } = null!;
    public Node guideText { get; private set; } = null!;
    private Action? clickCallback;
    private bool listening;

    /// <summary>Builds the guide for the hero button <paramref name="button"/>; its dimming spans <paramref name="page"/>.</summary>
    public static HeroSkillGuide Build(Node page, Node button)
    {
        var layer = new Node("HeroSkillGuide").Stretch();
        layer.Layer = GuideLayer;
        page.Add(layer);
        var mask = new Node("GuideMask").Stretch();
        layer.Add(mask);
        mask.AddComponent(new Spotlight { Color = Shade, RaycastTarget = false, Softness = 16f });
        var spot = mask.AddComponent(new CircleShaderController { Target = button });
        var tap = new Node("GuideTap") { Size = button.Size };
        layer.Add(tap);
        tap.AddComponent(new Image { Color = SKColors.Transparent, RaycastTarget = false });
        var words = Kit.Text(TextKey, KitText.OnWood with { Size = 48 }, new Vector2(760, 130));
        layer.Add(words);
        var hand = App.Current.Stage.Resources.Instantiate(GuideHand.TemplateName, layer)?.GetComponent<GuideHand>();
        var guide = button.AddComponent(new HeroSkillGuide { maskLayer = layer, guideMask = mask, clickBtnImg = tap, circleShaderController = spot, guideHand = hand, guideText = words });
        tap.AddComponent(new Button()).Clicked += guide.OnClickEvent;
        layer.SetActive(false);
        return guide;
    }

    /// <summary>Dims the page around the button and starts the hand; touches reach the game unless <paramref name="isForceGuide"/>.</summary>
    public void Show(Action? callback, bool isForceGuide)
    {
        clickCallback = callback;
        if (guideCount <= 0)
        {
            return;
        }
        guideMask.GetComponent<Spotlight>()!.RaycastTarget = isForceGuide;
        clickBtnImg.GetComponent<Image>()!.RaycastTarget = isForceGuide;
        maskLayer.SetActive(true);
        Place();
        guideHand?.GuideHandAnimation();
        circleShaderController.SetTarget(Node);
        if (!listening)
        {
            Reg.EventDispatcher.AddEventListener(AppEventType.CombineSuccess, OnCombine, 0);
            listening = true;
        }
        foreach (var (part, alpha) in Parts())
        {
            part.KillTweens();
            part.Alpha = 0;
            part.FadeTo(alpha, FadeSeconds);
        }
    }

    /// <summary>What fades in and out, and how far in: the dimming to <see cref="MaskAlpha"/>, the hand and words fully.</summary>
    private IEnumerable<(Node Part, float Alpha)> Parts()
    {
        yield return (guideMask, MaskAlpha);
        yield return (guideText, 1);
        if (guideHand is { } hand)
        {
            yield return (hand.Node, 1);
        }
    }

    /// <summary>Fades the dimming out and puts the guide away.</summary>
    public void Hide()
    {
        StopListening();
        if (!maskLayer.ActiveSelf)
        {
            return;
        }
        foreach (var (part, _) in Parts())
        {
            part.KillTweens();
            part.FadeTo(0, FadeSeconds);
        }
        guideMask.Animate().Wait(FadeSeconds).OnComplete(() =>
        {
            guideHand?.KillSequence();
            maskLayer.SetActive(false);
        });
    }

    public void OnClickEvent() => clickCallback?.Invoke();

    private void OnCombine(AppEvent evt) => Hide();

    /// <summary>The tap area and the hand over the button, the words above it.</summary>
    private void Place()
    {
        var at = maskLayer.ToLocal(Node.WorldPosition);
        clickBtnImg.Position = at;
        if (guideHand is { } hand)
        {
            hand.Node.Position = hand.Fingertip(at);
        }
        var halfWidth = Math.Max(0, (Stage.DesignWidth / 2) - (guideText.Size.X / 2) - 30);
        guideText.Position = new Vector2(Math.Clamp(at.X, -halfWidth, halfWidth), at.Y + Node.Size.Y + 40);
    }

    private void StopListening()
    {
        if (listening)
        {
            Reg.EventDispatcher.RemoveEventListener(AppEventType.CombineSuccess, OnCombine);
            listening = false;
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        maskLayer.Destroy();
    }
}
