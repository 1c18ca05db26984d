using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Services.Api;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Game.Services;

/// <summary>
/// The platform services that live for the whole run, on one node kept across scenes: the ad bridge,
/// the purchase flow, the app-wide purchase and pause handling, the API server's requests and, on the
/// desktop, the host's own answers.
/// </summary>
public static class ServiceObjects
{
    public static Node Create(App app)
    {
        // The host classes are bound before anything asks them, the login on the first frame included.
        app.PlatformAPI.Initialize();
        var node = new Node("Services");
        app.Stage.Scenes.KeepAcrossScenes(node);
        if (app.Options.HostInterop is DesktopPlatform desktop)
        {
            node.AddComponent(new HostAnswers(desktop));
        }
        StoreSheet.Register();
        RewardedVideo.Register();
        node.AddComponent<AndroidAdBridge>();
        node.AddComponent<PaymentController>();
        node.AddComponent<ApplicationStart>();
        node.AddComponent<HttpRequest>();
        app.PlayerEvents = new AnalyticsPlayerEvents();
        return node;
    }

    /// <summary>Delivers the desktop host's answers at the start of each frame.</summary>
    private sealed class HostAnswers(DesktopPlatform platform) : Component
    {
        protected override void Update(float deltaTime) => platform.DeliverAnswers();
    }

    private sealed class AnalyticsPlayerEvents : IPlayerEvents
    {
        public void LogConsumeCoin(int count) => RemoteAnalytics.LogConsumeCoin(count);

        public void SendUserEventCustom(string eventName, string additional) => FirebaseAnalyticsUtil.SendUserEventCustom(eventName, additional);
    }
}
