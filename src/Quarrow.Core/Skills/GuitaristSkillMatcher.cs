/*
 * Ranks the joinable blocks by how many of their four sides are closed and returns the least
 * enclosed as a single match. ClosedSides names the bucket of each block, and reading the buckets
 * from 0 to 4 gives the ranking without a sort.
 */
namespace Quarrow.Core;

/// <summary>Clears the most isolated blocks, drawn at random among equally isolated ones.</summary>
public sealed class GuitaristSkillMatcher : BoardSkillMatcher
{
    private const int MaxBlocks = 10;
    private const int Sides = 4;

    public override List<MatchInfo> Match(GameBoard board, int power, Random random)
    {
        var n = board.BoardSize;
        var cells = new List<BlockData>();
        for (var index = 0; index < n * n; index++)
        {
            if (Occupant(board, index % n, index / n) is { } block && IsJoinable(board, block))
            {
                cells.Add(block);
            }
        }

        // This has to precede the bucketing: a bucket keeps its blocks in order of arrival, so the
        // shuffle settles the ties.
        CollectionHelper.Shuffle(cells, random);
        var buckets = new List<BlockData>[Sides + 1];
        for (var i = 0; i <= Sides; i++)
        {
            buckets[i] = [];
        }

        foreach (var block in cells)
        {
            buckets[ClosedSides(board, block.X, block.Y)].Add(block);
        }

        // With 4 blocks in bucket 0 and 9 in bucket 1, all 4 are taken and then 6 of the 9.
        var chosen = buckets.SelectMany(bucket => bucket).Take(MaxBlocks).ToList();
        return chosen.Count == 0 ? [] : [SkillMatch(chosen, anchor: null)];
    }

    /// <summary>Sides that are the board's edge or another block: right, left, below, above.</summary>
    private static int ClosedSides(GameBoard board, int x, int y)
    {
        var closed = 0;
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            int nx = x + dx, ny = y + dy;
            var outside = nx < 0 || ny < 0 || nx >= board.BoardSize || ny >= board.BoardSize;
            // Any occupant closes a side, joinable or not.
            if (outside || Occupant(board, nx, ny) != null)
            {
                closed++;
            }
        }

        return closed;
    }
}
