namespace Quarrow.Core;

/// <summary>The fit test: whether a shape lies on empty cells of the board at a position.</summary>
public static class CombineDetector
{
    /// <summary>
    /// True when every filled cell of the shape lands on an empty board cell (a covered empty cell is free);
    /// <paramref name="allHintWoodIndex"/> then lists the covered cell indices in the shape's row-major order.
    /// </summary>
    public static bool HandleCombine(GameBoard board, WidgetCombineInfo combineInfo, out List<int> allHintWoodIndex)
    {
        allHintWoodIndex = new List<int>(combineInfo.Config.CellCount);
        foreach (var offset in combineInfo.Config.Cells)
        {
            var x = combineInfo.Position.X + offset.X;
            var y = combineInfo.Position.Y + offset.Y;
            if (board.GetPlaceholder(x, y) is not { IsEmpty: true })
            {
                return false;
            }

            allHintWoodIndex.Add(board.IndexOf(x, y));
        }

        return true;
    }

    /// <summary>
    /// The same test without the list of cells, for the questions asked many times a move (where a piece may go,
    /// whether any piece fits): it allocates nothing.
    /// </summary>
    public static bool Fits(GameBoard board, Shape shape, GridPoint position)
    {
        var cells = board.PlaceHolders;
        var n = board.BoardSize;
        foreach (var offset in shape.Cells)
        {
            var (x, y) = (position.X + offset.X, position.Y + offset.Y);
            if ((uint)x >= (uint)n || (uint)y >= (uint)n || !cells[x + (y * n)].IsEmpty)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the shape fits anywhere on the board.</summary>
    public static bool FitsAnywhere(GameBoard board, Shape shape)
    {
        for (var y = 0; y <= board.BoardSize - shape.Rows; y++)
        {
            for (var x = 0; x <= board.BoardSize - shape.Columns; x++)
            {
                if (Fits(board, shape, new GridPoint(x, y)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether any of the pieces fits anywhere on the board.</summary>
    public static bool AnyFitsAnywhere(GameBoard board, IReadOnlyList<TrayPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (FitsAnywhere(board, pieces[i].Shape))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any of the shapes fits anywhere on the board.</summary>
    public static bool AnyFitsAnywhere(GameBoard board, IEnumerable<Shape> shapes)
    {
        foreach (var shape in shapes)
        {
            if (FitsAnywhere(board, shape))
            {
                return true;
            }
        }

        return false;
    }
}
