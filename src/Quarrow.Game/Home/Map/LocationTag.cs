using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>The pin over the highest level reached: it bobs while resting and hops to the next stop after a win.</summary>
public sealed class LocationTag : Component
{
    public const float JumpSeconds = 11f / 15f;
    public const float JumpHeight = 0.1f * 192f;
    public const float PauseSeconds = 0.7f;
    public const float CrouchSeconds = 0.12f;

    /// <summary>How high the pin stands above its stop's centre.</summary>
    public static readonly Vector2 Lift = new(0, 118);

    private Node? pin;
    private Sequence? bob;

    public bool IsJumping { get; private set; }

    public static LocationTag Create(Node parent)
    {
        var node = Kit.Box(parent, "LocationTag", 0, 0, 0, 0);
        var tag = node.AddComponent(new LocationTag());
        tag.pin = Kit.Icon(node, "mapnodesprites.0", 0, 0, 1.1f).Node;
        tag.pin.Position = Lift;
        return tag;
    }

    protected override void Start() => Bob();

    /// <summary>Stands the tag on a stop, at once.</summary>
    public void Place(Node parent, Vector2 worldAt)
    {
        Node.SetParent(parent);
        Node.SetAsLastSibling();
        Node.WorldPosition = worldAt;
    }

    /// <summary>A crouch, then a hop along an arc to the target, a pause, and the callback.</summary>
    public void JumpToTarget(Vector2 worldTarget, Action? onComplete)
    {
        IsJumping = true;
        bob?.Kill();
        pin!.Position = Lift;
        pin.Scale = Vector2.One;
        var squash = pin.ScaleTo(new Vector2(1.15f, 0.85f), CrouchSeconds);
        Node.Animate()
            .Add(squash)
            .Then().Call(OnJump)
            .Add(Node.WorldJumpTo(worldTarget, JumpHeight * 8, 1, JumpSeconds, Ease.Linear))
            .Add(pin.ScaleTo(Vector2.One, 0.2f, Ease.OutBack))
            .Then().Wait(PauseSeconds)
            .Then().Call(() =>
            {
                IsJumping = false;
                Bob();
                onComplete?.Invoke();
            });
    }

    private static void OnJump() => AudioController.Live?.PlaySound(SoundConstants.LocationJump, 1f);

    private void Bob()
    {
        if (pin == null)
        {
            return;
        }
        bob?.Kill();
        bob = pin.Animate()
            .Add(pin.MoveYTo(Lift.Y + 14, 0.6f, Ease.InOutSine))
            .Then().Add(pin.MoveYTo(Lift.Y, 0.6f, Ease.InOutSine));
        bob.SetLoops(-1);
    }
}
