namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// A data asset loaded from the resource "Asset/" followed by its class name on first access; once
/// found it is held and initialised once. A missing asset is looked for again at the next access.
/// </summary>
public abstract class ScripTableSingleton<T>
    where T : ScripTableSingleton<T>
{
    public const string AssetFolder = "Asset/";

    public static T? Instance
    {
        get
        {
            var app = App.Current;
            var slot = typeof(ScripTableSingleton<T>);
            if (app.Singletons.Get<T>(slot) is { } held)
            {
                return held;
            }
            if (Load(app) is not { } loaded)
            {
                return null;
            }
            app.Singletons.Set(slot, loaded);
            loaded.OnInit();
            return loaded;
        }
    }

    /// <summary>Does nothing in the base; public so that a loader can force the load.</summary>
    public virtual void Init() { }

    /// <summary>Called once, after the asset was loaded.</summary>
    protected virtual void OnInit() { }

    private static T? Load(App app) => app.Stage.Resources.Load<T>(AssetFolder + typeof(T).Name);
}
