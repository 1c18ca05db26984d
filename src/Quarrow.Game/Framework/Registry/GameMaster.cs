using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Framework.Registry;

/// <summary>A component below a <see cref="GameMaster"/> that takes part in its two start passes.</summary>
public interface IGameMasterHooks
{
    void OnInit();

    void OnStart();
}

/// <summary>
/// An optional root of a scene that lets everything below it set itself up in two passes: first
/// every component's <see cref="IGameMasterHooks.OnInit"/>, then every one's <see cref="IGameMasterHooks.OnStart"/>.
/// </summary>
public sealed class GameMaster : ComponentSingleton<GameMaster>
{
    protected override void Start()
    {
        var hooks = new List<IGameMasterHooks>();
        Collect(Node, hooks);
        foreach (var hook in hooks)
        {
            hook.OnInit();
        }
        foreach (var hook in hooks)
        {
            hook.OnStart();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            App.Current.Singletons.Remove(typeof(ComponentSingleton<GameMaster>));
        }
    }

    private static void Collect(Node node, List<IGameMasterHooks> into)
    {
        foreach (var component in node.Components)
        {
            if (component is IGameMasterHooks hook)
            {
                into.Add(hook);
            }
        }
        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }
}
