/*
 * Settles the block's colour in its data before the shared setup runs, then dresses its icon from
 * that colour.
 */
using Quarrow.Core;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>A block of one colour for good, drawn in that colour with its emblem.</summary>
public sealed class BlockRandomColor : BaseBlock
{
    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        // Only an unset colour is filled from RandomColor, so setting the view up again keeps the
        // colour already held.
        if (blockData.CurrentColor == BlockColor.None)
        {
            blockData.CurrentColor = blockData.RandomColor;
        }
        base.Setup(boardZone, blockData, isInWidget);
    }

    protected override void Dress()
    {
        if (elementIcon != null)
        {
            var colour = blockData.CurrentColor.ToString().ToLowerInvariant();
            elementIcon.Sprite = BoardArt.Instance.First($"blockrandomcolorspriteasset.{colour}", "block_normal");
        }
    }
}
