/*
 * Slides a square over every position on the board and returns one match for the square it settles
 * on. JoinableIn gathers the blocks of each position; full squares are kept for a random draw,
 * while of the others only the best so far is remembered with its corner.
 */
namespace Quarrow.Core;

/// <summary>Clears a square of side power: a full one when there is any, else the fullest.</summary>
public sealed class MatrixEliminateSkillMatcher : BoardSkillMatcher
{
    public override List<MatchInfo> Match(GameBoard board, int power, Random random)
    {
        var n = board.BoardSize;
        if (power < 1)
        {
            return [];
        }

        // A side longer than the board would leave the loops below without a single position.
        power = Math.Min(power, n);
        var full = new List<List<BlockData>>();
        List<BlockData> best = [];
        int bestColumn = 0, bestRow = 0;
        for (var i = 0; i <= n - power; i++)
        {
            for (var j = 0; j <= n - power; j++)
            {
                var square = JoinableIn(board, i, j, power);
                // Blocks that can't join are not counted, so a square containing one is never
                // full.
                if (square.Count == power * power)
                {
                    full.Add(square);
                }
                else if (square.Count > best.Count)
                {
                    (best, bestColumn, bestRow) = (square, i, j);
                }
            }
        }

        var anchor = new MatchAdditional();
        List<BlockData> chosen;
        if (full.Count > 0)
        {
            // JoinableIn starts at the top-left cell, so in a full square the first block marks
            // the corner; a partly filled one needs the remembered corner instead.
            chosen = CollectionHelper.GetRandomItem(full, random);
            (anchor.Row, anchor.Column) = (chosen[0].Y, chosen[0].X);
        }
        else if (best.Count > 0)
        {
            chosen = best;
            (anchor.Row, anchor.Column) = (bestRow, bestColumn);
        }
        else
        {
            chosen = [];
            // Keeps the whole square on the board: with n = 9 and power 3 the corner falls between
            // 0 and 6.
            anchor.Row = random.Next(n - power + 1);
            anchor.Column = random.Next(n - power + 1);
        }

        return [SkillMatch(chosen, anchor)];
    }

    private static List<BlockData> JoinableIn(GameBoard board, int left, int top, int size)
    {
        var blocks = new List<BlockData>(size * size);
        for (var x = left; x < left + size; x++)
        {
            for (var y = top; y < top + size; y++)
            {
                if (Occupant(board, x, y) is { } block && IsJoinable(board, block))
                {
                    blocks.Add(block);
                }
            }
        }

        return blocks;
    }
}
