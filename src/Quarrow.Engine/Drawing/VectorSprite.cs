using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Art drawn by code at the resolution it is shown at. Resolutions are rounded up to quarter steps of
/// a power of two, so a press that squashes a button reuses the same pixels instead of rendering anew.
/// </summary>
internal sealed class VectorSprite(Vector2 size, Action<SKCanvas> draw, Insets border) : Sprite(size, border)
{
    private const int StepsPerDoubling = 4;
    private const int MaxPixels = 4096;
    private const int KeptResolutions = 3;

    private readonly List<(float Scale, SpriteRaster Raster)> cache = [];

    public override SpriteRaster Rasterize(float pixelScale)
    {
        var scale = Quantize(pixelScale);
        foreach (var (s, r) in cache)
        {
            if (s == scale)
            {
                return r;
            }
        }
        var raster = Render(scale);
        if (cache.Count == KeptResolutions)
        {
            cache.RemoveAt(0);
        }
        cache.Add((scale, raster));
        return raster;
    }

    internal static float Quantize(float pixelScale)
    {
        var steps = MathF.Ceiling(MathF.Log2(Math.Clamp(pixelScale, 1f / 64, 64f)) * StepsPerDoubling - 0.001f);
        return MathF.Pow(2, steps / StepsPerDoubling);
    }

    private SpriteRaster Render(float scale)
    {
        scale = MathF.Min(scale, MaxPixels / MathF.Max(Size.X, Size.Y));
        var w = Math.Max(1, (int)MathF.Ceiling(Size.X * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / Size.X, h / Size.Y);
        draw(canvas);
        return new SpriteRaster(surface.Snapshot(), new SKRect(0, 0, w, h), w / Size.X);
    }
}
