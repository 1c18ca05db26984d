using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Moments;

/// <summary>
/// The picture of a lost game: it drops in over a darkened board, holds, and flies up out of sight;
/// the object is gone 2.1 s after it was shown.
/// </summary>
public sealed class LoseEffect : Component
{
    public const string TemplatePath = "Prefabs/UI/Elements/Effect/LoseEffect";

    public const float InSeconds = 0.5f;
    public const float HoldSeconds = 1.3f;
    public const float OutSeconds = 0.3f;
    public const float Dim = 0.7f;
    public const float OutY = 2400f;

    private Sequence? seq;

    public Image blackBg { get; set; } = null!;

    public Image contentImg { get; set; } = null!;

    /// <summary>The normal and the hard level's picture.</summary>
    public Sprite?[] imgSprite { get; } = new Sprite?[2];

    public void Show(bool hard)
    {
        contentImg.Sprite = imgSprite[hard ? 1 : 0];
        seq?.Kill();
        var content = contentImg.Node;
        seq = Node.Animate()
            .Add(content.MoveYTo(0f, InSeconds, Ease.OutQuart))
            .Add(blackBg.FadeTo(Dim, InSeconds))
            .Then()
            .Wait(HoldSeconds)
            .Add(content.MoveYTo(OutY, OutSeconds, Ease.OutQuart))
            .Add(blackBg.FadeTo(0f, OutSeconds))
            .Then()
            .Call(Node.Destroy);
    }
}

/// <summary>Held down, hides the lose screen two levels up so the board shows through; let go, shows it again.</summary>
public sealed class LoseReveal : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerData pointer) => SetShown(false);

    public void OnPointerUp(PointerData pointer) => SetShown(true);

    // Only the drawing goes: the cover stays live, so this handler still hears the release.
    private void SetShown(bool shown)
    {
        if (Node.Parent?.Parent is { } cover)
        {
            cover.Alpha = shown ? 1f : 0f;
        }
    }
}
