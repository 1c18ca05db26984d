namespace Quarrow.Game.Board.Blocks;

// The covers a block carries from its level: built on the block, not taken from the cover pool.
public abstract partial class BaseBlock
{
    private void AddBlockCovers()
    {
        if (BlockTemplates.Cover(blockData.CoverType) is not { } cover)
        {
            return;
        }
        Node.Add(cover.Node);
        cover.Board = boardZone;
        cover.Setup(blockData, levelInfo);
        PushCover(cover);
    }
}
