using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Heroes;

/// <summary>
/// The separate parts of a hero: head with its face, body, one arm, one leg. The game joins them at their
/// pivots and moves each on its own, so a hero leans, waves and hops instead of sliding as one picture.
/// </summary>
internal static partial class HeroParts
{
    public const float HeadSize = 200;
    public const float BodyWidth = 150;
    public const float BodyHeight = 150;
    public const float LimbWidth = 54;
    public const float LimbHeight = 96;

    private static readonly SKColor Ink = Palette.Ink;

    public static void Body(SKCanvas c, Look look)
    {
        using var body = Shapes.RoundRect(new SKRect(16, 10, 134, 140), 52);
        Emblem.Solid(c, body, look.Suit, 5, outline: 2);
        switch (look.Feature)
        {
            case Feature.Icing:
                foreach (var y in new[] { 48f, 80f, 112f })
                {
                    using var button = Shapes.Circle(75, y, 9);
                    Emblem.Solid(c, button, Palette.Red, 2, shadow: false);
                }
                using (var zig = Fill.Stroke(SKColors.White, 5))
                {
                    c.DrawLine(30, 24, 120, 24, zig);
                }
                break;
            case Feature.PandaEars:
                using (var belly = Shapes.Circle(75, 84, 38))
                {
                    Emblem.Solid(c, belly, new Tone(SKColors.White, new SKColor(0xEE, 0xEA, 0xE4), new SKColor(0xBB, 0xB6, 0xAE)), 1.5f, shadow: false);
                }
                break;
            case Feature.ClownHair:
                foreach (var (x, y, tone) in new[] { (50f, 52f, Palette.Red), (100f, 76f, Palette.Green), (56f, 108f, Palette.Blue) })
                {
                    using var dot = Shapes.Circle(x, y, 12);
                    Emblem.Solid(c, dot, tone, 1.5f, shadow: false);
                }
                break;
            case Feature.Quiff:
                using (var star = Shapes.Star(75, 74, 46))
                {
                    Emblem.Solid(c, star, Palette.Yellow, 2, shadow: false);
                }
                break;
            case Feature.WizardHat:
                using (var belt = Shapes.RoundRect(new SKRect(18, 84, 132, 100), 6))
                {
                    Emblem.Solid(c, belt, Palette.Yellow, 1.5f, shadow: false);
                }
                break;
            case Feature.Crest:
                using (var chest = Shapes.Circle(75, 90, 40))
                {
                    Emblem.Solid(c, chest, Palette.Paper, 1.5f, shadow: false);
                }
                break;
        }
    }

    /// <summary>An arm or a leg hanging from its joint at the top; a hand or a foot at the end.</summary>
    public static void Limb(SKCanvas c, Look look, bool leg)
    {
        using var limb = Shapes.RoundRect(new SKRect(12, 4, 42, leg ? 76 : 70), 15);
        Emblem.Solid(c, limb, leg ? look.Limb : look.Suit, 3, shadow: false, outline: 1.5f);
        var endTone = leg ? (look.Feature == Feature.Crest ? Palette.Yellow : new Tone(new SKColor(0x70, 0x48, 0x2A), new SKColor(0x4A, 0x2C, 0x16), new SKColor(0x26, 0x14, 0x08))) : look.Skin;
        using var end = leg ? Shapes.RoundRect(new SKRect(4, 68, 52, 92), 12) : Shapes.Circle(27, 74, 17);
        Emblem.Solid(c, end, endTone, 2.5f, shadow: false, outline: 1.5f);
    }

    /// <summary>A hero still to come: a head and shoulders in shadow, pressed into the stone of its slab.</summary>
    public static void Unknown(SKCanvas c)
    {
        using var shape = Shapes.Make(p =>
        {
            p.MoveTo(34, 200);
            p.CubicTo(34, 142, 62, 124, 100, 124);
            p.CubicTo(138, 124, 166, 142, 166, 200);
            p.LineTo(34, 200);
        });
        // The shoulders run out at the rim of the slab's face.
        using var face = Shapes.Circle(100, 100, 84);
        c.ClipPath(face, antialias: true);
        using var head = Shapes.Circle(100, 82, 38);
        using var shade = Fill.Solid(Colours.Alpha(Palette.Stone.Lip, 0.55f));
        using var lit = Fill.Stroke(Colours.Alpha(Palette.Stone.Top, 0.8f), 3);
        foreach (var part in new[] { shape, head })
        {
            c.DrawPath(part, shade);
            c.Save();
            c.Translate(0, 2);
            c.DrawPath(part, lit);
            c.Restore();
            c.DrawPath(part, shade);
        }
    }
}
