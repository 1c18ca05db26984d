using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Core;
using Quarrow.Game.Home.Map;

namespace Quarrow.Tools.Levels;

/// <summary>A branch of the level map: its id, the main level it hangs on, its kind and its level file ids in order.</summary>
internal sealed record Branch(int Id, int MainLevel, BranchType Type, IReadOnlyList<int> LevelIds);

/// <summary>
/// The level files the game ships, where its loader looks for them: the main levels and the test level, the
/// branch levels, the level map's branch nodes and the branch reward file.
/// </summary>
internal sealed class LevelSet(DirectoryInfo content)
{
    public const int TestLevel = 8989;
    public const string MainFolder = "DataFile/MainGameLevels";
    public const string BranchFolder = "DataFile/BranchGameLevels";
    public const string MapFile = MapBranch.File;
    public const string RewardFile = "Config/branch_reward_config.json";

    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    public DirectoryInfo Content { get; } = content;

    /// <summary>The content folder of the source tree: the nearest one beside a solution file, upwards from here.</summary>
    public static LevelSet FromSourceTree() => new(new DirectoryInfo(Path.Combine(SourceTree.Root().FullName, "content")));

    /// <summary>Every branch of the map: one on every twelfth main level, time, moves and score in turn, two to four levels each.</summary>
    public static IReadOnlyList<Branch> PlannedBranches()
    {
        var branches = new List<Branch>();
        var next = 1;
        for (var id = 1; id <= 24; id++)
        {
            var count = 2 + (id % 3);
            var type = (BranchType)(1 + ((id - 1) % 3));
            branches.Add(new Branch(id, id * 12, type, [.. Enumerable.Range(next, count)]));
            next += count;
        }

        return branches;
    }

    public string MainPath(int level) => Path.Combine(Content.FullName, MainFolder, $"Level_{level}.json");

    public string BranchPath(int id) => Path.Combine(Content.FullName, BranchFolder, $"Level_{id}.json");

    /// <summary>A level as the file holds it: one line per record, so that a diff shows what changed.</summary>
    public static string ToFileText(MainGameLevelData level)
    {
        var node = JsonNode.Parse(LevelFile.Write(level))!.AsObject();
        var defaults = JsonNode.Parse(LevelFile.Write(new MainGameLevelData()))!.AsObject();
        foreach (var (key, value) in defaults)
        {
            if (JsonNode.DeepEquals(node[key], value) && key != "Id")
            {
                node.Remove(key);
            }
        }

        if (node["AllBlock"] is JsonArray blocks)
        {
            foreach (var block in blocks.OfType<JsonObject>())
            {
                Trim(block, BlockDefaults, "X", "Y", "Type");
            }
        }

        if (node["Goals"] is JsonArray goals)
        {
            foreach (var goal in goals.OfType<JsonObject>())
            {
                Trim(goal, GoalDefaults, "type", "total");
            }
        }

        var lines = node.Select(pair => pair.Value is JsonArray { Count: > 0 } list && list[0] is JsonObject
            ? $"  \"{pair.Key}\": [\n{string.Join(",\n", list.Select(item => "    " + item!.ToJsonString(Compact)))}\n  ]"
            : $"  \"{pair.Key}\": {pair.Value!.ToJsonString(Compact)}");
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    private static readonly JsonObject BlockDefaults =
        JsonNode.Parse(LevelFile.Write(new MainGameLevelData { AllBlock = [new BlockData()] }))!["AllBlock"]![0]!.AsObject();

    private static readonly JsonObject GoalDefaults =
        JsonNode.Parse(LevelFile.Write(new MainGameLevelData { Goals = [new Goal()] }))!["Goals"]![0]!.AsObject();

    // A stored record keeps only what differs from a new record, and the keys that say what it is.
    private static void Trim(JsonObject record, JsonObject defaults, params string[] kept)
    {
        foreach (var (key, value) in defaults)
        {
            if (!kept.Contains(key) && JsonNode.DeepEquals(record[key], value))
            {
                record.Remove(key);
            }
        }
    }

    public void WriteMap(IReadOnlyList<Branch> branches)
    {
        var nodes = new JsonArray([.. branches.Select(branch => (JsonNode)new JsonObject
        {
            ["id"] = branch.MainLevel,
            ["branchId"] = branch.Id,
            ["branchLevelIds"] = string.Join(',', branch.LevelIds.Select(id => id.ToString(CultureInfo.InvariantCulture))),
        })]);
        Write(MapFile, "{\n  \"nodes\": [\n" + string.Join(",\n", nodes.Select(n => "    " + n!.ToJsonString(Compact))) + "\n  ]\n}\n");
    }

    public void WriteRewards(IReadOnlyList<Branch> branches)
    {
        var entries = branches.Select(branch => new JsonObject
        {
            ["id"] = branch.Id,
            ["coins"] = 50 + (branch.LevelIds.Count * 25),
            [branch.Id % 2 == 0 ? "rotate" : "change"] = 1,
        });
        Write(RewardFile, "{\n  \"context\": [\n" + string.Join(",\n", entries.Select(e => "    " + e.ToJsonString(Compact))) + "\n  ]\n}\n");
    }

    /// <summary>
    /// The branches as the game's map reads the map file and lays them out beside their main stops: a node it
    /// can't read or can't show is told to <paramref name="fault"/> and left out, as the map leaves it out.
    /// </summary>
    public List<(int MainLevel, BranchNodeInfo Info)> ReadMap(Action<string>? fault = null)
    {
        var branches = MapBranch.Read(File.ReadAllText(Path.Combine(Content.FullName, MapFile)), fault);
        return [.. new LevelMapManager(branches, fault).LayAll().Select(branch => (branch.MainLevel, branch.ToNodeInfo()))];
    }

    /// <summary>The branch ids that the reward file rewards.</summary>
    public List<int> ReadRewardIds()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Content.FullName, RewardFile)))!;
        return [.. root["context"]!.AsArray().Select(entry => (int)entry!["id"]!)];
    }

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Content.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
