using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The stickman and the door he runs to. The figure is drawn in poses (standing, falling, jumping and
/// two running steps) that the view's animation switches between.
/// </summary>
internal static class Stickman
{
    public enum Pose { Idle, Fall, Jump, RunA, RunB }

    private static readonly SKColor Line = Palette.Ink;

    /// <summary>Where he stands, between his feet.</summary>
    public static readonly SKPoint Feet = new(47, 88);

    public static void Figure(SKCanvas c, Pose pose)
    {
        Shade.Ground(c, 47, 88, 20, 4, pose is Pose.Jump or Pose.Fall ? 0.2f : 0.4f);
        // Joint positions in a 94-unit square: head, neck, hip, then elbows, hands, knees, feet.
        var (arms, legs) = pose switch
        {
            Pose.Fall => (new[] { (30f, 26f), (20f, 14f), (64f, 26f), (74f, 14f) }, new[] { (40f, 72f), (34f, 84f), (54f, 72f), (62f, 82f) }),
            Pose.Jump => (new[] { (32f, 30f), (24f, 18f), (62f, 30f), (70f, 18f) }, new[] { (38f, 70f), (42f, 80f), (56f, 68f), (62f, 78f) }),
            Pose.RunA => (new[] { (36f, 46f), (30f, 56f), (58f, 40f), (66f, 32f) }, new[] { (36f, 74f), (26f, 84f), (58f, 72f), (64f, 86f) }),
            Pose.RunB => (new[] { (58f, 46f), (62f, 56f), (38f, 40f), (30f, 34f) }, new[] { (52f, 74f), (48f, 88f), (44f, 70f), (32f, 76f) }),
            _ => (new[] { (36f, 46f), (32f, 60f), (58f, 46f), (62f, 60f) }, new[] { (42f, 74f), (40f, 88f), (52f, 74f), (54f, 88f) }),
        };
        var neck = new SKPoint(47, 34);
        var hip = new SKPoint(47, 60);
        using var body = Shapes.Make(p =>
        {
            p.MoveTo(neck);
            p.LineTo(hip);
            p.MoveTo(neck.X, neck.Y + 4);
            p.LineTo(arms[0].Item1, arms[0].Item2);
            p.LineTo(arms[1].Item1, arms[1].Item2);
            p.MoveTo(neck.X, neck.Y + 4);
            p.LineTo(arms[2].Item1, arms[2].Item2);
            p.LineTo(arms[3].Item1, arms[3].Item2);
            p.MoveTo(hip);
            p.LineTo(legs[0].Item1, legs[0].Item2);
            p.LineTo(legs[1].Item1, legs[1].Item2);
            p.MoveTo(hip);
            p.LineTo(legs[2].Item1, legs[2].Item2);
            p.LineTo(legs[3].Item1, legs[3].Item2);
        });
        // A cream outline under the ink, so he reads on the dark board and on wood.
        using (var halo = Fill.Stroke(Colours.Cream, 11))
        {
            c.DrawPath(body, halo);
            using var rim = Fill.Solid(Colours.Cream);
            c.DrawCircle(47, 22, 13.5f, rim);
        }
        using (var ink = Fill.Stroke(Line, 6))
        {
            c.DrawPath(body, ink);
        }
        using var head = Shapes.Circle(47, 22, 10.5f);
        Emblem.Solid(c, head, new Tone(new SKColor(0xFF, 0xE0, 0xC0), new SKColor(0xF2, 0xB8, 0x8E), Line), 1.5f, shadow: false);
        using var eyes = Fill.Solid(Line);
        var look = pose is Pose.RunA or Pose.RunB ? 3 : 0;
        c.DrawCircle(43 + look, 21, 1.6f, eyes);
        c.DrawCircle(51 + look, 21, 1.6f, eyes);
    }

    /// <summary>The restroom door beside the board, shut or standing open.</summary>
    public static void Door(SKCanvas c, bool open)
    {
        var frame = new SKRect(8, 6, 132, 196);
        Slab.Draw(c, frame, Palette.Frame, 18, 8, Surface.Wood, 71, gloss: 0.4f);
        var opening = new SKRect(22, 22, 118, 186);
        using (var dark = Fill.Vertical(opening.Top, opening.Bottom, new SKColor(0x1C, 0x0E, 0x04), new SKColor(0x3A, 0x20, 0x0C)))
        {
            c.DrawRoundRect(opening, 8, 8, dark);
        }
        var green = new Tone(new SKColor(0x8E, 0xD8, 0x6A), new SKColor(0x4F, 0xA0, 0x36), new SKColor(0x2C, 0x60, 0x1C));
        if (open)
        {
            // The leaf swung out towards us: narrower, darker, hinged on the left.
            using var leaf = Shapes.Polygon(0, 0, 1, [(22, 22), (48, 12), (48, 196), (22, 186)]);
            Emblem.Solid(c, leaf, Tones(green, 0.2f), 3, shadow: false);
            Shade.Glow(c, new SKPoint(70, 110), 46, Palette.Yellow.Top, 0.35f);
            return;
        }
        Slab.Draw(c, new SKRect(24, 24, 116, 186), green, 8, 5, Surface.Paint, 72, shadow: false, gloss: 0.5f);
        using var knob = Shapes.Circle(102, 108, 5);
        Emblem.Solid(c, knob, Palette.Yellow, 1.5f, shadow: false);
        // The sign: a little stickman on a cream plate, no letters.
        using var plate = Shapes.RoundRect(new SKRect(48, 44, 92, 92), 8);
        Emblem.Solid(c, plate, Palette.Paper, 2, shadow: false);
        c.Save();
        c.Translate(50, 46);
        c.Scale(0.43f);
        Figure(c, Pose.Idle);
        c.Restore();
    }

    private static Tone Tones(Tone tone, float darker) =>
        new(Colours.Darker(tone.Top, darker), Colours.Darker(tone.Bottom, darker), tone.Lip);
}
