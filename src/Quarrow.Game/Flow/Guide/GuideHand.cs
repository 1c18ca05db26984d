using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Guide;

/// <summary>
/// The hand of a tutorial: it presses on a tray piece, drags it to its cell, lifts, and starts again, the
/// piece's faint copy showing where it lands. It hides while the player holds a piece.
/// </summary>
public sealed class GuideHand : Component
{
    public const string TemplateName = "GuideHand";
    public const float PressSeconds = 0.3f;
    public const float MoveSeconds = 1.1f;
    public const float HoldSeconds = 0.5f;

    private Vector2 start;
    private Vector2 end;
    private Node? reveal;
    private Image? picture;

    public static void Register() => App.Current.Stage.Resources.RegisterTemplate(TemplateName, Build);

    private static Node Build()
    {
        var node = new Node(TemplateName) { Size = new Vector2(170), Layer = 40 };
        var image = node.AddComponent(new Image(KitSprites.Get("guidehandnormal")) { PreserveAspect = true });
        node.AddComponent(new GuideHand { picture = image });
        return node;
    }

    /// <summary>Starts the demonstration from <paramref name="from"/> to <paramref name="to"/> (positions in the hand's parent).</summary>
    public void Init(Vector2 from, Vector2 to, Node? widget)
    {
        start = from;
        end = to;
        reveal = widget;
        Loop();
    }

    private void Loop()
    {
        var node = Node;
        node.KillTweens();
        node.Position = start;
        node.Alpha = 0;
        reveal?.SetActive(false);
        node.Animate()
            .FadeTo(1f, 0.2f)
            .Then().Call(() => SetPressed(true)).ScaleTo(0.88f, PressSeconds)
            .Then().MoveTo(end, MoveSeconds, Ease.InOutQuad)
            .Then().Call(() => reveal?.SetActive(true)).Wait(HoldSeconds)
            .Then().Call(() => SetPressed(false)).ScaleTo(1f, PressSeconds)
            .Then().FadeTo(0f, 0.2f)
            .OnComplete(Loop);
    }

    private void SetPressed(bool pressed)
    {
        if (picture != null)
        {
            picture.Sprite = KitSprites.Get(pressed ? "guidehandclick" : "guidehandnormal");
        }
    }

    public void PauseShow()
    {
        Node.KillTweens();
        Node.SetActive(false);
        reveal?.SetActive(false);
    }

    public void ContinueShow()
    {
        Node.SetActive(true);
        Loop();
    }
}
