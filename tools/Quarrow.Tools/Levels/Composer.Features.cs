using Quarrow.Core;

namespace Quarrow.Tools.Levels;

// A level's features on its board: the special blocks on the picture's marked cells and their mirror images,
// the covers, the falling blocks and the baskets, and the goals and deals that each feature brings.
internal static partial class Composer
{
    /// <summary>The cells for special blocks: the marked ones first, then the picture's other blocks, as mirror groups.</summary>
    private static List<List<(int X, int Y)>> Slots(char[,] grid, int n)
    {
        var groups = new List<List<(int, int)>>();
        foreach (var mark in new[] { 'o', '#' })
        {
            for (var y = 0; y < (n + 1) / 2; y++)
            {
                for (var x = 0; x < (n + 1) / 2; x++)
                {
                    if (grid[y, x] == mark)
                    {
                        groups.Add([.. new[] { (x, y), (n - 1 - x, y), (x, n - 1 - y), (n - 1 - x, n - 1 - y) }.Distinct()]);
                    }
                }
            }
        }

        return groups;
    }

    private static void Apply(Feature feature, MainGameLevelData level, BlockData?[,] board, char[,] grid,
        List<List<(int X, int Y)>> slots, List<Goal> goals, List<BlockType> open, Random random, int knob)
    {
        var n = level.Width;
        switch (feature)
        {
            case Feature.Normal:
                open.Add(BlockType.Normal);
                break;
            case Feature.Star:
                Deal(level, open, BlockType.Star);
                break;
            case Feature.Magnet:
                Deal(level, open, BlockType.Magnet);
                break;
            case Feature.ColorChange:
                // A lesson's block changes between two colours only, so that the first one comes round soon.
                level.BlockColors = Pick(random, level.IsGuide ? 2 : 2 + random.Next(2));
                Deal(level, open, BlockType.ColorChange);
                break;
            case Feature.TimerBomb:
                Deal(level, open, BlockType.TimerBomb);
                break;
            case Feature.Red:
                Deal(level, open, BlockType.SpecialBlock);
                break;
            case Feature.Random:
                level.RandomTypes = level.Id > 170 ? [BlockType.Normal, BlockType.Star, BlockType.SpecialBlock] : [BlockType.Normal, BlockType.Star];
                Deal(level, open, BlockType.Random);
                break;
            case Feature.RandomColor:
                level.RandomColorList = Pick(random, 2);
                Deal(level, open, BlockType.RandomColor);
                Paint(level, board, n);
                break;
            case Feature.Ice or Feature.Bubble:
                Cover(feature == Feature.Ice ? CoverType.Ice : CoverType.Bubble, level, board, grid, goals, random, knob);
                break;
            case Feature.Fixed:
                Place(board, slots, 1 + random.Next(2), (x, y) => new BlockData(x, y, BlockType.FixedBlock));
                break;
            case Feature.Lock:
                var locks = Place(board, slots, 1, (x, y) => new BlockData(x, y, BlockType.LockBlock));
                Deal(level, open, BlockType.Key);
                open.Remove(BlockType.Key);
                Limited(goals, BlockType.LockBlock, locks, knob);
                break;
            case Feature.Barrel:
                Limited(goals, BlockType.Barrel, Place(board, slots, 1 + random.Next(2), (x, y) => new BlockData(x, y, BlockType.Barrel)), knob);
                break;
            case Feature.Toy or Feature.Stickman:
                var type = feature == Feature.Toy ? BlockType.Toy : BlockType.Stickman;
                Limited(goals, type, Fallers(board, n, type, random), knob);
                break;
            case Feature.Dice:
                Place(board, slots, 1, (x, y) => new BlockData(x, y, BlockType.Dice));
                open.Add(BlockType.Dice);
                break;
            case Feature.Hat:
                Place(board, slots, 1, (x, y) => new BlockData(x, y, BlockType.MagicHatStars));
                open.Add(BlockType.MagicHatStars);
                break;
            case Feature.Basket:
                Limited(goals, BlockType.FruitBasket, Baskets(board, n) * BlockData.BasketLife, knob);
                break;
        }
    }

    private static void Deal(MainGameLevelData level, List<BlockType> open, BlockType type)
    {
        level.ElementTypes.Add(type);
        open.Add(type);
    }

    /// <summary>A goal of blocks the board holds a fixed number of: the knob asks for a share of them, all from 24 on.</summary>
    private static void Limited(List<Goal> goals, BlockType type, int count, int knob)
    {
        if (count > 0)
        {
            goals.Add(new Goal(type, Math.Max(1, (int)Math.Round(count * Math.Min(1.0, knob / 24.0)))));
        }
    }

    private static List<BlockColor> Pick(Random random, int count) => [.. Colors.OrderBy(_ => random.Next()).Take(count)];

    /// <summary>Takes <paramref name="groups"/> mirror groups of slots still holding plain blocks and puts the made blocks there.</summary>
    private static int Place(BlockData?[,] board, List<List<(int X, int Y)>> slots, int groups, Func<int, int, BlockData> make)
    {
        var placed = 0;
        foreach (var group in slots.ToList())
        {
            if (groups == 0)
            {
                break;
            }

            if (group.TrueForAll(cell => board[cell.Y, cell.X] is { Type: BlockType.Normal, CoverType: CoverType.None }))
            {
                foreach (var (x, y) in group)
                {
                    board[y, x] = make(x, y);
                    placed++;
                }

                slots.Remove(group);
                groups--;
            }
        }

        return placed;
    }

    /// <summary>Colours the picture: rings of the board's middle take the level's colours in turn.</summary>
    private static void Paint(MainGameLevelData level, BlockData?[,] board, int n)
    {
        foreach (var block in board)
        {
            if (block is { Type: BlockType.Normal })
            {
                var ring = Math.Min(Math.Min(block.X, n - 1 - block.X), Math.Min(block.Y, n - 1 - block.Y));
                block.Type = BlockType.RandomColor;
                block.RandomColor = block.CurrentColor = level.RandomColorList[ring / 2 % level.RandomColorList.Count];
            }
        }
    }

    /// <summary>Covers the picture's blocks in the middle band and a mirrored ring of empty cells; the goal is every ply.</summary>
    private static void Cover(CoverType cover, MainGameLevelData level, BlockData?[,] board, char[,] grid, List<Goal> goals, Random random, int knob)
    {
        var n = level.Width;
        var layers = level.Id > 60 ? 2 : 1;
        var plies = 0;
        var band = random.Next(2);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var ring = Math.Min(Math.Min(x, n - 1 - x), Math.Min(y, n - 1 - y));
                if (ring % 2 != band || board[y, x] is { CoverType: not CoverType.None })
                {
                    continue;
                }

                if (board[y, x] is { Type: BlockType.Normal } block)
                {
                    block.CoverType = cover;
                    block.CoverLayers = layers;
                    plies += layers;
                }
                else if (board[y, x] is null && grid[y, x] == '.' && (x + y) % 3 == 0)
                {
                    board[y, x] = new BlockData(x, y, BlockType.None, cover, 1);
                    plies++;
                }
            }
        }

        Limited(goals, cover == CoverType.Ice ? BlockType.Ice : BlockType.Bubble, (plies + 1) / 2, knob);
    }

    /// <summary>Puts toys or stickmen in mirrored columns of the lower half, over empty cells where they can fall.</summary>
    private static int Fallers(BlockData?[,] board, int n, BlockType type, Random random)
    {
        // The outer columns or the middle pair: never under a basket.
        var column = random.Next(2) == 0 ? 0 : (n / 2) - 1;
        var row = (n / 2) + random.Next(2);
        var placed = 0;
        foreach (var x in new[] { column, n - 1 - column })
        {
            if (board[row, x] is null or { Type: BlockType.Normal })
            {
                board[row, x] = new BlockData(x, row, type);
                placed++;
            }
        }

        return placed;
    }

    /// <summary>Whatever stands under a toy or a stickman can be cleared away: blocks that stay for good become plain ones.</summary>
    private static void OpenFallersWay(BlockData?[,] board, int n)
    {
        for (var x = 0; x < n; x++)
        {
            var below = false;
            for (var y = 0; y < n; y++)
            {
                if (below && board[y, x] is { Type: BlockType.FixedBlock or BlockType.Dice or BlockType.MagicHatStars or BlockType.LockBlock or BlockType.Toy or BlockType.Stickman } stuck)
                {
                    stuck.Type = BlockType.Normal;
                }

                below |= board[y, x] is { Type: BlockType.Toy or BlockType.Stickman };
            }
        }
    }

    /// <summary>Two fruit baskets in mirrored places of the middle rows, on cells cleared for them.</summary>
    private static int Baskets(BlockData?[,] board, int n)
    {
        var y = (n / 2) - 1;
        foreach (var x in new[] { 1, n - 3 })
        {
            for (var dy = 0; dy < 2; dy++)
            {
                for (var dx = 0; dx < 2; dx++)
                {
                    board[y + dy, x + dx] = null;
                }
            }

            board[y, x] = new BlockData(x, y, BlockType.FruitBasket, CoverType.None, 0, [], BlockColor.None, PaintColorType.None);
        }

        return 2;
    }
}
