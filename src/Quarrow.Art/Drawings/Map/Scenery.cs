/*
 * Paints map scenery straight onto a canvas at fixed coordinates, with nothing kept between calls
 * but the shared colour tones. The standing pieces work from back to front: a ground shadow, then
 * the parts behind, then those that must cover them, mostly through Emblem.Solid with its own
 * shadow switched off because the ground shadow already serves. Patch and Road are flat white
 * shapes meant for tinting. MapSprites gives the canvas sizes and pivots, which have to agree with
 * the coordinates used here.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Map;

/// <summary>The scenery of the map's other landscapes: pines, autumn trees, cactuses, rocks and palms, and the road.</summary>
internal static class Scenery
{
    /// <summary>
    /// A Tone takes its top, bottom and lip colours in that order, and these run from light to
    /// dark.
    /// </summary>
    private static readonly Tone Needles = new(new SKColor(0x5C, 0xB0, 0x5A), new SKColor(0x2A, 0x7A, 0x3C), new SKColor(0x16, 0x4A, 0x26));
    private static readonly Tone Snow = new(new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xDC, 0xEC, 0xF6), new SKColor(0x9A, 0xB8, 0xD0));
    private static readonly Tone Autumn = new(new SKColor(0xFF, 0xB8, 0x50), new SKColor(0xE0, 0x6A, 0x24), new SKColor(0x8A, 0x3A, 0x14));
    private static readonly Tone Cactus = new(new SKColor(0x8E, 0xD0, 0x6A), new SKColor(0x4A, 0x9A, 0x46), new SKColor(0x2A, 0x5E, 0x2A));
    private static readonly Tone Rock = new(new SKColor(0xC8, 0xC2, 0xBA), new SKColor(0x8E, 0x86, 0x7E), new SKColor(0x56, 0x50, 0x4A));
    private static readonly Tone Bark = new(new SKColor(0xA8, 0x6A, 0x38), new SKColor(0x7A, 0x46, 0x1E), new SKColor(0x4A, 0x28, 0x10));
    private static readonly Tone Frond = new(new SKColor(0x9A, 0xE0, 0x5A), new SKColor(0x3C, 0xA0, 0x3A), new SKColor(0x1E, 0x5E, 0x22));

    /// <summary>A fir of three tiers on a short trunk, snow-capped when asked.</summary>
    public static void Pine(SKCanvas c, bool snowy)
    {
        Shade.Ground(c, 100, 188, 50, 11, 0.4f);
        using var trunk = Shapes.RoundRect(new SKRect(90, 150, 110, 190), 6);
        Emblem.Solid(c, trunk, Bark, 3, shadow: false);
        // Tiers go from the top down, so a lower one covers the base of the one above. Their tops
        // are at 14, 54 and 94 and their bottoms at 84, 124 and 164, an overlap of 30; the widest
        // spans x 20 to 180, and the trunk shows below 164.
        for (var tier = 0; tier < 3; tier++)
        {
            var top = 14f + (tier * 40);
            var half = 44f + (tier * 18);
            var bottom = top + 70;
            using var layer = Shapes.Rounded(Shapes.Make(p =>
            {
                p.MoveTo(100, top);
                p.LineTo(100 + half, bottom);
                p.LineTo(100 - half, bottom);
                p.Close();
            }), 10);
            Emblem.Solid(c, layer, Needles, 4, shadow: false);
            if (snowy)
            {
                // The cap has to stay inside its tier's slopes. On the first tier it reaches 22 to
                // either side at y 50, where the unrounded tier is about 22.6 wide on a side. Its
                // lower edge bows up by 4 in the middle.
                using var cap = Shapes.Rounded(Shapes.Make(p =>
                {
                    p.MoveTo(100, top + 2);
                    p.LineTo(100 + (half * 0.5f), top + 36);
                    p.QuadTo(100, top + 28, 100 - (half * 0.5f), top + 36);
                    p.Close();
                }), 6);
                Emblem.Solid(c, cap, Snow, 2, shadow: false);
            }
        }
    }

    /// <summary>A round tree in autumn leaves.</summary>
    public static void AutumnTree(SKCanvas c)
    {
        Shade.Ground(c, 100, 186, 56, 12, 0.4f);
        using var trunk = Shapes.RoundRect(new SKRect(88, 110, 112, 188), 8);
        Emblem.Solid(c, trunk, Bark, 3, shadow: false);
        // Order matters: the side puffs come first, then the crown, then the low middle one, which
        // covers their joins and hides the trunk down to y 152.
        foreach (var (x, y, r) in new[] { (66f, 100f, 38f), (134f, 100f, 38f), (100f, 66f, 50f), (100f, 110f, 42f) })
        {
            using var puff = Shapes.Circle(x, y, r);
            Emblem.Solid(c, puff, Autumn, 5, shadow: false);
        }
        using var shine = Fill.Solid(Colours.Alpha(SKColors.White, 0.25f));
        // The shine lies wholly on the crown puff and ends at y 56, above the low puff's top at
        // 68.
        c.DrawOval(new SKRect(76, 32, 112, 56), shine);
    }

    /// <summary>A cactus with two arms.</summary>
    public static void CactusPlant(SKCanvas c)
    {
        Shade.Ground(c, 80, 172, 44, 9, 0.4f);
        using var body = Shapes.RoundRect(new SKRect(62, 30, 98, 176), 18);
        // An arm is an upright capsule and an elbow in one path, so it is painted as one piece.
        // The elbow runs 8 units under the body, which begins at x 62; the right arm does the same
        // at x 98 and sits 20 higher.
        using var left = Shapes.Make(p =>
        {
            p.AddRoundRect(new SKRoundRect(new SKRect(24, 70, 50, 126), 13));
            p.AddRect(new SKRect(36, 110, 70, 128));
        });
        using var right = Shapes.Make(p =>
        {
            p.AddRoundRect(new SKRoundRect(new SKRect(110, 50, 136, 106), 13));
            p.AddRect(new SKRect(90, 90, 124, 108));
        });
        // Both arms go down before the body, which then hides the inner ends of the elbows.
        Emblem.Solid(c, left, Cactus, 3, shadow: false);
        Emblem.Solid(c, right, Cactus, 3, shadow: false);
        Emblem.Solid(c, body, Cactus, 4, shadow: false);
        using var spine = Fill.Stroke(Colours.Alpha(Cactus.Lip, 0.5f), 2.5f);
        c.DrawLine(80, 40, 80, 168, spine);
        using var flower = Shapes.Circle(80, 30, 9);
        Emblem.Solid(c, flower, Palette.Red, 2, shadow: false);
    }

    /// <summary>Two boulders.</summary>
    public static void Rocks(SKCanvas c)
    {
        Shade.Ground(c, 70, 86, 62, 10, 0.4f);
        using var big = Shapes.Rounded(Shapes.Polygon(0, 0, 1, [(20, 86), (28, 40), (62, 20), (96, 36), (104, 86)]), 14);
        using var small = Shapes.Rounded(Shapes.Polygon(0, 0, 1, [(90, 88), (98, 62), (120, 54), (136, 70), (136, 88)]), 10);
        // The small boulder is painted last, because the two overlap between x 90 and 104 and it
        // should stand in front.
        Emblem.Solid(c, big, Rock, 5, shadow: false);
        Emblem.Solid(c, small, Rock, 4, shadow: false);
    }

    /// <summary>A palm with a curved trunk and five fronds.</summary>
    public static void Palm(SKCanvas c)
    {
        // The crown's fronds reach above the trunk's top; the picture starts a little higher to hold them.
        c.Translate(0, 36);
        // Coordinates from here on are 36 lower in the picture: the shadow's y of 190 lands at
        // 226, the pivot height given in MapSprites.
        Shade.Ground(c, 110, 190, 46, 10, 0.4f);
        using var trunk = Fill.Stroke(Bark.Bottom, 20);
        using var path = Shapes.Make(p =>
        {
            p.MoveTo(112, 190);
            p.QuadTo(120, 120, 96, 64);
        });
        c.DrawPath(path, trunk);
        using var rings = Fill.Stroke(Colours.Alpha(Bark.Lip, 0.6f), 3);
        // The rings fall at y 168, 146, 124, 102 and 80, stopping short of the crown at 64.
        for (var i = 1; i < 6; i++)
        {
            var y = 190 - (i * 22);
            c.DrawLine(100, y, 126, y - 2, rings);
        }
        foreach (var angle in new[] { -160f, -120f, -60f, -20f, 20f })
        {
            // Saving and restoring round a frond keeps its move and turn from adding to the next
            // one's. The frond is drawn pointing right from the origin, and since y grows downward
            // a negative angle lifts it; only the last, at 20, points below level.
            c.Save();
            c.Translate(96, 64);
            c.RotateDegrees(angle);
            using var frond = Shapes.Make(p =>
            {
                p.MoveTo(0, 0);
                p.QuadTo(40, -26, 88, 6);
                p.QuadTo(44, 4, 0, 0);
                p.Close();
            });
            Emblem.Solid(c, frond, Frond, 3, shadow: false);
            c.Restore();
        }
    }

    /// <summary>A soft round patch of lighter ground, tinted by the map.</summary>
    public static void Patch(SKCanvas c)
    {
        // The white fades to nothing at radius 128, exactly where the circle ends, so the patch
        // shows no hard edge.
        using var paint = Fill.Radial(new SKPoint(128, 128), 128, Colours.Alpha(SKColors.White, 0.85f), Colours.Alpha(SKColors.White, 0));
        c.DrawCircle(128, 128, 128, paint);
    }

    /// <summary>A stretch of road: a white capsule the map tints, once for the road's edge and once for its face.</summary>
    public static void Road(SKCanvas c)
    {
        // The body is 116 high and the corner radius is half that, which makes the ends half
        // circles and leaves x 60 to 100 straight.
        var body = new SKRect(2, 2, 158, 118);
        using var face = Fill.Vertical(body.Top, body.Bottom, SKColors.White, new SKColor(0xF4, 0xF0, 0xEA));
        c.DrawRoundRect(body, 58, 58, face);
    }
}
