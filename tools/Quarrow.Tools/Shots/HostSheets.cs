/*
 * Opens the payment sheet or the reward video through Open, which starts a run on the desktop
 * platform with a fake clock, steps it briefly, performs the action and steps on for the given
 * seconds before returning the stage.
 */
using Microsoft.Extensions.Time.Testing;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Desktop;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Tools.Shots;

/// <summary>The desktop host's own screens: the test store sheet and the reward video, each over a run of its own.</summary>
internal static class HostSheets
{
    public static Stage Store(ShotSetup setup) => Open(setup, _ =>
        PaymentController.Instance!.GotoPayment(PayableUnit.Catalogue.Single(p => p.Sku == "beginner_bundle")), seconds: 1f);

    public static Stage Video(ShotSetup setup) => Open(setup, app =>
    {
        // Loading comes first and gets a tenth of a second of frames, so the ad has time to be
        // ready when it is shown.
        AppRewardAd.Revive.LoadAd();
        app.StepSeconds(0.1f);
        AppRewardAd.Revive.ShowAd();
    }, seconds: 2.4f);

    private static Stage Open(ShotSetup setup, Action<App> open, float seconds)
    {
        var run = new ShotRun(setup, options => options with
        {
            Time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)),
            HostInterop = new DesktopPlatform(_ => { }),
        });
        run.App.StepSeconds(0.1f);
        open(run.App);
        run.App.StepSeconds(seconds);
        return run.App.Stage;
    }
}
