/*
 * Builds a list of faults for a level set; an empty list means that the set passed. Faults owns
 * two collections that its helpers share: the fault lines, and the levels read so far, keyed by
 * their path below the content folder with forward slashes. It reads the main levels and the test
 * level first, then CheckMap reads the branch levels through a callback into the same dictionary.
 * CheckMain, CheckLooks and CheckUses judge only what was read by then, so their results depend on
 * that order.
 */
using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// <c>levels check</c>: reads every level file as the game does, then the design rules of each, then the set
/// as a whole: every main level and its map node, every branch and its reward, boards unlike one another,
/// every special block met often enough. Each fault is one line naming the file and the field.
/// </summary>
internal static class SetCheck
{
    /// <summary>
    /// Both minimums are inclusive: a feature met in 8 levels passes, one met in 7 is a fault.
    /// </summary>
    public const int LeastUses = 8;
    public const int LeastBranches = 20;

    public static List<string> Faults(LevelSet set)
    {
        var faults = new List<string>();
        var levels = new Dictionary<string, MainGameLevelData>();
        // Files one level under its relative path. A level that breaks a design rule adds its
        // first fault but still enters the dictionary, so the checks of the whole set count it; a
        // missing or unreadable one stays out. Only LevelFileException becomes a fault line;
        // another exception ends the whole check.
        void Read(string path)
        {
            // Forward slashes on every platform keep the keys equal to the names CheckMap looks up
            // and to the prefix CheckMain cuts off.
            var name = Path.GetRelativePath(set.Content.FullName, path).Replace('\\', '/');
            if (!File.Exists(path))
            {
                faults.Add($"{name}: (file): missing");
                return;
            }

            try
            {
                var level = LevelFile.Read(name, File.ReadAllText(path));
                if (DesignRules.FirstFault(level) is { } fault)
                {
                    faults.Add($"{name}: {fault.Field}: {fault.Problem}");
                }

                levels[name] = level;
            }
            catch (LevelFileException e)
            {
                faults.Add(e.Message);
            }
        }

        for (var level = 1; level <= Curve.MainLevels; level++)
        {
            Read(set.MainPath(level));
        }

        Read(set.MainPath(LevelSet.TestLevel));
        // Has to come before CheckLooks and CheckUses, because it is what adds the branch levels
        // to the dictionary they go through.
        CheckMap(set, faults, Read, levels);
        CheckMain(set, levels, faults);
        CheckLooks(levels, faults);
        CheckUses(levels, faults);
        return faults;
    }

    /// <summary>
    /// Compares the map, the rewards and the branch files with one another. When the map or reward
    /// file can't be read, it adds one fault and returns before any branch level is read, so
    /// CheckUses then counts without them and may report shortages that follow from that.
    /// </summary>
    private static void CheckMap(LevelSet set, List<string> faults, Action<string> read, Dictionary<string, MainGameLevelData> levels)
    {
        List<(int MainLevel, BranchNodeInfo Info)> nodes;
        List<int> rewarded;
        try
        {
            nodes = set.ReadMap(faults.Add);
            rewarded = set.ReadRewardIds();
        }
        catch (Exception e) when (e is IOException or FormatException or System.Text.Json.JsonException or NullReferenceException or InvalidOperationException)
        {
            faults.Add($"{LevelSet.MapFile}: (file): {e.Message}");
            return;
        }

        // Gathers level ids across all nodes: a second sighting is a fault at once, and the
        // finished set later shows which files on disk no node names.
        var used = new HashSet<int>();
        var kinds = new Dictionary<BranchType, int>();
        foreach (var (_, info) in nodes)
        {
            var at = $"{LevelSet.MapFile}: nodes[branchId {info.BranchId}]";
            if (info.BranchLevelIdList.Count is < 2 or > 4)
            {
                faults.Add($"{at}.branchLevelIds: a branch has two to four levels, not {info.BranchLevelIdList.Count}");
            }

            if (!rewarded.Contains(info.BranchId))
            {
                faults.Add($"{LevelSet.RewardFile}: context: branch {info.BranchId} has no reward entry");
            }

            // A set, so a branch counts once for each kind it holds: three levels of one kind add
            // 1 to that kind, not 3.
            var types = new HashSet<BranchType>();
            foreach (var id in info.BranchLevelIdList)
            {
                if (!used.Add(id))
                {
                    faults.Add($"{at}.branchLevelIds: level {id} hangs on two branches");
                }

                var path = set.BranchPath(id);
                read(path);
                var name = Path.GetRelativePath(set.Content.FullName, path).Replace('\\', '/');
                if (levels.TryGetValue(name, out var level))
                {
                    if (level.BranchType == BranchType.Main)
                    {
                        faults.Add($"{name}: branchType: a branch level plays for time, moves or score, not Main");
                    }

                    types.Add(level.BranchType);
                }
            }

            foreach (var type in types)
            {
                kinds[type] = kinds.GetValueOrDefault(type) + 1;
            }
        }

        if (nodes.Count < LeastBranches)
        {
            faults.Add($"{LevelSet.MapFile}: nodes: {nodes.Count} branches, fewer than {LeastBranches}");
        }

        // Counts of 7, 7 and 6 pass, while 8, 7 and 6 differ by 2 and are a fault. The test for an
        // empty dictionary comes first because Max and Min throw on an empty sequence.
        if (kinds.Count > 0 && kinds.Values.Max() - kinds.Values.Min() > 1)
        {
            faults.Add($"{LevelSet.MapFile}: nodes: branch kinds are uneven ({string.Join(", ", kinds.Select(k => $"{k.Key} {k.Value}"))})");
        }

        // The reverse direction: the loop above finds levels without a file, this one finds files
        // without a node.
        var folder = new DirectoryInfo(Path.Combine(set.Content.FullName, LevelSet.BranchFolder));
        foreach (var file in folder.Exists ? folder.GetFiles("Level_*.json") : [])
        {
            // Cuts the six characters of "Level_" and the five of ".json", so "Level_12.json"
            // gives 12. A name with no number in that place is a fault too.
            if (!int.TryParse(file.Name[6..^5], out var id) || !used.Contains(id))
            {
                faults.Add($"{LevelSet.BranchFolder}/{file.Name}: (file): no map node names this branch level");
            }
        }
    }

    /// <summary>
    /// Looks for stray files in the main folder, then checks each main level that was read. Missing
    /// files need no check here, as Faults has already reported them while reading 1 to
    /// Curve.MainLevels.
    /// </summary>
    private static void CheckMain(LevelSet set, Dictionary<string, MainGameLevelData> levels, List<string> faults)
    {
        var folder = new DirectoryInfo(Path.Combine(set.Content.FullName, LevelSet.MainFolder));
        foreach (var file in folder.Exists ? folder.GetFiles("Level_*.json") : [])
        {
            if (!int.TryParse(file.Name[6..^5], out var id) || ((id < 1 || id > Curve.MainLevels) && id != LevelSet.TestLevel))
            {
                faults.Add($"{LevelSet.MainFolder}/{file.Name}: (file): no map node shows this level");
            }
        }

        foreach (var (name, level) in levels.Where(pair => pair.Key.StartsWith(LevelSet.MainFolder, StringComparison.Ordinal)))
        {
            // The 7 covers the slash and "Level_" after the folder name, so a key ending in
            // "/Level_30.json" gives 30. Parse relies on the keys having been built from
            // LevelSet.MainPath.
            var id = int.Parse(name[(LevelSet.MainFolder.Length + 7)..^5], System.Globalization.CultureInfo.InvariantCulture);
            if (level.BranchType != BranchType.Main)
            {
                faults.Add($"{name}: branchType: a main level plays as Main");
            }

            // The inequality catches both directions: a lesson not marked as one, and a mark on a
            // level that Curve.Guides doesn't list. An id above Curve.MainLevels is exempt.
            if (id <= Curve.MainLevels && level.IsGuide != Curve.Guides.Contains(id))
            {
                faults.Add($"{name}: IsGuide: level {id} {(level.IsGuide ? "is not" : "is")} a lesson");
            }
        }
    }

    /// <summary>
    /// Goes through the levels in ordinal name order, so the same set gives the same report and the
    /// earlier name is the one quoted as the twin. Ordinal order puts "Level_10" before "Level_2".
    /// </summary>
    private static void CheckLooks(Dictionary<string, MainGameLevelData> levels, List<string> faults)
    {
        var seen = new Dictionary<string, string>();
        foreach (var (name, level) in levels.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var images = BoardLook.Images(level);
            // Looks up all images of this board, but each accepted board stores only its first. A
            // twin is skipped without being stored, so later copies are reported against the
            // accepted board.
            if (images.Select(image => seen.GetValueOrDefault(image)).FirstOrDefault(other => other is not null) is { } twin)
            {
                faults.Add($"{name}: AllBlock: the same board as {twin}, or its mirror image");
                continue;
            }

            seen[images[0]] = name;
        }
    }

    /// <summary>
    /// Counts levels, not blocks: ten stars in one level are one use. A Feature value without an
    /// arm in Uses counts as 0 and is reported, so a new feature needs its arm there.
    /// </summary>
    private static void CheckUses(Dictionary<string, MainGameLevelData> levels, List<string> faults)
    {
        foreach (var feature in Enum.GetValues<Feature>())
        {
            var uses = levels.Values.Count(level => Uses(level, feature));
            if (uses < LeastUses)
            {
                faults.Add($"{LevelSet.MainFolder}: AllBlock: {feature} appears in {uses} levels, fewer than {LeastUses}");
            }
        }
    }

    public static bool Uses(MainGameLevelData level, Feature feature)
    {
        // A type counts as used when it lies on the starting board, is listed in ElementTypes or
        // is a goal, so a level can use it without showing it at the start.
        bool On(BlockType type) => level.AllBlock.Exists(block => block.Type == type) || level.ElementTypes.Contains(type)
            || level.Goals.Exists(goal => goal.Type == type);
        // Not every feature is a block type. Ice and Bubble are covers over a block, RollRight and
        // RollUp are flags of the level, and Normal counts only as a goal, not for ordinary blocks
        // on the board.
        return feature switch
        {
            Feature.Normal => level.Goals.Exists(goal => goal.Type == BlockType.Normal),
            Feature.Star => On(BlockType.Star),
            Feature.Magnet => On(BlockType.Magnet),
            Feature.ColorChange => On(BlockType.ColorChange),
            Feature.Ice => level.AllBlock.Exists(block => block.CoverType == CoverType.Ice),
            Feature.Bubble => level.AllBlock.Exists(block => block.CoverType == CoverType.Bubble),
            Feature.RollRight => level.IsBoss,
            Feature.TimerBomb => On(BlockType.TimerBomb),
            Feature.Fixed => On(BlockType.FixedBlock),
            Feature.RandomColor => On(BlockType.RandomColor),
            Feature.Lock => On(BlockType.LockBlock),
            Feature.Red => On(BlockType.SpecialBlock),
            Feature.Barrel => On(BlockType.Barrel),
            Feature.Toy => On(BlockType.Toy),
            Feature.Dice => On(BlockType.Dice),
            Feature.Hat => On(BlockType.MagicHatStars),
            Feature.Basket => On(BlockType.FruitBasket),
            Feature.Random => On(BlockType.Random),
            Feature.RollUp => level.IsRollingUp,
            Feature.Stickman => On(BlockType.Stickman),
            _ => false,
        };
    }
}
