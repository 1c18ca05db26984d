using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Guide;

/// <summary>
/// The pointing hand of the tutorials. It either drags: presses on a start point, carries the press to an end
/// point, lifts and goes back, showing a given object while it is over the end; or it taps in place. A mark
/// under the fingertip grows while the hand presses.
/// </summary>
public sealed class GuideHand : Component
{
    public const string TemplateName = "GuideHand";
    public const float HandSize = 170f;
    public const float PressedScale = 0.8f;

    /// <summary>The board's hand draws over the dialogs' layer, where a lesson lays its dimming.</summary>
    public const int AboveLessonLayer = Framework.Dialogs.Dialog.PopupLayer + 1;

    private Vector2 start;
    private Vector2 end;
    private Node? reveal;

    /// <summary>The drag demonstration, while one plays.</summary>
    public Sequence? moveSequence { get; private set; }

    /// <summary>The mark under the fingertip, the hand's first child.</summary>
    public Node? pointRect { get; private set; }

    public Image? image { get; private set; }

    /// <summary>Where the fingertip lies in the hand image, from its left and from its top (down negative).</summary>
    public float offsetX { get; set; } = 50f;

    public float offsetY { get; set; } = -25f;

    /// <summary>Where a prop click puts the hand, from its parent's position.</summary>
    public Vector2 endPosition { get; set; }

    public static void Register() => App.Current.Stage.Resources.RegisterTemplate(TemplateName, Build);

    private static Node Build()
    {
        var node = new Node(TemplateName) { Size = new Vector2(HandSize), Layer = 40 };
        var hand = node.AddComponent(new Image(KitSprites.Get("guidehandnormal")) { PreserveAspect = true });
        var point = Kit.Icon("particle_ring", 90);
        point.Scale = Vector2.Zero;
        node.Add(point);
        var guide = new GuideHand { image = hand, pointRect = point };
        point.Position = guide.Fingertip(Vector2.Zero) * -1;
        node.AddComponent(guide);
        return node;
    }

    /// <summary>
    /// The hand draws above the dialogs' layer, over the lesson's dimming; any other dialog opened over the game (the
    /// pause, a name to enter) would then carry a hand pointing through it, so the hand stays out of sight under one.
    /// </summary>
    protected override void LateUpdate(float deltaTime) => Node.Alpha = UnderDialog() ? 0f : 1f;

    private bool UnderDialog()
    {
        if (App.Current.Dialogs.Top is not { } top || top is Dialogs.GuideDialog)
        {
            return false;
        }
        for (var n = Node.Parent; n != null; n = n.Parent)
        {
            if (n == top.Node)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The hand's position that puts its fingertip on <paramref name="point"/>.</summary>
    public Vector2 Fingertip(Vector2 point) => point + new Vector2((HandSize / 2) - offsetX, -(offsetY + (HandSize / 2)));

    /// <summary>Starts the drag demonstration from <paramref name="startPosition"/> to <paramref name="endPosition"/> (positions in the hand's parent).</summary>
    public void Init(Vector2 startPosition, Vector2 endPosition, Node? widget)
    {
        KillSequence();
        start = Fingertip(startPosition);
        end = Fingertip(endPosition);
        reveal = widget;
        var hand = Node;
        hand.Position = start;
        hand.Scale = Vector2.One;
        reveal?.SetActive(false);
        var sequence = hand.Animate();
        sequence.At(0f).ScaleTo(PressedScale, 0.3f);
        if (pointRect != null)
        {
            sequence.At(0f).Add(pointRect.ScaleTo(1f, 0.3f));
        }
        sequence.At(0.3f).Call(() => SetSprite(pressed: true));
        sequence.At(0.4f).MoveTo(end, 0.5f);
        sequence.At(0.9f).Call(() => reveal?.SetActive(true));
        sequence.At(1.0f).ScaleTo(1f, 0.3f);
        if (pointRect != null)
        {
            sequence.At(1.0f).Add(pointRect.ScaleTo(0f, 0.3f));
        }
        sequence.At(1.3f).Call(() => SetSprite(pressed: false));
        sequence.At(1.4f).MoveTo(start, 0.5f);
        sequence.At(1.5f).Call(() => reveal?.SetActive(false));
        sequence.SetLoops(-1, LoopType.Restart);
        moveSequence = sequence;
    }

    /// <summary>The tap pulse where the hand stands; pausing the drag does not touch it.</summary>
    public void GuideHandAnimation()
    {
        var hand = Node;
        hand.Scale = new Vector2(PressedScale);
        SetSprite(pressed: true);
        hand.Animate()
            .ScaleTo(1f, 0.5f)
            .Then().Call(() => SetSprite(pressed: false))
            .ScaleTo(PressedScale, 0.5f)
            .Then().Call(() => SetSprite(pressed: true))
            .Wait(0.2f)
            .SetLoops(-1, LoopType.Restart);
    }

    private void SetSprite(bool pressed)
    {
        if (image != null)
        {
            image.Sprite = KitSprites.Get(pressed ? "guidehandclick" : "guidehandnormal");
        }
    }

    /// <summary>Hides the hand and freezes the demonstration where it stands.</summary>
    public void PauseShow()
    {
        Node.SetActive(false);
        moveSequence?.Pause();
    }

    /// <summary>Shows the hand and carries the demonstration on from where it stood.</summary>
    public void ContinueShow()
    {
        Node.SetActive(true);
        moveSequence?.Play();
    }

    /// <summary>Stops every tween on the hand's rectangle.</summary>
    public void KillSequence()
    {
        Node.KillTweens();
        moveSequence = null;
    }

    public void OnPropBtnClick(ClickPropType type) => Node.Position = endPosition + (Node.Parent?.Position ?? Vector2.Zero);

    protected override void OnEnable() => MainGameBottomUI.Evt_PropClick += OnPropBtnClick;

    protected override void OnDisable() => MainGameBottomUI.Evt_PropClick -= OnPropBtnClick;

    protected override void OnDestroy() => moveSequence?.Kill();
}
