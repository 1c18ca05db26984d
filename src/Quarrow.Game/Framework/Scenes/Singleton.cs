namespace Quarrow.Game.Framework.Scenes;

/// <summary>A plain object made on first use and held for the whole run.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => App.Current.Singletons.GetOrCreate(typeof(Singleton<T>), static () => new T());
}

/// <summary>The same contract as <see cref="Singleton{T}"/>, kept apart from it.</summary>
public abstract class ClassSingleton<T>
    where T : class, new()
{
    public static T Instance => App.Current.Singletons.GetOrCreate(typeof(ClassSingleton<T>), static () => new T());
}
