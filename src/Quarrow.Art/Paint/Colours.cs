/*
 * Shades by blending each channel in a straight line; darkening and lightening blend towards black
 * or white at the colour's own alpha, so transparency is kept.
 */
using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>Small colour arithmetic for shading.</summary>
internal static class Colours
{
    /// <summary>
    /// Keep t within 0 to 1, as nothing clamps it; the casts drop fractions, so 0 to 255 at 0.5
    /// gives 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    public static readonly SKColor White = SKColors.White;

    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE2);

    public static readonly SKColor Shadow = new(0x2A, 0x12, 0x04);
}
