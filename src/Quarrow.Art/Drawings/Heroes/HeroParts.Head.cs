/*
 * Paints a hero's head from back to front: what sits behind it, the skull, the face, then what is
 * worn over it. The look's Feature is tested at each stage, so a new kind of head may need a case
 * in several methods. Coordinates are fixed and built round x = 100, and pieces are fitted to each
 * other by number, so moving one usually means checking its neighbours.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Heroes;

// The head: its face, and what a look wears behind it and over it (ears, a crest, a hat, hair).
internal static partial class HeroParts
{
    /// <summary>
    /// Blinking changes the eyes and nothing else, so the blinking and open pictures line up
    /// exactly.
    /// </summary>
    public static void Head(SKCanvas c, Look look, bool blink = false)
    {
        // Has to come before the skull, which hides the inner edges of these pieces. A panda ear's
        // centre is about 81 units from the head's, less than 74 + 26 = 100, so the two overlap.
        BehindHead(c, look);
        using var face = look.Feature == Feature.Crest ? Shapes.Circle(100, 112, 70) : Shapes.Circle(100, 110, 74);
        Emblem.Solid(c, face, look.Skin, 5, outline: 2.2f);
        if (look.Feature == Feature.PandaEars)
        {
            using var patch = Fill.Solid(new SKColor(0x2C, 0x2A, 0x32));
            foreach (var side in new[] { -1f, 1f })
            {
                // Moving first lets each patch turn about its own centre. The left one turns 28
                // degrees clockwise and the right one the other way, so their tops lean inwards.
                c.Save();
                c.Translate(100 + (side * 28), 106);
                c.RotateDegrees(side * -28);
                c.DrawOval(0, 0, 20, 26, patch);
                c.Restore();
            }
        }
        Face(c, look, blink);
        InFrontOfHead(c, look);
    }

    private static void Face(SKCanvas c, Look look, bool blink)
    {
        // The lower eyes leave room for the hat: the whites start at 108 - 16 = 92, below the
        // brim's edge at 74.
        var eyeY = look.Feature == Feature.WizardHat ? 108f : 102f;
        using var white = Fill.Solid(SKColors.White);
        using var ink = Fill.Solid(Ink);
        foreach (var x in new[] { 74f, 126f })
        {
            if (blink)
            {
                using var lid = Fill.Stroke(Ink, 5);
                // With y pointing down, 20 to 160 degrees is the lower part of the oval, so the
                // lid sags. The mouth uses the same angles for its smile.
                c.DrawArc(new SKRect(x - 12, eyeY - 6, x + 12, eyeY + 8), 20, 140, false, lid);
                continue;
            }
            c.DrawOval(x, eyeY, 13, 16, white);
            // Pupils and highlights shift the same way in both eyes, not mirrored, so the eyes
            // look in one direction.
            c.DrawCircle(x + 2, eyeY + 2, 8.5f, ink);
            c.DrawCircle(x + 5, eyeY - 2, 3, white);
        }
        using var cheek = Fill.Solid(Colours.Alpha(new SKColor(0xFF, 0x6F, 0x6F), 0.45f));
        c.DrawOval(58, 130, 12, 8, cheek);
        c.DrawOval(142, 130, 12, 8, cheek);
        switch (look.Feature)
        {
            case Feature.Crest:
                Beak(c);
                // Leaves the method instead of the switch, because a beaked head gets no mouth.
                return;
            case Feature.ClownHair:
                using (var nose = Shapes.Circle(100, 124, 15))
                {
                    Emblem.Solid(c, nose, Palette.Red, 2, shadow: false);
                }
                break;
            case Feature.PandaEars:
                c.DrawOval(100, 124, 9, 6, ink);
                break;
            // Icing, Quiff and WizardHat come here, with a nose shaded from their own skin.
            default:
                c.DrawOval(100, 124, 6, 4, Fill.Solid(Colours.Darker(look.Skin.Bottom, 0.25f)));
                break;
        }
        using var mouth = Fill.Stroke(Ink, 5);
        c.DrawArc(new SKRect(80, 122, 120, 152), 20, 140, false, mouth);
        if (look.Feature == Feature.WizardHat)
        {
            // Goes on after the mouth and covers the bottom of the smile: at x = 100 the beard
            // starts near y 145, while the mouth dips to 152.
            Beard(c);
        }
        if (look.Feature == Feature.Icing)
        {
            using var icing = Fill.Stroke(SKColors.White, 5);
            c.DrawArc(new SKRect(36, 44, 164, 180), 200, 140, false, icing);
        }
    }

    private static void BehindHead(SKCanvas c, Look look)
    {
        // Features without a case add nothing here. ClownHair has a case both here and in
        // InFrontOfHead, for the tufts and the hat.
        switch (look.Feature)
        {
            case Feature.PandaEars:
                foreach (var x in new[] { 46f, 154f })
                {
                    using var ear = Shapes.Circle(x, 50, 26);
                    Emblem.Solid(c, ear, look.Limb, 3, shadow: false, outline: 1.5f);
                }
                break;
            case Feature.ClownHair:
                foreach (var (x, y) in new[] { (34f, 86f), (166f, 86f), (42f, 56f), (158f, 56f) })
                {
                    using var tuft = Shapes.Circle(x, y, 28);
                    Emblem.Solid(c, tuft, Palette.Green, 3, shadow: false, outline: 1.5f);
                }
                break;
            case Feature.Crest:
                using (var crest = Shapes.Make(p =>
                {
                    // The crest's base lies at y 52 to 58, below the skull's top at 112 - 70 = 42,
                    // so the skull covers the join.
                    p.MoveTo(78, 52);
                    p.CubicTo(70, 10, 110, 0, 132, 8);
                    p.CubicTo(116, 20, 126, 30, 140, 30);
                    p.CubicTo(128, 44, 126, 52, 124, 58);
                    p.Close();
                }))
                {
                    Emblem.Solid(c, crest, Palette.Red, 3, shadow: false, outline: 1.5f);
                }
                break;
        }
    }

    private static void InFrontOfHead(SKCanvas c, Look look)
    {
        switch (look.Feature)
        {
            case Feature.WizardHat:
                using (var brim = Shapes.RoundRect(new SKRect(20, 52, 180, 74), 11))
                {
                    Emblem.Solid(c, brim, look.Suit, 3, outline: 1.5f);
                }
                // The cone's foot at y 60 overlaps the brim, which runs from 52 to 74, so the
                // brim's lower edge stays in view and no gap opens.
                using (var cone = Shapes.Make(p =>
                {
                    p.MoveTo(50, 60);
                    p.CubicTo(70, 20, 110, -4, 150, 4);
                    p.CubicTo(130, 20, 140, 40, 150, 60);
                    p.Close();
                }))
                {
                    Emblem.Solid(c, cone, look.Suit, 3, outline: 1.5f);
                }
                using (var star = Shapes.Star(100, 38, 26))
                {
                    Emblem.Solid(c, star, Palette.Yellow, 1.5f, shadow: false);
                }
                break;
            case Feature.Quiff:
                using (var hair = Shapes.Make(p =>
                {
                    // The hairline arches up to about y 67 in the middle, clear of the eye whites,
                    // which start at 86.
                    p.MoveTo(30, 96);
                    p.CubicTo(20, 30, 90, 10, 150, 26);
                    p.CubicTo(190, 36, 180, 70, 170, 92);
                    p.CubicTo(150, 60, 100, 56, 30, 96);
                    p.Close();
                }))
                {
                    Emblem.Solid(c, hair, new Tone(new SKColor(0x6A, 0x40, 0x22), new SKColor(0x40, 0x22, 0x10), new SKColor(0x22, 0x10, 0x06)), 3, outline: 1.5f);
                }
                break;
            case Feature.ClownHair:
                using (var hat = Shapes.Triangle(100, 38, 46))
                {
                    Emblem.Solid(c, hat, Palette.Red, 2, outline: 1.2f);
                }
                break;
        }
    }

    private static void Beak(SKCanvas c)
    {
        using var beak = Shapes.Make(p =>
        {
            // The tip at x 188 passes the skull's right edge at 170, which turns the beak
            // sideways. The line across it stands in for a mouth.
            p.MoveTo(86, 120);
            p.LineTo(188, 132);
            p.LineTo(88, 146);
            p.Close();
        });
        Emblem.Solid(c, beak, Palette.Yellow, 2.5f, outline: 1.5f);
        using var line = Fill.Stroke(Palette.Yellow.Lip, 2.5f);
        c.DrawLine(90, 133, 176, 133, line);
    }

    private static void Beard(SKCanvas c)
    {
        using var beard = Shapes.Make(p =>
        {
            // Both curves share their end points. The lower one reaches y 182 in the middle, just
            // inside the chin at 184.
            p.MoveTo(52, 128);
            p.CubicTo(60, 200, 140, 200, 148, 128);
            p.CubicTo(130, 150, 70, 150, 52, 128);
            p.Close();
        });
        Emblem.Solid(c, beard, Palette.Paper, 3, outline: 1.5f);
    }
}
