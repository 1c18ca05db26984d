/*
 * Picks one crossing and returns its row and its column as two separate skill matches. Match
 * builds a Crossing for each occupied cell, with both lines read by LineBlocks, ranks the
 * crossings by the blocks their lines hold, and draws one from the top of the ranking.
 */
namespace Quarrow.Core;

/// <summary>Clears the row and the column through one of the three busiest crossings.</summary>
public sealed class CrossSkillMatcher : BoardSkillMatcher
{
    private const int FavouriteCount = 3;

    public override List<MatchInfo> Match(GameBoard board, int power, Random random)
    {
        var n = board.BoardSize;
        var candidates = new List<Crossing>();
        for (var x = 0; x < n; x++)
        {
            for (var y = 0; y < n; y++)
            {
                if (Occupant(board, x, y) != null)
                {
                    candidates.Add(new Crossing(x, y, LineBlocks(board, y, rows: true), LineBlocks(board, x, rows: false)));
                }
            }
        }

        if (candidates.Count == 0)
        {
            return [];
        }

        // The crossing block sits in both lists and counts twice: a row of 5 and a column of 3
        // rank as 8, though they hold 7 blocks.
        CollectionHelper.mOrderByDescending(candidates, c => c.Row.Count + c.Column.Count);
        // With one or two candidates the busiest is taken without a draw, as an index up to 2
        // could run past the list.
        var chosen = candidates.Count >= FavouriteCount ? candidates[random.Next(FavouriteCount)] : candidates[0];
        var matches = new List<MatchInfo>(2);
        foreach (var blocks in (List<BlockData>[])[chosen.Row, chosen.Column])
        {
            if (blocks.Count > 0)
            {
                matches.Add(SkillMatch(blocks, new MatchAdditional { Row = chosen.Y, Column = chosen.X }));
            }
        }

        return matches;
    }

    /// <summary>Every occupied cell of the line, joinable or not: a cross takes locks and toys too.</summary>
    private static List<BlockData> LineBlocks(GameBoard board, int line, bool rows)
    {
        var blocks = new List<BlockData>();
        for (var along = 0; along < board.BoardSize; along++)
        {
            if ((rows ? Occupant(board, along, line) : Occupant(board, line, along)) is { } block)
            {
                blocks.Add(block);
            }
        }

        return blocks;
    }

    private sealed record Crossing(int X, int Y, List<BlockData> Row, List<BlockData> Column);
}
