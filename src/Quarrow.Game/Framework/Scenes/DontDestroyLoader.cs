using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// Makes, once a run, the objects that live across scene loads from its list of templates, each named
/// after its template. Loading its scene again makes nothing new; its own node is not kept.
/// </summary>
public sealed class DontDestroyLoader(IReadOnlyList<(string Name, Func<Node>? Build)> templates) : Component
{
    private sealed class Loaded;

    /// <summary>Whether this run has made its persistent objects.</summary>
    public static bool isLoaded => App.Current.Singletons.Get<Loaded>(typeof(DontDestroyLoader)) != null;

    protected override void OnCreate()
    {
        var app = App.Current;
        if (isLoaded)
        {
            return;
        }
        app.Singletons.Set(typeof(DontDestroyLoader), new Loaded());
        foreach (var (name, build) in templates)
        {
            if (build?.Invoke() is { } made)
            {
                made.Name = name;
                app.Stage.Scenes.KeepAcrossScenes(made);
            }
        }
    }
}
