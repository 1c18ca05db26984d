using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Tweening;

/// <summary>How a tween blends values of one type. Implemented by structs so blending costs no allocation.</summary>
public interface IMixer<T>
{
    /// <summary>a + (b − a) · t; t may pass 1 for incremental loops.</summary>
    T Lerp(T a, T b, float t);

    T Add(T a, T b);

    /// <summary>How far apart two values are, for speed-based durations.</summary>
    float Distance(T a, T b);

    /// <summary>Rounds to whole units.</summary>
    T Snap(T value);
}

public readonly struct FloatMixer : IMixer<float>
{
    public float Lerp(float a, float b, float t) => a + (b - a) * t;

    public float Add(float a, float b) => a + b;

    public float Distance(float a, float b) => MathF.Abs(b - a);

    public float Snap(float value) => MathF.Round(value);
}

public readonly struct Vector2Mixer : IMixer<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public Vector2 Snap(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}

public readonly struct ColorMixer : IMixer<SKColor>
{
    public SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));

    public SKColor Add(SKColor a, SKColor b) =>
        new(Sum(a.Red, b.Red), Sum(a.Green, b.Green), Sum(a.Blue, b.Blue), Sum(a.Alpha, b.Alpha));

    public float Distance(SKColor a, SKColor b) =>
        MathF.Sqrt(Square(a.Red - b.Red) + Square(a.Green - b.Green) + Square(a.Blue - b.Blue) + Square(a.Alpha - b.Alpha)) / 255f;

    public SKColor Snap(SKColor value) => value;

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    private static byte Sum(byte a, byte b) => (byte)Math.Min(255, a + b);

    private static float Square(float v) => v * v;
}
