using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,

    /// <summary>The content moves freely.</summary>
    Unrestricted,
}

/// <summary>
/// A viewport over a larger <see cref="Content"/> node that the player drags, flings and wheels. It
/// keeps pointer hits inside its rectangle; the drawing side clips the content with a mask on the same
/// node. Positions run from 0 to 1: left to right, and bottom to top. It moves on real time.
/// </summary>
public sealed partial class ScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IHitClip
{
    /// <summary>Seconds an elastic edge takes to spring back.</summary>
    public const float DefaultElasticity = 0.1f;

    /// <summary>Share of a fling's speed left after one second.</summary>
    public const float DefaultDeceleration = 0.135f;

    /// <summary>Canvas units one notch of the wheel scrolls.</summary>
    public const float DefaultWheelStep = 60f;

    /// <summary>Below this speed, in units per second, a fling stops.</summary>
    private const float RestSpeed = 1f;

    /// <summary>How fast the measured drag speed follows the finger, per second.</summary>
    private const float VelocityFollow = 10f;

    /// <summary>How stiff an over-pulled edge feels: the larger, the sooner it resists.</summary>
    private const float RubberStiffness = 0.55f;

    private Vector2 lastPosition;
    private Vector2 pointerStart;
    private Vector2 contentStart;

    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    public float Elasticity { get; set; } = DefaultElasticity;

    public bool Inertia { get; set; } = true;

    public float Deceleration { get; set; } = DefaultDeceleration;

    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>The fling's speed, canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised in the frame's late update whenever the content moved, with the normalized position.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Stops a fling where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public bool Admits(Vector2 world) => Node.LocalRect.Contains(Node.ToLocal(world));

    void IPotentialDragHandler.OnPotentialDrag(PointerData pointer) => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerData pointer)
    {
        if (Content == null)
        {
            return;
        }
        IsDragging = true;
        Velocity = Vector2.Zero;
        pointerStart = Node.ToLocal(pointer.Position);
        contentStart = Content.Position;
    }

    void IDragHandler.OnDrag(PointerData pointer)
    {
        if (!IsDragging || Content == null)
        {
            return;
        }
        var target = contentStart + Mask(Node.ToLocal(pointer.Position) - pointerStart);
        var offset = Overshoot(target - Content.Position);
        target += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = Node.RectSize;
            target -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }
        Content.Position = target;
    }

    void IEndDragHandler.OnEndDrag(PointerData pointer) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerData pointer, float delta)
    {
        if (Content == null)
        {
            return;
        }
        Velocity = Vector2.Zero;
        var step = delta * WheelStep;
        var move = Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        var target = Content.Position + Mask(move);
        if (Movement != ScrollMovement.Unrestricted)
        {
            target += Overshoot(target - Content.Position);
        }
        Content.Position = target;
    }

    protected internal override void OnEnable()
    {
        if (Content != null)
        {
            lastPosition = Content.Position;
        }
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate(float deltaTime)
    {
        if (Content == null || Stage is not { } stage)
        {
            return;
        }
        var dt = stage.Time.RealDeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        if (!IsDragging)
        {
            Settle(dt);
        }
        if (IsDragging && Inertia)
        {
            var measured = (Content.Position - lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * VelocityFollow));
        }
        if (Content.Position != lastPosition)
        {
            lastPosition = Content.Position;
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>Springs an elastic edge back, or lets a fling slow down, for one frame.</summary>
    private void Settle(float dt)
    {
        var offset = Overshoot(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }
        var position = Content!.Position;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0f)
            {
                var speed = velocity[axis];
                position[axis] = Spring.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, dt);
                velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(Deceleration, dt);
                velocity[axis] = MathF.Abs(velocity[axis]) < RestSpeed ? 0f : velocity[axis];
                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0f;
            }
        }
        Velocity = Mask(velocity);
        if (Movement == ScrollMovement.Clamped)
        {
            position += Overshoot(position - Content.Position);
        }
        Content.Position = position;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>How far an over-pull of <paramref name="over"/> shows: less and less as it grows, never past the view's size.</summary>
    private static float Rubber(float over, float viewSize) =>
        over == 0f || viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * RubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(over);
}
