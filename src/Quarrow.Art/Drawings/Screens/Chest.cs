using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Screens;

/// <summary>The reward chest: wood bound in gold, shut or thrown open with light and coins.</summary>
internal static class Chest
{
    public const float Size = 200;

    /// <summary>
    /// The shut chest that can't be picked yet: the same box, its wood and gold faded toward a dusty grey so that it
    /// reads as out of reach beside the chests that can be opened.
    /// </summary>
    public static void DrawShut(SKCanvas c)
    {
        const float keep = 0.35f;
        const float grey = 1 - keep;
        float[] fade =
        [
            keep + (grey * 0.30f), grey * 0.59f, grey * 0.11f, 0, 0.02f,
            grey * 0.30f, keep + (grey * 0.59f), grey * 0.11f, 0, 0.02f,
            grey * 0.30f, grey * 0.59f, keep + (grey * 0.11f), 0, 0.04f,
            0, 0, 0, 1, 0,
        ];
        using var filter = SKColorFilter.CreateColorMatrix(fade);
        using var layer = new SKPaint { ColorFilter = filter };
        c.SaveLayer(layer);
        Draw(c, open: false);
        c.Restore();
    }

    public static void Draw(SKCanvas c, bool open)
    {
        Shade.Ground(c, 100, 182, 82, 14, 0.5f);
        if (open)
        {
            Shade.Glow(c, new SKPoint(100, 88), 96, Palette.Yellow.Top, 0.9f);
            // The lid thrown back behind the box.
            Slab.Draw(c, new SKRect(28, 30, 172, 78), Palette.Frame, 20, 10, Surface.Wood, 8, shadow: false, gloss: 0.4f);
            Band(c, new SKRect(28, 46, 172, 58));
            foreach (var (x, y) in new[] { (70f, 86f), (100f, 78f), (130f, 88f) })
            {
                c.Save();
                c.Translate(x - 22, y - 22);
                c.Scale(0.44f);
                Icons.Icons.Coin(c, 0);
                c.Restore();
            }
        }
        var box = new SKRect(24, 92, 176, 178);
        Slab.Draw(c, box, Palette.Frame, 14, 12, Surface.Wood, 9, gloss: 0.4f);
        if (!open)
        {
            Slab.Draw(c, new SKRect(20, 52, 180, 104), Palette.Frame, 24, 10, Surface.Wood, 10, gloss: 0.5f);
            Band(c, new SKRect(20, 84, 180, 96));
        }
        Band(c, new SKRect(24, 120, 176, 132));
        foreach (var x in new[] { 46f, 142f })
        {
            Band(c, new SKRect(x, open ? 92 : 52, x + 12, 166));
        }
        using var plate = Shapes.RoundRect(new SKRect(86, open ? 100 : 84, 114, open ? 130 : 118), 6);
        Emblem.Solid(c, plate, Palette.Yellow, 2.5f, outline: 1.2f);
        using var hole = Fill.Solid(Palette.Yellow.Lip);
        c.DrawCircle(100, open ? 113 : 99, 4, hole);
    }

    private static void Band(SKCanvas c, SKRect rect)
    {
        using var band = Shapes.RoundRect(rect, 3);
        Emblem.Solid(c, band, Palette.Yellow, 1.5f, shadow: false);
    }
}
