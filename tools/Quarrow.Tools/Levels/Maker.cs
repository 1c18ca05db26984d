using System.Collections.Concurrent;
using System.Diagnostics;
using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// <c>levels make</c>: composes every level of the campaign and of its branches, makes each board unlike the
/// others, tunes each level's number with the good bot on seeds the measure never plays, and writes the files.
/// </summary>
internal static partial class Maker
{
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
