using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Effects;

/// <summary>Long effects that stretch: the pull between two magnets, the light that sweeps a button, the conveyor under the tray.</summary>
internal static class Beams
{
    /// <summary>The pull between two magnets: a red and a blue band twisting round a white core.</summary>
    public static void Magnet(SKCanvas c)
    {
        using var glow = Fill.Vertical(0, 60,
            [Colours.Alpha(Palette.Red.Top, 0), Colours.Alpha(Palette.Red.Top, 0.55f), Colours.Alpha(SKColors.White, 0.95f), Colours.Alpha(Palette.Blue.Top, 0.55f), Colours.Alpha(Palette.Blue.Top, 0)],
            [0, 0.3f, 0.5f, 0.7f, 1]);
        c.DrawRoundRect(new SKRect(0, 8, 240, 52), 22, 22, glow);
        foreach (var (phase, tone) in new[] { (0f, Palette.Red), (MathF.PI, Palette.Blue) })
        {
            using var wave = Shapes.Make(p =>
            {
                for (var x = 0; x <= 240; x += 6)
                {
                    var y = 30 + MathF.Sin(x / 240f * MathF.Tau * 2 + phase) * 12;
                    if (x == 0)
                    {
                        p.MoveTo(x, y);
                    }
                    else
                    {
                        p.LineTo(x, y);
                    }
                }
            });
            using var stroke = Fill.Stroke(Colours.Alpha(tone.Top, 0.9f), 4);
            c.DrawPath(wave, stroke);
        }
    }

    /// <summary>A slanted band of light that sweeps across a shiny face.</summary>
    public static void LightLine(SKCanvas c)
    {
        using var band = Shapes.Polygon(0, 0, 1, [(40, 0), (80, 0), (40, 160), (0, 160)]);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(80, 0),
                [Colours.Alpha(SKColors.White, 0), Colours.Alpha(SKColors.White, 0.7f), Colours.Alpha(SKColors.White, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(band, paint);
    }

    /// <summary>The strip of wooden slats that slides under the tray, tiling along its length.</summary>
    public static void Conveyor(SKCanvas c)
    {
        var belt = new SKRect(0, 6, 240, 54);
        Slab.Well(c, belt, 6, Colours.Alpha(Palette.Well, 0.6f), 4);
        for (var x = 6f; x < 240; x += 40)
        {
            Slab.Draw(c, new SKRect(x, 12, x + 28, 48), Palette.Wood, 6, 5, Surface.Wood, (int)x, shadow: false, gloss: 0.5f);
        }
    }

    /// <summary>A curved stave flying off a broken barrel.</summary>
    public static void Stave(SKCanvas c, int kind)
    {
        c.Save();
        c.RotateDegrees(kind * 35 - 30, 20, 30);
        using var stave = Shapes.Make(p =>
        {
            p.MoveTo(14, 4);
            p.QuadTo(6, 30, 14, 56);
            p.LineTo(26, 56);
            p.QuadTo(18, 30, 26, 4);
            p.Close();
        });
        Emblem.Solid(c, stave, new Tone(new SKColor(0xD8, 0x92, 0x4C), new SKColor(0xA8, 0x62, 0x2A), new SKColor(0x64, 0x34, 0x12)), 2, shadow: false);
        c.Restore();
    }
}
