using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>Title banners: a raised band whose folded tails tuck behind it.</summary>
internal static class Ribbons
{
    private const float Width = 560;
    private const float Height = 160;

    public static void Register(Shelf shelf)
    {
        foreach (var (name, tone) in Tones.Buttons.Where(t => t.Name != "stone"))
        {
            shelf.Add($"ribbon_{name}", Width, Height, c => Draw(c, tone), new Insets(150, 40, 150, 60));
        }
        // The plain band without tails, for titles that sit on a panel's edge.
        shelf.Add("title_red", 400, 110, c => Slab.Draw(c, new SKRect(6, 4, 394, 100), Palette.Red, 34, 12, gloss: 1.2f),
            new Insets(60, 40, 60, 50));
    }

    /// <summary>A ribbon 560 × 160 units in the canvas's current space.</summary>
    public static void Draw(SKCanvas c, Tone tone)
    {
        var band = new SKRect(64, 14, Width - 64, Height - 34);
        var tailTone = new Tone(Colours.Darker(tone.Bottom, 0.12f), Colours.Darker(tone.Bottom, 0.25f), Colours.Darker(tone.Lip, 0.2f));
        foreach (var side in new[] { -1, 1 })
        {
            // The tail: a strip with a notched end, lower than the band and behind it.
            var outer = side < 0 ? 6f : Width - 6;
            var inner = side < 0 ? band.Left + 40 : band.Right - 40;
            var top = band.Top + 34;
            var bottom = band.Bottom + 22;
            using var tail = Shapes.Make(p =>
            {
                p.MoveTo(inner, top);
                p.LineTo(outer, top);
                p.LineTo(outer + side * -28, (top + bottom) / 2);
                p.LineTo(outer, bottom);
                p.LineTo(inner, bottom);
                p.Close();
            });
            using var rounded = Shapes.Rounded(tail, 6);
            Shade.Ground(c, (outer + inner) / 2, bottom + 4, 70, 10, 0.35f);
            Emblem.Solid(c, rounded, tailTone, 5, shadow: false);
            // The fold: a dark triangle where the tail turns under the band.
            using var fold = Shapes.Make(p =>
            {
                var edge = side < 0 ? band.Left + 2 : band.Right - 2;
                p.MoveTo(edge, band.Bottom - 6);
                p.LineTo(edge - side * 2, bottom);
                p.LineTo(edge - side * 40, band.Bottom - 6);
                p.Close();
            });
            using var foldPaint = Paint.Fill.Solid(Colours.Darker(tone.Lip, 0.3f));
            c.DrawPath(fold, foldPaint);
        }
        Slab.Draw(c, band, tone, 22, 14, gloss: 1.2f);
    }
}
