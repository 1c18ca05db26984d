namespace Quarrow.Core;

/// <summary>
/// Full rows or full columns through the operation cells. An empty cell passes only when it is itself an
/// operation cell (its block may have moved away since the placement); a block passes unless its handler
/// refuses to join.
/// </summary>
public abstract class LineMatcher : Matcher
{
    /// <summary>The line through a cell that this matcher tests: its row or its column.</summary>
    protected abstract int LineOf(GridPoint cell);

    /// <summary>The k-th cell of a line, left to right or top to bottom.</summary>
    protected abstract GridPoint CellOf(int line, int k);

    public override bool Match(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos)
    {
        matchInfos = [];
        List<int>? matchedLines = null;
        foreach (var operation in operationInfo.OperationIndex)
        {
            var line = LineOf(operation);
            if (matchedLines?.Contains(line) == true || !board.Contains(operation.X, operation.Y))
            {
                continue;
            }

            // Most lines are not full: they are tested before any list is made for them.
            if (IsFull(board, line, operationInfo))
            {
                (matchedLines ??= []).Add(line);
                matchInfos.Add(new MatchInfo(MatchType.Normal, BlocksOf(board, line), []));
            }
        }

        return matchInfos.Count > 0;
    }

    // The cells first, then the handlers: most lines have a gap, and finding it needs no handler lookup.
    private bool IsFull(GameBoard board, int line, OperationInfo operationInfo)
    {
        for (var k = 0; k < board.BoardSize; k++)
        {
            var cell = CellOf(line, k);
            if (board.GetBlock(cell.X, cell.Y) is null && !operationInfo.OperationIndex.Contains(cell))
            {
                return false;
            }
        }

        for (var k = 0; k < board.BoardSize; k++)
        {
            var cell = CellOf(line, k);
            if (board.GetBlock(cell.X, cell.Y) is { } block
                && board.GetElementHandler(block) is { } handler && !handler.CanJoinMatch())
            {
                return false;
            }
        }

        return true;
    }

    private List<BlockData> BlocksOf(GameBoard board, int line)
    {
        var blocks = new List<BlockData>(board.BoardSize);
        for (var k = 0; k < board.BoardSize; k++)
        {
            var cell = CellOf(line, k);
            if (board.GetBlock(cell.X, cell.Y) is { } block)
            {
                blocks.Add(block);
            }
        }

        return blocks;
    }
}

/// <summary>Full rows, each with its blocks from left to right.</summary>
public sealed class HorizontalMatcher : LineMatcher
{
    protected override int LineOf(GridPoint cell) => cell.Y;

    protected override GridPoint CellOf(int line, int k) => new(k, line);
}

/// <summary>Full columns, each with its blocks from top to bottom.</summary>
public sealed class VerticalMatcher : LineMatcher
{
    protected override int LineOf(GridPoint cell) => cell.X;

    protected override GridPoint CellOf(int line, int k) => new(line, k);
}
