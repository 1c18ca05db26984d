using Quarrow.Art;
using Quarrow.Desktop.Video;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>The one sprite that every frame scene draws 400 of: a small wooden block, baked once.</summary>
internal static class BenchArt
{
    public const int BlockPixels = 96;

    /// <summary>How large a block is drawn, in canvas units.</summary>
    public const float BlockUnits = 90f;

    public static SKImage Block(GRContext? gpu)
    {
        using var surface = SKSurface.Create(new SKImageInfo(BlockPixels, BlockPixels));
        var canvas = surface.Canvas;
        var face = new SKRect(4, 4, BlockPixels - 4, BlockPixels - 10);
        using var lip = new SKPaint { IsAntialias = true, Color = Palette.Wood.Lip };
        canvas.DrawRoundRect(new SKRect(4, 10, BlockPixels - 4, BlockPixels - 4), 14, 14, lip);
        using var top = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, face.Top), new(0, face.Bottom), [Palette.Wood.Top, Palette.Wood.Bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(face, 14, 14, top);
        return surface.Snapshot().ForSurface(gpu);
    }

    /// <summary>Where sprite <paramref name="index"/> of <paramref name="count"/> is at <paramref name="seconds"/>, in canvas units around the centre.</summary>
    public static (float X, float Y) Path(int index, int count, float seconds)
    {
        var phase = index * (MathF.Tau / count);
        var speed = 0.6f + index % 7 * 0.15f;
        return (MathF.Sin(seconds * speed + phase) * 460f, MathF.Cos(seconds * speed * 1.3f + phase * 3) * 860f);
    }
}
