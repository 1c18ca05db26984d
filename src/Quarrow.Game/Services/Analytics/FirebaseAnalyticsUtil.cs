/*
 * Builds small JSON payloads for named behaviour events and passes them to the host's Firebase
 * reporting. Most methods put a label from GetLabelInfo and an optional extra text into Send;
 * SendEvent passes finished JSON straight through. SendUserEvent, SendUserEventCustom and
 * RecordLevelFail check the host's logging switch first, while level-ups, refreshes, undos and
 * rotations are sent regardless.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Services.Analytics;

/// <summary>
/// Named behaviour events for the host's analytics, each with the player's label ("level@coins@lives")
/// under "info" and the caller's extra text under "ext". Most send only while the host's user-behaviour
/// logging is on.
/// </summary>
public static class FirebaseAnalyticsUtil
{
    public static void SendEvent(string name, string json) => Reg.PlatformAPI.ReportEventByFireBase(name, json);

    public static void SendUserEvent(string name)
    {
        if (!Reg.PlatformAPI.IsUserBehaviorLogEnable())
        {
            return;
        }
        var level = UserData.Instance.GetCurrentLevel();
        Send(name, GetLabelInfo(level, UserData.Instance.Coins), LevelText(level));
    }

    public static void SendUserEventCustom(string name, string? additional)
    {
        if (!Reg.PlatformAPI.IsUserBehaviorLogEnable())
        {
            return;
        }
        // Zeros ask GetLabelInfo for the player's own level and coins. Empty extra text becomes
        // null, which leaves "ext" out.
        Send(name, GetLabelInfo(0, 0), string.IsNullOrEmpty(additional) ? null : additional);
    }

    /// <summary>
    /// The 0 puts the player's coin balance in the label; the reward appears only in "ext", and
    /// only when above 0.
    /// </summary>
    public static void RecordLevelUp(string name, int level, int rewardCoin) =>
        Send(name, GetLabelInfo(level, 0), rewardCoin > 0 ? rewardCoin.ToString(CultureInfo.InvariantCulture) : null);

    public static void RecordRefresh(string ext) => Send("refresh", GetLabelInfo(0, 0), ext);

    public static void RecordUndo(string ext) => Send("undo", GetLabelInfo(0, 0), ext);

    public static void RecordRotate(string ext) => Send("rotate", GetLabelInfo(0, 0), ext);

    public static void RecordLevelFail(string name, int level, float currentProgress, int rewardCoin, bool isShowAdButton)
    {
        if (!Reg.PlatformAPI.IsUserBehaviorLogEnable())
        {
            return;
        }
        // Progress is a fraction turned into a whole percentage, with halves going to the even
        // number: 0.125 gives 12 and 0.375 gives 38.
        var progress = (int)Math.Round(currentProgress * 100.0, MidpointRounding.ToEven);
        // The failed level travels in "ext", while the label shows the stored main level. Level 12
        // at 0.375 with 20 coins and the ad button gives L0012_0012@38@20@True.
        Send(name, GetLabelInfo(0, 0), string.Create(CultureInfo.InvariantCulture,
            $"{LevelText(level)}@{progress}@{rewardCoin}@{(isShowAdButton ? "True" : "False")}"));
    }

    /// <summary>Sends nothing.</summary>
    public static void LogPurchase(string name, int gemsBuy, string from, string additional)
    {
    }

    /// <summary>"level@coins@lives": the given level and coins when above 0, else the player's.</summary>
    public static string GetLabelInfo(int level, int coins)
    {
        // A player with no stored level counts as level 1. With 300 coins and 5 lives,
        // GetLabelInfo(12, 0) gives 12@300@5.
        var shownLevel = level > 0 ? level : CPlayerPrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        var shownCoins = coins > 0 ? coins : UserData.Instance.Coins;
        return string.Create(CultureInfo.InvariantCulture, $"{shownLevel}@{shownCoins}@{App.Current.Lives()}");
    }

    /// <summary>"L" and the level in four digits, twice: level 12 is L0012_0012.</summary>
    public static string LevelText(int level) => string.Create(CultureInfo.InvariantCulture, $"L{level:D4}_{level:D4}");

    private static void Send(string name, string info, string? ext)
    {
        var parameters = new JsonObject { ["info"] = info };
        // Only null leaves "ext" out; an empty string is still sent as an empty value.
        if (ext is not null)
        {
            parameters["ext"] = ext;
        }
        Reg.PlatformAPI.ReportEventByFireBase(name, parameters.ToJsonString());
    }
}
