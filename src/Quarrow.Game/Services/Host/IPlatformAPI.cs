/*
 * Declares what the game can ask of its host, so that callers depend on this contract and not on a
 * given bridge. AndroidAPI implements it by forwarding calls to host classes. Methods that return
 * void give no sign of whether the host received them, and a query's default looks the same as a
 * real answer. A new member needs a default that callers can work with when there is no host.
 */
namespace Quarrow.Game.Services.Host;

/// <summary>
/// The one way from the game to its host layer. Every call answers a neutral default while its host
/// class is unbound: before <see cref="Initialize"/>, or with no host at all.
/// </summary>
public interface IPlatformAPI
{
    /// <summary>
    /// In AndroidAPI this also sets the engine's target frame rate, on every call and even with no
    /// host; the classes are bound only the first time.
    /// </summary>
    void Initialize();
    void HidePlatformSplash();
    string? GetHttpHeader();
    string? GetReferKeyword();
    string? GetVersionName();
    void ShowToast(string message);
    void PerformHapticFeedback();
    string? GetSkuPrice(string sku);
    void MakePurchase(string sku);
    string? GetViewConfig(int viewId);
    void ShareGame();
    void ContactUs();
    void RateUs();
    bool IsAppInstalled(string appStoreId);
    bool OpenInMarket(string appStoreId);
    string? GetLaunchUrlString();
    string? GetConfigString(bool force);
    void PrintLog(string msg);
    void SyncTime();
    void ShowFAQ();
    string? eud(string str);
    /// <summary>
    /// In AndroidAPI null can mean an unbound class, a null host answer or an answer that isn't
    /// Base64.
    /// </summary>
    string? eudd(string str);
    void ReportEvent(string category, object? action, object? label);
    void ReportRealTimeEvent(string category, object? action, string label);
    bool IsUserBehaviorLogEnable();
    void ReportEventByFireBase(string eventName, string paramsJson);
    void RecordFbAppEvent(string name);
    void RecordFbAppEvent(string name, string valueToSumString, string paramsString);
    void RecordPurchaseSuccess(string valueToSumString, string paramsString);
    bool IsFucEnableByRemoteKey(string key);
    /// <summary>
    /// The caller picks the fallback here, whereas the other remote settings have theirs fixed in
    /// the bridge.
    /// </summary>
    int GetValueByRemoteKey(string key, int defaultValue);
    string? GetStringByRemoteKey(string key);
    bool IsNotificationOn();
    void SetIsNotificationOn(bool isOn);
    bool IsLaunchFromNotification();
    void RequestNotification();
    void RecordCurrentStatus(int level, int chest, int chestStat);
    void RecordMaxPassedLevel(int level);
    void RecordMissionProgress(int id, int progress, int goal);
    bool IsFromDailyChallengeNotify();
    bool IsFromMissionNotify();
    bool IsFromInstantWakeNotify();
    void RecordMissionFuncEnable(bool isEnable);
    bool IsLevelFinish();
    void RecordLevelFinish(bool isLevelFinish);
    void UpdateCoinValue(int coin);
    int GetAdLimitTestType();
    int GetAdLimitCount();
    int GetAdLimitTime();
    int GetIAPGuideTestType();
    int GetPurchasedGuideTestType();
    string? GetLevelConfig();
    int GetAdChestTestType();
    bool IsLevelDiffInterferenceFucEnable();
    double GetAvgUsedPropRatio();
    string? GetTestConfig();
    string? GetTestGroup();
    void QureyUserGroup(int level, int error, int hint);
    void ShowBanner();
    void HideBanner();
}
