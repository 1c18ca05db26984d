namespace Quarrow.Core;

/// <summary>One cell of the board: at most one block record, or a <see cref="BlockType.None"/> record that only carries a cover.</summary>
public sealed class BoardPlaceHolder
{
    public BoardPlaceHolder()
    {
    }

    public BoardPlaceHolder(int index, int boardSize)
        : this(index % boardSize, index / boardSize, null)
    {
    }

    public BoardPlaceHolder(int x, int y, BlockData? blockData)
    {
        X = x;
        Y = y;
        BlockData = blockData;
    }

    public int X { get; private set; }

    public int Y { get; private set; }

    public BlockData? BlockData { get; private set; }

    public GridPoint Cell => new(X, Y);

    /// <summary>The block's type, <see cref="BlockType.None"/> when the cell holds no record.</summary>
    public BlockType BlockType => BlockData?.Type ?? BlockType.None;

    /// <summary>No block: no record, or one that only carries a cover.</summary>
    public bool IsEmpty => BlockType == BlockType.None;

    public bool CanPlace => IsEmpty;

    public bool HasCover => BlockData is { HasCover: true };

    /// <summary>Puts the record on the cell; a cover lying on the empty cell passes onto it.</summary>
    public void Add(BlockData blockData)
    {
        if (BlockData is { Type: BlockType.None, CoverType: not CoverType.None } carrier)
        {
            blockData.CoverType = carrier.CoverType;
            blockData.CoverLayers = carrier.CoverLayers;
        }

        BlockData = blockData;
    }

    public BlockData? Remove()
    {
        var removed = BlockData;
        BlockData = null;
        return removed;
    }

    public BoardPlaceHolder Clone() => new(X, Y, BlockData);

    /// <summary>Moves the cell, and its block with it; the block's view is recorded at the new cell.</summary>
    public void MovePosition(int toX, int toY)
    {
        X = toX;
        Y = toY;
        if (BlockData is { } block)
        {
            block.X = toX;
            block.Y = toY;
            block.SetUIPosition(toX, toY);
        }
    }
}
