/*
 * Maps each bridge operation to one static method of a host class. Operations with a result go
 * through Query, which returns the given default while the class field is null; the others go
 * through Command, which then does nothing. The fields are filled by Initialize, so a call made
 * earlier isn't queued but answered with its default or dropped. The default covers only an
 * unbound class: once bound, the host's own result is returned, even when it is null. Host method
 * names are plain strings, so the compiler can't catch a misspelt one.
 */
namespace Quarrow.Game.Services.Host;

// The operations, by host class.
public sealed partial class AndroidAPI
{
    public void HidePlatformSplash() => Command(activityClass, "hideAndroidSplash");

    public string? GetReferKeyword() => Query(activityClass, "getUserKeyword", "");

    /// <summary>
    /// Falls back to the version text given to the constructor, so a run with no host still reports
    /// one.
    /// </summary>
    public string? GetVersionName() => Query(activityClass, "getVersionName", appVersion);

    public void ShowToast(string message) => Command(activityClass, "showToast", message);

    public void PerformHapticFeedback() => Command(activityClass, "performHapticFeedback");

    /// <summary>
    /// The type is written out because a bare null default gives the compiler nothing to infer T
    /// from. Null here means no price is known, as opposed to an empty text.
    /// </summary>
    public string? GetSkuPrice(string sku) => Query<string?>(activityClass, "getSkuPrice", null, sku);

    /// <summary>
    /// Only starts the purchase: nothing is returned, so the caller can't learn the outcome from
    /// this call.
    /// </summary>
    public void MakePurchase(string sku) => Command(activityClass, "buyCredits", sku, PurchaseFlag);

    public string? GetViewConfig(int viewId) => Query<string?>(activityClass, "getViewConfig", null, viewId);

    public void ShareGame() => Command(activityClass, "shareApp");

    public void ContactUs() => Command(activityClass, "sendFeedback");

    public void RateUs() => Command(activityClass, "rateUs");

    public string? GetLaunchUrlString() => Query<string?>(activityClass, "getLaunchURLString", null);

    /// <summary>
    /// The flag travels as the text "True" or "False", not as the 1 or 0 that Flag gives other
    /// calls; host arguments are texts, 32-bit integers or null.
    /// </summary>
    public string? GetConfigString(bool force) => Query<string?>(activityClass, "getConfigString", null, force ? "True" : "False");

    public bool IsUserBehaviorLogEnable() => Query(activityClass, "isUserBehaviorLogEnable", false);

    public void RecordFbAppEvent(string name) => Command(activityClass, "logEvent", name);

    /// <summary>
    /// Goes to the same host method as the overload above; the host tells them apart by the number
    /// of arguments.
    /// </summary>
    public void RecordFbAppEvent(string name, string valueToSumString, string paramsString) =>
        Command(activityClass, "logEvent", name, valueToSumString, paramsString);

    public void RecordPurchaseSuccess(string valueToSumString, string paramsString) =>
        Command(activityClass, "purchaseSuccess", valueToSumString, paramsString);

    public bool IsFromDailyChallengeNotify() => Query(activityClass, "isFromDailyChallengeNotify", false);

    public bool IsFromMissionNotify() => Query(activityClass, "isFromMissionNotify", false);

    public bool IsFromInstantWakeNotify() => Query(activityClass, "isFromInstantWakeNotify", false);

    public bool IsLevelFinish() => Query(activityClass, "isLevelFinish", false);

    public string? GetTestConfig() => Query(activityClass, "getConfig", "");

    /// <summary>
    /// The host method name has the same spelling as this one, and the two sides must agree on it.
    /// </summary>
    public void QureyUserGroup(int level, int error, int hint) => Command(activityClass, "qureyUserGroup", level, error, hint);

    /// <summary>Hands the host the Base64 form of the text's UTF-8 bytes; the host's text comes back unchanged.</summary>
    public string? eud(string str) => Query<string?>(activityClass, "EUD", null, Base64(str));

    /// <summary>Hands the host the text; its answer is Base64-decoded and read as UTF-8 (null when it isn't Base64).</summary>
    public string? eudd(string str) => activityClass is null ? null : FromBase64(activityClass.CallStatic<string?>("EUDD", str));

    public void SyncTime() => Command(activityClass, "syncTimestamp");

    public void ShowBanner() => Command(activityClass, "showBanner");

    public void HideBanner() => Command(activityClass, "hideBanner");

    public void ShowFAQ()
    {
    }

    public void RequestNotification()
    {
    }

    public string? GetHttpHeader() => Query<string?>(androidUtility, "getHttpHeader", null);

    public bool IsAppInstalled(string appStoreId) => Query(androidUtility, "isAppInstalled", false, appStoreId);

    public bool OpenInMarket(string appStoreId) => Query(androidUtility, "openInMarket", false, appStoreId);

    /// <summary>
    /// Text turns each value into a culture-independent string, since the host doesn't take
    /// arbitrary objects: 3 becomes "3", 1.5 becomes "1.5" and null becomes "".
    /// </summary>
    public void ReportEvent(string category, object? action, object? label) =>
        Command(analyticsHelperClass, "sendEvents", Text(category), Text(action), Text(label));

    /// <summary>
    /// Only the action is converted here; category and label are already texts and pass unchanged.
    /// </summary>
    public void ReportRealTimeEvent(string category, object? action, string label) =>
        Command(analyticsHelperClass, "sendRealTimeEvents", category, Text(action), label);

    public void ReportEventByFireBase(string eventName, string paramsJson) =>
        Command(firebaseAnalyticsHelperClass, "sendEvent", eventName, paramsJson);

    /// <summary>
    /// Unlike the other yes/no queries, this one answers true while unbound, so notifications count
    /// as on without a host.
    /// </summary>
    public bool IsNotificationOn() => Query(userNotificationManagerClass, "isNotificationOn", true);

    /// <summary>
    /// Sent as 1 or 0, because booleans are not among the argument types a host class takes.
    /// </summary>
    public void SetIsNotificationOn(bool isOn) => Command(userNotificationManagerClass, "setIsNotificationOn", Flag(isOn));

    public bool IsLaunchFromNotification() => Query(userNotificationManagerClass, "isFromNotification", false);

    public void RecordCurrentStatus(int level, int chest, int chestStat) =>
        Command(userNotificationManagerClass, "recordCurrentStatus", level, chest, chestStat);

    public void RecordMaxPassedLevel(int level) => Command(userNotificationManagerClass, "recordMaxPassedLevel", level);

    public void RecordMissionProgress(int id, int progress, int goal) =>
        Command(userNotificationManagerClass, "recordMissionProgress", id, progress, goal);

    public void RecordMissionFuncEnable(bool isEnable) =>
        Command(userNotificationManagerClass, "recordMissionFuncEnable", Flag(isEnable));

    public void RecordLevelFinish(bool isLevelFinish) =>
        Command(userNotificationManagerClass, "recordLevelFinish", Flag(isLevelFinish));

    public void UpdateCoinValue(int coin) => Command(userNotificationManagerClass, "updateCoinValue", coin);

    public bool IsFucEnableByRemoteKey(string key) => Query(remoteConfigHelper, "isKeyEnable", false, key);

    /// <summary>
    /// The default stays on this side: only the key is sent, so a bound host decides by itself what
    /// to answer for a key it doesn't know.
    /// </summary>
    public int GetValueByRemoteKey(string key, int defaultValue) => Query(remoteConfigHelper, "getValueByKey", defaultValue, key);

    public string? GetStringByRemoteKey(string key) => Query(remoteConfigHelper, "getStringByKey", "", key);

    /// <summary>
    /// The default also fixes the result type: 1 makes this and the similar queries below ask for
    /// an int, while 0.4 in GetAvgUsedPropRatio asks for a double.
    /// </summary>
    public int GetAdLimitTestType() => Query(remoteConfigHelper, "getAdTestType", 1);

    public int GetAdLimitCount() => Query(remoteConfigHelper, "getAdLimitCount", 10);

    public int GetAdLimitTime() => Query(remoteConfigHelper, "getAdLimitTime", 14400);

    public int GetIAPGuideTestType() => Query(remoteConfigHelper, "getIapGuideTestType", 1);

    public int GetPurchasedGuideTestType() => Query(remoteConfigHelper, "getPurchasedGuideTestType", 1);

    public string? GetLevelConfig() => Query(remoteConfigHelper, "getLevelConfig", "");

    public int GetAdChestTestType() => Query(remoteConfigHelper, "getAdChestTestType", 1);

    public bool IsLevelDiffInterferenceFucEnable() => Query(remoteConfigHelper, "isLvDfItfFucEnable", false);

    public double GetAvgUsedPropRatio() => Query(remoteConfigHelper, "getAvgUsedPropRatio", 0.4);

    public void PrintLog(string msg) => Command(adBridgeClass, "logMsg", msg);

    /// <summary>
    /// Its class field is never assigned, so this returns the empty text even after Initialize.
    /// </summary>
    public string? GetTestGroup() => Query(testingConfig, "getTestGroup", "");
}
