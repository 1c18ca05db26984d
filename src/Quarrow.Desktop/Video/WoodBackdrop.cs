using Quarrow.Engine.Drawing;
using SkiaSharp;
using ArtSprite = Quarrow.Art.Sprite;

namespace Quarrow.Desktop.Video;

/// <summary>
/// The wooden wall around the game's canvas: the art's seamless plank tile repeated over the whole
/// window, lined up with the canvas's centre, under a soft vignette. It is baked once for each window
/// size and reused every frame.
/// </summary>
public sealed class WoodBackdrop(ArtSprite tile) : IDisposable
{
    public const string TileName = "backdrop_wood";

    /// <summary>While a window is being dragged larger, the old wall is stretched until the size rests this many frames.</summary>
    private const int FramesToSettle = 8;

    /// <summary>Multiplied in at the corners: darker and warmer, never greyer.</summary>
    private static readonly SKColor VignetteEdge = new(0xC0, 0x98, 0x78);
    private const float VignetteStart = 0.6f;

    private SKImage? image;
    private Task<SKImage>? ahead;
    private (int W, int H) aheadSize;
    private (int W, int H) bakedSize;
    private (int W, int H) lastSize;
    private int settledFrames;

    public WoodBackdrop()
        : this(Art.SpriteBook.Create()[TileName])
    {
    }

    /// <summary>
    /// Bakes the wall for the window's first frame on a worker, while the window and the game get ready;
    /// that frame waits for it instead of baking it itself.
    /// </summary>
    public void BakeAhead(Viewport viewport)
    {
        aheadSize = (viewport.PixelWidth, viewport.PixelHeight);
        ahead = Task.Run(() => Bake(tile, viewport));
    }

    public void Draw(SKCanvas canvas, Viewport viewport, GRContext? gpu)
    {
        var size = (viewport.PixelWidth, viewport.PixelHeight);
        settledFrames = size == lastSize ? settledFrames + 1 : 0;
        lastSize = size;
        if (image == null || (bakedSize != size && settledFrames >= FramesToSettle))
        {
            image?.Dispose();
            bakedSize = size;
            image = TakeAhead(size) ?? Bake(tile, viewport);
            image = image.ForSurface(gpu);
        }
        canvas.DrawImage(image, new SKRect(0, 0, size.PixelWidth, size.PixelHeight), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>The wall baked ahead, when it was baked for this size; one for another size is thrown away.</summary>
    private SKImage? TakeAhead((int W, int H) size)
    {
        if (ahead is not { } baking)
        {
            return null;
        }
        ahead = null;
        var baked = baking.GetAwaiter().GetResult();
        if (aheadSize == size)
        {
            return baked;
        }
        baked.Dispose();
        return null;
    }

    public static SKImage Bake(ArtSprite tile, Viewport viewport)
    {
        var unit = viewport.PixelsPerUnit;
        using var tileImage = BakeTile(tile, unit);
        var info = new SKImageInfo(viewport.PixelWidth, viewport.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        // The tile is baked at whole pixels; scale it back to its exact size in units, a corner at the centre.
        var scaleX = tile.Size.Width * unit / tileImage.Width;
        var scaleY = tile.Size.Height * unit / tileImage.Height;
        var placement = SKMatrix.CreateScaleTranslation(scaleX, scaleY, info.Width / 2f, info.Height / 2f);
        using (var paint = new SKPaint
        {
            Shader = tileImage.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), placement),
        })
        {
            canvas.DrawRect(info.Rect, paint);
        }
        DrawVignette(canvas, info);
        return surface.Snapshot();
    }

    private static SKImage BakeTile(ArtSprite tile, float unit)
    {
        var w = Math.Max(1, (int)MathF.Round(tile.Size.Width * unit));
        var h = Math.Max(1, (int)MathF.Round(tile.Size.Height * unit));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(w / tile.Size.Width, h / tile.Size.Height);
        tile.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static void DrawVignette(SKCanvas canvas, SKImageInfo info)
    {
        var centre = new SKPoint(info.Width / 2f, info.Height / 2f);
        var radius = MathF.Sqrt(centre.X * centre.X + centre.Y * centre.Y);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(centre, radius,
                [SKColors.White, VignetteEdge], [VignetteStart, 1f], SKShaderTileMode.Clamp),
            BlendMode = SKBlendMode.Multiply,
        };
        canvas.DrawRect(info.Rect, paint);
    }

    public void Dispose()
    {
        image?.Dispose();
        TakeAhead(default)?.Dispose();
    }
}
