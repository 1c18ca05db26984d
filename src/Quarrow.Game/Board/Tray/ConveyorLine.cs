using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// One strip of the conveyor under the challenge tray. When the pieces shift it slides one slot to the
/// left, tilting a little with its distance from the centre as if it ran over a drum; a strip that
/// leaves on the left comes round again on the right.
/// </summary>
public sealed class ConveyorLine : Component
{
    public const float Slot = 720f;
    public const float SlideSeconds = 0.5f;
    public const float WrapAt = -900f;
    public const float OddStart = 540f;
    public const float EvenStart = 900f;
    public const float TiltFactor = 2.1f;

    public float smooth { get; set; } = 0.22f;

    public bool isCanUpdate { get; private set; }

    /// <summary>The strip's place in the belt, set on the scene object; it picks where the strip comes back.</summary>
    public int index { get; set; }

    /// <summary>The tilt in degrees of a strip at x: x·s − 2.1·x·s².</summary>
    public float Tilt(float x) => x * smooth - TiltFactor * x * smooth * smooth;

    protected override void Update(float deltaTime)
    {
        if (isCanUpdate)
        {
            Node.Rotation = Tilt(Node.Position.X);
        }
    }

    public void SetPositionX(float x) => Node.Position = Node.Position with { X = x };

    public void SetPositionWithTween(float waitTime)
    {
        isCanUpdate = true;
        var target = Node.Position.X - Slot;
        Node.MoveXTo(target, SlideSeconds, Ease.InOutQuad).SetDelay(waitTime).OnComplete(() =>
        {
            if (target <= WrapAt)
            {
                SetPositionX(index % 2 == 1 ? OddStart : EvenStart);
            }
            isCanUpdate = false;
        });
    }
}
