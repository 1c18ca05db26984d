using Microsoft.Extensions.Time.Testing;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Tools.Shots;

/// <summary>The desktop host's own screens: the test store sheet and the reward video, each over a fresh run.</summary>
internal static class HostSheets
{
    public static Stage Store(ShotSetup setup) => Open(setup, _ =>
        PaymentController.Instance!.GotoPayment(PayableUnit.Catalogue.Single(p => p.Sku == "beginner_bundle")), seconds: 1f);

    public static Stage Video(ShotSetup setup) => Open(setup, app =>
    {
        AppRewardAd.Revive.LoadAd();
        Step(app, 0.1f);
        AppRewardAd.Revive.ShowAd();
    }, seconds: 2.4f);

    private static Stage Open(ShotSetup setup, Action<App> open, float seconds)
    {
        var folder = Directory.CreateTempSubdirectory("quarrow-shot-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var app = new App(new AppOptions
        {
            DataFolder = folder,
            Content = setup.Content,
            Seed = setup.Seed,
            Time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)),
            HostInterop = new DesktopPlatform(_ => { }),
            // Offline: a shot reaches no server.
            HttpHandler = new Offline(),
        });
        LanguageManager.Instance.SelectLang(setup.Language);
        Step(app, 0.1f);
        open(app);
        Step(app, seconds);
        return app.Stage;
    }

    private static void Step(App app, float seconds)
    {
        for (var played = 0f; played < seconds; played += 1 / 60f)
        {
            app.Step(1 / 60f, 1 / 60f);
        }
    }

    private sealed class Offline : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("offline"));
    }
}
