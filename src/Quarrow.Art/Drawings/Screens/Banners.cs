using Quarrow.Art.Drawings.Kit;
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Screens;

/// <summary>
/// The pictures of the moments of a game: the win and new-record banners, the lose picture, the
/// thank-you after a purchase. They carry no words; the game lays its own text over them in the
/// player's language.
/// </summary>
internal static class Banners
{
    /// <summary>A wide ribbon under three stars, the middle one raised: a level won.</summary>
    public static void Win(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(300, 150), 150, Palette.Yellow.Top, 0.45f);
        c.Save();
        c.Translate(20, 120);
        Ribbons.Draw(c, Palette.Red);
        c.Restore();
        Specials.Marks.Star(c, new SKPoint(170, 92), 110, Palette.Yellow, outline: 3);
        Specials.Marks.Star(c, new SKPoint(430, 92), 110, Palette.Yellow, outline: 3);
        Specials.Marks.Star(c, new SKPoint(300, 66), 150, Palette.Yellow, outline: 3.5f);
    }

    /// <summary>The trophy on a blue ribbon: a new best score.</summary>
    public static void Record(SKCanvas c)
    {
        Shade.Glow(c, new SKPoint(300, 140), 140, Palette.Yellow.Top, 0.4f);
        c.Save();
        c.Translate(20, 140);
        Ribbons.Draw(c, Palette.Blue);
        c.Restore();
        c.Save();
        c.Translate(210, 0);
        c.Scale(1.8f);
        Icons.Icons.Trophy(c);
        c.Restore();
    }

    /// <summary>
    /// A wooden block with a worried face, tipped over: the board is full. The hard form is stone,
    /// cracked, for a boss level.
    /// </summary>
    public static void Lose(SKCanvas c, bool hard)
    {
        Shade.Ground(c, 200, 350, 150, 22, 0.5f);
        c.Save();
        c.RotateDegrees(-8, 200, 200);
        var body = new SKRect(70, 70, 330, 340);
        var tone = hard ? Palette.Stone : Palette.Wood;
        Slab.Draw(c, body, tone, 48, 26, hard ? Surface.Smooth : Surface.Wood, 77);
        if (hard)
        {
            using var crack = Paint.Fill.Stroke(Palette.Stone.Lip, 6);
            using var path = Shapes.Make(p =>
            {
                p.MoveTo(250, 72);
                p.LineTo(230, 130);
                p.LineTo(262, 170);
                p.LineTo(240, 230);
            });
            c.DrawPath(path, crack);
        }
        using var ink = Paint.Fill.Solid(Palette.Ink);
        c.DrawOval(new SKRect(130, 160, 168, 206), ink);
        c.DrawOval(new SKRect(232, 160, 270, 206), ink);
        using var glint = Paint.Fill.Solid(SKColors.White);
        c.DrawCircle(155, 174, 7, glint);
        c.DrawCircle(257, 174, 7, glint);
        using var brows = Paint.Fill.Stroke(Palette.Ink, 9);
        // Brows raised in the middle: worried, not cross.
        c.DrawLine(124, 152, 164, 136, brows);
        c.DrawLine(276, 152, 236, 136, brows);
        using var mouth = Paint.Fill.Stroke(Palette.Ink, 10);
        c.DrawArc(new SKRect(160, 240, 240, 300), 200, 140, false, mouth);
        c.Restore();
        using var drop = Shapes.Drop(322, 120, 44);
        Emblem.Solid(c, drop, Palette.Blue, 3);
    }

    /// <summary>A gift box tied with a ribbon, hearts rising from it.</summary>
    public static void ThankYou(SKCanvas c)
    {
        Shade.Ground(c, 200, 350, 130, 20, 0.45f);
        Slab.Draw(c, new SKRect(90, 180, 310, 350), Palette.Purple, 24, 18, Surface.Smooth);
        var lid = new Tone(Colours.Lighter(Palette.Purple.Top, 0.15f), Palette.Purple.Bottom, Palette.Purple.Lip);
        Slab.Draw(c, new SKRect(74, 140, 326, 196), lid, 18, 14, Surface.Smooth);
        Slab.Draw(c, new SKRect(178, 140, 222, 340), Palette.Yellow, 8, 8, Surface.Smooth, shadow: false);
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = Shapes.Make(p => p.AddOval(new SKRect(200 + side * 8 - (side < 0 ? 80 : 0), 86, 200 + side * 8 + (side > 0 ? 80 : 0), 140), SKPathDirection.Clockwise));
            Emblem.Solid(c, loop, Palette.Yellow, 4, outline: 2);
        }
        using var knot = Shapes.Circle(200, 116, 20);
        Emblem.Solid(c, knot, Palette.Yellow, 3);
        foreach (var (x, y, s) in new[] { (96f, 70f, 46f), (312f, 52f, 56f), (250f, 20f, 34f) })
        {
            using var heart = Shapes.Heart(x, y + 20, s);
            Emblem.Solid(c, heart, Palette.Red, 3);
        }
    }

    /// <summary>The mark of a boss level: a purple shield with a crown.</summary>
    public static void HardLogo(SKCanvas c)
    {
        using var shield = Shapes.Make(p =>
        {
            p.MoveTo(60, 12);
            p.QuadTo(90, 24, 108, 20);
            p.QuadTo(112, 80, 60, 112);
            p.QuadTo(8, 80, 12, 20);
            p.QuadTo(30, 24, 60, 12);
            p.Close();
        });
        Emblem.Solid(c, shield, Palette.Purple, 5, outline: 2);
        using var crown = Shapes.Rounded(Shapes.Polygon(0, 0, 1,
            [(34, 76), (30, 40), (46, 54), (60, 34), (74, 54), (90, 40), (86, 76)]), 3);
        Emblem.Solid(c, crown, Palette.Yellow, 3, shadow: false, outline: 1.5f);
    }

    /// <summary>A medal for the ranking's first three places.</summary>
    public static void Medal(SKCanvas c, int place)
    {
        var tone = place switch
        {
            0 => Palette.Yellow,
            1 => new Tone(new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xB0, 0xB8, 0xC4), new SKColor(0x68, 0x70, 0x7C)),
            _ => new Tone(new SKColor(0xF2, 0xB8, 0x86), new SKColor(0xC0, 0x74, 0x3C), new SKColor(0x7A, 0x42, 0x18)),
        };
        foreach (var (x, ribbon) in new[] { (38f, Palette.Blue), (62f, Palette.Red) })
        {
            using var strap = Shapes.Polygon(0, 0, 1, [(x - 12, 4), (x + 12, 4), (x + 6, 50), (x - 18, 50)]);
            Emblem.Solid(c, strap, ribbon, 2, shadow: false);
        }
        Slab.Round(c, new SKPoint(50, 64), 32, tone, 6);
        Specials.Marks.Star(c, new SKPoint(50, 60), 34, new Tone(SKColors.White, tone.Top, tone.Lip));
    }
}
