using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The fruit basket over four cells (188 units square) and its six fruits, drawn apart so the view can
/// hide them one by one as lines take them.
/// </summary>
internal static class Basket
{
    public const float Size = 188;

    /// <summary>Where each fruit sits in the basket, back row first, and how large it is.</summary>
    public static readonly (float X, float Y, float R)[] Spots =
    [
        (58, 68, 24), (96, 58, 26), (134, 68, 24), (44, 98, 24), (94, 92, 26), (144, 98, 24),
    ];

    public static void Full(SKCanvas c)
    {
        Empty(c, back: true);
        for (var i = 0; i < Spots.Length; i++)
        {
            Fruit(c, i, Spots[i].X, Spots[i].Y, Spots[i].R);
        }
        Empty(c, back: false);
    }

    /// <summary>The basket without fruit; its back half is drawn before the fruit, its front after.</summary>
    public static void Empty(SKCanvas c) { Empty(c, back: true); Empty(c, back: false); }

    /// <summary>One half of the empty basket: the back goes behind the fruit, the front before it.</summary>
    public static void Empty(SKCanvas c, bool back)
    {
        var wicker = new Tone(new SKColor(0xE8, 0xB8, 0x70), new SKColor(0xB8, 0x7A, 0x36), new SKColor(0x6E, 0x42, 0x16));
        if (back)
        {
            Shade.Ground(c, 94, 172, 80, 12, 0.5f);
            using var handle = Fill.Stroke(wicker.Bottom, 10);
            c.DrawArc(new SKRect(40, 14, 148, 130), 180, 180, false, handle);
            using var lit = Fill.Stroke(Colours.Alpha(wicker.Top, 0.9f), 3.5f);
            c.DrawArc(new SKRect(42, 15, 146, 128), 195, 150, false, lit);
            using var rimBack = Fill.Vertical(70, 100, wicker.Lip, wicker.Bottom);
            c.DrawOval(new SKRect(16, 70, 172, 110), rimBack);
            return;
        }
        using var bowl = Shapes.Make(p =>
        {
            p.MoveTo(14, 100);
            p.QuadTo(94, 122, 174, 100);
            p.LineTo(156, 164);
            p.QuadTo(94, 180, 32, 164);
            p.Close();
        });
        using (var paint = Fill.Vertical(100, 176, wicker.Top, wicker.Bottom))
        {
            c.DrawPath(bowl, paint);
        }
        c.Save();
        c.ClipPath(bowl, antialias: true);
        using (var weave = Fill.Stroke(Colours.Alpha(wicker.Lip, 0.55f), 2.2f))
        {
            for (var row = 0; row < 5; row++)
            {
                var y = 116 + row * 12;
                for (var x = 10 + (row % 2) * 12; x < 180; x += 24)
                {
                    c.DrawArc(new SKRect(x, y - 5, x + 22, y + 7), 10, 160, false, weave);
                }
            }
        }
        c.Restore();
        using var rim = Fill.Stroke(wicker.Bottom, 10);
        using var rimPath = Shapes.Make(p => { p.MoveTo(14, 100); p.QuadTo(94, 122, 174, 100); });
        c.DrawPath(rimPath, rim);
        using var rimLit = Fill.Stroke(Colours.Alpha(wicker.Top, 0.95f), 3.5f);
        using var rimTop = Shapes.Make(p => { p.MoveTo(16, 97); p.QuadTo(94, 119, 172, 97); });
        c.DrawPath(rimTop, rimLit);
        using var outline = Fill.Stroke(Colours.Alpha(wicker.Lip, 0.9f), 2);
        c.DrawPath(bowl, outline);
    }

    /// <summary>Fruit number <paramref name="kind"/>: apple, orange, pear, plum, peach, lemon.</summary>
    public static void Fruit(SKCanvas c, int kind, float x, float y, float r)
    {
        var tone = kind switch
        {
            0 => Palette.Red,
            1 => Palette.Orange,
            2 => Palette.Green,
            3 => Palette.Purple,
            4 => new Tone(new SKColor(0xFF, 0xC4, 0xA8), new SKColor(0xF2, 0x80, 0x6A), new SKColor(0x9E, 0x40, 0x30)),
            _ => Palette.Yellow,
        };
        using var shape = kind switch
        {
            2 => Shapes.Make(p => { p.AddCircle(x, y + r * 0.2f, r * 0.85f, SKPathDirection.Clockwise); p.AddCircle(x, y - r * 0.4f, r * 0.55f, SKPathDirection.Clockwise); }),
            5 => Shapes.Make(p => p.AddOval(new SKRect(x - r * 1.1f, y - r * 0.8f, x + r * 1.1f, y + r * 0.8f), SKPathDirection.Clockwise)),
            _ => Shapes.Circle(x, y, r),
        };
        using var whole = shape.Simplify() ?? new SKPath(shape);
        Emblem.Solid(c, whole, tone, r * 0.12f);
        if (kind is 0 or 2 or 4)
        {
            using var stalk = Fill.Stroke(new SKColor(0x6E, 0x42, 0x16), 3);
            var top = kind == 2 ? y - r * 0.9f : y - r * 0.85f;
            c.DrawLine(x, top, x + 2, top - 8, stalk);
            using var leaf = Shapes.Leaf(x + 9, top - 6, 13);
            Emblem.Solid(c, leaf, Palette.Green, 1, shadow: false);
        }
    }

    /// <summary>One fruit alone, centred in a 64-unit square, as it flies to the goal.</summary>
    public static void Single(SKCanvas c, int kind) => Fruit(c, kind, 32, 37, 21);
}
