using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services;

namespace Quarrow.Game.Home.DailyReward;

/// <summary>
/// The rules of the daily reward: the entry shows from level 5 on, and the reward can be claimed once
/// per calendar day of the server's clock, renewing at midnight rather than a day after the last claim.
/// </summary>
public static class VIPManager
{
    public const string LAST_VIP_REWARD_GET_TIME = "lvprdt";
    public const int RewardCoins = 300;
    public const int RewardRefreshes = 5;
    public const int RewardRotations = 5;

    /// <summary>The entry shows once the current level is above this.</summary>
    public const int EntryFromLevel = 4;

    private static EncryptedStore Store => App.Current.KV;

    private static DateTime ServerNow => SyncData.Instance.ServerTime;

    public static bool IsShowVIPEntry() => UserData.Instance.GetCurrentLevel() > EntryFromLevel;

    public static bool IsVIPRewardEnable() => Framework.Vessor.TimeUtil.CalculateDays(ServerNow, GetLastVIPRewardGotTime()) > 0;

    /// <summary>The last claim; the earliest date when there was none or it can't be read.</summary>
    public static DateTime GetLastVIPRewardGotTime() => Store.GetDateTime(LAST_VIP_REWARD_GET_TIME, DateTime.MinValue);

    public static void RecordVIPRewardGotTime()
    {
        Store.SetDateTime(LAST_VIP_REWARD_GET_TIME, ServerNow);
        Store.Flush();
    }

    /// <summary>
    /// Grants today's reward when it is still due, and records the claim in the same step, so that a
    /// second press, or a second dialog opened before the first claimed, finds nothing to take.
    /// The coins are left to the caller's flight; true when the reward was granted.
    /// </summary>
    public static bool TryClaim(UserData user)
    {
        if (!IsVIPRewardEnable())
        {
            return false;
        }
        RecordVIPRewardGotTime();
        user.AdditionRefreshCount(RewardRefreshes);
        user.AdditionTransWidget(RewardRotations);
        return true;
    }
}
