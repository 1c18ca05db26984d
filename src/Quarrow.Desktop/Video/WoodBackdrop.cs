using Quarrow.Art;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Desktop.Video;

/// <summary>
/// The wooden wall behind the game's canvas: vertical planks with grain, seams and a soft vignette.
/// Noise is slow to draw, so the wall is baked once for each window size and reused every frame.
/// </summary>
public sealed class WoodBackdrop : IDisposable
{
    /// <summary>Plank width in canvas units, so planks keep their look at every window size.</summary>
    private const float PlankWidth = 180f;
    private const float SeamWidth = 3f;
    private const float GrainAlongPlank = 0.0025f;
    private const float GrainAcrossPlank = 0.09f;
    private const byte GrainStrength = 70;
    private const float PlankShadeSpread = 0.12f;

    private static readonly SKColor PlankLight = Palette.FrameTop;
    private static readonly SKColor PlankDark = Palette.FrameBottom;
    private static readonly SKColor Seam = new(0x4A, 0x28, 0x10, 0xC0);
    private static readonly SKColor SeamLight = new(0xFF, 0xE0, 0xB0, 0x30);

    /// <summary>While a window is being dragged larger, the old wall is stretched until the size rests this many frames.</summary>
    private const int FramesToSettle = 8;

    /// <summary>The grain is soft, so it is drawn at this fraction of the pixels and smoothed up: a quarter of the work.</summary>
    private const float GrainResolution = 0.5f;

    private SKImage? image;
    private (int W, int H) bakedSize;
    private (int W, int H) lastSize;
    private int settledFrames;

    public void Draw(SKCanvas canvas, Viewport viewport, GRContext? gpu)
    {
        var size = (viewport.PixelWidth, viewport.PixelHeight);
        settledFrames = size == lastSize ? settledFrames + 1 : 0;
        lastSize = size;
        if (image == null || (bakedSize != size && settledFrames >= FramesToSettle))
        {
            image?.Dispose();
            bakedSize = size;
            using var raster = Bake(viewport);
            image = gpu != null ? raster.ToTextureImage(gpu) ?? raster.ToRasterImage() : raster.ToRasterImage();
        }
        canvas.DrawImage(image, new SKRect(0, 0, size.PixelWidth, size.PixelHeight), new SKSamplingOptions(SKFilterMode.Linear));
    }

    public static SKImage Bake(Viewport viewport)
    {
        var info = new SKImageInfo(viewport.PixelWidth, viewport.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var unit = viewport.PixelsPerUnit;
        var plank = PlankWidth * unit;
        // Planks are laid from the centre, as the game's canvas is, so they line up with it.
        var first = viewport.PixelWidth / 2f - MathF.Ceiling(viewport.PixelWidth / 2f / plank) * plank;
        using var paint = new SKPaint { IsAntialias = true };
        var index = 0;
        for (var x = first; x < viewport.PixelWidth; x += plank, index++)
        {
            var shade = Shade(index);
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(x, 0), new SKPoint(x + plank, 0),
                [Mix(PlankLight, PlankDark, 0.2f + shade), Mix(PlankLight, PlankDark, 0.55f + shade)],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(x, 0, plank, viewport.PixelHeight, paint);
        }
        paint.Shader = null;
        DrawGrain(canvas, info, unit);
        DrawSeams(canvas, viewport, first, plank, unit);
        DrawVignette(canvas, info);
        return surface.Snapshot();
    }

    private static void DrawGrain(SKCanvas canvas, SKImageInfo info, float unit)
    {
        var small = new SKImageInfo(Math.Max(1, (int)(info.Width * GrainResolution)), Math.Max(1, (int)(info.Height * GrainResolution)));
        using var layer = SKSurface.Create(small);
        var scaled = unit * GrainResolution;
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(GrainAcrossPlank / scaled, GrainAlongPlank / scaled, 3, 7f);
        // The noise's red channel becomes darkening: streaks of late wood along each plank.
        using var toShade = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0x3A / 255f,
            0, 0, 0, 0, 0x1C / 255f,
            0, 0, 0, 0, 0x08 / 255f,
            GrainStrength / 255f * 2.2f, 0, 0, 0, -GrainStrength / 255f * 0.6f,
        ]);
        using var paint = new SKPaint { Shader = noise, ColorFilter = toShade };
        layer.Canvas.DrawRect(small.Rect, paint);
        using var grain = layer.Snapshot();
        canvas.DrawImage(grain, info.Rect, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void DrawSeams(SKCanvas canvas, Viewport viewport, float first, float plank, float unit)
    {
        var width = MathF.Max(1f, SeamWidth * unit);
        using var dark = new SKPaint { Color = Seam };
        using var light = new SKPaint { Color = SeamLight };
        for (var x = first; x < viewport.PixelWidth + plank; x += plank)
        {
            canvas.DrawRect(x - width / 2, 0, width, viewport.PixelHeight, dark);
            canvas.DrawRect(x + width / 2, 0, width, viewport.PixelHeight, light);
        }
    }

    private static void DrawVignette(SKCanvas canvas, SKImageInfo info)
    {
        var centre = new SKPoint(info.Width / 2f, info.Height / 2f);
        var radius = MathF.Sqrt(centre.X * centre.X + centre.Y * centre.Y);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(centre, radius,
                [SKColors.Transparent, new SKColor(0x3A, 0x1A, 0x04, 0x60)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(info.Rect, paint);
    }

    /// <summary>A steady, different shade for each plank, so the wall doesn't look printed.</summary>
    private static float Shade(int index)
    {
        var h = (uint)index * 2654435761u;
        return ((h >> 16) % 1000 / 1000f - 0.5f) * PlankShadeSpread * 2;
    }

    private static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t));
    }

    public void Dispose() => image?.Dispose();
}
