/*
 * Builds a new antialiased paint on each call, either one flat colour or a gradient placed in
 * canvas coordinates. The caller owns the paint and disposes it, usually with a using. Gradients
 * clamp, so past their ends the end colours carry on unchanged.
 */
using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>Paints made for one shape and thrown away: sprites are baked once, so clarity wins over reuse.</summary>
internal static class Fill
{
    public static SKPaint Solid(SKColor colour) => new() { IsAntialias = true, Color = colour };

    /// <summary>
    /// Round caps reach half the width beyond an open line's ends; Grain switches them to butt caps
    /// for its growth lines.
    /// </summary>
    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static SKPaint Vertical(float y0, float y1, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Give one stop per colour, rising from 0 to 1.
    /// </summary>
    public static SKPaint Vertical(float y0, float y1, SKColor[] colours, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The small floor keeps the gradient radius above zero when a shape shrinks to nothing.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), [inner, outer], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colours, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colours, stops, SKShaderTileMode.Clamp),
    };
}
