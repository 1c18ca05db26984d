using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Blocks;

/// <summary>The plain and coloured blocks, on the board and in the tray's five turned views.</summary>
internal static class BlockSprites
{
    /// <summary>
    /// The tray views in the order of the part index: the left slot, the left end of a middle piece,
    /// its right end, a middle cell, and the right slot. A piece is seen from the middle of the tray,
    /// so the further from the middle, the more of the inner side shows.
    /// </summary>
    private static readonly (string Name, float Side)[] TrayViews =
    [
        ("left", 1f), ("midleft", 0.45f), ("midright", -0.45f), ("mid", 0f), ("right", -1f),
    ];

    /// <summary>
    /// The shade a tray piece's bottom cell casts on the tray beside an open side. The picture lies one cell
    /// over from its block, so the shade clings to the edge that faces the block and fades away from it.
    /// </summary>
    private static void LiftShadow(SKCanvas c, float side)
    {
        var inner = side < 0 ? Block.Cell : 0;
        var band = new SKRect(inner - LiftShadowReach, Block.Body.Top + 18, inner + LiftShadowReach, Block.Body.Bottom - 2);
        Shade.Soft(c, band, LiftShadowReach, LiftShadowReach, 0.5f);
    }

    /// <summary>How far the shade beside a tray cell reaches from the cell's side.</summary>
    private const float LiftShadowReach = 10;

    public static void Register(Shelf shelf)
    {
        const float cell = Block.Cell;
        shelf.Group("blocks");
        shelf.Add("block_normal", cell, c => Block.Wood(c));
        shelf.Alias("lignalsprites.0", "block_normal");
        shelf.Alias("goalspriteasset.normal", "block_normal");
        for (var i = 0; i < Hue.All.Count; i++)
        {
            var hue = Hue.All[i];
            shelf.Add($"block_{hue.Name}", cell, c => Block.Coloured(c, hue));
            shelf.Alias($"lignalsprites.{i + 1}", $"block_{hue.Name}");
            shelf.Alias($"blockrandomcolorspriteasset.{hue.Name}", $"block_{hue.Name}");
            shelf.Add($"blockframespriteasset.{hue.Name}", cell, c => Block.Plain(c, hue.Tone));
        }
        shelf.Add("block_gray", cell, c => Block.Plain(c, Palette.Ash, Surface.Wood));

        shelf.Group("tray");
        for (var v = 0; v < TrayViews.Length; v++)
        {
            var (view, side) = TrayViews[v];
            shelf.Add($"normalblocks.{v}", cell, c => Block.Turned(c, Palette.Wood, Surface.Wood, side, 11));
            shelf.Alias($"block{view}normalimage", $"normalblocks.{v}");
            shelf.Add($"blockgrayimages.{v}", cell, c => Block.Turned(c, Palette.Ash, Surface.Wood, side, 11));
            shelf.Alias($"block{view}grayimage", $"blockgrayimages.{v}");
            foreach (var hue in Hue.All)
            {
                shelf.Add($"{hue.Name}blocks.{v}", cell, c => Block.Turned(c, hue.Tone, Surface.Paint, side, 5,
                    (k, face) => hue.DrawInlay(k, face.MidX, face.MidY, face.Width * 0.44f)));
            }
        }
        shelf.Alias("blockgrayimage", "blockgrayimages.3");
        // The shade beside the open sides of a tray piece's bottom row.
        shelf.Add("leftshadow", cell, c => LiftShadow(c, -1));
        shelf.Add("rightshadow", cell, c => LiftShadow(c, 1));
    }
}
