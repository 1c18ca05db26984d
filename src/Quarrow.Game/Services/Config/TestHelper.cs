using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Services.Config;

/// <summary>
/// The test configuration of the player's test group, read from the host anew at every question. Each
/// switch is on when its member reads as the integer given; anything absent, empty or unreadable is off.
/// </summary>
public static class TestHelper
{
    public const string LastPurchasedSkuKey = "last_purchased_sku";

    public static JsonNode? GetConfig(string key) => ConfigJson.Member(App.Current.PlatformAPI.GetTestConfig(), key);

    /// <summary>The 8 × 8 board.</summary>
    public static bool IsEightGameModel() => Switch("game_model", 2);

    /// <summary>The lives system.</summary>
    public static bool IsEnergyEnable() => Switch("energy_enable", 1);

    public static bool IsAdjustLevelEnable() => Switch("adjust_level", 1);

    /// <summary>The free-video limit.</summary>
    public static bool IsAdLimitTestMode() => LoggedSwitch("IsAdLimitTestMode", "ad_limit");

    /// <summary>Branch levels on the map.</summary>
    public static bool IsBranchPlayMode() => LoggedSwitch("IsBranchPlayMode", "branch_play");

    public static void RecordPurchasedAction(string sku)
    {
        KVStorage.SetString(LastPurchasedSkuKey, sku);
        KVStorage.Flush();
    }

    public static string GetLastPurchaseSku() => KVStorage.GetString(LastPurchasedSkuKey, "");

    public static string? GetTestGroup() => App.Current.PlatformAPI.GetTestGroup();

    public static int GetIapGuideTestMode() => App.Current.PlatformAPI.GetIAPGuideTestType();

    public static int GetPurchasedTestMode() => App.Current.PlatformAPI.GetPurchasedGuideTestType();

    public static JsonNode? GetDefaultConfig(string key) => null;

    private static bool Switch(string key, int on) => IsOn(GetConfig(key), on);

    private static bool LoggedSwitch(string name, string key)
    {
        var member = GetConfig(key);
        App.Current.PlatformAPI.PrintLog($"{name} json:{ConfigJson.Text(member)}");
        return IsOn(member, on: 1);
    }

    private static bool IsOn(JsonNode? member, int on) =>
        ConfigJson.Text(member).Length > 0 && ConfigJson.Integer(member) == on;
}
