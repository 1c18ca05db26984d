using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// Composes a level from its blueprint: a picture or pattern laid on the board, the special blocks on the
/// picture's marked cells and its mirror images, the goals the features bring, and the lesson's pieces.
/// <c>knob</c> sets how much the open-ended goals ask, or on a branch the moves or the score.
/// </summary>
internal static partial class Composer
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
}
