/*
 * Draws the star, magnet and key as shapes without any block beneath them, so the same drawing can
 * stand alone or be laid over wood. The one-argument methods have the shape of a drawing callback
 * and use the block face's centre. The longer Star and Key overloads let callers choose the colour
 * and either the place and size or the strength. Magnet and Key move and turn the canvas to draw
 * around the origin, and restore it before returning.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The pictures that sit on a block's face: the star, the magnet, the key. Drawn centred on the
/// face of a 94-unit block, each standing clear of the wood by its own shadow.
/// </summary>
internal static class Marks
{
    public static readonly SKPoint Centre = Blocks.Block.FaceCentre;

    public static void Star(SKCanvas c) => Star(c, Centre, 66, Palette.Yellow, outline: 2.6f);

    public static void Star(SKCanvas c, SKPoint centre, float size, Tone tone, float outline = 0)
    {
        using var star = Shapes.Star(centre.X, centre.Y, size, 5, 0.5f, 0.06f);
        // The depth grows with the star: 66 units gives about 4, and 20 gives 1.2, so small stars
        // don't look too thick.
        Emblem.Solid(c, star, tone, size * 0.06f, outline: outline);
    }

    /// <summary>A horseshoe magnet, red with silver poles, tilted as if pulling.</summary>
    public static void Magnet(SKCanvas c)
    {
        c.Save();
        c.Translate(Centre.X, Centre.Y + 2);
        c.RotateDegrees(-12);
        const float outer = 26, inner = 11, legs = 14;
        using var body = Shapes.Make(p =>
        {
            p.MoveTo(-outer, -legs);
            p.LineTo(-outer, 0);
            // The negative sweep runs from the left through the bottom to the right, putting the
            // bend below and the open ends above. The inner arc returns the opposite way, so the
            // outline encloses just the band between them.
            p.ArcTo(new SKRect(-outer, -outer, outer, outer), 180, -180, false);
            p.LineTo(outer, -legs);
            p.LineTo(inner, -legs);
            p.LineTo(inner, 0);
            p.ArcTo(new SKRect(-inner, -inner, inner, inner), 0, 180, false);
            p.LineTo(-inner, -legs);
            p.Close();
        });
        using var rounded = Shapes.Rounded(body, 3);
        Emblem.Solid(c, rounded, Palette.Red, 4, outline: 2);
        var silver = new Tone(new SKColor(0xFA, 0xFA, 0xFF), new SKColor(0xB8, 0xC0, 0xCC), new SKColor(0x6C, 0x74, 0x80));
        foreach (var side in new[] { -1, 1 })
        {
            var x0 = side < 0 ? -outer : inner;
            // Each pole is half a unit wider than its 15-unit leg on both sides, and overlaps the
            // leg's end by one unit so no red gap shows.
            using var pole = Shapes.RoundRect(new SKRect(x0 - 0.5f, -legs - 12, x0 + outer - inner + 0.5f, -legs + 1), 3);
            Emblem.Solid(c, pole, silver, 3, shadow: false);
        }
        c.Restore();
    }

    /// <summary>A gold key lying across the face.</summary>
    public static void Key(SKCanvas c) => Key(c, Palette.Yellow, 1);

    public static void Key(SKCanvas c, Tone tone, float alpha)
    {
        c.Save();
        c.Translate(Centre.X, Centre.Y);
        c.RotateDegrees(-35);
        using var key = Shapes.Make(p =>
        {
            p.AddCircle(-16, 0, 17, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-4, -6, 34, 6), 3, 3, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(18, 0, 25, 15), 2, 2, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(28, 0, 34, 12), 2, 2, SKPathDirection.Clockwise);
        });
        using var hole = Shapes.Circle(-16, 0, 6.5f);
        // The hole is cut from the joined parts so that whatever lies below shows through. Op
        // gives null when it fails, and the key is then drawn without a hole, from a copy so that
        // each path has its own disposal.
        using var whole = key.Op(hole, SKPathOp.Difference) ?? new SKPath(key);
        if (alpha >= 1)
        {
            Emblem.Solid(c, whole, tone, 3.5f, outline: 2.4f);
        }
        else
        {
            // Below full strength the key is a flat silhouette in the shadow colour, and tone is
            // not read.
            using var shadow = Paint.Fill.Solid(Colours.Alpha(Colours.Shadow, alpha));
            c.DrawPath(whole, shadow);
        }
        c.Restore();
    }
}
