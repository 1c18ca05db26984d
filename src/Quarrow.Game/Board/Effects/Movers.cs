using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Effects;

/// <summary>Flies to a fixed point at the top of the screen when told; the game does not call it.</summary>
public sealed class Leave : Component
{
    public const float Seconds = 2f;

    public Vector2 pos { get; set; }

    protected override void OnEnable() => pos = new Vector2(0, 4.5f * BoardZone.WorldUnit);

    public void init(float x, float y) => Node.WorldPosition = new Vector2(x, y);

    public void OnMove() => Node.WorldMoveTo(pos, Seconds);
}

/// <summary>Slides its rectangle's x to <see cref="endPos"/>; looping, it slides in again every few seconds from the left.</summary>
public sealed class TweenMove : Component
{
    /// <summary>Where a loop pass puts the rectangle back.</summary>
    public static readonly Vector2 LoopStart = new(-500, 3.2f);

    private Tween? t;

    public float endPos { get; set; }

    public float dur { get; set; }

    public int loop { get; set; }

    public LoopType loopType { get; set; }

    public float inter { get; set; } = 3f;

    protected override void OnEnable()
    {
        t = Node.MoveXTo(endPos, dur);
        if (loop < 0)
        {
            Loop();
        }
    }

    protected override void OnDisable() => t?.Kill();

    private void Loop()
    {
        t?.Kill();
        t = Node.MoveXTo(endPos, dur).SetDelay(inter).OnComplete(() =>
        {
            if (IsAlive)
            {
                Loop();
                Node.Position = LoopStart;
            }
        });
    }
}

/// <summary>Moves its rectangle's y to <see cref="endPos"/>, repeated <see cref="loop"/> times (−1 for ever).</summary>
public sealed class TweenMoveY : Component
{
    public float endPos { get; set; }

    public float dur { get; set; }

    public int loop { get; set; }

    public LoopType loopType { get; set; }

    protected override void Start() => Node.MoveYTo(endPos, dur).SetLoops(loop, loopType);
}
