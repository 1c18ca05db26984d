using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>The pin over the highest level reached: it bobs while resting and hops to the next stop after a win.</summary>
public sealed class LocationTag : Component
{
    public const float JumpSeconds = 11f / 15f;
    public const float JumpHeight = 0.1f * BoardZone.WorldUnit;
    public const float PauseSeconds = 0.7f;
    public const float CrouchSeconds = 0.12f;

    /// <summary>How high the pin stands above its stop's centre.</summary>
    public static readonly Vector2 Lift = new(0, 108);

    /// <summary>How far the pin steps aside from a next stop that lies close above its own.</summary>
    public const float LeanAside = 44f;

    /// <summary>Where the pin rests over its stop: above it, and aside from the next stop when that one is near.</summary>
    public Vector2 Rest { get; private set; } = Lift;

    private Node? pin;
    private bool placed;
    private Sequence? bob;

    public bool IsJumping { get; private set; }

    public static LocationTag Create(Node parent)
    {
        var node = Kit.Box(parent, "LocationTag", 0, 0, 0, 0);
        var tag = node.AddComponent(new LocationTag());
        tag.pin = Kit.Icon(node, "mapnodesprites.0", 0, 0, 1f).Node;
        tag.pin.Position = Lift;
        return tag;
    }

    protected override void Start() => Bob();

    /// <summary>Stands the tag on a stop, at once; it leans away from <paramref name="worldNext"/>, the stop after, when that is near.</summary>
    public void Place(Node parent, Vector2 worldAt, Vector2? worldNext = null)
    {
        Node.SetParent(parent);
        Node.SetAsLastSibling();
        Node.WorldPosition = worldAt;
        var before = Rest;
        var placed = this.placed;
        this.placed = true;
        Rest = RestFor(parent.ToLocal(worldAt), worldNext is { } next ? parent.ToLocal(next) : null);
        if (pin != null && !placed)
        {
            pin.Position = Rest;
        }
        else if (pin != null && !IsJumping && before != Rest)
        {
            // After a hop the pin steps over to its new rest, rather than jumping there.
            bob?.Kill();
            bob = pin.Animate().Add(pin.MoveTo(Rest, 0.25f, Ease.OutQuad)).Then().Call(Bob);
        }
    }

    /// <summary>
    /// The pin's rest over a stop at <paramref name="at"/>: straight above it, or, when the next stop lies within
    /// the pin's reach above, stepped aside away from it so the two don't overlap.
    /// </summary>
    public static Vector2 RestFor(Vector2 at, Vector2? next)
    {
        if (next is not { } n)
        {
            return Lift;
        }
        var d = n - at;
        return d.Y > 0 && d.Y < 2.4f * Lift.Y && MathF.Abs(d.X) < 2 * Lift.Y
            ? Lift + new Vector2(d.X < 0 ? LeanAside : -LeanAside, 0)
            : Lift;
    }

    /// <summary>A crouch, then a hop along an arc to the target, a pause, and the callback.</summary>
    public void JumpToTarget(Vector2 worldTarget, Action? onComplete)
    {
        IsJumping = true;
        bob?.Kill();
        pin!.Position = Rest;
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
            .Add(pin.MoveYTo(Rest.Y + 14, 0.6f, Ease.InOutSine))
            .Then().Add(pin.MoveYTo(Rest.Y, 0.6f, Ease.InOutSine));
        bob.SetLoops(-1);
    }
}
