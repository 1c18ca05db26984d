using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Effects;

/// <summary>
/// Particles and flashes: small pictures the effects throw about in numbers, so each is cheap and
/// reads at a glance.
/// </summary>
internal static class Particles
{
    public static void Sparkle(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(32, 32), 30, Palette.Yellow.Top, 0.6f);
        using var shape = Shapes.Sparkle(32, 32, 56);
        using var paint = Fill.Radial(new SKPoint(32, 32), 26, SKColors.White, Palette.Yellow.Top);
        c.DrawPath(shape, paint);
    }

    public static void Star(SKCanvas c) => Specials.Marks.Star(c, new SKPoint(32, 32), 56, Palette.Yellow);

    public static void Glow(SKCanvas c) => Shade.Glow(c, new SKPoint(64, 64), 64, SKColors.White, 0.9f);

    public static void Ring(SKCanvas c)
    {
        using var ring = Fill.Radial(new SKPoint(64, 64), 64,
            [Colours.Alpha(SKColors.White, 0), Colours.Alpha(SKColors.White, 0), Colours.Alpha(SKColors.White, 0.9f), Colours.Alpha(SKColors.White, 0)],
            [0, 0.7f, 0.85f, 1]);
        c.DrawCircle(64, 64, 64, ring);
    }

    /// <summary>A splinter of wood from a cleared block, one of three shapes.</summary>
    public static void WoodChip(SKCanvas c, int kind)
    {
        (float, float)[] corners = kind switch
        {
            0 => [(6, 14), (30, 6), (36, 22), (12, 34)],
            1 => [(4, 20), (22, 4), (36, 12), (26, 32), (10, 34)],
            _ => [(8, 8), (34, 14), (20, 36)],
        };
        using var chip = Shapes.Rounded(Shapes.Polygon(0, 0, 1, corners), 3);
        Emblem.Solid(c, chip, Palette.Wood, 2.5f, shadow: false);
    }

    /// <summary>A shard of broken ice, one of three shapes.</summary>
    public static void IceShard(SKCanvas c, int kind)
    {
        (float, float)[] corners = kind switch
        {
            0 => [(20, 2), (34, 24), (18, 38), (8, 16)],
            1 => [(6, 6), (36, 12), (14, 34)],
            _ => [(14, 2), (28, 8), (34, 30), (12, 36), (4, 18)],
        };
        using var shard = Shapes.Polygon(0, 0, 1, corners);
        using var glass = Fill.Vertical(0, 40, Colours.Alpha(Palette.Ice.Top, 0.95f), Colours.Alpha(Palette.Ice.Bottom, 0.9f));
        c.DrawPath(shard, glass);
        using var edge = Fill.Stroke(Colours.Alpha(SKColors.White, 0.95f), 2);
        c.DrawPath(shard, edge);
    }

    /// <summary>A strip of confetti in one of the block colours.</summary>
    public static void Confetti(SKCanvas c, Tone tone)
    {
        using var strip = Shapes.RoundRect(new SKRect(4, 12, 36, 28), 4);
        c.Save();
        c.RotateDegrees(-20, 20, 20);
        Emblem.Solid(c, strip, tone, 2, shadow: false);
        c.Restore();
    }

    public static void Smoke(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (24f, 36f, 18f), (40f, 30f, 20f), (32f, 22f, 16f) })
        {
            using var puff = Fill.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f,
                Colours.Alpha(new SKColor(0xE8, 0xE0, 0xD8), 0.9f), Colours.Alpha(new SKColor(0x9A, 0x90, 0x88), 0.75f));
            c.DrawCircle(x, y, r, puff);
        }
    }

    /// <summary>Rays turning behind a reward, drawn as thin wedges that fade outwards.</summary>
    public static void Rays(SKCanvas c)
    {
        var centre = new SKPoint(200, 200);
        using var paint = Fill.Radial(centre, 200, Colours.Alpha(Palette.Yellow.Top, 0.75f), Colours.Alpha(Palette.Yellow.Top, 0));
        const int rays = 12;
        using var wedges = Shapes.Make(p =>
        {
            for (var i = 0; i < rays; i++)
            {
                var a = i * MathF.Tau / rays;
                p.MoveTo(centre);
                p.LineTo(centre.X + MathF.Cos(a - 0.12f) * 200, centre.Y + MathF.Sin(a - 0.12f) * 200);
                p.LineTo(centre.X + MathF.Cos(a + 0.12f) * 200, centre.Y + MathF.Sin(a + 0.12f) * 200);
                p.Close();
            }
        });
        c.DrawPath(wedges, paint);
    }

    /// <summary>The flash along a cleared line: a bright bar, nine-slice along its length.</summary>
    public static void LineFlash(SKCanvas c)
    {
        using var glow = Fill.Vertical(0, 120,
            [Colours.Alpha(SKColors.White, 0), Colours.Alpha(Palette.Yellow.Top, 0.7f), Colours.Alpha(SKColors.White, 1), Colours.Alpha(Palette.Yellow.Top, 0.7f), Colours.Alpha(SKColors.White, 0)],
            [0, 0.3f, 0.5f, 0.7f, 1]);
        c.DrawRoundRect(new SKRect(0, 0, 240, 120), 60, 60, glow);
    }

    /// <summary>A glowing frame round one cell, lit in a special block's colour when it goes off.</summary>
    public static void CellFrame(SKCanvas c, Tone tone)
    {
        var r = new SKRect(6, 6, 110, 110);
        foreach (var (grow, alpha) in new[] { (6f, 0.25f), (3f, 0.5f), (0f, 1f) })
        {
            using var edge = Fill.Stroke(Colours.Alpha(grow == 0 ? Colours.Lighter(tone.Top, 0.4f) : tone.Top, alpha), 5 + grow * 1.5f);
            c.DrawRoundRect(r, 18, 18, edge);
        }
    }

    /// <summary>The burst when a special block goes off: a glow with its mark at the centre.</summary>
    public static void Burst(SKCanvas c, Tone tone, Action<SKCanvas>? mark)
    {
        Shade.Glow(c, new SKPoint(58, 58), 58, tone.Top, 0.85f);
        using var star = Shapes.Star(58, 58, 100, 8, 0.45f, 0.02f);
        using var paint = Fill.Radial(new SKPoint(58, 58), 50, Colours.Alpha(SKColors.White, 0.95f), Colours.Alpha(tone.Top, 0));
        c.DrawPath(star, paint);
        if (mark is not null)
        {
            c.Save();
            c.Translate(58 - 47, 58 - 43);
            mark(c);
            c.Restore();
        }
    }
}
