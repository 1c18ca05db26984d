using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Pools;

/// <summary>One unnamed pool with one template, for one component type; the last template registered wins.</summary>
public sealed class SimpleObjectPool<T>
    where T : Component
{
    private static State Pool => App.Current.Singletons.GetOrCreate(typeof(SimpleObjectPool<T>), static () => new State());

    public static bool HasObjectPrefab => Pool.simplePrefab != null;

    /// <summary>The same yes or no as <see cref="HasObjectPrefab"/>; it doesn't hand the template out.</summary>
    public static bool ObjectPrefab => HasObjectPrefab;

    /// <summary>A given template replaces the current one; none keeps it.</summary>
    public static void AddObjectPrefab(Func<T?>? prefab)
    {
        if (prefab != null)
        {
            Pool.simplePrefab = prefab;
        }
    }

    public static T? PopObject(Node? parent = null)
    {
        var pool = Pool;
        if (PoolPlacement.PopLive(pool.objectStack) is { } reused)
        {
            return PoolPlacement.HandOut(reused, parent, fresh: false);
        }
        if (pool.simplePrefab?.Invoke() is not { } made)
        {
            return null;
        }
        return PoolPlacement.HandOut(made, parent, fresh: true);
    }

    /// <summary>Gives the object back; one already in the pool is left as it is.</summary>
    public static void PushObject(T? item)
    {
        if (item is not { IsAlive: true } || Pool.objectStack.Contains(item))
        {
            return;
        }
        item.Node.SetActive(false);
        Pool.objectStack.Push(item);
    }

    public void Clear(bool isThorough)
    {
        Pool.objectStack.Clear();
        if (isThorough)
        {
            Pool.simplePrefab = null;
        }
    }

    private sealed class State
    {
        public readonly Stack<T> objectStack = new();
        public Func<T?>? simplePrefab;
    }
}
