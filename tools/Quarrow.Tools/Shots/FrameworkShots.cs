using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Framework.Dialogs;

namespace Quarrow.Tools.Shots;

/// <summary>The framework's own screens, played to the moment shown: the splash, and the loading dialog over the home page.</summary>
internal static class FrameworkShots
{
    public static IEnumerable<Shot> All =>
    [
        new("framework-splash", s => Played(s, app => app.StepSeconds(0.3f))),
        new("framework-loading", s => Played(s, app =>
        {
            app.StepSeconds(1.5f);
            LoadingDialog.StartLoading(false);
            app.StepSeconds(0.7f);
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
}
