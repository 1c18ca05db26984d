using Quarrow.Core;
using Quarrow.Game.Board.Covers;

namespace Quarrow.Game.Board.Blocks;

// The covers a block carries from its level: built on the block, not taken from the cover pool.
public abstract partial class BaseBlock
{
    private void AddBlockCovers()
    {
        BlockCover? cover = blockData.CoverType switch
        {
            CoverType.Ice => BlockTemplates.BuildCover(new IceCover()),
            CoverType.Bubble => BlockTemplates.BuildCover(new Bubble()),
            _ => null,
        };
        if (cover == null)
        {
            return;
        }
        Node.Add(cover.Node);
        cover.Board = boardZone;
        cover.Setup(blockData, levelInfo);
        PushCover(cover);
    }
}
