namespace Quarrow.Core;

/// <summary>
/// A magnet on an operation cell pulls its row and its column when the line holds another live magnet
/// (uncovered, or under a cover that no longer protects it): the whole line is hit.
/// </summary>
public sealed class MagnetDetector : Matcher
{
    public override bool Match(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos)
    {
        matchInfos = [];
        foreach (var operation in operationInfo.OperationIndex)
        {
            if (board.GetBlock(operation.X, operation.Y) is { Type: BlockType.Magnet } source
                && Pull(board, operation, source) is { } match)
            {
                matchInfos.Add(match);
            }
        }

        return matchInfos.Count > 0;
    }

    /// <summary>The match of the magnet's row and column, the source first among the magnets; null when neither line pulls.</summary>
    private static MatchInfo? Pull(GameBoard board, GridPoint operation, BlockData source)
    {
        var match = new MatchInfo { MatchType = MatchType.Magnet };
        AddLine(board, board.GetPlaceholderByRow(operation.Y).ToBlocks(), match);
        AddLine(board, board.GetPlaceholderColumn(operation.X).ToBlocks(), match);
        if (match.MatchBlocks.Count == 0)
        {
            return null;
        }

        match.Delegators = [.. match.Delegators.Distinct()];
        CollectionHelper.mOrderByDescending(match.Delegators, magnet => ReferenceEquals(magnet, source));
        return match;
    }

    private static void AddLine(GameBoard board, List<BlockData> line, MatchInfo match)
    {
        var magnets = line.Where(block => block.Type == BlockType.Magnet && IsLive(board, block)).ToList();
        if (magnets.Count > 1)
        {
            match.Delegators.AddRange(magnets);
            match.MatchBlocks.AddRange(line);
        }
    }

    private static bool IsLive(GameBoard board, BlockData magnet) =>
        board.GetElementHandler(magnet)?.EhCover is not { CanBeEliminated: false };
}
