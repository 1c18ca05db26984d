/*
 * Builds whole levels out of draws from one Random, so that a seed which made a failing level
 * makes it again. Make draws the size, flags, lists and goals, then hands the half-built level to
 * Fill, which walks the cells row by row and appends blocks and covers to AllBlock. Fill reads
 * Width and RandomColorList, so both must be set before it runs. The order of the draws is part of
 * the result: adding or moving one changes the level that a known seed gives.
 */
namespace Quarrow.Core.Tests;

/// <summary>
/// Valid levels drawn at random: every block type and cover on the board, goals of every kind, special
/// deals and spawns, random-type and colour lists, and now and then a rolling board.
/// </summary>
public static class RandomLevels
{
    /// <summary>Types that stand on a board; the goal kinds Ice, Bubble and HighScore never do.</summary>
    public static readonly BlockType[] BoardTypes =
    [
        BlockType.Normal, BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.SpecialBlock,
        BlockType.ColorChange, BlockType.Dice, BlockType.Random, BlockType.FixedBlock, BlockType.RandomColor,
        BlockType.LockBlock, BlockType.Key, BlockType.MagicHatStars, BlockType.FruitBasket, BlockType.Toy,
        BlockType.Barrel, BlockType.PaintCan, BlockType.PigmentBlock, BlockType.Stickman,
    ];

    /// <summary>
    /// The two types left out take two by two cells in Fill. Static fields are set in textual
    /// order, so BoardTypes must stay above this field and GoalTypes.
    /// </summary>
    private static readonly BlockType[] OneCellTypes =
        [.. BoardTypes.Where(type => type is not (BlockType.FruitBasket or BlockType.PaintCan))];

    private static readonly BlockType[] GoalTypes =
    [
        .. BoardTypes.Where(type => type is not (BlockType.PaintCan or BlockType.PigmentBlock)),
        BlockType.Ice, BlockType.Bubble,
    ];

    private static readonly BlockType[] DealtTypes =
    [
        BlockType.Star, BlockType.Magnet, BlockType.ColorChange, BlockType.Random, BlockType.RandomColor,
        BlockType.Key, BlockType.PigmentBlock, BlockType.SpecialBlock, BlockType.TimerBomb, BlockType.Dice,
        BlockType.LockBlock,
    ];

    /// <summary>
    /// None is dropped so that a drawn colour is a real one.
    /// </summary>
    private static readonly BlockColor[] Colors = [.. Enum.GetValues<BlockColor>().Where(color => color != BlockColor.None)];

    public static MainGameLevelData Make(Random random)
    {
        var n = random.Next(2) == 0 ? 8 : 10;
        // The initialisers run from top to bottom, so their order fixes the draws too.
        // ElementInterval gets one to three entries, each from 0 to 4.
        var level = new MainGameLevelData
        {
            Width = n,
            IsBoss = random.Next(10) == 0,
            IsRollingUp = random.Next(10) == 0,
            BlockColors = Some(Colors, random, 1),
            RandomColorList = Some(Colors, random, 1),
            RandomTypes = random.Next(3) == 0 ? [] : Some(OneCellTypes, random, 1),
            ElementTypes = random.Next(4) == 0 ? [] : Some(DealtTypes, random, 1),
            ElementInterval = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => random.Next(5))],
        };

        foreach (var type in Some(GoalTypes, random, 1, 3))
        {
            level.Goals.Add(new Goal(type, random.Next(3, 25)) { BlockColor = CollectionHelper.GetRandomItem(level.BlockColors, random) });
        }

        // At a share of 0.3, about 30 cells of a 10 by 10 board start a block, fewer once wide
        // blocks take neighbours.
        Fill(level, random.NextDouble() * 0.45, random);
        return level;
    }

    private static void Fill(MainGameLevelData level, double share, Random random)
    {
        var n = level.Width;
        var taken = new bool[n * n];
        for (var i = 0; i < n * n; i++)
        {
            // A cell already covered by a wide block is skipped before a number is drawn for it.
            if (taken[i] || random.NextDouble() >= share)
            {
                continue;
            }

            var (x, y) = (i % n, i / n);
            var type = random.Next(4) == 0 ? BlockType.Normal : CollectionHelper.GetRandomItem(BoardTypes, random);
            var wide = type is BlockType.FruitBasket or BlockType.PaintCan;
            // The bounds are tested before the indexes, because i + 1 wraps at the right edge:
            // with n = 8, cell 7 would look at cell 8, the start of the next row. A wide block
            // without room becomes a normal one.
            if (wide && (x + 1 >= n || y + 1 >= n || taken[i + 1] || taken[i + n] || taken[i + n + 1]))
            {
                type = BlockType.Normal;
                wide = false;
            }

            var (cover, layers) = random.Next(4) == 0
                ? (random.Next(2) == 0 ? CoverType.Ice : CoverType.Bubble, random.Next(1, 4))
                : (CoverType.None, 0);
            var block = new BlockData(x, y, type, cover, layers, [], CollectionHelper.GetRandomItem(level.RandomColorList, random), PaintColorType.Red);
            level.AllBlock.Add(block);
            taken[i] = true;
            if (wide)
            {
                taken[i + 1] = taken[i + n] = taken[i + n + 1] = true;
            }
        }

        // Some empty cells carry a cover of their own.
        for (var i = 0; i < n * n; i++)
        {
            // This pass needs the finished taken array, or a cover could land under a wide block.
            if (!taken[i] && random.Next(12) == 0)
            {
                level.AllBlock.Add(new BlockData(i % n, i / n, BlockType.None, random.Next(2) == 0 ? CoverType.Ice : CoverType.Bubble, random.Next(1, 3)));
            }
        }
    }

    /// <summary>
    /// Next leaves out its upper bound, so the + 1 makes most reachable: 1 and 3 ask for one, two
    /// or three items.
    /// </summary>
    private static List<T> Some<T>(IReadOnlyList<T> pool, Random random, int least, int most = 4) =>
        CollectionHelper.GetRandomItems(pool, random.Next(least, most + 1), random);
}
