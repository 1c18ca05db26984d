using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// A scene component reachable as <see cref="Instance"/>: the last one created registers itself. It
/// is never cleared, so after its scene went away it is a destroyed component; callers test
/// <see cref="Component.IsAlive"/>.
/// </summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>
{
    public static T? Instance => App.Current.Singletons.Get<T>(typeof(ComponentSingleton<T>));

    /// <summary>The instance when one is alive, else null.</summary>
    public static T? Live => Instance is { IsAlive: true } live ? live : null;

    protected override void OnCreate() => App.Current.Singletons.Set(typeof(ComponentSingleton<T>), this);
}
