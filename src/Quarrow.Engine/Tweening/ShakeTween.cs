using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>
/// Shakes a value about where it stood: a chain of random offsets of up to <see cref="Strength"/>,
/// about <see cref="Vibrato"/> a second, each turned at most <see cref="Randomness"/> degrees away from
/// the reverse of the one before, shrinking to nothing when <see cref="FadeOut"/> is set. It ends
/// where it started. Shakes ignore the ease.
/// </summary>
public sealed class ShakeTween : Tween, ISnapping
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private Vector2 origin;
    private Vector2[] offsets = [];

    public ShakeTween(Node? target, Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
    }

    public Vector2 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    public bool Snapping { get; set; }

    protected override void OnStartup()
    {
        origin = getter();
        var random = Runner?.Stage.Random ?? Target?.Stage?.Random ?? Parent?.Target?.Stage?.Random;
        var count = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        offsets = new Vector2[count];
        var angle = (float)((random?.NextDouble() ?? 0.5) * 360.0);
        for (var i = 0; i < count - 1; i++)
        {
            var fade = FadeOut ? 1f - (float)i / count : 1f;
            var turn = (float)(((random?.NextDouble() ?? 0.5) * 2.0) - 1.0) * Randomness;
            angle += 180f + turn;
            var radians = angle * MathF.PI / 180f;
            offsets[i] = new Vector2(MathF.Cos(radians) * Strength.X, MathF.Sin(radians) * Strength.Y) * fade;
        }
        offsets[count - 1] = Vector2.Zero;
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        // Segment k runs from offset k − 1 (the origin for the first) to offset k; the last offset is zero.
        var position = linear * offsets.Length;
        var index = Math.Min((int)position, offsets.Length - 1);
        var from = index == 0 ? Vector2.Zero : offsets[index - 1];
        var p = origin + Vector2.Lerp(from, offsets[index], position - index);
        setter(Snapping ? new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) : p);
    }
}
