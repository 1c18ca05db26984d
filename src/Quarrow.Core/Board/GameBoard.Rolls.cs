namespace Quarrow.Core;

public sealed partial class GameBoard
{
    /// <summary>The boss-level roll: every row moves one cell right and the last column wraps to the first.</summary>
    public void RollBlocksToRight()
    {
        var n = BoardSize;
        for (var y = 0; y < n; y++)
        {
            var last = PlaceHolders[IndexOf(n - 1, y)];
            for (var i = n - 2; i >= 0; i--)
            {
                var cell = PlaceHolders[IndexOf(i, y)];
                cell.MovePosition(i + 1, y);
                PlaceHolders[IndexOf(i + 1, y)] = cell;
            }

            last.MovePosition(0, y);
            PlaceHolders[IndexOf(0, y)] = last;
        }
    }

    /// <summary>
    /// The rolling-up roll: every column moves one row up and the top row wraps to the bottom, except the column of
    /// the first stickman in the top row. Nothing moves, and the answer is false, once something was eliminated
    /// since the tray was last dealt.
    /// </summary>
    public bool RollBlocksToUp(out List<int> unMovableCols)
    {
        unMovableCols = [];
        if (gameCore.HasEliminatedInNewWidgets)
        {
            return false;
        }

        var n = BoardSize;
        for (var x = 0; x < n; x++)
        {
            if (PlaceHolders[x].BlockType == BlockType.Stickman)
            {
                unMovableCols.Add(x);
                break;
            }
        }

        for (var x = 0; x < n; x++)
        {
            if (unMovableCols.Contains(x))
            {
                continue;
            }

            var top = PlaceHolders[x];
            for (var i = 1; i < n; i++)
            {
                var cell = PlaceHolders[IndexOf(x, i)];
                cell.MovePosition(x, i - 1);
                PlaceHolders[IndexOf(x, i - 1)] = cell;
            }

            top.MovePosition(x, n - 1);
            PlaceHolders[IndexOf(x, n - 1)] = top;
        }

        return true;
    }
}
