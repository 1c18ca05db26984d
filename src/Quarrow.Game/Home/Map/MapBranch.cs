using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Core;

namespace Quarrow.Game.Home.Map;

/// <summary>A side road: its branch id, the main level it leaves from, and its levels' file ids in order.</summary>
public sealed record MapBranch(int BranchId, int MainLevel, IReadOnlyList<int> LevelIds)
{
    /// <summary>The file that lists the map's side roads: for each, its main level, branch id and level file ids.</summary>
    public const string File = "DataFile/LevelMap.json";

    /// <summary>The level file ids as the map file writes them, separated by commas.</summary>
    public string BranchLevelIds => string.Join(",", LevelIds.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    public BranchNodeInfo ToNodeInfo()
    {
        var info = new BranchNodeInfo { BranchId = BranchId, BranchLevelIds = BranchLevelIds };
        info.Init();
        return info;
    }

    /// <summary>
    /// The side roads of the map file, in the file's order. A file that is missing or not JSON gives none; an
    /// entry without a main level, a branch id or a readable list of level ids is reported and skipped.
    /// </summary>
    public static IReadOnlyList<MapBranch> Read(string? text, Action<string>? fault = null)
    {
        JsonNode? root;
        try
        {
            root = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            fault?.Invoke($"{File}: not JSON: {e.Message}");
            return [];
        }
        if (root?["nodes"] is not JsonArray nodes)
        {
            fault?.Invoke($"{File}: no \"nodes\" list");
            return [];
        }
        var branches = new List<MapBranch>();
        foreach (var (node, i) in nodes.Select((n, i) => (n as JsonObject, i)))
        {
            if (Int(node?["id"]) is not { } main || Int(node?["branchId"]) is not { } id || node?["branchLevelIds"] is not JsonValue ids
                || !ids.TryGetValue<string>(out var list))
            {
                fault?.Invoke($"{File}: nodes[{i}]: needs \"id\", \"branchId\" and \"branchLevelIds\"");
                continue;
            }
            var info = new BranchNodeInfo { BranchId = id, BranchLevelIds = list };
            try
            {
                info.Init();
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                fault?.Invoke($"{File}: nodes[{i}].branchLevelIds: \"{list}\" is not a list of level ids");
                continue;
            }
            branches.Add(new MapBranch(id, main, info.BranchLevelIdList));
        }
        return branches;
    }

    private static int? Int(JsonNode? node) => node is JsonValue value && value.TryGetValue<int>(out var n) ? n : null;
}
