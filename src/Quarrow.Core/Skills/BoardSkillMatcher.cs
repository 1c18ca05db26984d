namespace Quarrow.Core;

/// <summary>What the skills' matchers share: the line choice and the board's questions they ask.</summary>
public abstract class BoardSkillMatcher : SkillMatcher
{
    /// <summary>
    /// Picks <paramref name="power"/> lines: every filled line when there are too few, padded with empty
    /// ones; with many, the emptiest and the fullest are spared and the rest drawn.
    /// </summary>
    public static List<List<BlockData>> CalculateSelectedRowOrColumn(
        List<List<BlockData>> filled, List<List<BlockData>> empty, int power, Random random)
    {
        filled.RemoveAll(line => line.Count == 0);
        if (filled.Count == 0)
        {
            return CollectionHelper.GetRandomItems(empty, Math.Min(power, empty.Count), random);
        }

        if (filled.Count == power)
        {
            return filled;
        }

        if (filled.Count < power)
        {
            var chosen = new List<List<BlockData>>(filled);
            chosen.AddRange(CollectionHelper.GetRandomItems(empty, Math.Min(power - filled.Count, empty.Count), random));
            return chosen;
        }

        return CalculateMaxPowerOptions(filled, power, random);
    }

    public static List<List<BlockData>> CalculateMaxPowerOptions(List<List<BlockData>> filled, int power, Random random)
    {
        CollectionHelper.mOrderBy(filled, line => line.Count);
        if (filled.Count > power + 2)
        {
            filled.RemoveAt(0);
            filled.RemoveAt(filled.Count - 1);
        }

        return CollectionHelper.GetRandomItems(filled, Math.Min(power, filled.Count), random);
    }

    /// <summary>The block on the cell; an empty cell that only keeps a cover holds none.</summary>
    protected static BlockData? Occupant(GameBoard board, int x, int y) => board.GetBlock(x, y);

    /// <summary>A block without a rule never joins a skill's pattern.</summary>
    protected static bool IsJoinable(GameBoard board, BlockData block) =>
        board.GetElementHandler(block)?.CanJoinMatch() == true;

    protected static MatchInfo SkillMatch(List<BlockData> blocks, MatchAdditional? anchor) =>
        new(MatchType.Skill, blocks, []) { Additional = anchor };
}
