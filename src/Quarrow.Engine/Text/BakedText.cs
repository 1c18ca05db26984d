using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>
/// A text drawn once into an image and then drawn as that image: outlined glyphs are far dearer to
/// draw than a bitmap. It is baked again only when the text, style, box, colour, language or the
/// pixel scale (rounded up in quarter steps of a power of two) change. The bake of the scale before
/// is kept while only the scale changed, so a label that swells and settles, or a button pressed and
/// let go, swaps between two images instead of baking each time. Labels showing the same share one
/// bake, kept by the text engine a while after the last lets it go (<see cref="BakeCache"/>).
/// </summary>
public sealed class BakedText : IDisposable
{
    private const float InkSlack = 0.12f;

    private readonly SKPaint paint = new();
    private BakeCache.Bake? current;
    private BakeCache.Bake? spare;
    private (LayoutKey Key, TextLayout Layout)? laid;

    /// <summary>The layout of the last bake, for measuring.</summary>
    public TextLayout? Layout => current?.Layout;

    /// <summary>The image of the last bake.</summary>
    internal SKImage? Image => current?.Image;

    /// <summary>Where the text would draw in the node's rectangle; laying it out, when it changed, but baking nothing.</summary>
    public SKRect InkBounds(DrawContext context, TextEngine engine, string text, TextStyle style, string? language)
    {
        var box = context.Rect;
        var scale = VectorSprite.Quantize(context.PixelScale, context.ScreenScale);
        var layout = LayoutFor(engine, new LayoutKey(text, style, new Vector2(box.Width, box.Height), language ?? engine.Language));
        var b = Inked(layout, scale);
        return SKRect.Create(box.Left + b.Left, box.Top + b.Top, b.Width, b.Height);
    }

    /// <summary>Draws the text in the node's rectangle, baking it first when anything changed.</summary>
    public void Draw(DrawContext context, TextEngine engine, string text, TextStyle style, SKColor fill, string? language)
    {
        var box = context.Rect;
        var scale = VectorSprite.Quantize(context.PixelScale, context.ScreenScale);
        var wanted = new BakeKey(new LayoutKey(text, style, new Vector2(box.Width, box.Height), language ?? engine.Language), fill.WithAlpha(255), scale);
        if (current == null || current.Key != wanted)
        {
            if (spare is { } kept && kept.Key == wanted)
            {
                (current, spare) = (kept, current);
            }
            else
            {
                Bake(engine, wanted);
            }
        }
        if (current!.Image is not { } image)
        {
            return;
        }
        var bounds = current.Bounds;
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(fill.Alpha * context.Alpha));
        var dest = SKRect.Create(box.Left + bounds.Left, box.Top + bounds.Top, bounds.Width, bounds.Height);
        context.Canvas.DrawImage(image, dest, SpriteRaster.SamplingOptions, paint);
    }

    /// <summary>Takes the bake of the wanted text from the engine's, baking it there when no label has lately.</summary>
    private void Bake(TextEngine engine, BakeKey wanted)
    {
        spare?.Release();
        // The bake of the scale before is kept while only the scale changed.
        spare = current != null && current.Key with { Scale = wanted.Scale } == wanted ? current : null;
        if (spare == null)
        {
            current?.Release();
        }
        current = engine.Bakes.Take(wanted) ?? BakeAnew(engine, wanted);
    }

    private BakeCache.Bake BakeAnew(TextEngine engine, BakeKey wanted)
    {
        var layout = LayoutFor(engine, wanted.Laid);
        var bounds = Inked(layout, wanted.Scale);
        var w = (int)MathF.Ceiling(bounds.Width * wanted.Scale);
        var h = (int)MathF.Ceiling(bounds.Height * wanted.Scale);
        if (w <= 0 || h <= 0 || layout.Lines.Count == 0)
        {
            return engine.Bakes.Add(wanted, null, bounds, layout);
        }
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(wanted.Scale);
        TextPainter.Draw(canvas, layout, wanted.Fill, new SKPoint(-bounds.Left, -bounds.Top));
        return engine.Bakes.Add(wanted, surface.Snapshot(), bounds, layout);
    }

    /// <summary>The layout of the text last asked for, made again only when it changed.</summary>
    private TextLayout LayoutFor(TextEngine engine, LayoutKey wanted)
    {
        if (laid is not { } last || last.Key != wanted)
        {
            laid = (wanted, engine.Layout(wanted.Text, wanted.Style, wanted.Box, wanted.Language));
        }
        return laid.Value.Layout;
    }

    /// <summary>
    /// The baked image's rectangle around the lines: slack on each side keeps antialiased edges, and marks that reach
    /// past the fonts' ascent, uncut.
    /// </summary>
    private static SKRect Inked(TextLayout layout, float scale)
    {
        var b = layout.Bounds;
        var slack = 1f / scale + InkSlack * layout.FontSize;
        return new SKRect(b.Left - slack, b.Top - slack, b.Right + slack, b.Bottom + slack);
    }

    public void Dispose()
    {
        current?.Release();
        spare?.Release();
        current = spare = null;
        paint.Dispose();
    }

    internal readonly record struct LayoutKey(string Text, TextStyle Style, Vector2 Box, string Language);

    internal readonly record struct BakeKey(LayoutKey Laid, SKColor Fill, float Scale);
}
