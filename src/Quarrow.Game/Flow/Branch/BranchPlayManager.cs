using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Core;
using Quarrow.Game.Framework.Storage;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Branch;

/// <summary>What a branch's end reward holds: coins, rotations or refreshes.</summary>
public enum RewardType
{
    Coins = 0,
    Rotate = 1,
    Change = 2,
}

/// <summary>One item of a branch's end reward.</summary>
public sealed record RewardInfo(int count, RewardType type);

/// <summary>
/// The side roads of the map: the branch level about to be played, the goal of every level of the levels
/// mode, each branch's progress, and its end reward, handed out once.
/// </summary>
public sealed class BranchPlayManager
{
    public const string RewardFile = "Config/branch_reward_config";
    public const string ProgressKey = "branch_{0}";
    public const string RewardKey = "branch_reward_{0}";

    private readonly Dictionary<int, List<RewardInfo>> branchRewardDict;
    private BranchLevelInfo? branchLevelInfo;

    public BranchPlayManager(string? rewardFileText) => branchRewardDict = ReadRewards(rewardFileText);

    public static BranchPlayManager Instance => App.Current.Singletons.GetOrCreate(typeof(BranchPlayManager),
        () => new BranchPlayManager(ReadContent(App.Current.Content, RewardFile + ".json")));

    /// <summary>Every level of the levels mode plays under a goal of its branch type; the other modes have none.</summary>
    public static BranchGoal? CreateBranchGoal(GameCore gameCore, LevelInfo levelInfo, GameModeType gameModeType) =>
        gameModeType != GameModeType.Levels ? null : levelInfo.BranchType switch
        {
            BranchType.Main => new MainBranchGoal(gameCore, levelInfo),
            BranchType.LimitTime => new TimeBranchGoal(gameCore, levelInfo),
            BranchType.LimitMoves => new MovesBranch(gameCore, levelInfo),
            BranchType.HighScore => new ScoreBranch(gameCore, levelInfo),
            _ => null,
        };

    public void ConsignBranchLevelInfo(BranchLevelInfo? info) => branchLevelInfo = info;

    public bool TryGetConsignInfo(out BranchLevelInfo? info)
    {
        info = branchLevelInfo;
        return info != null;
    }

    public void ClearBranchLevelInfo() => branchLevelInfo = null;

    public static bool GetBranchUnlockState(int branchId, int index) => KVStorage.GetInt(Key(ProgressKey, branchId), 0) >= index;

    /// <summary>A won branch level opens the next one; replaying an earlier one changes nothing.</summary>
    public void GameWin(LevelInfo levelInfo)
    {
        if (branchLevelInfo is not { } info)
        {
            return;
        }
        var key = Key(ProgressKey, info.BranchId);
        if (info.Index >= KVStorage.GetInt(key, 0))
        {
            KVStorage.SetInt(key, info.Index + 1);
            KVStorage.Flush();
        }
    }

    public static bool IsBranchRewardReceived(int branchId) => KVStorage.GetBool(Key(RewardKey, branchId), false);

    /// <summary>The branch's end reward, the first time only: the flag is set before anything is granted.</summary>
    public List<RewardInfo>? GetBranchFinishRewards(int branchId)
    {
        if (!branchRewardDict.TryGetValue(branchId, out var rewards) || IsBranchRewardReceived(branchId))
        {
            return null;
        }
        KVStorage.SetBool(Key(RewardKey, branchId), true);
        KVStorage.Flush();
        return rewards;
    }

    private static string Key(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    private static string? ReadContent(Quarrow.Engine.Resources.IContent content, string path)
    {
        using var stream = content.Open(path);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Reads the reward file; a file that is missing or broken gives no rewards rather than stopping the game.</summary>
    private static Dictionary<int, List<RewardInfo>> ReadRewards(string? text)
    {
        var rewards = new Dictionary<int, List<RewardInfo>>();
        JsonNode? root;
        try
        {
            root = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return rewards;
        }
        if (root?["context"] is not JsonArray entries)
        {
            return rewards;
        }
        foreach (var entry in entries.OfType<JsonObject>())
        {
            if (ReadInt(entry["id"]) is not { } id)
            {
                continue;
            }
            var list = new List<RewardInfo>();
            foreach (var (name, type) in new[] { ("coins", RewardType.Coins), ("rotate", RewardType.Rotate), ("change", RewardType.Change) })
            {
                if (ReadInt(entry[name]) is { } count)
                {
                    list.Add(new RewardInfo(count, type));
                }
            }
            rewards.TryAdd(id, list);
        }
        return rewards;
    }

    private static int? ReadInt(JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue<int>(out var n) => n,
        JsonValue value when value.TryGetValue<string>(out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };
}
