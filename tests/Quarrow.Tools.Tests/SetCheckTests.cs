/*
 * Copies the shipped level and config folders to a temporary directory, damages one thing there
 * and reads the fault lines SetCheck gives for that copy. xUnit builds a new instance for each
 * case, so the constructor supplies a fresh copy and Dispose removes it; the source tree is only
 * read. The names in Spoils pick the switch case that does the damage, and the text beside each is
 * the start of the line expected back.
 */
using Quarrow.Tools.Levels;

namespace Quarrow.Tools.Tests;

/// <summary>The set-wide checks, on a copy of the shipped files spoiled one way at a time.</summary>
public sealed class SetCheckTests : IDisposable
{
    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("quarrow-levels-");

    public SetCheckTests()
    {
        var shipped = LevelSet.FromSourceTree().Content.FullName;
        // GetFiles below takes only a folder's own files, so naming a parent doesn't bring its
        // subfolders along: each folder is listed by itself.
        foreach (var folder in new[] { LevelSet.MainFolder, LevelSet.BranchFolder, "DataFile", "Config" })
        {
            Directory.CreateDirectory(Path.Combine(copy.FullName, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(shipped, folder)))
            {
                File.Copy(file, Path.Combine(copy.FullName, folder, Path.GetFileName(file)));
            }
        }
    }

    public void Dispose() => copy.Delete(recursive: true);

    /// <summary>
    /// Each name must match a case of the switch word for word; without a match the copy stays
    /// unspoiled and the expected line isn't found.
    /// </summary>
    public static TheoryData<string, string> Spoils => new()
    {
        { "a main level missing", "DataFile/MainGameLevels/Level_17.json: (file): missing" },
        { "a level off the map", "DataFile/MainGameLevels/Level_301.json: (file): no map node shows this level" },
        { "a branch level no node names", "DataFile/BranchGameLevels/Level_900.json: (file): no map node names this branch level" },
        { "a branch without its reward", "Config/branch_reward_config.json: context: branch 1 has no reward entry" },
        { "a board twice", "DataFile/MainGameLevels/Level_41.json: AllBlock: the same board as DataFile/MainGameLevels/Level_40.json" },
        { "a broken level", "DataFile/MainGameLevels/Level_2.json: Width: must be 8 or 10, not 9" },
        { "a main level played for time", "DataFile/MainGameLevels/Level_3.json: branchType: a main level plays as Main" },
    };

    [Theory]
    [MemberData(nameof(Spoils))]
    public void Each_spoiled_file_gets_a_line_naming_it(string spoil, string expected)
    {
        var main = Path.Combine(copy.FullName, LevelSet.MainFolder);
        switch (spoil)
        {
            case "a main level missing": File.Delete(Path.Combine(main, "Level_17.json")); break;
            case "a level off the map": File.Copy(Path.Combine(main, "Level_20.json"), Path.Combine(main, "Level_301.json")); break;
            case "a branch level no node names":
                File.Copy(Path.Combine(copy.FullName, LevelSet.BranchFolder, "Level_1.json"), Path.Combine(copy.FullName, LevelSet.BranchFolder, "Level_900.json"));
                break;
            case "a branch without its reward":
                var rewards = Path.Combine(copy.FullName, LevelSet.RewardFile);
                // The comma after the 1 keeps ids such as 10 and 11 from matching.
                File.WriteAllLines(rewards, File.ReadAllLines(rewards).Where(line => !line.Contains("\"id\":1,", StringComparison.Ordinal)).Select(line => line.Replace("},\n", "}\n", StringComparison.Ordinal)));
                break;
            // Level_41.json is already in the copy, and File.Copy throws on an existing target
            // unless told to overwrite.
            case "a board twice": File.Copy(Path.Combine(main, "Level_40.json"), Path.Combine(main, "Level_41.json"), overwrite: true); break;
            case "a broken level": SetWidth(Path.Combine(main, "Level_2.json"), 9); break;
            case "a main level played for time": Edit(Path.Combine(main, "Level_3.json"), "\"Id\": 3,", "\"Id\": 3,\n  \"branchType\": \"LimitTime\","); break;
        }

        var faults = SetCheck.Faults(new LevelSet(copy));
        // A spoil may cause further faults, so one line starting with the expected text is enough.
        Assert.Contains(faults, line => line.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The control for the cases above: with no faults in a plain copy, theirs come from the spoil
    /// and not from the copying.
    /// </summary>
    [Fact]
    public void The_unspoiled_copy_passes()
    {
        Assert.Empty(SetCheck.Faults(new LevelSet(copy)));
    }

    private static void SetWidth(string path, int width)
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        level["Width"] = width;
        File.WriteAllText(path, level.ToJsonString());
    }

    /// <summary>
    /// Fails at once when the text to replace isn't in the file, rather than leaving the level
    /// unspoiled and blaming the check.
    /// </summary>
    private static void Edit(string path, string from, string to)
    {
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }
}
