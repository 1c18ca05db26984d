namespace Quarrow.Core;

public sealed partial class GameCore
{
    /// <summary>
    /// Puts the level's starting blocks and covered empty cells on the board, in file order, and returns them;
    /// an empty entry without a cover is skipped.
    /// </summary>
    public List<BlockData> LoadLevelBlocks()
    {
        var placed = new List<BlockData>();
        foreach (var block in LevelInfo.AllBlockData)
        {
            if (block.Type != BlockType.None || block.CoverType != CoverType.None)
            {
                Board.AddBlock(block.X, block.Y, block);
                placed.Add(block);
            }
        }

        return placed;
    }

    /// <summary>
    /// Writes a placed piece into the model: each block (relative to the piece's reference cell, holes null) moves to
    /// <paramref name="hint"/> plus its offset and enters the board, then each block's handler hears that it was placed.
    /// The caller has confirmed the fit. Returns the covered cells in the piece's order.
    /// </summary>
    public List<GridPoint> CombineWidget(IEnumerable<BlockData?> pieceBlocks, GridPoint hint)
    {
        var blocks = new List<BlockData>();
        foreach (var block in pieceBlocks)
        {
            if (block is not null)
            {
                block.X += hint.X;
                block.Y += hint.Y;
                Board.AddBlock(block.X, block.Y, block);
                blocks.Add(block);
            }
        }

        foreach (var block in blocks)
        {
            Board.GetElementHandler(block)?.OnCombined();
        }

        var cells = new List<GridPoint>(blocks.Count);
        foreach (var block in blocks)
        {
            cells.Add(block.Cell);
        }

        return cells;
    }

    /// <summary>Once the placed piece has landed: every handler's placement hook, before the elimination chain starts.</summary>
    public void OnWidgetCombinedComplete() => Board.ForEachHandler(static handler => handler.OnWidgetCombined());

    /// <summary>Whether any of the shapes fits anywhere on the board.</summary>
    public bool IsWidgetsCanBeCombined(IEnumerable<Shape> shapes) => CombineDetector.AnyFitsAnywhere(Board, shapes);
}
