/*
 * Carries ad requests out to the host and brings its answers back. A request goes from an
 * AppRewardAd slot through a static call on the bound host class; an answer returns as a named
 * message with the view id as text, which Run turns into the action stored for that id. OnCreate
 * ties both ends together, so slot events fire from host messages only once it has run, and
 * OnDestroy takes the handlers out again. Without a bound host class, requests do nothing and
 * questions answer false or null.
 */
using System.Globalization;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Services.Ads;

/// <summary>
/// The rewarded videos: asks the host's ad bridge to load and show them by view id, and routes the
/// host's answers to the action registered for that view id and event. While a video plays the game's
/// time stands still.
/// </summary>
public sealed class AndroidAdBridge : ComponentSingleton<AndroidAdBridge>
{
    public const string ReceiverName = nameof(AndroidAdBridge);
    public const string AdBridgeClassName = "adbridge.AdBridge";
    public const string KeywordKey = "LAUNCHER_KEYWORD";

    /// <summary>
    /// Each event has its own table with one action per view id. Registering an id again replaces
    /// the earlier action, so doing that for a slot's id cuts the slot's own AdEvent off from the
    /// host.
    /// </summary>
    private readonly Dictionary<int, Action> adLoadedActions = [];
    private readonly Dictionary<int, Action> adRewardedActions = [];
    private readonly Dictionary<int, Action> adClickedActions = [];
    private readonly Dictionary<int, Action> adClosedActions = [];
    private readonly Dictionary<int, Action> adFailureActions = [];
    private readonly Dictionary<int, Action> bannerLoadedActions = [];
    private readonly Dictionary<int, Action> bannerImpressionActions = [];

    /// <summary>
    /// Stays null when the run has no host interop or the host lacks the class, which is why calls
    /// go through it with a null check.
    /// </summary>
    private IHostClass? adBridgeClass;

    /// <summary>
    /// The message names are taken from the method names, so renaming a handler, even the
    /// lower-case onBannerImpression, changes what the host has to send. OnCreate and OnDestroy
    /// both walk this list, so an entry added here is registered and removed alike.
    /// </summary>
    private (string Method, Action<string?> Handle)[] Callbacks =>
    [
        (nameof(OnAdLoaded), OnAdLoaded), (nameof(OnAdRewarded), OnAdRewarded), (nameof(OnAdClicked), OnAdClicked),
        (nameof(OnAdClosed), OnAdClosed), (nameof(OnAdFailure), OnAdFailure), (nameof(OnBannerLoaded), OnBannerLoaded),
        (nameof(onBannerImpression), onBannerImpression), (nameof(OnVideoShown), _ => OnVideoShown()),
        (nameof(OnVideoClosed), _ => OnVideoClosed()), (nameof(OnReUpdate), _ => OnReUpdate()), (nameof(OnKeywordCallback), OnKeywordCallback),
    ];

    internal static AndroidAdBridge Require() => Live ?? throw new InvalidOperationException("no ad bridge: the service objects were not made");

    /// <summary>Where the host's answers arrive; kept, so that leaving needs no current run.</summary>
    private Host.HostMessages? messages;

    protected override void OnCreate()
    {
        base.OnCreate();
        messages = App.Current.HostMessages;
        var app = App.Current;
        if (app.Options.HostInterop is { } host)
        {
            try
            {
                adBridgeClass = host.BindClass(Reg.GetJavaClassName(AdBridgeClassName));
            }
            catch (HostClassMissingException)
            {
                // A host without the class is treated like no host at all: creation goes on and no
                // ad ever reports itself as loaded.
                adBridgeClass = null;
            }
        }
        foreach (var slot in new[] { AppRewardAd.ShopAdCoins, AppRewardAd.Revive, AppRewardAd.DoubleReward })
        {
            RegisterAdLoaded(slot.ViewId, slot.OnVideoLoaded.Invoke);
            RegisterAdRewarded(slot.ViewId, slot.OnVideoRewarded.Invoke);
            RegisterAdClicked(slot.ViewId, slot.OnVideoClicked.Invoke);
            RegisterAdFailure(slot.ViewId, slot.OnVideoFailure.Invoke);
            // A close needs more than its event, so it goes through CloseStep, while the other
            // four answers invoke the slot's event directly.
            RegisterAdClosed(slot.ViewId, () => CloseStep(slot));
        }
        // The messages are hooked up after the slots' actions, so the first answer to arrive
        // already finds its action.
        foreach (var (method, handle) in Callbacks)
        {
            messages.Register(ReceiverName, method, handle);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (method, _) in Callbacks)
        {
            // Removal goes by receiver and method name, so the fresh delegates that Callbacks
            // builds on each read don't matter here.
            messages?.Unregister(ReceiverName, method);
        }
    }

    public void LoadAd(int viewId) => adBridgeClass?.CallStatic("loadAd", viewId);

    public void ShowAd(int viewId) => adBridgeClass?.CallStatic("showAd", viewId);

    public bool IsAdLoaded(int viewId) => Ask("isAdLoaded", viewId);

    public bool IsAdLoadedWhenShow(int viewId) => Ask("isAdLoadedWhenShow", viewId);

    public bool IsShowLoading(int viewId) => Ask("isShowLoading", viewId);

    public bool IsLoadAdOnVideoClose(int viewId) => Ask("isLoadAdOnVideoClose", viewId);

    public string? GetTransferFlowAds() => adBridgeClass?.CallStatic<string?>("getTransferFlowAds");

    public void RegisterAdLoaded(int viewId, Action action) => adLoadedActions[viewId] = action;

    public void RegisterAdRewarded(int viewId, Action action) => adRewardedActions[viewId] = action;

    public void RegisterAdClicked(int viewId, Action action) => adClickedActions[viewId] = action;

    public void RegisterAdClosed(int viewId, Action action) => adClosedActions[viewId] = action;

    public void RegisterAdFailure(int viewId, Action action) => adFailureActions[viewId] = action;

    public void RegisterBannerLoaded(int viewId, Action action) => bannerLoadedActions[viewId] = action;

    public void RegisterBannerImpression(int viewId, Action action) => bannerImpressionActions[viewId] = action;

    public void OnAdLoaded(string? viewId) => Run(adLoadedActions, viewId);

    public void OnAdRewarded(string? viewId) => Run(adRewardedActions, viewId);

    public void OnAdClicked(string? viewId) => Run(adClickedActions, viewId);

    public void OnAdClosed(string? viewId) => Run(adClosedActions, viewId);

    public void OnAdFailure(string? viewId) => Run(adFailureActions, viewId);

    public void OnBannerLoaded(string? viewId) => Run(bannerLoadedActions, viewId);

    public void onBannerImpression(string? viewId) => Run(bannerImpressionActions, viewId);

    /// <summary>Game time stands still while a video plays; clock countdowns go on.</summary>
    public void OnVideoShown() => Stage!.Time.TimeScale = 0f;

    public void OnVideoClosed() => Stage!.Time.TimeScale = 1f;

    public void OnReUpdate() => Reg.PlatformAPI.GetConfigString(true);

    public void OnKeywordCallback(string? keyword)
    {
        // A null keyword is stored as empty text, and the save follows at once.
        CPlayerPrefs.SetString(KeywordKey, keyword ?? "");
        CPlayerPrefs.Save();
    }

    private static void CloseStep(AppRewardAd slot)
    {
        // The listeners hear of the close before the next video is requested or the impression is
        // counted.
        slot.OnVideoClosed.Invoke();
        var bridge = Require();
        if (bridge.IsLoadAdOnVideoClose(slot.ViewId))
        {
            bridge.LoadAd(slot.ViewId);
        }
        // The slots registered in OnCreate have view ids 3, 1 and 4, so each of their closes
        // counts one impression, with or without a reward.
        if (slot.ViewId != AdViewIDConstants.WinPage)
        {
            RemoteAnalytics.LogVideoAdShow();
        }
    }

    private bool Ask(string method, int viewId) => adBridgeClass?.CallStatic<bool>(method, viewId) ?? false;

    private static void Run(Dictionary<int, Action> actions, string? viewId)
    {
        // Only a plain whole number counts as an id: "3" runs the action of view id 3, while null,
        // "3.0", " 3" or an id without an action is dropped silently.
        if (int.TryParse(viewId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) && actions.TryGetValue(id, out var action))
        {
            action();
        }
    }
}
