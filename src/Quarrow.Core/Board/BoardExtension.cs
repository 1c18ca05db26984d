namespace Quarrow.Core;

/// <summary>Queries over a board that the matchers and skills share; each returns a new list.</summary>
public static class BoardExtension
{
    /// <summary>The cell at (x, y), or null off the board: the board's own query, for callers that hold the board as a value.</summary>
    public static BoardPlaceHolder? GetPlaceholder(GameBoard board, int x, int y) => board.GetPlaceholder(x, y);

    public static BoardPlaceHolder? GetPlaceholder(BoardPlaceHolder[] placeholders, int index) => GameBoard.GetPlaceholder(placeholders, index);

    public static List<BoardPlaceHolder> GetPlaceholderByRow(GameBoard board, int row) => board.GetPlaceholderByRow(row);

    public static List<BoardPlaceHolder> GetPlaceholderColumn(GameBoard board, int col) => board.GetPlaceholderColumn(col);

    /// <summary>The blocks of the size×size square around <paramref name="centerPosition"/> (top-left at centre − size/2).</summary>
    public static List<BlockData> GetBlocksByMatrix(this GameBoard board, GridPoint centerPosition, int size) =>
        board.GetBlocksByMatrixByLeftTop(new GridPoint(centerPosition.X - (size / 2), centerPosition.Y - (size / 2)), size);

    /// <summary>The blocks of the size×size square with the given top-left cell, column by column, each from the top; cells off the board are skipped.</summary>
    public static List<BlockData> GetBlocksByMatrixByLeftTop(this GameBoard board, GridPoint leftTopPosition, int size)
    {
        var blocks = new List<BlockData>();
        for (var x = leftTopPosition.X; x < leftTopPosition.X + size; x++)
        {
            for (var y = leftTopPosition.Y; y < leftTopPosition.Y + size; y++)
            {
                if (board.GetBlock(x, y) is { } block)
                {
                    blocks.Add(block);
                }
            }
        }

        return blocks;
    }

    /// <summary>The record of each cell that holds one, in the same order.</summary>
    public static List<BlockData> ToBlocks(this IEnumerable<BoardPlaceHolder> placeholders) =>
        [.. placeholders.Select(cell => cell.BlockData).OfType<BlockData>()];
}
