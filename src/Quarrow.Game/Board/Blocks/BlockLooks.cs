using Quarrow.Core;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Board.Blocks;

/// <summary>Which picture shows a block: its type's block, in its colour for the coloured kinds.</summary>
public static class BlockLooks
{
    /// <summary>The board picture of the block's type and colour; the plain wooden block for a type with none.</summary>
    public static Sprite? Icon(BlockData block)
    {
        var art = BoardArt.Instance;
        var colour = ColourName(block);
        return block.Type switch
        {
            BlockType.Normal => art.Find("block_normal"),
            BlockType.RandomColor when colour != null => art.Find($"block_{colour}"),
            BlockType.ColorChange when colour != null => art.First($"block_colorchange_{colour}", "block_colorchange_red"),
            BlockType.PigmentBlock => art.First($"blockrandompaintcolorspriteasset.{block.RandomPaintColor.ToString().ToLowerInvariant()}", "block_normal"),
            BlockType.PaintCan => art.First($"paintcanspriteasset.{block.RandomPaintColor.ToString().ToLowerInvariant()}", "paintcansprites"),
            _ => art.First($"block_{block.Type.ToString().ToLowerInvariant()}", "block_normal"),
        };
    }

    /// <summary>The lower-case name of a coloured block's colour, or null.</summary>
    public static string? ColourName(BlockData block)
    {
        var colour = block.CurrentColor != BlockColor.None ? block.CurrentColor : block.RandomColor;
        return colour == BlockColor.None ? null : colour.ToString().ToLowerInvariant();
    }
}
