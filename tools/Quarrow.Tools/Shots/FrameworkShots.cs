using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Framework.Dialogs;

namespace Quarrow.Tools.Shots;

/// <summary>The framework's own screens, played to the moment shown: the splash, and the loading dialog over the home page.</summary>
internal static class FrameworkShots
{
    private const float Frame = 1 / 60f;

    public static IEnumerable<Shot> All =>
    [
        new("framework-splash", s => Played(s, app => Step(app, 0.3f))),
        new("framework-loading", s => Played(s, app =>
        {
            Step(app, 1.5f);
            LoadingDialog.StartLoading(false);
            Step(app, 0.7f);
        })),
    ];

    private static Stage Played(ShotSetup setup, Action<App> play)
    {
        var app = new ShotRun(setup).App;
        app.Stage.Root.Size = setup.Viewport.CanvasSize;
        app.Start();
        play(app);
        return app.Stage;
    }

    private static void Step(App app, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            app.Step(Frame, Frame);
        }
    }
}
