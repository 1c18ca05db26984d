using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;

namespace Quarrow.Game.Board;

// The view arrays: what stands at each cell. Queries answer null off the board; registration trusts its caller.
public sealed partial class BoardZone
{
    public BaseBlock? GetBlockByRowColumn(int x, int y) => x < 0 || y < 0 || x >= Size ? null : GetBlockByIndex(x + (y * Size));

    public BaseBlock? GetBlockByIndex(int index) => index >= 0 && index < allBlock.Length ? allBlock[index] : null;

    public BlockCover? GetCoverByIndex(int index) => index >= 0 && index < allBlockCovers.Length ? allBlockCovers[index] : null;

    public BlockCover? GetCoverByRowColumn(int x, int y) => GetCoverByIndex(x + (y * Size));

    public Wood? GetUIWood(int x, int y) => GetUIWood(x + (y * Size));

    public Wood? GetUIWood(int index) => index >= 0 && index < AllPlaceHolderWood.Count && index < Size * Size ? AllPlaceHolderWood[index] : null;

    public List<Core.BlockType>? GetRandomBlockTypeArr() => LevelInfo.TypesForRandomBlock;

    public void AddBlock(int x, int y, BaseBlock view) => AddBlock(x + (y * Size), view);

    /// <summary>
    /// Registers a view at a cell; a cover waiting on the empty cell goes onto the block. A view still standing there
    /// for a block the rules have moved on (a toy that fell, its view following at the end of the move) takes its
    /// block's cell in the array, where the end of the move finds it.
    /// </summary>
    public void AddBlock(int index, BaseBlock view)
    {
        if (allBlock[index] is { IsAlive: true, blockData: var moved } shown && shown != view
            && moved.Position != moved.Cell && moved.Position.X + (moved.Position.Y * Size) == index
            && moved.X >= 0 && moved.Y >= 0 && moved.X < Size && moved.Y < Size && allBlock[moved.X + (moved.Y * Size)] == null)
        {
            allBlock[moved.X + (moved.Y * Size)] = shown;
        }
        allBlock[index] = view;
        if (allBlockCovers[index] is { } cover)
        {
            if (cover.IsAlive)
            {
                view.PushCover(cover);
                cover.SetLone(false);
            }
            allBlockCovers[index] = null;
        }
    }

    public void AddCover(int x, int y, BlockCover cover) => AddCover(x + (y * Size), cover);

    public void AddCover(int index, BlockCover cover) => allBlockCovers[index] = cover;

    public void RemoveBlock(int x, int y) => RemoveBlock(x + (y * Size));

    public void RemoveBlock(int index) => allBlock[index] = null;

    /// <summary>Moves a view in the array from the cell it was last shown at to its block's cell, which it records.</summary>
    public void ChangeUIPosition(BaseBlock view)
    {
        var data = view.blockData;
        var from = data.Position;
        var fromIndex = from.X + (from.Y * Size);
        if (fromIndex >= 0 && fromIndex < allBlock.Length && allBlock[fromIndex] == view)
        {
            allBlock[fromIndex] = null;
        }
        if (data.X >= 0 && data.Y >= 0 && data.X < Size && data.Y < Size)
        {
            allBlock[data.X + (data.Y * Size)] = view;
        }
        data.SetUIPosition(data.X, data.Y);
    }

    /// <summary>Every registered block view, by cell index (a multi-cell view once per cell it covers).</summary>
    public ReadOnlySpan<BaseBlock?> BlockViews => allBlock;

    public ReadOnlySpan<BlockCover?> LoneCovers => allBlockCovers;

    /// <summary>Swaps the whole view arrays at once, for a roll or a regrouping.</summary>
    public void ReplaceViews(BaseBlock?[] blocks, BlockCover?[] covers)
    {
        allBlock = blocks;
        allBlockCovers = covers;
    }
}
