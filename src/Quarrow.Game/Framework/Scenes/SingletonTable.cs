namespace Quarrow.Game.Framework.Scenes;

/// <summary>The one instance of each singleton base of a run, by the base it registered through.</summary>
public sealed class SingletonTable
{
    private readonly Dictionary<Type, object> instances = [];

    public T? Get<T>(Type slot)
        where T : class => instances.TryGetValue(slot, out var found) ? (T)found : null;

    public void Set(Type slot, object instance) => instances[slot] = instance;

    public void Remove(Type slot) => instances.Remove(slot);

    public T GetOrCreate<T>(Type slot, Func<T> create)
        where T : class
    {
        if (!instances.TryGetValue(slot, out var found))
        {
            found = create();
            instances[slot] = found;
        }
        return (T)found;
    }
}
