/*
 * Draws two goal icons from fixed coordinates, each in one call and from back to front. Clock
 * stacks bells, case, dial and hands; Moves scales down wooden blocks and adds an arrow made with
 * Glyphs.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>The marks of the timed and counted goals: a clock for time, a placed piece for moves.</summary>
internal static class GoalIcons
{
    public static void Clock(SKCanvas c)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The bells come first, so the case covers their inner edges.
            using var bell = Shapes.Circle(50 + side * 26, 22, 12);
            Emblem.Solid(c, bell, Palette.Red, 2.5f, shadow: false);
        }
        Slab.Round(c, new SKPoint(50, 56), 38, Palette.Red, 6);
        Slab.Round(c, new SKPoint(50, 53), 29, Palette.Paper, 3, shadow: false, gloss: 0.5f);
        using var ticks = Fill.Stroke(Colours.Alpha(Palette.Ink, 0.6f), 3);
        // Steps of three hours give four marks, at right, bottom, left and top.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.Tau / 12;
            c.DrawLine(50 + MathF.Cos(a) * 22, 53 + MathF.Sin(a) * 22, 50 + MathF.Cos(a) * 26, 53 + MathF.Sin(a) * 26, ticks);
        }
        using var hands = Fill.Stroke(Palette.Ink, 4.5f);
        // The longer hand points straight up and the shorter one right and slightly down: about
        // four o'clock.
        c.DrawLine(50, 53, 50, 35, hands);
        c.DrawLine(50, 53, 63, 60, hands);
        using var pin = Fill.Solid(Palette.Red.Bottom);
        c.DrawCircle(50, 53, 4, pin);
    }

    /// <summary>Moves: three wooden cells of a piece with an arrow setting it down.</summary>
    public static void Moves(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (16f, 46f), (46f, 46f), (46f, 16f) })
        {
            c.Save();
            c.Translate(x, y);
            // Scaling after the translation leaves the offsets in icon units, while dividing by
            // Cell brings a cell to 38.
            c.Scale(38 / Blocks.Block.Cell);
            Blocks.Block.Wood(c, (int)(x + y));
            c.Restore();
        }
        using var arrow = Shapes.Make(p =>
        {
            p.MoveTo(88, 20);
            p.QuadTo(92, 56, 70, 80);
        });
        Glyphs.Stroke(c, arrow, 7, Colours.Cream, Palette.Blue.Lip);
        // The head's tip continues the direction in which the curve ends, down to the left.
        using var head = Shapes.Rounded(Shapes.Polygon(0, 0, 1, [(58, 88), (62, 70), (78, 80)]), 2);
        Glyphs.FillWithUnder(c, head, Colours.Cream, Palette.Blue.Lip, 2);
    }
}
