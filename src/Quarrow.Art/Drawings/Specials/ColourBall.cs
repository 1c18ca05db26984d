using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The colour-change block's mark: a glossy ball ringed with a rainbow, holding the colour it has
/// now as its emblem. The rainbow ring sets it apart from a plain coloured block.
/// </summary>
internal static class ColourBall
{
    private static readonly SKColor[] Rainbow =
    [
        Palette.Red.Bottom, Palette.Orange.Bottom, Palette.Yellow.Bottom, Palette.Green.Bottom,
        Palette.Blue.Bottom, Palette.Purple.Bottom, Palette.Red.Bottom,
    ];

    public static void Draw(SKCanvas c, Hue? hue)
    {
        var centre = Blocks.Block.FaceCentre;
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7,
            Shader = SKShader.CreateSweepGradient(centre, Rainbow),
        };
        using (var back = Fill.Solid(Colours.Alpha(Colours.Shadow, 0.35f)))
        {
            c.DrawCircle(centre.X, centre.Y + 2.5f, 31, back);
        }
        c.DrawCircle(centre, 29, ring);
        using var lit = Fill.Stroke(Colours.Alpha(SKColors.White, 0.55f), 1.5f);
        c.DrawCircle(centre, 32, lit);
        var tone = hue?.Tone ?? Palette.Paper;
        Slab.Round(c, new SKPoint(centre.X, centre.Y + 1), 25, tone, 4, shadow: false);
        hue?.DrawInlay(c, centre.X, centre.Y - 1, 26);
        if (hue is null)
        {
            using var swirl = Fill.Stroke(Colours.Alpha(Palette.Purple.Bottom, 0.8f), 4);
            c.DrawArc(new SKRect(centre.X - 12, centre.Y - 13, centre.X + 12, centre.Y + 11), 0, 270, false, swirl);
        }
    }
}
