/*
 * Paints the egg machine and the pictures that go with it, each in fixed coordinates on the canvas
 * it is given. Order is layering throughout: what is drawn later covers what came before. Machine
 * reuses Egg to fill its dome, shrinking and placing each one through the canvas transform. No
 * state is kept between calls except what a method leaves on the canvas.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Heroes;

/// <summary>The capsule machine: a glass dome full of eggs on a wooden stand with a crank, its bulbs, and the eggs.</summary>
internal static class CapsuleArt
{
    /// <summary>
    /// Machine is laid out by hand on this 520 by 640 area, with stand and dome centred on x = 260,
    /// so changing either number does not rescale the picture.
    /// </summary>
    public const float Width = 520;
    public const float Height = 640;

    public static void Machine(SKCanvas c)
    {
        Shade.Ground(c, 260, 624, 220, 18, 0.5f);
        Slab.Draw(c, new SKRect(70, 330, 450, 610), Palette.Purple, 40, 16, Surface.Smooth, gloss: 0.5f);
        // The outlet where the egg rolls out.
        using (var outlet = Shapes.RoundRect(new SKRect(190, 500, 330, 580), 24))
        {
            using var dark = Fill.Solid(Palette.Well);
            c.DrawPath(outlet, dark);
        }
        using var glass = Shapes.Circle(260, 190, 175);
        using (var tint = Fill.Radial(new SKPoint(220, 140), 200, Colours.Alpha(SKColors.White, 0.55f), Colours.Alpha(Palette.Ice.Bottom, 0.45f)))
        {
            c.DrawPath(glass, tint);
        }
        c.Save();
        // The clip keeps the eggs' paint inside the glass. It has to be lifted before the rim is
        // stroked: that line is 8 wide and centred on the glass edge, so the clip would cut off
        // its outer half.
        c.ClipPath(glass, antialias: true);
        // Each entry is a centre and an egg kind, listed from the bottom row up, so higher eggs
        // overlap lower ones.
        var eggs = new[] { (180f, 290f, 0), (250f, 300f, 1), (330f, 285f, 2), (140f, 230f, 3), (215f, 240f, 1), (300f, 235f, 0), (370f, 230f, 3), (190f, 180f, 2), (270f, 175f, 3), (345f, 170f, 1) };
        foreach (var (x, y, kind) in eggs)
        {
            c.Save();
            // The egg's own middle is about 50, 57, which at 0.8 becomes 40, 46. Moving before
            // scaling keeps that offset in the machine's units.
            c.Translate(x - 40, y - 46);
            c.Scale(0.8f);
            Egg(c, kind, false);
            c.Restore();
        }
        c.Restore();
        using (var rim = Fill.Stroke(Colours.Alpha(SKColors.White, 0.9f), 8))
        {
            c.DrawPath(glass, rim);
        }
        using (var shine = Fill.Stroke(Colours.Alpha(SKColors.White, 0.7f), 14))
        {
            // Angles run clockwise from the right, so 200 to 250 degrees falls on the dome's upper
            // left.
            c.DrawArc(new SKRect(120, 50, 400, 330), 200, 50, false, shine);
        }
        using var cap = Shapes.RoundRect(new SKRect(200, 4, 320, 36), 14);
        Emblem.Solid(c, cap, Palette.Purple, 4, outline: 1.5f);
        // Covers the seam: the stand starts at y 330 and the dome reaches down to 190 + 175 = 365.
        using var collar = Shapes.RoundRect(new SKRect(90, 320, 430, 360), 20);
        Emblem.Solid(c, collar, Palette.Yellow, 4, outline: 1.5f);
    }

    /// <summary>The crank on the machine's front, turned by the twist.</summary>
    public static void Crank(SKCanvas c)
    {
        // Disc, bar and hub share the centre 80, 80, so the crank turns without wobbling about
        // that point.
        using var disc = Shapes.Circle(80, 80, 62);
        Emblem.Solid(c, disc, Palette.Yellow, 5, outline: 2);
        using var bar = Shapes.RoundRect(new SKRect(20, 66, 140, 94), 14);
        Emblem.Solid(c, bar, Palette.Red, 3, outline: 1.5f);
        using var hub = Shapes.Circle(80, 80, 14);
        Emblem.Solid(c, hub, Palette.Paper, 2, shadow: false);
    }

    public static void Bulb(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(24, 24), 24, Palette.Yellow.Top, 0.9f);
        using var bulb = Shapes.Circle(24, 24, 12);
        Emblem.Solid(c, bulb, new Tone(SKColors.White, Palette.Yellow.Top, Palette.Yellow.Bottom), 1.5f, shadow: false);
    }

    /// <summary>An egg: the colour of the kind, its halves split by a zigzag, whole or broken open.</summary>
    public static void Egg(SKCanvas c, int kind, bool open)
    {
        // Any kind other than 0, 1 or 2 gives yellow, so no number fails.
        var top = kind switch { 0 => Palette.Red, 1 => Palette.Blue, 2 => Palette.Green, _ => Palette.Yellow };
        if (open)
        {
            // The lid flies up and off to the side: the broken egg sits smaller to leave it room.
            c.Translate(16, 30);
            // The bottom of the shell lands at 30 + 0.72 * 112, about 111. This move and scale
            // stay on the canvas after the return, so a caller that draws on needs its own Save
            // and Restore.
            c.Scale(0.72f);
        }
        using var lower = Shapes.Make(p =>
        {
            p.MoveTo(8, 58);
            p.LineTo(22, 48);
            p.LineTo(36, 58);
            p.LineTo(50, 48);
            p.LineTo(64, 58);
            p.LineTo(78, 48);
            p.LineTo(92, 58);
            p.CubicTo(92, 94, 70, 112, 50, 112);
            p.CubicTo(30, 112, 8, 94, 8, 58);
            p.Close();
        });
        Emblem.Solid(c, lower, Palette.Paper, 3, outline: 1.5f);
        // Follows the same zigzag points as the lower half so that a closed egg shows no gap;
        // change both together.
        using var upper = Shapes.Make(p =>
        {
            p.MoveTo(8, 58);
            p.CubicTo(8, 20, 30, 2, 50, 2);
            p.CubicTo(70, 2, 92, 20, 92, 58);
            p.LineTo(78, 48);
            p.LineTo(64, 58);
            p.LineTo(50, 48);
            p.LineTo(36, 58);
            p.LineTo(22, 48);
            p.Close();
        });
        if (open)
        {
            // The glow goes over the lower half but under the lid, as if light came from inside.
            Shade.Glow(c, new SKPoint(50, 50), 50, Palette.Yellow.Top, 0.9f);
            c.Save();
            c.Translate(-8, -22);
            c.RotateDegrees(-24, 50, 50);
            Emblem.Solid(c, upper, top, 3, outline: 1.5f);
            c.Restore();
            return;
        }
        Emblem.Solid(c, upper, top, 3, outline: 1.5f);
    }

    /// <summary>The round stage a revealed hero lands on.</summary>
    public static void Stage(SKCanvas c)
    {
        Shade.Ground(c, 200, 70, 190, 36, 0.5f);
        using var top = Shapes.Make(p => p.AddOval(new SKRect(20, 10, 380, 90)));
        Emblem.Solid(c, top, Palette.Purple, 8, outline: 2);
    }

    /// <summary>Soft rays of light behind a revealed hero, turned slowly by the reveal.</summary>
    public static void Rays(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(300, 300), 300, Palette.Yellow.Top, 0.55f);
        using var ray = Fill.Radial(new SKPoint(300, 300), 300, Colours.Alpha(Palette.Yellow.Top, 0.55f), Colours.Alpha(Palette.Yellow.Top, 0));
        for (var i = 0; i < 12; i++)
        {
            // Wedges stand 30 degrees apart, and 0.12 radians to each side makes each about 14
            // degrees wide, leaving gaps of about 16.
            var a = i * MathF.Tau / 12;
            using var wedge = Shapes.Make(p =>
            {
                p.MoveTo(300, 300);
                p.LineTo(300 + (MathF.Cos(a - 0.12f) * 300), 300 + (MathF.Sin(a - 0.12f) * 300));
                p.LineTo(300 + (MathF.Cos(a + 0.12f) * 300), 300 + (MathF.Sin(a + 0.12f) * 300));
                p.Close();
            });
            c.DrawPath(wedge, ray);
        }
    }
}
