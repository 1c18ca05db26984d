using System.Collections.Concurrent;
using System.Diagnostics;
using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// <c>levels make</c>: composes every level of the campaign and of its branches, makes each board unlike the
/// others, tunes each level's number with the good bot on seeds the measure never plays, and writes the files.
/// </summary>
internal static class Maker
{
    /// <summary>Tuning plays these seeds and up; the measure plays from 0.</summary>
    public const int TuningSeed = 1_000_000;
    private const int TuningGames = 60;

    /// <summary>The tuned level's last check plays this many games: sixty leave the wins several points either way.</summary>
    private const int CheckGames = 200;

    /// <summary>How far inside its allowance the checked level's wins must lie.</summary>
    private const double CheckMargin = 0.06;

    /// <summary>A won game longer than this on the check makes the level harder another way, so that its goals can ask less.</summary>
    private const int LongGame = 72;

    /// <summary>A won game shorter than this on the tuning seeds is made longer: the measure wants 12 pieces or more.</summary>
    private const int ShortGame = 15;

    /// <summary>The levels made by hand, which the maker keeps.</summary>
    public const int HandMadeLevels = 5;

    public static int Run(LevelSet set, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var branches = LevelSet.PlannedBranches();
        var prints = Enumerable.Range(1, Curve.MainLevels).Select(Blueprint.ForMain).ToList();
        foreach (var branch in branches)
        {
            prints.AddRange(branch.LevelIds.Select((id, i) => Blueprint.ForBranch(id, branch.MainLevel, branch.Type, i)));
        }

        // The first levels are made by hand; they are kept as they stand.
        prints = Unlike([.. prints.Where(print => !(print.IsMain && print.Id <= HandMadeLevels))]);
        var kept = Enumerable.Range(1, HandMadeLevels)
            .Where(level => File.Exists(set.MainPath(level)))
            .ToDictionary(level => level, level => File.ReadAllText(set.MainPath(level)));
        var made = new ConcurrentDictionary<Blueprint, MainGameLevelData>();
        var done = 0;
        Parallel.ForEach(prints, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, print =>
        {
            made[print] = Tune(print);
            var count = Interlocked.Increment(ref done);
            if (count % 25 == 0)
            {
                output.WriteLine($"levels make: {count} of {prints.Count} tuned");
            }
        });

        Retwin(prints, made);
        foreach (var folder in new[] { LevelSet.MainFolder, LevelSet.BranchFolder })
        {
            var dir = new DirectoryInfo(Path.Combine(set.Content.FullName, folder));
            if (dir.Exists)
            {
                dir.Delete(recursive: true);
            }
        }

        foreach (var (print, level) in made)
        {
            if (DesignRules.FirstFault(level) is { } fault)
            {
                output.WriteLine($"levels make: level {print.Id}: {fault.Field}: {fault.Problem}");
            }

            set.Write(Path.Combine(print.IsMain ? LevelSet.MainFolder : LevelSet.BranchFolder, $"Level_{print.Id}.json"), LevelSet.ToFileText(level));
        }

        foreach (var (level, text) in kept)
        {
            set.Write(Path.Combine(LevelSet.MainFolder, $"Level_{level}.json"), text);
        }

        set.Write(Path.Combine(LevelSet.MainFolder, $"Level_{LevelSet.TestLevel}.json"), LevelSet.ToFileText(TestLevel()));
        set.WriteMap(branches);
        set.WriteRewards(branches);
        output.WriteLine($"levels make: {Curve.MainLevels} main levels, {made.Count + kept.Count - Curve.MainLevels} branch levels in {branches.Count} branches and the test level written in {clock.Elapsed.TotalSeconds:F0} s");
        return 0;
    }

    /// <summary>
    /// Tuning may take blocks off or add fixed ones, so two boards can meet again: the later one is composed anew
    /// from other draws and tuned again until it is like no other.
    /// </summary>
    private static void Retwin(List<Blueprint> prints, ConcurrentDictionary<Blueprint, MainGameLevelData> made)
    {
        var seen = new HashSet<string>();
        foreach (var print in prints)
        {
            var current = print;
            for (var attempt = 1; (BoardLook.Images(made[print]).Any(seen.Contains) || DesignRules.FirstFault(made[print]) is not null) && attempt < 50; attempt++)
            {
                current = current with { Seed = current.Seed + (attempt * 7741), Variant = current.Variant + 1000 };
                made[print] = Tune(current);
            }

            seen.UnionWith(BoardLook.Images(made[print]));
        }
    }

    /// <summary>Reseeds a blueprint until its board is like no other board, mirrored or not.</summary>
    private static List<Blueprint> Unlike(List<Blueprint> prints)
    {
        var seen = new HashSet<string>();
        var result = new List<Blueprint>();
        foreach (var print in prints)
        {
            var current = print;
            for (var attempt = 1; ; attempt++)
            {
                var level = Composer.Compose(current, 10);
                var looks = BoardLook.Images(level);
                if (DesignRules.FirstFault(level) is null && !looks.Any(seen.Contains))
                {
                    seen.UnionWith(looks);
                    result.Add(current);
                    break;
                }

                if (attempt > 200)
                {
                    throw new InvalidOperationException($"level {print.Id}: no board of its own after 200 seeds");
                }

                current = current with { Seed = current.Seed + (attempt * 104723), Variant = attempt };
            }
        }

        return result;
    }

    /// <summary>
    /// Tunes the level; when even its easiest goals are too hard it loses its last feature, and when even its
    /// hardest are too easy it gains fixed blocks, and is tuned again.
    /// </summary>
    private static MainGameLevelData Tune(Blueprint print)
    {
        for (var round = 0; ; round++)
        {
            var (level, rate, median) = TuneKnob(print);
            var target = Target(print);
            var plain = print.Features.Where(f => f is not (Feature.RollRight or Feature.RollUp)).ToList();
            if (round < 6 && !print.IsMain && rate < target - 0.1 && print.BranchGoals > 4)
            {
                print = print with { BranchGoals = print.BranchGoals / 2 };
                continue;
            }

            if (round < 6 && print.IsMain && print.Id > 10 && Curve.IntroducedAt(print.Id) is null)
            {
                Blueprint? next = null;
                if (rate < target - 0.1 && plain.Count > 1)
                {
                    next = print with { Features = [.. print.Features.Where(f => f != plain[^1])] };
                }
                else if (rate < target - 0.1 && plain.Count == 1 && plain[0] is not (Feature.Normal or Feature.Star))
                {
                    next = print with { Features = [.. print.Features.Select(f => f == plain[0] ? Feature.Star : f)] };
                }
                else if (rate > target + 0.1 && print.Id >= Curve.Introduced[Feature.Fixed] && print.Features.Count(f => f == Feature.Fixed) < 2)
                {
                    next = print with { Features = [.. print.Features, Feature.Fixed] };
                }
                else if (median < ShortGame && level.Goals.Count == 3 && plain.Count > 1)
                {
                    next = print with { Features = [.. print.Features.Where(f => f != plain[^1])], Long = true };
                }

                // A change that spoils the board (no room left for the first deal) is not made.
                if (next is not null && DesignRules.FirstFault(Composer.Compose(next, 10)) is null)
                {
                    print = next;
                    continue;
                }
            }

            // Too long a game at the wins wanted: fixed blocks make the board tighter, so that its goals ask less.
            // A score level whose picture has no room left for them is drawn anew.
            var score = print.Branch == BranchType.HighScore;
            if (round < 6 && median > LongGame && print.Id > 10 && (score || (print.IsMain && Curve.IntroducedAt(print.Id) is null))
                && print.Features.Count(f => f == Feature.Fixed) < (print.IsMain ? 3 : 6))
            {
                // A score level's fixed blocks come first, before a feature turns the plain blocks they stand on into others.
                var tighter = print with { Features = score ? [Feature.Fixed, .. print.Features] : [.. print.Features, Feature.Fixed] };
                var made = Composer.Compose(tighter, 10);
                if (FixedBlocks(made) > FixedBlocks(Composer.Compose(print, 10)) && DesignRules.FirstFault(made) is null)
                {
                    print = tighter;
                    continue;
                }

                if (score)
                {
                    print = print with { Seed = print.Seed + 7919, Variant = print.Variant + 1 };
                    continue;
                }
            }

            if (round < 6 && print.Id > 10 && median < ShortGame && !print.Long)
            {
                print = print with { Long = true };
                continue;
            }

            return level;
        }
    }

    private static int FixedBlocks(MainGameLevelData level) => level.AllBlock.Count(block => block.Type == BlockType.FixedBlock);

    private static double Target(Blueprint print) =>
        print.IsMain && print.Id <= 10 ? 0.99 : print.IsMain ? Curve.Target(print.Id) : Curve.BranchTarget(print.Id);

    /// <summary>
    /// The knob at which the good bot's wins come closest to the level's target, by bisection; then, where a won
    /// game is still too short, the knob goes up while the wins stay inside the band.
    /// </summary>
    private static (MainGameLevelData Level, double Rate, int Median) TuneKnob(Blueprint print)
    {
        var first = print.IsMain && print.Id <= 10;
        var target = Target(print);
        // Goals grow harder with the knob; moves and seconds grow easier. The score knob is a score, harder too.
        var easier = print.Branch is BranchType.LimitMoves or BranchType.LimitTime;
        var (low, high) = print.Branch switch
        {
            BranchType.LimitMoves or BranchType.LimitTime => (6, 80),
            BranchType.HighScore => (2, 100),
            _ => first ? (1, 12) : (2, 100),
        };
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            var (rate, _) = Play(Composer.Compose(print, middle));
            if ((rate >= target) != easier)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        // The two ends of the last step lie either side of the target: the nearer one is taken.
        var (lowRate, lowMedian) = Play(Composer.Compose(print, low));
        var (highRate, highMedian) = Play(Composer.Compose(print, high));
        var (knob, chosen, median) = Math.Abs(lowRate - target) <= Math.Abs(highRate - target)
            ? (low, lowRate, lowMedian)
            : (high, highRate, highMedian);
        if (!first && !easier)
        {
            var floor = Math.Max(Curve.Band(print.Id, !print.IsMain).Low + 0.08, target - 0.08);
            while (median < ShortGame && knob < 100)
            {
                var next = knob + Math.Max(1, knob / 4);
                var (rate, longer) = Play(Composer.Compose(print, next));
                if (rate < floor)
                {
                    break;
                }

                (knob, median, chosen) = (next, longer, rate);
            }

            // A game that goes on and on is no better for being won: fewer goals, as long as the wins stay in band.
            var ceiling = Curve.Allowed(print.Id, !print.IsMain).High - 0.06;
            while (median > 70 && knob > 2)
            {
                var next = knob - Math.Max(1, knob / 6);
                var (rate, shorter) = Play(Composer.Compose(print, next));
                if (rate > ceiling)
                {
                    break;
                }

                (knob, median, chosen) = (next, shorter, rate);
            }
        }

        if (!first)
        {
            (knob, chosen, median) = Check(print, knob, easier);
        }

        return (Composer.Compose(print, knob), chosen, median);
    }

    /// <summary>
    /// Plays the tuned knob on more seeds and steps it towards the level's allowance while its wins lie outside it
    /// or too near its edge.
    /// </summary>
    private static (int Knob, double Rate, int Median) Check(Blueprint print, int knob, bool easier)
    {
        var (low, high) = Curve.Allowed(print.Id, !print.IsMain);
        var (least, most) = easier ? (6, 80) : (2, 100);
        var (rate, median) = Play(Composer.Compose(print, knob), CheckGames);
        for (var step = 0; step < 8; step++)
        {
            var tooEasy = rate > high - CheckMargin;
            if (!tooEasy && rate >= low + CheckMargin)
            {
                break;
            }

            // Goals ask more with the knob; moves and seconds give more.
            var next = Math.Clamp(knob + ((tooEasy != easier ? 1 : -1) * Math.Max(1, knob / 12)), least, most);
            if (next == knob)
            {
                break;
            }

            knob = next;
            (rate, median) = Play(Composer.Compose(print, knob), CheckGames);
        }

        return (knob, rate, median);
    }

    /// <summary>The good bot's share of wins on the tuning seeds, and the median pieces of a won game.</summary>
    private static (double Rate, int Median) Play(MainGameLevelData level, int games = TuningGames)
    {
        var json = LevelFile.Write(level);
        var wins = Enumerable.Range(TuningSeed, games).Select(seed => LevelRun.Play(json, seed, _ => new GoodPlayer()))
            .Where(game => game.Won).Select(game => game.Pieces).Order().ToList();
        return ((double)wins.Count / games, wins.Count == 0 ? 0 : wins[wins.Count / 2]);
    }

    /// <summary>The test level: one of nearly every special block on a large board, with small goals.</summary>
    private static MainGameLevelData TestLevel()
    {
        var level = new MainGameLevelData
        {
            Id = LevelSet.TestLevel,
            Width = 10,
            ElementTypes = [BlockType.Star, BlockType.Key, BlockType.ColorChange],
            ElementInterval = [1, 2],
            BlockColors = [BlockColor.Red, BlockColor.Blue],
            RandomColorList = [BlockColor.Green, BlockColor.Yellow],
            RandomTypes = [BlockType.Normal, BlockType.Star],
        };
        BlockType[] row = [BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.SpecialBlock, BlockType.Dice,
            BlockType.Random, BlockType.FixedBlock, BlockType.RandomColor, BlockType.LockBlock];
        for (var x = 0; x < row.Length; x++)
        {
            level.AllBlock.Add(new BlockData(x, 9, row[x]) { CurrentColor = row[x] == BlockType.RandomColor ? BlockColor.Green : BlockColor.None });
        }

        BlockType[] top = [BlockType.Key, BlockType.MagicHatStars, BlockType.Toy, BlockType.Barrel, BlockType.Stickman, BlockType.ColorChange];
        for (var x = 0; x < top.Length; x++)
        {
            level.AllBlock.Add(new BlockData(x + 2, 0, top[x]));
        }

        level.AllBlock.Add(new BlockData(4, 4, BlockType.FruitBasket, CoverType.None, 0, [], BlockColor.None, PaintColorType.None));
        level.AllBlock.Add(new BlockData(1, 5, BlockType.Normal, CoverType.Ice, 2));
        level.AllBlock.Add(new BlockData(8, 5, BlockType.None, CoverType.Bubble, 1));
        level.Goals = [new Goal(BlockType.Star, 3), new Goal(BlockType.LockBlock, 1), new Goal(BlockType.Normal, 20)];
        return level;
    }
}
