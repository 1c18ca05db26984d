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
        using var font = new SKFont(face, 100) { Embolden = false, Subpixel = true };
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = raw.TightBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }
        var stroke = box.Height * 0.16f;
        var scale = Math.Min((box.Width - stroke * 2) / bounds.Width, (box.Height - stroke * 2.4f) / bounds.Height);
        var m = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateRotationDegrees(tilt))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY - stroke * 0.3f));
        using var path = new SKPath(raw);
        path.Transform(m);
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
