/*
 * Sorts the board's lines into those with joinable blocks and those without, lets
 * CalculateSelectedRowOrColumn choose among them, and returns one match per chosen line. The rows
 * flag, fixed by the two sealed classes, decides which way the board is read and which anchor
 * coordinate is set.
 */
namespace Quarrow.Core;

/// <summary>Clears whole rows or whole columns: the row and column heroes.</summary>
public abstract class LineSkillMatcher(bool rows) : BoardSkillMatcher
{
    public override List<MatchInfo> Match(GameBoard board, int power, Random random)
    {
        var n = board.BoardSize;
        var filled = new List<List<BlockData>>();
        var empty = new List<List<BlockData>>();
        for (var line = 0; line < n; line++)
        {
            var blocks = new List<BlockData>();
            for (var along = 0; along < n; along++)
            {
                var block = rows ? Occupant(board, along, line) : Occupant(board, line, along);
                // A line holding only blocks that can't join ends up among the empty ones.
                if (block != null && IsJoinable(board, block))
                {
                    blocks.Add(block);
                }
            }

            (blocks.Count > 0 ? filled : empty).Add(blocks);
        }

        var matches = new List<MatchInfo>();
        foreach (var blocks in CalculateSelectedRowOrColumn(filled, empty, power, random))
        {
            // An empty line has no block to say where it is; its anchor only places an effect.
            var anchor = new MatchAdditional();
            if (rows)
            {
                // The blocks of a row share their Y, so the first one is enough to locate it.
                anchor.Row = blocks.Count > 0 ? blocks[0].Y : random.Next(n);
            }
            else
            {
                anchor.Column = blocks.Count > 0 ? blocks[0].X : random.Next(n);
            }

            matches.Add(SkillMatch(blocks, anchor));
        }

        return matches;
    }
}

public sealed class HorizontalSkillMatcher() : LineSkillMatcher(rows: true);

public sealed class VerticalSkillMatcher() : LineSkillMatcher(rows: false);
