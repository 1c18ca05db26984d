using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Lettering;

/// <summary>
/// Words and numbers that are pictures: drawn from the lettering face's outlines with a thick dark
/// edge, a lit fill and a lip below, the way titles on wood look in the game.
/// </summary>
internal static class Letters
{
    /// <summary>Draws <paramref name="text"/> centred in the box, as large as fits.</summary>
    public static void Draw(SKCanvas c, SKTypeface face, string text, SKRect box, Tone fill, SKColor edge, float tilt = 0)
    {
        using var font = new SKFont(face, 100) { Subpixel = true };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        Draw(c, path, box, fill, edge, tilt);
    }

    /// <summary>Draws letters given as outlines centred in the box, as large as fits; the path is changed.</summary>
    public static void Draw(SKCanvas c, SKPath path, SKRect box, Tone fill, SKColor edge, float tilt = 0)
    {
        // Tilt first, then fit what the tilt made, so a slanted word still stays in its box.
        path.Transform(SKMatrix.CreateRotationDegrees(tilt));
        var bounds = path.TightBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }
        // The edge is a share of the letters' own height, so long words and single digits look alike.
        var stroke = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height) * bounds.Height * 0.13f;
        var scale = Math.Min((box.Width - stroke * 2.2f) / bounds.Width, (box.Height - stroke * 2.6f) / bounds.Height);
        path.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY - stroke * 0.3f)));
        var b = path.Bounds;

        using (var drop = Fill.Stroke(Colours.Alpha(Colours.Shadow, 0.45f), stroke))
        {
            c.Save();
            c.Translate(0, stroke * 0.7f);
            c.DrawPath(path, drop);
            c.Restore();
        }
        using (var outline = Fill.Stroke(edge, stroke))
        {
            c.Save();
            c.Translate(0, stroke * 0.35f);
            c.DrawPath(path, outline);
            c.Restore();
            c.DrawPath(path, outline);
        }
        using (var paint = Fill.Vertical(b.Top, b.Bottom, fill.Top, fill.Bottom))
        {
            c.DrawPath(path, paint);
        }
        Shade.Gloss(c, path, b, 0.8f);
    }
}
