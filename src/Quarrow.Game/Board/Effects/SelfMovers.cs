using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Effects;

/// <summary>Destroys its object <see cref="delayTime"/> seconds after it starts.</summary>
public sealed class AutoDestroyGameObj : Component
{
    public float delayTime { get; set; } = 3f;

    protected override void Start() => Node.DelayedCall(delayTime, Node.Destroy);
}

/// <summary>
/// Tumbles by a few degrees a frame, a fixed step as the original effect did, and destroys itself
/// once it has lived <see cref="AudoDestroyTime"/> seconds.
/// </summary>
public sealed class AutoRotateCube : Component
{
    public float rotationValue { get; set; }

    public float AudoDestroyTime { get; set; } = 3f;

    public float time { get; private set; }

    protected override void Start() => rotationValue = App.Current.Random.Next(-5, 5);

    protected override void Update(float deltaTime)
    {
        Node.Rotation += rotationValue;
        time += deltaTime;
        if (time > AudoDestroyTime)
        {
            Node.Destroy();
        }
    }
}

/// <summary>A falling frame: each time it is switched on it tips to a random angle and drops off the screen.</summary>
public sealed class Frame : Component
{
    public const float Seconds = 1.5f;
    public const float MaxTilt = 50f;
    public const float JumpPower = 1200f;
    public const float DropTo = -1500f;

    protected override void OnEnable()
    {
        var tilt = (App.Current.Random.NextSingle() * 2 - 1) * MaxTilt;
        Node.RotateTo(tilt, Seconds, Ease.OutQuad);
        Node.JumpTo(new Vector2(Node.WorldPosition.X, DropTo), JumpPower, 1, Seconds, Ease.Linear)
            .SetSnapping()
            .OnComplete(Node.Destroy);
    }
}

/// <summary>Sweeps a light band across a face: destroyed three seconds after it starts, moving along its own up.</summary>
public sealed class MoveLightLine : Component
{
    public const float Life = 3f;
    public const float Speed = 10f * BoardZone.WorldUnit;

    protected override void Start() => Node.DelayedCall(Life, Node.Destroy);

    protected override void Update(float deltaTime)
    {
        var turn = Node.Rotation * MathF.PI / 180f;
        Node.Position += new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * Speed * deltaTime;
    }
}

/// <summary>Sways its rectangle 20 units right and back, endlessly.</summary>
public sealed class MoveAnim : Component
{
    protected override void Start() =>
        Node.MoveXTo(Node.Position.X + 20, 0.5f).SetLoops(-1, LoopType.Yoyo);
}
