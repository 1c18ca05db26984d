/*
 * Paints the hat, its flying star, the duck and the barrel straight onto the canvas it is given,
 * in fixed coordinates and with no state kept between calls. Each method works from back to front,
 * so the order of its steps decides what covers what: ground shadow or glow first, then the large
 * shapes, then details and highlights. The hat, duck and barrel are laid out around x 47, while
 * the star is set around (40, 40) for the 80-unit sprite it is registered as. Solid parts go
 * through Emblem.Solid, and stars through Marks.Star.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>The special objects that stand on a cell rather than being one: the magic hat, the toy, the barrel.</summary>
internal static class Elements
{
    /// <summary>A black top hat with a purple band, stars spilling from its brim.</summary>
    public static void MagicHat(SKCanvas c)
    {
        Shade.Ground(c, 47, 80, 38, 8, 0.45f);
        var felt = new Tone(new SKColor(0x5A, 0x4A, 0x78), new SKColor(0x2A, 0x22, 0x3C), new SKColor(0x14, 0x10, 0x1E));
        using var brim = Shapes.Make(p => p.AddOval(new SKRect(8, 64, 86, 84), SKPathDirection.Clockwise));
        Emblem.Solid(c, brim, felt, 3, shadow: false);
        // The crown's lower edge curves down over the brim, so it must be painted after the brim
        // to look as if it rises from it.
        using var crown = Shapes.Make(p =>
        {
            p.MoveTo(22, 74);
            p.LineTo(25, 24);
            p.QuadTo(47, 14, 69, 24);
            p.LineTo(72, 74);
            p.QuadTo(47, 82, 22, 74);
            p.Close();
        });
        Emblem.Solid(c, crown, felt, 3, shadow: false);
        // The band's corners follow the crown's sloping sides. The left side runs from x 22 at y
        // 74 to x 25 at y 24, so at y 56 it stands at about 23.1 and the band starts at 23.5, just
        // inside. Moving the crown's points means moving these too.
        using var band = Shapes.Make(p =>
        {
            p.MoveTo(23.5f, 56);
            p.QuadTo(47, 63, 70.5f, 56);
            p.LineTo(71.3f, 67);
            p.QuadTo(47, 74, 22.7f, 67);
            p.Close();
        });
        Emblem.Solid(c, band, Palette.Purple, 1.5f, shadow: false);
        Marks.Star(c, new SKPoint(47, 62), 14, Palette.Yellow);
        Marks.Star(c, new SKPoint(78, 22), 20, Palette.Yellow);
        Marks.Star(c, new SKPoint(14, 34), 13, Palette.Yellow);
        using var twinkle = Shapes.Sparkle(84, 46, 12);
        using var white = Fill.Solid(SKColors.White);
        c.DrawPath(twinkle, white);
    }

    /// <summary>The star a magic hat sends flying: a gold star in a soft halo.</summary>
    public static void HatStar(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(40, 40), 40, Palette.Yellow.Top, 0.7f);
        Marks.Star(c, new SKPoint(40, 41), 52, Palette.Yellow);
    }

    /// <summary>The toy: a yellow rubber duck.</summary>
    public static void Duck(SKCanvas c)
    {
        Shade.Ground(c, 47, 82, 34, 7, 0.4f);
        var duck = new Tone(new SKColor(0xFF, 0xEE, 0x80), new SKColor(0xFF, 0xC2, 0x2A), new SKColor(0xC2, 0x7E, 0x0C));
        using var body = Shapes.Make(p =>
        {
            p.MoveTo(12, 52);
            p.QuadTo(16, 44, 30, 48);
            p.QuadTo(52, 50, 60, 46);
            p.QuadTo(80, 40, 84, 52);
            p.QuadTo(86, 80, 50, 82);
            p.QuadTo(14, 82, 12, 52);
            p.Close();
        });
        Emblem.Solid(c, body, duck, 3);
        // The head reaches down to y 50, past the top of the body near (60, 46), so the two join
        // without a gap. It casts no shadow, which would otherwise draw a seam across the neck.
        using var head = Shapes.Circle(58, 32, 18);
        Emblem.Solid(c, head, duck, 3, shadow: false);
        using var beak = Shapes.Make(p =>
        {
            p.MoveTo(72, 30);
            p.QuadTo(88, 30, 90, 37);
            p.QuadTo(82, 42, 71, 39);
            p.Close();
        });
        Emblem.Solid(c, beak, Palette.Orange, 2, shadow: false);
        using var eye = Fill.Solid(Palette.Ink);
        c.DrawCircle(62, 28, 3.4f, eye);
        using var glint = Fill.Solid(SKColors.White);
        c.DrawCircle(63.2f, 26.8f, 1.2f, glint);
        using var wing = Fill.Stroke(Colours.Alpha(duck.Lip, 0.6f), 3);
        // Angles run clockwise from the right, so 20 to 160 degrees traces the lower part of the
        // oval, a wing tip hanging down.
        c.DrawArc(new SKRect(28, 52, 58, 72), 20, 140, false, wing);
    }

    /// <summary>A wooden barrel bound with iron hoops, seen a little from above.</summary>
    public static void Barrel(SKCanvas c)
    {
        Shade.Ground(c, 47, 86, 34, 6, 0.45f);
        var staves = new Tone(new SKColor(0xD8, 0x92, 0x4C), new SKColor(0xA8, 0x62, 0x2A), new SKColor(0x64, 0x34, 0x12));
        using var side = Shapes.Make(p =>
        {
            p.MoveTo(20, 16);
            // A quadratic curve goes only halfway to its control point: from x 20 towards 8 the
            // side bulges to 14, and the right side to 80. The wood gradient, from 12 to 82, spans
            // that full width, dark at both edges and light in the middle.
            p.QuadTo(8, 50, 20, 84);
            p.LineTo(74, 84);
            p.QuadTo(86, 50, 74, 16);
            p.Close();
        });
        using (var wood = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(12, 0), new SKPoint(82, 0),
                [staves.Lip, staves.Bottom, staves.Top, staves.Bottom, staves.Lip], [0, 0.2f, 0.5f, 0.8f, 1], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(side, wood);
        }
        c.Save();
        // Seams and hoops are drawn longer than the barrel and cut to its curved outline here. The
        // clip has to end before the lid, whose top at y 9 lies above the side's top at 16 and
        // would be cut off.
        c.ClipPath(side, antialias: true);
        using (var seam = Fill.Stroke(Colours.Alpha(staves.Lip, 0.7f), 1.6f))
        {
            foreach (var x in new[] { 31f, 47f, 63f })
            {
                // Each seam moves outwards by a tenth of its distance from the middle: 31 becomes
                // 29.4, 47 stays, and 63 becomes 64.6.
                c.DrawLine(x + (x - 47) * 0.1f, 10, x + (x - 47) * 0.1f, 90, seam);
            }
        }
        foreach (var y in new[] { 30f, 68f })
        {
            using var hoop = Fill.Vertical(y - 4, y + 4, new SKColor(0x9A, 0xA0, 0xAA), Palette.Iron.Bottom);
            c.DrawRect(0, y - 4, 94, 8, hoop);
        }
        c.Restore();
        // The lid: an ellipse of end grain.
        using var lid = Fill.Vertical(10, 24, staves.Top, staves.Bottom);
        c.DrawOval(new SKRect(20, 9, 74, 24), lid);
        using var lidRim = Fill.Stroke(Palette.Iron.Bottom, 3);
        c.DrawOval(new SKRect(20, 9, 74, 24), lidRim);
        using var outline = Fill.Stroke(Colours.Alpha(staves.Lip, 0.8f), 1.5f);
        c.DrawPath(side, outline);
    }
}
