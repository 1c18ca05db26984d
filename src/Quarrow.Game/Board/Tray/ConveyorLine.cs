using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Tray;

/// <summary>A strip that slides under the challenge tray when the pieces shift.</summary>
public sealed class ConveyorLine : Component
{
    public const float SlideSeconds = 0.5f;
    public const float Step = 720f;

    public void SetPositionX(float x) => Node.Position = Node.Position with { X = x };

    public void SetPositionWithTween(float waitTime) =>
        Node.MoveXTo(Node.Position.X - Step, SlideSeconds, Ease.InOutQuad).SetDelay(waitTime);
}
