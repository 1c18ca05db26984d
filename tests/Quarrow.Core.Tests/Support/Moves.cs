namespace Quarrow.Core.Tests;

/// <summary>Moves as the game makes them, without a screen: build a piece, place it, land it, eliminate.</summary>
public static class Moves
{
    /// <summary>
    /// Places shape <paramref name="shapeId"/> with its reference cell on <paramref name="hint"/>, as plain blocks
    /// except <paramref name="special"/> on the given shape cell, and runs the move's elimination batch.
    /// Returns false, changing nothing, when the piece does not fit there.
    /// </summary>
    public static bool Place(this GameCore core, int shapeId, GridPoint hint, out List<HandleEliminateInfo>? eliminated,
        BlockType special = BlockType.Normal, GridPoint? specialCell = null)
    {
        eliminated = null;
        var shape = WidgetData.Get(shapeId);
        if (!core.HandleCombine(WidgetCombineInfo.AtHint(shape, hint), out _))
        {
            return false;
        }

        var centre = shape.Center;
        var blocks = shape.FilledCells.Select(cell => BlockData.ForPiece(cell.X - centre.X, cell.Y - centre.Y,
            cell == (specialCell ?? shape.FilledCells[0]) ? special : BlockType.Normal, core.LevelInfo, core.Random));
        var cells = core.CombineWidget(blocks.ToList(), hint);
        core.Scoreboard.PutDownWidgetWoodsNumber = cells.Count;
        core.OnWidgetCombinedComplete();
        core.HandleEliminate(new OperationInfo(cells), out _, out eliminated);
        return true;
    }
}
