/*
 * Builds the method tables that the constructor registers under the host's class names; a bridge
 * call finds its handler there by exact name and gets the handler's return value. Quick questions
 * are answered directly from constants, Settings or KVStorage, while the outcome of an advert or a
 * purchase is posted with Answer and arrives at a later DeliverAnswers. The advert handlers share
 * loadedVideos: loading adds a view id and showing takes it out. Handlers with nothing to report
 * return null, which a typed call receives as its type's default.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Purchases;
using Methods = System.Collections.Generic.Dictionary<string, System.Func<object?[], object?>>;

namespace Quarrow.Game.Services.Desktop;

// The host's classes, by the methods the bridge calls on them.
public sealed partial class DesktopPlatform
{
    /// <summary>The encrypted store's key of this installation's player token.</summary>
    public const string TokenKey = "host_token";

    /// <summary>
    /// Renaming this key loses a stored choice, and the switch then reads as on, its default.
    /// </summary>
    public const string NotificationsKey = "host_notifications";

    /// <summary>
    /// View ids loaded but not yet shown. As a set, it counts two loads of one id as a single
    /// showing.
    /// </summary>
    private readonly HashSet<int> loadedVideos = [];

    /// <summary>
    /// A method that does nothing still needs its entry, since a name missing from the table throws
    /// MissingMethodException.
    /// </summary>
    private static object? None(object?[] args) => null;

    /// <summary>
    /// The constructor runs this before the data folder need be known, so Settings may be touched
    /// only inside the handlers, which run at call time.
    /// </summary>
    private Methods Activity() => new(StringComparer.Ordinal)
    {
        ["hideAndroidSplash"] = None,
        ["getUserKeyword"] = _ => "",
        ["getVersionName"] = _ => App.Options.Version,
        ["showToast"] = args => Toast(Arg(args, 0)),
        ["performHapticFeedback"] = None,
        // No store: the shop shows its own dollar prices.
        ["getSkuPrice"] = None,
        ["buyCredits"] = args => StoreSheet.Open(this, Arg(args, 0)),
        ["getViewConfig"] = None,
        ["shareApp"] = _ => Share(),
        ["sendFeedback"] = _ => Open(Settings.FeedbackAddress),
        ["rateUs"] = _ => Open(Settings.RateAddress),
        ["getLaunchURLString"] = None,
        ["getConfigString"] = _ => Settings.Remote.ToJsonString(),
        ["isUserBehaviorLogEnable"] = _ => true,
        ["logEvent"] = args => Log("app_event", args, "name", "value", "params"),
        ["purchaseSuccess"] = args => Log("purchase", args, "value", "params"),
        ["isFromDailyChallengeNotify"] = _ => false,
        ["isFromMissionNotify"] = _ => false,
        ["isFromInstantWakeNotify"] = _ => false,
        ["isLevelFinish"] = _ => false,
        ["getConfig"] = _ => Settings.Test.ToJsonString(),
        ["qureyUserGroup"] = None,
        // The scrambling the phone's host adds to replies isn't spoken here: both transforms give the text back.
        ["EUD"] = args => FromBase64(Arg(args, 0)),
        ["EUDD"] = args => Convert.ToBase64String(Encoding.UTF8.GetBytes(Arg(args, 0))),
        ["syncTimestamp"] = _ => SyncTime(),
        ["showBanner"] = None,
        ["hideBanner"] = None,
    };

    private Methods Utility() => new(StringComparer.Ordinal)
    {
        ["getHttpHeader"] = _ => Token(),
        ["isAppInstalled"] = _ => false,
        ["openInMarket"] = _ => false,
    };

    private Methods Analytics() => new(StringComparer.Ordinal)
    {
        ["sendEvents"] = args => Log("event", args, "category", "action", "label"),
        ["sendRealTimeEvents"] = args => Log("realtime_event", args, "category", "action", "label"),
    };

    private Methods BehaviourAnalytics() => new(StringComparer.Ordinal)
    {
        ["sendEvent"] = args => Log("behaviour", args, "name", "params"),
    };

    /// <summary>The desktop schedules no notifications; the switch is only kept.</summary>
    private static Methods Notifications() => new(StringComparer.Ordinal)
    {
        ["isNotificationOn"] = _ => KVStorage.GetBool(NotificationsKey, true),
        ["setIsNotificationOn"] = args =>
        {
            // Only an argument whose text is "1" turns the switch on; a bool true arrives as
            // "True" and stores off.
            KVStorage.SetBool(NotificationsKey, Arg(args, 0) == "1");
            KVStorage.Flush();
            return null;
        },
        ["isFromNotification"] = _ => false,
        ["recordCurrentStatus"] = None,
        ["recordMaxPassedLevel"] = None,
        ["recordMissionProgress"] = None,
        ["recordMissionFuncEnable"] = None,
        ["recordLevelFinish"] = None,
        ["updateCoinValue"] = None,
    };

    private Methods Adverts() => new(StringComparer.Ordinal)
    {
        ["loadAd"] = args => LoadVideo(args),
        ["showAd"] = args => ShowVideo(args),
        ["isAdLoaded"] = args => IsVideoLoaded(args),
        ["isAdLoadedWhenShow"] = args => IsVideoLoaded(args),
        ["isShowLoading"] = _ => false,
        ["isLoadAdOnVideoClose"] = _ => true,
        ["getTransferFlowAds"] = None,
        ["logMsg"] = args =>
        {
            App.Log.LogInformation("{Message}", Arg(args, 0));
            return null;
        },
    };

    /// <summary>
    /// The bridge hands a value over only if its boxed type is the one asked for. The ratio 0.4 is
    /// a double, so a call for float would get 0. Key questions read the "keys" section, where a
    /// missing key is off, 0 for a number.
    /// </summary>
    private Methods RemoteConfig() => new(StringComparer.Ordinal)
    {
        ["isKeyEnable"] = args => Settings.Keys[Arg(args, 0)] is JsonValue value && IsOn(value),
        ["getValueByKey"] = args => Config.ConfigJson.Integer(Settings.Keys[Arg(args, 0)]) ?? 0,
        ["getStringByKey"] = args => Config.ConfigJson.Text(Settings.Keys[Arg(args, 0)]),
        ["getAdTestType"] = _ => 1,
        ["getAdLimitCount"] = _ => 10,
        ["getAdLimitTime"] = _ => 14400,
        ["getIapGuideTestType"] = _ => 1,
        ["getPurchasedGuideTestType"] = _ => 1,
        ["getLevelConfig"] = _ => "",
        ["getAdChestTestType"] = _ => 1,
        ["isLvDfItfFucEnable"] = _ => false,
        ["getAvgUsedPropRatio"] = _ => 0.4,
    };

    /// <summary>The installation's player token, made once and kept in the encrypted store; never logged.</summary>
    private static string Token()
    {
        var token = KVStorage.GetString(TokenKey, "");
        if (token.Length > 0)
        {
            return token;
        }
        // 32 random bytes give 64 hex digits. The flush below follows at once so that the next run
        // finds the same token and doesn't make another.
        token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        KVStorage.SetString(TokenKey, token);
        KVStorage.Flush();
        return token;
    }

    /// <summary>
    /// Pairs names with arguments by position. A missing argument is logged as empty text and a
    /// surplus one is dropped: two arguments to "sendEvents" leave "label" empty. The names become
    /// JSON members beside "at" and "kind", so neither of those may be used as a name here.
    /// </summary>
    private object? Log(string kind, object?[] args, params string[] names)
    {
        AnalyticsLog.Write(kind, [.. names.Select((name, i) => (name, (string?)Arg(args, i)))]);
        return null;
    }

    /// <summary>
    /// Without a live TipController the message is dropped.
    /// </summary>
    private static object? Toast(string message)
    {
        TipController.Live?.ShowTip(message, null);
        return null;
    }

    private static object? Share()
    {
        App.Stage.Host.SetClipboardText(LocalizedText.Text("host_share_line"));
        return Toast(LocalizedText.Text("host_copied"));
    }

    /// <summary>Opens an http, https or mailto address from the settings; anything else is not opened.</summary>
    private object? Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            return Toast(LocalizedText.Text("host_no_address"));
        }
        try
        {
            openAddress(uri);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Only the scheme goes to the log, not the whole address.
            App.Log.LogWarning("{Address} can't be opened: {Error}", uri.Scheme, error.Message);
            return Toast(LocalizedText.Text("host_no_address"));
        }
        return null;
    }

    /// <summary>
    /// Returns before any outcome is known; the caller gets null, not a time.
    /// </summary>
    private static object? SyncTime()
    {
        App.SyncData.Request(App.Platform);
        return null;
    }

    /// <summary>
    /// The loaded answer is queued, not delivered within this call. An id that isn't an integer
    /// gets no answer at all.
    /// </summary>
    private object? LoadVideo(object?[] args)
    {
        if (int.TryParse(Arg(args, 0), out var viewId))
        {
            loadedVideos.Add(viewId);
            Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnAdLoaded), Arg(args, 0));
        }
        return null;
    }

    private bool IsVideoLoaded(object?[] args) => int.TryParse(Arg(args, 0), out var viewId) && loadedVideos.Contains(viewId);

    private object? ShowVideo(object?[] args)
    {
        // Remove both checks and uses up the load, so a second show without a new load answers
        // with a failure. The id is spent even if RewardedVideo then can't open its dialog.
        if (!int.TryParse(Arg(args, 0), out var viewId) || !loadedVideos.Remove(viewId))
        {
            Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnAdFailure), Arg(args, 0));
            return null;
        }
        RewardedVideo.Open(this, viewId);
        return null;
    }

    /// <summary>How a finished purchase sheet answers: the product granted for nothing, or refused.</summary>
    internal void EndPurchase(string sku, bool confirmed) =>
        Answer(PaymentController.ReceiverName, confirmed ? nameof(PaymentController.PaymentSuccess) : nameof(PaymentController.PaymentFailure), sku);

    /// <summary>
    /// True, 1 and 2 count as on; false, 0 and a value with no integer reading don't, since null
    /// fails the comparison.
    /// </summary>
    private static bool IsOn(JsonValue value) =>
        (value.TryGetValue<bool>(out var flag) && flag) || Config.ConfigJson.Integer(value) is >= 1;

    /// <summary>
    /// Malformed Base64 gives null, while bytes that aren't valid UTF-8 become replacement
    /// characters without an error.
    /// </summary>
    private static string? FromBase64(string text)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
