using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Pools;

/// <summary>
/// Named pools of scene objects of one component type, each name with its own template (a function
/// that builds a new copy). Taking activates an object, giving back deactivates and keeps it; a pool
/// never destroys one. Reuse is last in, first out. The state is the run's, one for each type.
/// </summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private static State Pools => App.Current.Singletons.GetOrCreate(typeof(ObjectPool<T>), static () => new State());

    /// <summary>The newest live idle object of the name, or a new copy of its template, or null when it has neither.</summary>
    public static T? PopObject(string objectName, Node? parent = null)
    {
        var pools = Pools;
        pools.objectStacks.TryGetValue(objectName, out var stack);
        if (PoolPlacement.PopLive(stack) is { } reused)
        {
            return PoolPlacement.HandOut(reused, parent, fresh: false);
        }
        if (pools.prefabStack.GetValueOrDefault(objectName) is not { } prefab || prefab() is not { } made)
        {
            return null;
        }
        return PoolPlacement.HandOut(made, parent, fresh: true);
    }

    public static bool TryPopObject(string objectName, out T? item, Node? parent = null)
    {
        item = PopObject(objectName, parent);
        return item != null;
    }

    /// <summary>Gives the object back to the pool of the name; an object already there is not kept twice.</summary>
    public static void PushObject(string type, T? item)
    {
        if (item is not { IsAlive: true })
        {
            return;
        }
        item.Node.SetActive(false);
        var stacks = Pools.objectStacks;
        if (!stacks.TryGetValue(type, out var stack))
        {
            stacks[type] = stack = new Stack<T>();
        }
        if (!stack.Contains(item))
        {
            stack.Push(item);
        }
    }

    /// <summary>Registers the template of a name; the first registration wins, even one that found no template.</summary>
    public static void AddObjectPrefab(string objectName, Func<T?>? prefab) => Pools.prefabStack.TryAdd(objectName, prefab);

    /// <summary>Registers the template at a resource path, copied with the node's own name.</summary>
    public static void AddObjectPrefabFromResource(string objectName, string path)
    {
        var resources = App.Current.Stage.Resources;
        AddObjectPrefab(objectName, resources.HasTemplate(path) ? () => resources.Instantiate(path)?.GetComponent<T>() : null);
    }

    public static bool HasObjectPrefab(string objectName) => Pools.prefabStack.GetValueOrDefault(objectName) != null;

    public static Func<T?>? GetObjectPrefab(string objectName) => Pools.prefabStack.GetValueOrDefault(objectName);

    /// <summary>Forgets every idle object; a thorough clear forgets the templates too.</summary>
    public void Clear(bool isThorough)
    {
        var pools = Pools;
        pools.objectStacks.Clear();
        if (isThorough)
        {
            pools.prefabStack.Clear();
        }
    }

    /// <summary>Empties one name's stack; its template stays registered.</summary>
    public void ClearByName(string poolName, bool isThorough)
    {
        if (Pools.objectStacks.TryGetValue(poolName, out var stack))
        {
            stack.Clear();
        }
    }

    private sealed class State
    {
        public readonly Dictionary<string, Stack<T>> objectStacks = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Func<T?>?> prefabStack = new(StringComparer.Ordinal);
    }
}
