using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>
/// A text drawn once into an image and then drawn as that image: outlined glyphs are far dearer to
/// draw than a bitmap. It is baked again only when the text, style, box, colour, language or the
/// pixel scale (rounded up in quarter steps of a power of two) change. The bake of the scale before
/// is kept while only the scale changed, so a label that swells and settles, or a button pressed and
/// let go, swaps between two images instead of baking each time.
/// </summary>
public sealed class BakedText : IDisposable
{
    private const float InkSlack = 0.12f;

    private readonly SKPaint paint = new();
    private BakeKey key;
    private bool baked;
    private SKImage? image;
    private SKRect bounds;
    private (BakeKey Key, SKImage? Image, SKRect Bounds, TextLayout? Layout)? spare;

    /// <summary>The layout of the last bake, for measuring.</summary>
    public TextLayout? Layout { get; private set; }

    /// <summary>Draws the text in the node's rectangle, baking it first when anything changed.</summary>
    public void Draw(DrawContext context, TextEngine engine, string text, TextStyle style, SKColor fill, string? language)
    {
        var box = context.Rect;
        var scale = VectorSprite.Quantize(context.PixelScale);
        var wanted = new BakeKey(text, style, fill.WithAlpha(255), new Vector2(box.Width, box.Height), scale, language ?? engine.Language);
        if (!baked || wanted != key)
        {
            if (spare is { } kept && kept.Key == wanted)
            {
                spare = (key, image, bounds, Layout);
                (key, image, bounds, Layout) = kept;
            }
            else
            {
                Bake(engine, wanted);
            }
        }
        if (image == null)
        {
            return;
        }
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(fill.Alpha * context.Alpha));
        var dest = SKRect.Create(box.Left + bounds.Left, box.Top + bounds.Top, bounds.Width, bounds.Height);
        context.Canvas.DrawImage(image, dest, SpriteRaster.SamplingOptions, paint);
    }

    private void Bake(TextEngine engine, BakeKey wanted)
    {
        spare?.Image?.Dispose();
        spare = baked && key with { Scale = wanted.Scale } == wanted ? (key, image, bounds, Layout) : null;
        if (spare == null)
        {
            image?.Dispose();
        }
        key = wanted;
        baked = true;
        image = null;
        var layout = engine.Layout(wanted.Text, wanted.Style, wanted.Box, wanted.Language);
        Layout = layout;
        var b = layout.Bounds;
        // Slack on each side keeps antialiased edges, and marks that reach past the fonts' ascent, uncut.
        var slack = 1f / wanted.Scale + InkSlack * layout.FontSize;
        bounds = new SKRect(b.Left - slack, b.Top - slack, b.Right + slack, b.Bottom + slack);
        var w = (int)MathF.Ceiling(bounds.Width * wanted.Scale);
        var h = (int)MathF.Ceiling(bounds.Height * wanted.Scale);
        if (w <= 0 || h <= 0 || layout.Lines.Count == 0)
        {
            return;
        }
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(wanted.Scale);
        TextPainter.Draw(canvas, layout, wanted.Fill, new SKPoint(-bounds.Left, -bounds.Top));
        image = surface.Snapshot();
    }

    public void Dispose()
    {
        image?.Dispose();
        spare?.Image?.Dispose();
        paint.Dispose();
    }

    private readonly record struct BakeKey(string Text, TextStyle Style, SKColor Fill, Vector2 Box, float Scale, string Language);
}
