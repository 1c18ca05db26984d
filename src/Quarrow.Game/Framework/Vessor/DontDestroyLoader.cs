using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Vessor;

/// <summary>
/// The utility library's loader: once a run it keeps its own node across scene loads and makes every
/// template of its list, each kept as well. <see cref="OnRuntimeMethodLoad"/> makes the "Prefabs/Bootstrap"
/// template at start, when there is one.
/// </summary>
public sealed class DontDestroyLoader(IReadOnlyList<Func<Node>> templates) : Component
{
    public const string BootstrapTemplate = "Prefabs/Bootstrap";

    private sealed class Loaded;

    public static bool isLoaded => App.Current.Singletons.Get<Loaded>(typeof(DontDestroyLoader)) != null;

    /// <summary>Run as the application starts.</summary>
    public static void OnRuntimeMethodLoad(App app)
    {
        if (app.Stage.Resources.HasTemplate(BootstrapTemplate) && app.Stage.Resources.Instantiate(BootstrapTemplate, app.Stage.Root) is { } made)
        {
            app.Stage.Scenes.KeepAcrossScenes(made);
        }
    }

    protected override void OnCreate()
    {
        var app = App.Current;
        if (isLoaded)
        {
            return;
        }
        app.Singletons.Set(typeof(DontDestroyLoader), new Loaded());
        app.Stage.Scenes.KeepAcrossScenes(Node);
        foreach (var build in templates)
        {
            app.Stage.Scenes.KeepAcrossScenes(build());
        }
    }
}
