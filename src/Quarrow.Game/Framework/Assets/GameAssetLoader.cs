using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Framework.Assets;

/// <summary>
/// Start-up work of the splash: registers the pooled templates of the piece parts, their shadows, the
/// ice and snow overlays and the timer bomb's ring, and makes the sprite tables load. The board's own
/// view types (the wooden block, the piece parts) register through <see cref="AddRegistration"/>, since
/// this layer can't name them; their warm-ups take the view type as their argument.
/// </summary>
public sealed class GameAssetLoader
{
    public const string IceBlock = "ice_block";
    public const string SnowBlock = "snow_block";
    public const string TimeBombEffect = "time_bomb_effect";
    public const string WidgetFolder = "LignalWidgets/3DWidget/";
    public const string BlockTemplate = "LignalWidgets/Block";

    private readonly List<Action> boardRegistrations = [];

    public static GameAssetLoader Instance => App.Current.Singletons.GetOrCreate(typeof(GameAssetLoader), static () => new GameAssetLoader());

    /// <summary>The five kinds of piece part, in the order of their part index 0 to 4.</summary>
    public IReadOnlyList<string> lignalBlockStaticNames { get; } = ["LeftWidget", "MidLeftWidget", "MidRightWidget", "MidWidget", "RightWidget"];

    public IReadOnlyList<string> lignalBlockShadowNames { get; } = ["LeftShadow", "RightShadow"];

    /// <summary>How many wooden blocks <see cref="PreloadBlock{T}"/> readies.</summary>
    public const int PreloadedBlocks = 30;

    /// <summary>How many of each piece part and shadow the warm-ups ready.</summary>
    public const int PreloadedParts = 5;

    /// <summary>A registration step of the board's views (the wooden block, the piece parts), run by <see cref="RegisteredPrefab"/>.</summary>
    public void AddRegistration(Action register) => boardRegistrations.Add(register);

    public void Preload()
    {
        RegisteredPrefab();
        SpriteAssetData.Instance?.Init();
        SpritesVars.Instance?.Init();
        ElementSpritesVars.Instance?.Init();
    }

    /// <summary>The template registered under the name in the pool of its type, or none.</summary>
    public Func<T?>? GetPrefab<T>(string assetName)
        where T : Component => ObjectPool<T>.GetObjectPrefab(assetName);

    /// <summary>
    /// Registers every pooled template once; a name the pool already knows keeps its first template, and a
    /// name whose resource is missing at its first registration stays empty for the run.
    /// </summary>
    public void RegisteredPrefab()
    {
        ObjectPool<Image>.AddObjectPrefabFromResource(IceBlock, "LignalWidgets/IceBlock");
        ObjectPool<Image>.AddObjectPrefabFromResource(SnowBlock, "LignalWidgets/SnowBlock");
        ObjectPool<BaseEffect>.AddObjectPrefabFromResource(TimeBombEffect, "Prefabs/UI/Elements/BombCirlEffect");
        foreach (var register in boardRegistrations)
        {
            register();
        }
        foreach (var name in lignalBlockShadowNames)
        {
            PreloadLignalBlockShadow(name);
        }
    }

    /// <summary>Registers one piece part's template, "LignalWidgets/3DWidget/" and its name, in the pool of the part's view type.</summary>
    public void PreloadLignalBlockStatic<T>(string name)
        where T : Component => ObjectPool<T>.AddObjectPrefabFromResource(name, WidgetFolder + name);

    public void PreloadLignalBlockShadow(string name) => ObjectPool<Image>.AddObjectPrefabFromResource(name, WidgetFolder + name);

    /// <summary>Makes idle copies of the wooden block view, so the first games take them from the pool; nothing calls it.</summary>
    public void PreloadBlock<T>()
        where T : Component
    {
        var taken = Enumerable.Range(0, PreloadedBlocks).Select(_ => SimpleObjectPool<T>.PopObject()).ToList();
        taken.ForEach(SimpleObjectPool<T>.PushObject);
    }

    /// <summary>Makes idle copies of each piece part; nothing calls it.</summary>
    public void PreloadWidgetStaticBlock<T>()
        where T : Component => WarmUp<T>(lignalBlockStaticNames);

    /// <summary>Makes idle copies of each shadow; nothing calls it.</summary>
    public void PreloadWidgetBlockShadow() => WarmUp<Image>(lignalBlockShadowNames);

    private static void WarmUp<T>(IEnumerable<string> names)
        where T : Component
    {
        foreach (var name in names)
        {
            var taken = Enumerable.Range(0, PreloadedParts).Select(_ => ObjectPool<T>.PopObject(name)).ToList();
            taken.ForEach(item => ObjectPool<T>.PushObject(name, item));
        }
    }

    /// <summary>Readies the game's code ahead of use; it lists nothing, so it does nothing.</summary>
    public void WarmUpCode() { }
}
