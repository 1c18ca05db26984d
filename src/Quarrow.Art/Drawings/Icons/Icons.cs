/*
 * Draws small interface pictures straight onto a canvas, with coordinates fixed in a 100 by 100
 * square whose corner is the origin, so the caller must place and scale the canvas first. Simple
 * marks build a path and pass it to Glyphs with a face colour and an under colour, while lit
 * objects go through Slab, Emblem and Shade. Within a method the order of calls is the stacking
 * order, since later shapes paint over earlier ones. Methods that move the canvas restore it
 * before they go on, and nothing is kept between calls.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>
/// Interface icons, 100 units square. Icons that sit on a button are cream marks with a dark
/// underline; icons that stand alone (coin, heart, trophy) are lit objects.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// The drawings use literal coordinates rather than this constant, so changing it alone does
    /// not rescale them.
    /// </summary>
    public const float Size = 100;
    private static readonly SKPoint Centre = new(50, 50);
    private static readonly SKColor Mark = Colours.Cream;
    private static readonly SKColor Under = new(0x1E, 0x3A, 0x5A);

    /// <summary>A gold coin turned <paramref name="turn"/> of a half turn from facing us.</summary>
    public static void Coin(SKCanvas c, float turn)
    {
        // The cosine gives the apparent width: turn 0 gives 1, turn 0.5 gives 0 and turn 1 gives 1
        // again. The floor of 0.12 keeps a thin sliver visible when the coin is edge on.
        var squash = MathF.Max(0.12f, MathF.Abs(MathF.Cos(turn * MathF.PI)));
        c.Save();
        // Moving the middle to the origin before scaling, and back after, narrows the coin about x
        // = 50; scaling alone would also slide it to the left.
        c.Translate(50, 50);
        c.Scale(squash, 1);
        c.Translate(-50, -50);
        // The shadow is asked for only near face on, at a turn below about 0.14 or above about
        // 0.86.
        Slab.Round(c, new SKPoint(50, 48), 44, Palette.Yellow, 7, shadow: squash > 0.9f);
        using var ring = Fill.Stroke(Colours.Alpha(Palette.Yellow.Lip, 0.55f), 3);
        c.DrawCircle(50, 44, 30, ring);
        using var star = Shapes.Star(50, 44, 38, 5, 0.5f, 0.06f);
        Emblem.Solid(c, star, new Tone(Palette.Yellow.Bottom, new SKColor(0xF0, 0x98, 0x10), Palette.Yellow.Lip), 2.5f, shadow: false);
        c.Restore();
    }

    public static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Heart(50, 52, 92);
        Emblem.Solid(c, heart, Palette.Red, 6);
    }

    public static void Star(SKCanvas c) => Specials.Marks.Star(c, new SKPoint(50, 50), 92, Palette.Yellow);

    public static void Pause(SKCanvas c)
    {
        // Each MoveTo starts a separate bar. Their centres are 24 apart, so a stroke 15 wide
        // leaves a gap of 9.
        using var bars = Shapes.Make(p =>
        {
            p.MoveTo(38, 30);
            p.LineTo(38, 68);
            p.MoveTo(62, 30);
            p.LineTo(62, 68);
        });
        Glyphs.Stroke(c, bars, 15, Mark, Under);
    }

    public static void Menu(SKCanvas c)
    {
        using var bars = Shapes.Make(p =>
        {
            // Rows 19 apart with a stroke of 11 leave gaps of 8, so a thicker stroke needs wider
            // spacing.
            foreach (var y in new[] { 30f, 49f, 68f })
            {
                p.MoveTo(28, y);
                p.LineTo(72, y);
            }
        });
        Glyphs.Stroke(c, bars, 11, Mark, Under);
    }

    public static void Play(SKCanvas c)
    {
        // The corners average to x = 48.7, so the triangle looks centred although its box, 36 to
        // 74, lies to the right.
        using var triangle = Shapes.Rounded(Shapes.Polygon(0, 0, 1, [(36, 26), (74, 49), (36, 72)]), 6);
        Glyphs.FillWithUnder(c, triangle, Mark, Under, 3);
    }

    public static void Back(SKCanvas c)
    {
        using var arrow = Shapes.Make(p =>
        {
            p.MoveTo(70, 49);
            // The shaft ends 2 units short of the head's point at x = 30, so its end does not poke
            // out past the tip.
            p.LineTo(32, 49);
            p.MoveTo(48, 31);
            p.LineTo(30, 49);
            p.LineTo(48, 67);
        });
        Glyphs.Stroke(c, arrow, 12, Mark, Under);
    }

    public static void Plus(SKCanvas c)
    {
        using var plus = Shapes.Make(p =>
        {
            p.MoveTo(50, 28);
            p.LineTo(50, 70);
            p.MoveTo(29, 49);
            p.LineTo(71, 49);
        });
        Glyphs.Stroke(c, plus, 14, Mark, Under);
    }

    public static void Settings(SKCanvas c)
    {
        using var gear = Shapes.Make(p =>
        {
            const int teeth = 8;
            // Four points make one tooth, two on the outer radius of 33 and two on the inner
            // radius of 25, giving 32 points 11.25 degrees apart. Point 0 is at the top, (50, 16),
            // and point 2 drops to radius 25.
            for (var i = 0; i < teeth * 4; i++)
            {
                var a = i * MathF.PI * 2 / (teeth * 4) - MathF.PI / 2;
                var r = i % 4 is 0 or 1 ? 33 : 25;
                var pt = new SKPoint(50 + MathF.Cos(a) * r, 49 + MathF.Sin(a) * r);
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
            p.Close();
            // The teeth run clockwise, so a circle in the opposite direction cancels them under a
            // winding fill and leaves the axle hole open.
            p.AddCircle(50, 49, 10, SKPathDirection.CounterClockwise);
        });
        using var round = Shapes.Rounded(gear, 3);
        Glyphs.FillWithUnder(c, round, Mark, Under, 3);
    }

    /// <summary>The finish tick on a goal: a green disc with a cream tick.</summary>
    public static void Tick(SKCanvas c)
    {
        Slab.Round(c, new SKPoint(50, 48), 40, Palette.Green, 6);
        Glyphs.Tick(c, new SKPoint(50, 44), 42, Mark, Palette.Green.Lip);
    }

    public static void Padlock(SKCanvas c)
    {
        // The shift applies to the shackle alone. It is drawn before the body, which then covers
        // the parts that overlap.
        c.Save();
        c.Translate(3, 6);
        Specials.Lock.Shackle(c);
        c.Restore();
        using var body = Shapes.RoundRect(new SKRect(24, 46, 76, 86), 10);
        Emblem.Solid(c, body, Palette.Yellow, 4);
        using var hole = Shapes.Circle(50, 62, 6);
        using var ink = Fill.Solid(Palette.Yellow.Lip);
        c.DrawPath(hole, ink);
        // The slot is 5 wide and centred on x = 50. It starts at the circle's centre, so the two
        // join into one keyhole.
        c.DrawRect(47.5f, 62, 5, 14, ink);
    }

    public static void Trophy(SKCanvas c)
    {
        Shade.Ground(c, 50, 90, 26, 5, 0.4f);
        var gold = Palette.Yellow;
        using var handles = Fill.Stroke(gold.Bottom, 7);
        // Angles run clockwise from the right, so this sweep is the left half of its oval and the
        // next is the right half. The cup, painted later, covers their upper ends.
        c.DrawArc(new SKRect(14, 20, 42, 54), 90, 180, false, handles);
        c.DrawArc(new SKRect(58, 20, 86, 54), 270, 180, false, handles);
        using var cup = Shapes.Make(p =>
        {
            p.MoveTo(24, 16);
            p.LineTo(76, 16);
            p.QuadTo(76, 58, 50, 62);
            p.QuadTo(24, 58, 24, 16);
            p.Close();
        });
        Emblem.Solid(c, cup, gold, 3);
        // The stem overlaps the cup above and the foot below by 2 units each, so no gap shows at
        // the joints.
        using var stem = Shapes.RoundRect(new SKRect(44, 60, 56, 76), 3);
        Emblem.Solid(c, stem, gold, 2, shadow: false);
        using var foot = Shapes.RoundRect(new SKRect(30, 74, 70, 88), 5);
        Emblem.Solid(c, foot, Palette.Frame, 3, shadow: false);
        Specials.Marks.Star(c, new SKPoint(50, 36), 22, new Tone(SKColors.White, gold.Top, gold.Bottom));
    }

    /// <summary>The rotate prop: one arrow bending round a quarter turn and more.</summary>
    public static void Rotate(SKCanvas c)
    {
        var rect = new SKRect(24, 23, 76, 75);
        const float begin = -40, sweep = 270;
        using var arc = Shapes.Make(p => p.AddArc(rect, begin, sweep));
        Glyphs.Stroke(c, arc, 12, Mark, Palette.Green.Lip);
        // The head points on along the circle, clockwise, from where the arc stops.
        var end = (begin + sweep) * MathF.PI / 180;
        // The arc stops at 230 degrees, which puts this point near (33.3, 29.1). The centre (50,
        // 49) and radius 26 repeat what the rectangle implies, so all must change together.
        var at = new SKPoint(50 + MathF.Cos(end) * 26, 49 + MathF.Sin(end) * 26);
        var ahead = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The tip lies 18 units ahead and the base is 28 wide. Setting the base 2 units back makes
        // it overlap the end of the arc.
        using var head = Shapes.Rounded(Shapes.Polygon(0, 0, 1,
        [
            (at.X + ahead.X * 18, at.Y + ahead.Y * 18),
            (at.X + outward.X * 14 - ahead.X * 2, at.Y + outward.Y * 14 - ahead.Y * 2),
            (at.X - outward.X * 14 - ahead.X * 2, at.Y - outward.Y * 14 - ahead.Y * 2),
        ]), 3);
        Glyphs.FillWithUnder(c, head, Mark, Palette.Green.Lip, 3);
    }

    /// <summary>The refresh prop: two arrows chasing each other.</summary>
    public static void Refresh(SKCanvas c) => Refresh(c, Mark);

    public static void Refresh(SKCanvas c, SKColor colour) =>
        Glyphs.ChasingArrows(c, new SKPoint(50, 49), 25, 11, colour, Palette.Green.Lip);

    public static void RefreshLit(SKCanvas c)
    {
        // The glow goes down first so that the arrows stay crisp on top of it.
        Shade.Glow(c, Centre, 50, Palette.Yellow.Top, 0.8f);
        Refresh(c, Palette.Yellow.Top);
    }
}
