using Quarrow.Core;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Game.Flow.Branch;

/// <summary>A branch's end reward: handed out once, each item credited to the player.</summary>
public static class BranchChest
{
    public static void Collect(BranchLevelInfo branch, Action onDone)
    {
        var rewards = BranchPlayManager.Instance.GetBranchFinishRewards(branch.BranchId);
        foreach (var item in rewards ?? [])
        {
            Grant(item);
        }
        onDone();
    }

    public static void Grant(RewardInfo item)
    {
        var user = UserData.Instance;
        switch (item.type)
        {
            case RewardType.Coins:
                user.AddCoins(item.count);
                break;
            case RewardType.Rotate:
                user.AdditionTransWidget(item.count);
                break;
            case RewardType.Change:
                user.AdditionRefreshCount(item.count);
                break;
        }
    }
}
