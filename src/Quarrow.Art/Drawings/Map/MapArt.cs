using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Map;

/// <summary>
/// The level map's pieces: the stops in their three looks, the marker over the current stop, trees,
/// bushes, flowers, a pond and the meadow they stand on.
/// </summary>
internal static class MapArt
{
    public const float Node = 140;
    public const float Meadow = 512;

    private static readonly Tone Leaves = new(new SKColor(0x8C, 0xD8, 0x5A), new SKColor(0x3E, 0x9A, 0x32), new SKColor(0x22, 0x60, 0x1C));
    private static readonly Tone Bark = new(new SKColor(0xA8, 0x6A, 0x38), new SKColor(0x7A, 0x46, 0x1E), new SKColor(0x4A, 0x28, 0x10));
    private static readonly SKColor Grass = new(0x8E, 0xD0, 0x62);

    /// <summary>A stop on the road: a round slab, grey when locked, wood when passed, green when it is the next to play.</summary>
    public static void Stop(SKCanvas c, Tone tone)
    {
        Shade.Ground(c, 70, 118, 58, 14, 0.4f);
        Slab.Round(c, new SKPoint(70, 66), 56, tone, 14);
    }

    /// <summary>The glow that rings the current stop.</summary>
    public static void StopGlow(SKCanvas c) =>
        Shade.Glow(c, new SKPoint(100, 100), 100, Palette.Yellow.Top, 0.8f);

    /// <summary>The marker over the current stop: a pin holding a smiling wooden block.</summary>
    public static void Marker(SKCanvas c)
    {
        using var pin = Shapes.Make(p =>
        {
            p.AddCircle(60, 52, 44, SKPathDirection.Clockwise);
            p.MoveTo(30, 84);
            p.LineTo(60, 118);
            p.LineTo(90, 84);
            p.Close();
        });
        using var whole = pin.Simplify() ?? new SKPath(pin);
        Emblem.Solid(c, whole, Palette.Paper, 4, outline: 2);
        c.Save();
        c.Translate(60 - 34, 52 - 33);
        c.Scale(68 / Blocks.Block.Cell);
        Blocks.Block.Wood(c, 44);
        c.Restore();
        using var ink = Fill.Solid(Palette.Ink);
        c.DrawCircle(50, 48, 4.5f, ink);
        c.DrawCircle(70, 48, 4.5f, ink);
        using var smile = Fill.Stroke(Palette.Ink, 3.5f);
        c.DrawArc(new SKRect(48, 50, 72, 66), 20, 140, false, smile);
        using var cheeks = Fill.Solid(Colours.Alpha(Palette.Red.Top, 0.5f));
        c.DrawCircle(43, 58, 4, cheeks);
        c.DrawCircle(77, 58, 4, cheeks);
    }

    /// <summary>The flag over an open stop that is not the current one.</summary>
    public static void Flag(SKCanvas c)
    {
        using var pole = Fill.Stroke(Bark.Bottom, 5);
        c.DrawLine(26, 10, 26, 92, pole);
        using var cloth = Shapes.Make(p =>
        {
            p.MoveTo(28, 12);
            p.QuadTo(52, 4, 76, 18);
            p.LineTo(66, 32);
            p.LineTo(78, 46);
            p.QuadTo(52, 34, 28, 44);
            p.Close();
        });
        Emblem.Solid(c, cloth, Palette.Red, 2.5f, shadow: false);
        Shade.Ground(c, 26, 94, 14, 4, 0.4f);
    }

    /// <summary>A round tree; the three kinds differ in size and shade.</summary>
    public static void Tree(SKCanvas c, int kind)
    {
        var scale = kind switch { 0 => 1f, 1 => 0.82f, _ => 0.68f };
        var tone = kind == 2 ? new Tone(Colours.Lighter(Leaves.Top, 0.08f), Colours.Lighter(Leaves.Bottom, 0.1f), Leaves.Lip) : Leaves;
        c.Save();
        c.Translate(100 * (1 - scale), 200 * (1 - scale));
        c.Scale(scale);
        Shade.Ground(c, 100, 186, 56, 12, 0.4f);
        using var trunk = Shapes.RoundRect(new SKRect(88, 110, 112, 188), 8);
        Emblem.Solid(c, trunk, Bark, 3, shadow: false);
        foreach (var (x, y, r) in new[] { (64f, 104f, 40f), (136f, 104f, 40f), (100f, 70f, 52f), (100f, 112f, 44f) })
        {
            using var puff = Shapes.Circle(x, y, r);
            Emblem.Solid(c, puff, tone, 5, shadow: false);
        }
        using var shine = Fill.Solid(Colours.Alpha(SKColors.White, 0.25f));
        c.DrawOval(new SKRect(74, 34, 110, 58), shine);
        c.Restore();
    }

    public static void Bush(SKCanvas c)
    {
        Shade.Ground(c, 60, 78, 52, 9, 0.4f);
        foreach (var (x, y, r) in new[] { (32f, 56f, 24f), (88f, 56f, 24f), (60f, 44f, 30f) })
        {
            using var puff = Shapes.Circle(x, y, r);
            Emblem.Solid(c, puff, Leaves, 4, shadow: false);
        }
    }

    public static void Flower(SKCanvas c, Tone petals)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            using var petal = Shapes.Circle(20 + MathF.Cos(a) * 8, 20 + MathF.Sin(a) * 8, 7);
            Emblem.Solid(c, petal, petals, 1, shadow: false);
        }
        using var heart = Shapes.Circle(20, 20, 5);
        Emblem.Solid(c, heart, Palette.Yellow, 1, shadow: false);
    }

    /// <summary>A pond: water in a rim of sand, with two ripples.</summary>
    public static void Pond(SKCanvas c)
    {
        var rim = new SKRect(6, 10, 314, 190);
        using (var sand = Fill.Vertical(rim.Top, rim.Bottom, new SKColor(0xF6, 0xE6, 0xB8), new SKColor(0xDC, 0xC2, 0x88)))
        {
            c.DrawOval(rim, sand);
        }
        var water = SKRect.Inflate(rim, -18, -16);
        using (var blue = Fill.Vertical(water.Top, water.Bottom, Palette.Blue.Bottom, Palette.Blue.Top))
        {
            c.DrawOval(water, blue);
        }
        using var edge = Fill.Stroke(Colours.Alpha(Palette.Blue.Lip, 0.5f), 5);
        c.DrawArc(water, 190, 160, false, edge);
        using var ripple = Fill.Stroke(Colours.Alpha(SKColors.White, 0.75f), 5);
        c.DrawLine(110, 96, 170, 96, ripple);
        c.DrawLine(150, 124, 220, 124, ripple);
    }

    /// <summary>The meadow the map stands on: a grass tile that repeats seamlessly, flecked with tufts.</summary>
    public static void MeadowTile(SKCanvas c)
    {
        using (var ground = Fill.Solid(Grass))
        {
            c.DrawRect(0, 0, Meadow, Meadow, ground);
        }
        // Soft patches of lighter and darker grass, wrapped round the tile's edges so it joins.
        for (var i = 0; i < 14; i++)
        {
            var x = Noise.Range(3, i, 0, Meadow);
            var y = Noise.Range(4, i, 0, Meadow);
            var r = Noise.Range(5, i, 40, 110);
            var lighter = Noise.Unit(6, i) < 0.5f;
            var tint = lighter ? new SKColor(0xA6, 0xE0, 0x72) : new SKColor(0x7C, 0xC0, 0x54);
            foreach (var dx in new[] { -Meadow, 0, Meadow })
            {
                foreach (var dy in new[] { -Meadow, 0, Meadow })
                {
                    using var patch = Fill.Radial(new SKPoint(x + dx, y + dy), r, Colours.Alpha(tint, 0.7f), Colours.Alpha(tint, 0));
                    c.DrawCircle(x + dx, y + dy, r, patch);
                }
            }
        }
        using var blade = Fill.Stroke(new SKColor(0x5E, 0xA8, 0x40), 2.5f);
        for (var i = 0; i < 40; i++)
        {
            var x = Noise.Range(8, i, 10, Meadow - 10);
            var y = Noise.Range(9, i, 10, Meadow - 10);
            c.DrawLine(x, y, x - 4, y - 9, blade);
            c.DrawLine(x + 3, y, x + 5, y - 10, blade);
            c.DrawLine(x + 6, y, x + 12, y - 7, blade);
        }
    }
}
