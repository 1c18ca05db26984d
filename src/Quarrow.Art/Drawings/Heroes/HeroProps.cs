/*
 * Paints the heroes' props and effects, each method drawing one picture on the canvas it is given,
 * in fixed coordinates that must stay inside the size HeroSprites registers for it. The methods
 * share no state and do not call one another, so they can run in any order. Within a method the
 * order matters: layers go from back to front, with Emblem.Solid for the main shapes and plain
 * paints for the details over them. Note and Box also take an argument that picks a variant.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Heroes;

/// <summary>What the heroes carry and throw: the lollipop, the guitar and its notes, the wand and its vortex, the jack-in-the-box.</summary>
internal static class HeroProps
{
    public static void Lollipop(SKCanvas c)
    {
        // The stick starts at y 110 and the candy reaches down to 70 + 64 = 134, so the candy,
        // drawn later, hides the stick's top end.
        using var stick = Shapes.RoundRect(new SKRect(92, 110, 108, 236), 8);
        Emblem.Solid(c, stick, Palette.Paper, 2, outline: 1.2f);
        using var candy = Shapes.Circle(100, 70, 64);
        Emblem.Solid(c, candy, Palette.Red, 5, outline: 2);
        using var swirl = Fill.Stroke(SKColors.White, 9);
        using var spiral = Shapes.Make(p =>
        {
            p.MoveTo(100, 70);
            // The radius grows with the angle: 12.5 radians is just under two turns, and the last
            // point lies about 12.4 * 4.4 = 54.6 from the centre. Half the 9-unit stroke brings
            // that to about 59, inside the candy's 64. One turn adds about 27.6, which leaves red
            // showing between the white bands.
            for (var a = 0f; a < 12.5f; a += 0.2f)
            {
                var r = a * 4.4f;
                p.LineTo(100 + (MathF.Cos(a) * r), 70 + (MathF.Sin(a) * r));
            }
        });
        c.Save();
        c.ClipPath(candy, antialias: true);
        c.DrawPath(spiral, swirl);
        // The clip has to end here, or it would also cut the gloss that follows.
        c.Restore();
        Shade.Gloss(c, candy, candy.Bounds, 1.2f);
    }

    public static void Guitar(SKCanvas c)
    {
        // The neck runs down to y 130 while the body begins at 104, so the body covers the join.
        using var neck = Shapes.RoundRect(new SKRect(92, 8, 108, 130), 5);
        Emblem.Solid(c, neck, new Tone(new SKColor(0x8A, 0x56, 0x2C), new SKColor(0x5E, 0x36, 0x18), new SKColor(0x30, 0x1A, 0x0A)), 2, shadow: false);
        using var body = Shapes.Make(p =>
        {
            p.AddCircle(100, 150, 46);
            p.AddCircle(100, 200, 56);
        });
        // The two circles overlap between y 144 and 196. Winding fill keeps that waist solid,
        // where an even-odd fill would cut a hole in it.
        body.FillType = SKPathFillType.Winding;
        Emblem.Solid(c, body, Palette.Orange, 4, outline: 2);
        using var hole = Fill.Solid(Palette.Well);
        c.DrawCircle(100, 168, 16, hole);
        using var strings = Fill.Stroke(Palette.Paper.Top, 1.6f);
        // Drawn last so that the strings cross the neck, the body and the sound hole alike.
        foreach (var x in new[] { 96f, 100f, 104f })
        {
            c.DrawLine(x, 12, x, 214, strings);
        }
    }

    /// <summary>
    /// Kind 1 is a blue pair of notes joined by a beam; the others are a single note with a flag,
    /// purple for 0 and green for any other number.
    /// </summary>
    public static void Note(SKCanvas c, int kind)
    {
        var tone = kind switch { 0 => Palette.Purple, 1 => Palette.Blue, _ => Palette.Green };
        using var note = Shapes.Make(p =>
        {
            p.AddOval(new SKRect(12, 66, 52, 96));
            p.AddRect(new SKRect(44, 14, 54, 82));
            if (kind != 1)
            {
                p.MoveTo(54, 14);
                p.CubicTo(70, 24, 84, 30, 82, 52);
                p.CubicTo(76, 40, 66, 36, 54, 34);
                p.Close();
            }
            else
            {
                p.AddOval(new SKRect(54, 58, 94, 88));
                p.AddRect(new SKRect(86, 8, 96, 74));
                p.AddRect(new SKRect(44, 8, 96, 20));
            }
        });
        // Heads, stems and beam overlap within one path, and winding fill merges them into one
        // silhouette without holes.
        note.FillType = SKPathFillType.Winding;
        Emblem.Solid(c, note, tone, 3, outline: 1.5f);
    }

    public static void Wand(SKCanvas c)
    {
        using var stick = Shapes.RoundRect(new SKRect(44, 50, 56, 190), 6);
        Emblem.Solid(c, stick, Palette.Iron, 2, shadow: false);
        // The glow goes between stick and star, so it lights the stick's upper end but leaves the
        // star's face clear.
        Shade.Glow(c, new SKPoint(50, 40), 40, Palette.Yellow.Top, 0.8f);
        using var star = Shapes.Star(50, 40, 54);
        Emblem.Solid(c, star, Palette.Yellow, 3, outline: 1.5f);
    }

    /// <summary>A swirl of purple light, seen from above: the wizard's vortex.</summary>
    public static void Vortex(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(200, 200), 200, Palette.Purple.Top, 0.55f);
        for (var arm = 0; arm < 5; arm++)
        {
            using var path = Shapes.Make(p =>
            {
                // The five arms start a fifth of a turn apart, 72 degrees, and each then winds on
                // by up to 4.2 radians, about two thirds of a turn.
                var start = arm * MathF.Tau / 5;
                p.MoveTo(200, 200);
                for (var t = 0f; t <= 1f; t += 0.04f)
                {
                    var a = start + (t * 4.2f);
                    // The arm's end stays within 190 of the centre; half the 16-unit stroke makes
                    // 198, just inside the 200 that the 400-unit picture allows.
                    var r = t * 190;
                    p.LineTo(200 + (MathF.Cos(a) * r), 200 + (MathF.Sin(a) * r));
                }
            });
            // Arms 0, 2 and 4 are purple, 1 and 3 white. With an odd count, arms 4 and 0 are
            // neighbours of the same colour.
            using var stroke = Fill.Stroke(Colours.Alpha(arm % 2 == 0 ? Palette.Purple.Top : SKColors.White, 0.7f), 16);
            c.DrawPath(path, stroke);
        }
        Shade.Glow(c, new SKPoint(200, 200), 60, SKColors.White, 0.9f);
    }

    /// <summary>The jack-in-the-box: a striped box, shut or with its lid thrown open.</summary>
    public static void Box(SKCanvas c, bool open)
    {
        Shade.Ground(c, 100, 190, 76, 10, 0.4f);
        using var box = Shapes.RoundRect(new SKRect(26, 74, 174, 186), 16);
        Emblem.Solid(c, box, Palette.Red, 5, outline: 2);
        c.Save();
        // The left stripe starts at x 40, but the box's rounded corner runs from 26 to 42, so
        // without the clip the stripe would poke past the corner.
        c.ClipPath(box, antialias: true);
        using var stripe = Fill.Solid(Colours.Alpha(Palette.Yellow.Top, 0.9f));
        foreach (var x in new[] { 50f, 100f, 150f })
        {
            c.DrawRect(x - 10, 74, 20, 112, stripe);
        }
        c.Restore();
        using var star = Shapes.Star(100, 130, 50);
        Emblem.Solid(c, star, Palette.Blue, 3, outline: 1.5f);
        if (open)
        {
            // The open lid's lower edge lies at y 74, the top of the box, and its upper edge leans
            // to the right. The glow comes after it, so the light from inside falls on the lid
            // too.
            using var lid = Shapes.Polygon(0, 0, 1, [(24, 74), (176, 74), (196, 16), (44, 24)]);
            Emblem.Solid(c, lid, Palette.Yellow, 4, outline: 1.5f);
            Shade.Glow(c, new SKPoint(100, 70), 70, Palette.Yellow.Top, 0.7f);
            return;
        }
        // The shut lid is 8 units wider than the box on each side and overlaps its top by 12, from
        // y 74 to 86, which hides the seam.
        using var closed = Shapes.RoundRect(new SKRect(18, 56, 182, 86), 10);
        Emblem.Solid(c, closed, Palette.Yellow, 4, outline: 1.5f);
    }

    /// <summary>A coiled spring, drawn to be stretched along its height.</summary>
    /// <summary>One of the box's four flaps, hinged along its bottom edge, that swing open as the heads shoot out.</summary>
    public static void Door(SKCanvas c)
    {
        // The hinge edge at y 50 is 80 units wide and the free edge at y 8 only 60. The stripe
        // ends at 48, just short of the hinge.
        using var flap = Shapes.Polygon(0, 0, 1, [(10, 50), (90, 50), (80, 8), (20, 8)]);
        Emblem.Solid(c, flap, Palette.Yellow, 3, outline: 1.5f);
        using var stripe = Fill.Solid(Colours.Alpha(Palette.Red.Bottom, 0.85f));
        c.DrawRect(42, 12, 16, 36, stripe);
    }

    /// <summary>
    /// Six separate slanted strokes stand for the coils, starting at y 8, 24 and so on to 88. Each
    /// is laid first in the dark colour at width 11 and then at 9, which leaves a dark rim of one
    /// unit on either side.
    /// </summary>
    public static void Spring(SKCanvas c)
    {
        using var coil = Fill.Stroke(Palette.Stone.Top, 9);
        using var dark = Fill.Stroke(Palette.Stone.Lip, 11);
        for (var y = 8f; y < 96; y += 16)
        {
            c.DrawLine(8, y, 40, y + 8, dark);
            c.DrawLine(8, y, 40, y + 8, coil);
        }
    }

    /// <summary>A small clown face on the tip of a spring.</summary>
    public static void ClownHead(SKCanvas c)
    {
        using var face = Shapes.Circle(50, 54, 38);
        Emblem.Solid(c, face, new Tone(SKColors.White, new SKColor(0xF2, 0xD9, 0xC8), new SKColor(0xA8, 0x86, 0x70)), 3, outline: 1.5f);
        using var hair = Fill.Solid(Palette.Green.Bottom);
        // The tufts are drawn after the face and reach in over its edges: the left one spans x 2
        // to 30, while the face begins at 12.
        c.DrawCircle(16, 44, 14, hair);
        c.DrawCircle(84, 44, 14, hair);
        using var ink = Fill.Solid(Palette.Ink);
        c.DrawCircle(38, 48, 5, ink);
        c.DrawCircle(62, 48, 5, ink);
        using var nose = Shapes.Circle(50, 60, 9);
        Emblem.Solid(c, nose, Palette.Red, 1.5f, shadow: false);
        using var smile = Fill.Stroke(Palette.Red.Lip, 4);
        // Skia's angles grow clockwise on screen from the right, so 20 to 160 degrees is the lower
        // part of the oval, which turns the mouth up at its ends.
        c.DrawArc(new SKRect(32, 56, 68, 80), 20, 140, false, smile);
    }

    /// <summary>A paw print of light: where the panda's knock lands.</summary>
    public static void Paw(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(100, 100), 100, Palette.Yellow.Top, 0.7f);
        using var pad = Shapes.Make(p => p.AddOval(new SKRect(58, 86, 142, 160)));
        Emblem.Solid(c, pad, Palette.Iron, 3, outline: 1.5f);
        // The toes mirror each other about x 100. The outer pair ends at y 85, one unit above the
        // pad.
        foreach (var (x, y) in new[] { (56f, 70f), (84f, 50f), (116f, 50f), (144f, 70f) })
        {
            using var toe = Shapes.Circle(x, y, 15);
            Emblem.Solid(c, toe, Palette.Iron, 2, shadow: false, outline: 1.2f);
        }
    }

    /// <summary>A falling feather that trails the woodpecker down a column.</summary>
    public static void Feather(SKCanvas c)
    {
        using var vane = Shapes.Make(p =>
        {
            p.MoveTo(30, 4);
            p.CubicTo(56, 30, 52, 80, 30, 96);
            p.CubicTo(8, 80, 4, 30, 30, 4);
            p.Close();
        });
        Emblem.Solid(c, vane, Palette.Blue, 2, shadow: false, outline: 1.2f);
        using var quill = Fill.Stroke(Palette.Paper.Top, 3);
        // The quill runs 4 units past the vane's lower tip at y 96, so a bare end shows.
        c.DrawLine(30, 10, 30, 100, quill);
    }

    /// <summary>A bamboo leaf that the panda's knocks shake loose.</summary>
    public static void Leaf(SKCanvas c)
    {
        using var leaf = Shapes.Leaf(30, 30, 52);
        Emblem.Solid(c, leaf, Palette.Green, 2, shadow: false, outline: 1.2f);
        // The vein takes the same centre and size as the leaf; change both calls together or it
        // will no longer fit the outline.
        using var vein = Shapes.LeafVein(30, 30, 52);
        using var line = Fill.Stroke(Palette.Green.Bottom, 2.4f);
        c.DrawPath(vein, line);
    }
}
