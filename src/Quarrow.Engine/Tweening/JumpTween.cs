using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>
/// Moves a point to an end point in hops: the straight move follows the ease, and each hop rises
/// <see cref="Power"/> units above it and comes down again in an even share of the time.
/// </summary>
public sealed class JumpTween : Tween, ISnapping
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly Vector2 endValue;
    private Vector2 start;
    private Vector2 end;

    public JumpTween(Node? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float power, int jumps, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        Power = power;
        Jumps = Math.Max(1, jumps);
    }

    public float Power { get; }

    public int Jumps { get; }

    public bool Snapping { get; set; }

    protected override void OnStartup()
    {
        start = getter();
        end = Relative ? start + endValue : endValue;
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        var hop = linear * Jumps;
        var within = hop - MathF.Min(MathF.Floor(hop), Jumps - 1);
        var height = 4f * Power * within * (1f - within);
        var p = Vector2.Lerp(start, end, eased + loop) + new Vector2(0f, height);
        setter(Snapping ? new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) : p);
    }
}
