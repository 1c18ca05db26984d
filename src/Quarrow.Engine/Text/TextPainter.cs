/*
 * Draws a finished TextLayout on a Skia canvas, one text blob per glyph run, adding the caller's
 * origin to the line positions the layout has already worked out.
 */
using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>Draws a layout: the outline first, as a round-joined stroke, then the fill over it.</summary>
public static class TextPainter
{
    public static void Draw(SKCanvas canvas, TextLayout layout, SKColor fill, SKPoint origin)
    {
        var style = layout.Style;
        using var font = new SKFont { Size = layout.FontSize, Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        using var fillPaint = new SKPaint { Color = fill, IsAntialias = true };
        // The outline fades with the fill: alphas 200 and 128 give 200 * 128 / 255, cut to 100.
        // The stroke is centred on the glyph's edge, so doubling its width leaves the full outline
        // outside once the fill covers the inner half.
        using var strokePaint = new SKPaint
        {
            Color = style.OutlineColor.WithAlpha((byte)(style.OutlineColor.Alpha * fill.Alpha / 255)),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = style.Outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                // One font object serves the whole layout; only the typeface changes between runs.
                font.Typeface = run.Font.Typeface;
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                using var blob = builder.Build();
                // Build gives null when the blob would be empty.
                if (blob == null)
                {
                    continue;
                }
                var x = origin.X + line.X;
                var y = origin.Y + line.Baseline;
                if (style.Outline > 0)
                {
                    canvas.DrawText(blob, x, y, strokePaint);
                }
                canvas.DrawText(blob, x, y, fillPaint);
            }
        }
    }
}
