/*
 * Draws the timer bomb and two separate effects, the warning ring and the blast. Body paints from
 * back to front and finishes by calling Fuse, and both place their parts relative to the shared
 * Centre and Radius, so moving or resizing the bomb starts there. WarningRing and Blast don't use
 * those fields; they have centres of their own, in the middle of squares of 94 and 188 units.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>The timer bomb: a round iron bomb with a lit fuse, and the warning ring shown near the end.</summary>
internal static class Bomb
{
    /// <summary>
    /// With the radius of 31 the ball spans x 14 to 76 and y 21 to 83, leaving the space above for
    /// the fuse.
    /// </summary>
    private static readonly SKPoint Centre = new(45, 52);
    private const float Radius = 31;

    public static void Body(SKCanvas c) => Body(c, Palette.Iron);

    /// <summary>
    /// The tone colours the cap and ball only; the rope and spark keep fixed colours.
    /// </summary>
    public static void Body(SKCanvas c, Tone iron)
    {
        Shade.Ground(c, Centre.X, Centre.Y + Radius - 2, Radius * 0.9f, 7, 0.45f);
        // The cap the fuse comes out of.
        using (var cap = Shapes.RoundRect(new SKRect(Centre.X + 8, Centre.Y - Radius - 4, Centre.X + 24, Centre.Y - Radius + 10), 3))
        {
            c.Save();
            // The turn is about the cap's own centre, and the restore keeps it from tilting the
            // ball. The ball is painted next and covers the cap's foot.
            c.RotateDegrees(35, Centre.X + 16, Centre.Y - Radius + 3);
            Emblem.Solid(c, cap, new Tone(Colours.Lighter(iron.Top, 0.2f), iron.Top, iron.Lip), 2.5f, shadow: false);
            c.Restore();
        }
        // The gradient is centred up and to the left of the ball, so it needs more than the ball's
        // radius: the far edge is about 46.6 away, and 1.5 times 31 is 46.5, which brings the
        // darkest colour in right at the lower right edge.
        using (var sphere = Fill.Radial(new SKPoint(Centre.X - 10, Centre.Y - 12), Radius * 1.5f,
            [Colours.Lighter(iron.Top, 0.25f), iron.Bottom, iron.Lip], [0, 0.55f, 1]))
        {
            c.DrawCircle(Centre, Radius, sphere);
        }
        using (var rim = Fill.Stroke(Colours.Alpha(Colours.Lighter(iron.Top, 0.3f), 0.35f), 2))
        {
            // Shrinking the box by 3 keeps the stroke inside the ball. Angles run clockwise from
            // the right, so 110 plus 120 lights the left side from near the bottom to the upper
            // left.
            c.DrawArc(SKRect.Inflate(new SKRect(Centre.X - Radius, Centre.Y - Radius, Centre.X + Radius, Centre.Y + Radius), -3, -3), 110, 120, false, rim);
        }
        // The highlight: a soft window on the upper left.
        using (var shine = Fill.Radial(new SKPoint(Centre.X - 11, Centre.Y - 13), 11, Colours.Alpha(SKColors.White, 0.75f), Colours.Alpha(SKColors.White, 0)))
        {
            c.DrawOval(new SKRect(Centre.X - 22, Centre.Y - 22, Centre.X - 2, Centre.Y - 6), shine);
        }
        Fuse(c);
    }

    private static void Fuse(SKCanvas c)
    {
        using var rope = Shapes.Make(p =>
        {
            p.MoveTo(Centre.X + 19, Centre.Y - Radius - 2);
            p.CubicTo(Centre.X + 24, Centre.Y - Radius - 12, Centre.X + 30, Centre.Y - Radius - 8, Centre.X + 33, Centre.Y - Radius - 16);
        });
        using (var paint = Fill.Stroke(new SKColor(0xC9, 0x9A, 0x5E), 4.5f))
        {
            c.DrawPath(rope, paint);
        }
        // The rope ends at (78, 5) and the spark sits at (79, 3), so the star covers the rope's
        // tip.
        var spark = new SKPoint(Centre.X + 34, Centre.Y - Radius - 18);
        Shade.Glow(c, spark, 13, Palette.Yellow.Bottom, 0.9f);
        using var star = Shapes.Star(spark.X, spark.Y, 16, 6, 0.42f, 0.02f);
        using var fire = Fill.Radial(spark, 8, SKColors.White, Palette.Yellow.Top);
        c.DrawPath(star, fire);
    }

    /// <summary>The ring that burns round a bomb with three moves or fewer left.</summary>
    public static void WarningRing(SKCanvas c)
    {
        var centre = new SKPoint(47, 47);
        // The glow is clear out to about 29, strongest near 37.6, just under the dashed ring at
        // 38, and gone at 47.
        using var glow = Fill.Radial(centre, 47,
            [Colours.Alpha(Palette.Red.Bottom, 0), Colours.Alpha(Palette.Red.Bottom, 0), Colours.Alpha(Palette.Red.Top, 0.75f), Colours.Alpha(Palette.Red.Bottom, 0)],
            [0, 0.62f, 0.8f, 1]);
        c.DrawCircle(centre, 47, glow);
        using var ring = Fill.Stroke(Colours.Alpha(Palette.Red.Top, 0.95f), 4);
        // A dash and gap take 17 units and the circle is about 239 round, so 14 repeats nearly
        // close it; another radius or pattern may leave an uneven join.
        ring.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        c.DrawCircle(centre, 38, ring);
    }

    /// <summary>The burst when a bomb's count runs out.</summary>
    public static void Blast(SKCanvas c)
    {
        var centre = new SKPoint(94, 94);
        Shade.Glow(c, centre, 94, Palette.Yellow.Bottom, 0.8f);
        using var outer = Shapes.Star(centre.X, centre.Y, 170, 12, 0.55f, 0.03f);
        using var paint = Fill.Radial(centre, 85, [SKColors.White, Palette.Yellow.Top, Palette.Red.Bottom], [0, 0.4f, 1]);
        c.DrawPath(outer, paint);
        // The smaller, paler star goes on last to make the hot core over the red-edged one.
        using var inner = Shapes.Star(centre.X, centre.Y, 95, 10, 0.6f, 0.03f);
        using var core = Fill.Radial(centre, 45, SKColors.White, Colours.Alpha(Palette.Yellow.Top, 0.9f));
        c.DrawPath(inner, core);
    }
}
