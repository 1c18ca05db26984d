/*
 * Paints the icon back to front in a 256-unit square: the wooden slab, the well cut into it, four
 * blocks in a two-by-two grid, then a star.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings;

/// <summary>The window's icon: four blocks on a wooden tile, readable from 16 pixels up.</summary>
internal static class WindowIcon
{
    public const float Size = 256;

    public static void Draw(SKCanvas c)
    {
        Slab.Draw(c, new SKRect(8, 6, 248, 244), Palette.Frame, 52, 14, Surface.Wood, 90, gloss: 0.4f);
        Slab.Well(c, new SKRect(30, 26, 226, 214), 34, Palette.Well, 6);
        var hues = Hue.All;
        (float X, float Y, Action<SKCanvas> Draw)[] cells =
        [
            (36, 32, k => Blocks.Block.Coloured(k, hues[0])),
            (130, 32, k => Blocks.Block.Wood(k, 3)),
            (36, 122, k => Blocks.Block.Wood(k, 5)),
            (130, 122, k => Blocks.Block.Coloured(k, hues[1])),
        ];
        foreach (var (x, y, draw) in cells)
        {
            // Without the restore after each block, the cell offsets would add up.
            c.Save();
            c.Translate(x, y);
            draw(c);
            c.Restore();
        }
        c.Save();
        // The second cell's offset again, so the star lands on that wood block; move both
        // together.
        c.Translate(130, 32);
        Specials.Marks.Star(c);
        c.Restore();
    }
}
