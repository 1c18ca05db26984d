using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Pools;

/// <summary>Where pooled objects go when they are handed out.</summary>
internal static class PoolPlacement
{
    /// <summary>
    /// Activates the object; under the parent when one is given, keeping its local place. A new copy
    /// with no parent goes to the root of the current scene; a reused one stays where it was.
    /// </summary>
    public static T HandOut<T>(T item, Node? parent, bool fresh)
        where T : Component
    {
        var node = item.Node;
        if (parent is { IsAlive: true })
        {
            node.SetParent(parent);
        }
        else if (fresh && node.Parent == null)
        {
            var stage = App.Current.Stage;
            node.SetParent(stage.Scenes.Node ?? stage.Root);
        }
        node.SetActive(true);
        return item;
    }

    /// <summary>Pops entries until a live one turns up; entries destroyed meanwhile are dropped for good.</summary>
    public static T? PopLive<T>(Stack<T>? stack)
        where T : Component
    {
        while (stack is { Count: > 0 })
        {
            var item = stack.Pop();
            if (item.IsAlive)
            {
                return item;
            }
        }
        return null;
    }
}
