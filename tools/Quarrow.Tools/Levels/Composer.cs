using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// Composes a level from its blueprint: a picture or pattern laid on the board, the special blocks on the
/// picture's marked cells and its mirror images, the goals the features bring, and the lesson's pieces.
/// <c>knob</c> sets how much the open-ended goals ask, or on a branch the moves or the score.
/// </summary>
internal static class Composer
{
    private static readonly BlockColor[] Colors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow, BlockColor.Purple, BlockColor.Orange];

    /// <summary>Goal items per knob step of the goals without a limit on the board.</summary>
    private static readonly Dictionary<BlockType, double> PerStep = new()
    {
        [BlockType.Normal] = 3,
        [BlockType.Star] = 0.5,
        [BlockType.Magnet] = 0.5,
        [BlockType.ColorChange] = 0.5,
        [BlockType.TimerBomb] = 0.3,
        [BlockType.RandomColor] = 1,
        [BlockType.SpecialBlock] = 0.15,
        [BlockType.Dice] = 1,
        [BlockType.MagicHatStars] = 0.5,
        [BlockType.Random] = 0.5,
    };

    /// <summary>The plain blocks a long level asks for besides its other goals: some five lines' worth.</summary>
    private const int LongGoal = 40;

    private const int MaxRedBlocks = 7;

    public static MainGameLevelData Compose(Blueprint print, int knob)
    {
        var n = print.Width;
        var random = new Random(print.Seed);
        var level = new MainGameLevelData
        {
            Id = print.Id,
            Width = n,
            IsBoss = print.Features.Contains(Feature.RollRight),
            IsRollingUp = print.Features.Contains(Feature.RollUp),
            IsGuide = print.IsGuide,
            BranchType = print.Branch,
        };
        var grid = print.IsGuide ? LessonBoard(print, random) : Board(print, random);
        var slots = Slots(grid, n);
        var board = new BlockData?[n, n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                board[y, x] = grid[y, x] is '#' or 'o' or 'L' ? new BlockData(x, y, BlockType.Normal) : null;
            }
        }

        var goals = new List<Goal>();
        var open = new List<BlockType>();
        foreach (var feature in print.Features)
        {
            Apply(feature, level, board, grid, slots, goals, open, random, print.IsMain ? knob : 12);
        }

        if (open.Count == 0 && print.Branch != BranchType.HighScore)
        {
            open.Insert(0, BlockType.Normal);
        }

        if (print.Long && !open.Contains(BlockType.Normal) && (goals.Count + open.Count < 3 || goals.Count > 0))
        {
            // With three goals already, the plain blocks take the place of the last goal of the board's own blocks.
            if (goals.Count + open.Count >= 3)
            {
                goals.RemoveAt(goals.Count - 1);
            }

            goals.Add(new Goal(BlockType.Normal, LongGoal));
        }

        // On a score level the knob is the score; elsewhere the open-ended goals grow with it.
        if (print.Branch == BranchType.HighScore)
        {
            goals.Insert(0, new Goal(BlockType.HighScore, knob * 20));
        }
        else
        {
            var goalKnob = print.IsMain ? knob : print.BranchGoals;
            foreach (var type in open.Distinct())
            {
                var total = Math.Max(type == BlockType.Normal && print.Long ? LongGoal : 1, (int)Math.Round(goalKnob * PerStep[type]));
                if (type == BlockType.SpecialBlock)
                {
                    // A red block comes every ninth piece: more than this would be a long wait.
                    total = Math.Min(total, MaxRedBlocks);
                }

                goals.Insert(0, new Goal(type, total) { BlockColor = ColourOf(level, type) });
            }
        }

        if (print.Branch is BranchType.LimitMoves or BranchType.LimitTime)
        {
            level.BranchLimitValue = print.Branch == BranchType.LimitMoves ? knob : knob * LevelRun.SecondsPerPiece;
        }

        level.Goals = [.. goals.Take(3)];
        level.ElementInterval = print.Id <= 20 && print.IsMain ? [1, 2] : [2, 3];
        if (print.IsGuide)
        {
            Lesson(level, board, n);
        }

        OpenFallersWay(board, n);

        // A basket's other three cells are its own, whatever was put there after it.
        foreach (var basket in board.Cast<BlockData?>().Where(block => block?.Type == BlockType.FruitBasket).ToList())
        {
            board[basket!.Y, basket.X + 1] = board[basket.Y + 1, basket.X] = board[basket.Y + 1, basket.X + 1] = null;
        }

        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                if (board[y, x] is { } block)
                {
                    level.AllBlock.Add(block);
                }
            }
        }

        return level;
    }

    private static BlockColor ColourOf(MainGameLevelData level, BlockType type) => type switch
    {
        BlockType.ColorChange => level.BlockColors[0],
        BlockType.RandomColor => level.RandomColorList[0],
        _ => BlockColor.None,
    };

    /// <summary>The board's picture: a drawn one on every third level, else a pattern of the level's own draws.</summary>
    private static char[,] Board(Blueprint print, Random random)
    {
        var drawn = Pictures.Drawn(print.Width);
        var useDrawn = print.Id % 3 == 0 && print.Variant == 0;
        return useDrawn ? Pictures.Read(drawn[(print.Id / 3) % drawn.Count], print.Width) : Pictures.Pattern(random.Next(6), print.Width, random);
    }

    /// <summary>A lesson's board: a small picture above, and a bottom row that the first piece completes.</summary>
    private static char[,] LessonBoard(Blueprint print, Random random)
    {
        var n = print.Width;
        var grid = Pictures.Pattern(print.Id + print.Variant, n, random);
        for (var x = 0; x < n; x++)
        {
            grid[n - 2, x] = grid[n - 1, x] = '.';
            grid[n - 1, x] = x is >= 2 and <= 4 ? '.' : 'L';
        }

        return grid;
    }

    /// <summary>
    /// The deal of a lesson: a bar of three into the gap of the bottom row, carrying the first goal's block. Where the
    /// board's own block is the lesson (a bomb, a red block, a dice) it stands in that row; on the rolling board the
    /// bar is the whole first tray, so that the board rolls as soon as it lands.
    /// </summary>
    private static void Lesson(MainGameLevelData level, BlockData?[,] board, int n)
    {
        level.IsGuide = true;
        level.GuidePos = 3 + ((n - 1) * n);
        var lesson = level.Goals[0].Type;
        if (lesson is BlockType.TimerBomb or BlockType.SpecialBlock or BlockType.Dice)
        {
            board[n - 1, n - 2] = new BlockData(n - 2, n - 1, lesson);
        }

        level.Widgets = level.IsBoss
            ? [new WidgetDataModel(6, 0, 1, 0)]
            : [new WidgetDataModel(6, 0, 1, 0), new WidgetDataModel(10, 1, 0, 0), new WidgetDataModel(1, 2, 0, 0)];
    }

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
