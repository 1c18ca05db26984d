using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>
/// The music and sound marks of the settings, on and off: off is the same mark struck through. They sit on the
/// paper rows of the dialog, so they are ink, pressed in with a light edge below, like the row's label.
/// </summary>
internal static class Switches
{
    private static readonly SKColor Mark = new(0x4A, 0x28, 0x10);
    private static readonly SKColor Under = new(0xFF, 0xF8, 0xEC);

    public static void Music(SKCanvas c, bool on)
    {
        using var stems = Shapes.Make(p =>
        {
            p.MoveTo(40, 66);
            p.LineTo(40, 26);
            p.LineTo(70, 20);
            p.LineTo(70, 60);
        });
        Glyphs.Stroke(c, stems, 8, Mark, Under);
        using var heads = Shapes.Make(p =>
        {
            p.AddOval(new SKRect(24, 58, 44, 74), SKPathDirection.Clockwise);
            p.AddOval(new SKRect(54, 52, 74, 68), SKPathDirection.Clockwise);
        });
        Glyphs.FillWithUnder(c, heads, Mark, Under, 2.5f);
        if (!on)
        {
            Strike(c);
        }
    }

    public static void Sound(SKCanvas c, bool on)
    {
        using var speaker = Shapes.Rounded(Shapes.Polygon(0, 0, 1, [(22, 40), (36, 40), (54, 24), (54, 76), (36, 60), (22, 60)]), 4);
        Glyphs.FillWithUnder(c, speaker, Mark, Under, 3);
        if (on)
        {
            using var waves = Shapes.Make(p =>
            {
                p.AddArc(new SKRect(50, 36, 70, 64), -50, 100);
                p.AddArc(new SKRect(52, 24, 84, 76), -50, 100);
            });
            Glyphs.Stroke(c, waves, 7, Mark, Under);
        }
        else
        {
            Strike(c);
        }
    }

    /// <summary>A red bar across the mark, from upper left to lower right.</summary>
    private static void Strike(SKCanvas c)
    {
        using var bar = Shapes.Make(p =>
        {
            p.MoveTo(22, 22);
            p.LineTo(78, 78);
        });
        using var ring = Fill.Stroke(Mark, 15);
        c.DrawPath(bar, ring);
        Glyphs.Stroke(c, bar, 9, Palette.Red.Bottom, Palette.Red.Lip);
    }
}
