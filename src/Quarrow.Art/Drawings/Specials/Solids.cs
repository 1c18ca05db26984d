/*
 * Draws four blocks that each fill the cell, with a slab as the base and the details laid on its
 * face. All of them share the body, lip and radius taken from Blocks.Block, so they keep the
 * outline of the other blocks if those values change. Where details are placed by hand, the method
 * first works out a face rectangle, the body less the lip along its bottom, and measures from
 * that. The methods hold no state and depend only on their arguments.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>Special blocks that fill their cell: the red bricks, the random block, the fixed block, the dice.</summary>
internal static class Solids
{
    private static readonly SKRect Body = Blocks.Block.Body;
    private const float Lip = Blocks.Block.Lip;
    private const float Radius = Blocks.Block.Radius;

    /// <summary>The red special block: a slab of clay bricks in staggered courses.</summary>
    public static void RedBricks(SKCanvas c)
    {
        var tone = new Tone(new SKColor(0xE8, 0x6A, 0x4E), new SKColor(0xC0, 0x3E, 0x2A), new SKColor(0x7A, 0x1E, 0x14));
        Slab.Draw(c, Body, tone, Radius, Lip, Surface.Smooth, gloss: 0.6f);
        var face = new SKRect(Body.Left, Body.Top, Body.Right, Body.Bottom - Lip);
        using var mortar = Fill.Stroke(Colours.Alpha(new SKColor(0xFF, 0xE4, 0xCC), 0.85f), 3.2f);
        // Butt ends stop each upright joint exactly on the course line. The mortar is translucent,
        // so any further overlap would show as brighter spots.
        mortar.StrokeCap = SKStrokeCap.Butt;
        var rows = 3;
        var h = face.Height / rows;
        c.Save();
        // Mortar is held 4 units inside the face, leaving an unbroken clay edge. The path stays
        // alive to the end of the method because the gloss uses it again after the canvas clip is
        // gone.
        using var clip = Shapes.RoundRect(SKRect.Inflate(face, -4, -4), Radius - 4);
        c.ClipPath(clip, antialias: true);
        // Starts at 1 because only the lines between courses are wanted: three rows need two.
        for (var r = 1; r < rows; r++)
        {
            c.DrawLine(face.Left, face.Top + r * h, face.Right, face.Top + r * h, mortar);
        }
        for (var r = 0; r < rows; r++)
        {
            // Joints are half a width apart, and the start differs by row to stagger them. Rows 0
            // and 2 get one joint at the middle; row 1 gets two, at a quarter and three quarters.
            var offset = r % 2 == 0 ? face.Width / 2 : face.Width / 4;
            for (var x = face.Left + offset; x < face.Right; x += face.Width / 2)
            {
                c.DrawLine(x, face.Top + r * h, x, face.Top + (r + 1) * h, mortar);
            }
        }
        c.Restore();
        Shade.Gloss(c, clip, face, 0.5f);
    }

    /// <summary>The random block: a blue mystery slab with two arrows chasing round, whatever it turns into.</summary>
    public static void Random(SKCanvas c)
    {
        var tone = new Tone(new SKColor(0x9C, 0xB4, 0xFF), new SKColor(0x5A, 0x6A, 0xE6), new SKColor(0x2E, 0x36, 0x94));
        Slab.Draw(c, Body, tone, Radius, Lip, Surface.Smooth);
        Icons.Glyphs.ChasingArrows(c, Blocks.Block.FaceCentre, 21, 8, Colours.Cream, tone.Lip);
    }

    /// <summary>The fixed block: grey stone held by four iron bolts.</summary>
    public static void Fixed(SKCanvas c)
    {
        Slab.Draw(c, Body, Palette.Stone, Radius, Lip, Surface.Smooth, gloss: 0.5f);
        var face = new SKRect(Body.Left, Body.Top, Body.Right, Body.Bottom - Lip);
        using var crack = Fill.Stroke(Colours.Alpha(Palette.Stone.Lip, 0.5f), 1.6f);
        using var path = Shapes.Make(p =>
        {
            // Points are offsets from the face's middle and top, so the crack keeps its place if
            // the body's size changes.
            p.MoveTo(face.MidX - 8, face.Top + 6);
            p.LineTo(face.MidX - 2, face.MidY - 6);
            p.LineTo(face.MidX + 10, face.MidY);
            p.LineTo(face.MidX + 6, face.MidY + 14);
        });
        c.DrawPath(path, crack);
        // These are bolt centres measured from the face's top left corner. With a radius of 7, a
        // centre 14 in leaves 7 units clear of the edge; the lower pair sits one unit nearer its
        // edge.
        foreach (var (x, y) in new[] { (14f, 14f), (face.Width - 14, 14f), (14f, face.Height - 13), (face.Width - 14, face.Height - 13) })
        {
            Slab.Round(c, new SKPoint(face.Left + x, face.Top + y), 7, Palette.Iron, 2, shadow: false, gloss: 0.6f);
        }
    }

    /// <summary>A die showing <paramref name="points"/>, a white rounded cube with dark pips.</summary>
    public static void Dice(SKCanvas c, int points)
    {
        var ivory = new Tone(new SKColor(0xFF, 0xFE, 0xF8), new SKColor(0xE9, 0xE1, 0xD2), new SKColor(0xA8, 0x9A, 0x86));
        Slab.Draw(c, Body, ivory, Radius + 4, Lip, Surface.Smooth);
        var face = new SKRect(Body.Left, Body.Top, Body.Right, Body.Bottom - Lip);
        // One pip step is 27% of the face's width, used both across and down. The spots below
        // count in these steps from the centre, so (-1, -1) is the upper left pip and (0, 0) the
        // middle one.
        var d = face.Width * 0.27f;
        var (cx, cy) = (face.MidX, face.MidY);
        (float X, float Y)[] spots = points switch
        {
            1 => [(0, 0)],
            2 => [(-1, -1), (1, 1)],
            3 => [(-1, -1), (0, 0), (1, 1)],
            4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
            5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
            _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
        };
        // A single pip is red and larger, with a radius of 12 against 7.5 for the others.
        var pip = points == 1 ? new Tone(Palette.Red.Top, Palette.Red.Bottom, Palette.Red.Lip) : new Tone(new SKColor(0x5A, 0x40, 0x30), Palette.Ink, Palette.Ink);
        foreach (var (x, y) in spots)
        {
            var centre = new SKPoint(cx + x * d, cy + y * d);
            var r = points == 1 ? 12 : 7.5f;
            // Pips are dimples: a dark bowl lit at its lower edge.
            using var bowl = Fill.Radial(new SKPoint(centre.X, centre.Y - r * 0.3f), r * 1.3f, pip.Lip, pip.Bottom);
            c.DrawCircle(centre, r, bowl);
            using var lit = Fill.Stroke(Colours.Alpha(SKColors.White, 0.6f), 1.4f);
            // The arc from 30 to 150 degrees is centred on the bottom of the pip, which puts the
            // light on its lower edge.
            c.DrawArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 30, 120, false, lit);
        }
    }
}
