using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Framework.Assets;

/// <summary>
/// Start-up work of the splash: registers the pooled templates of the piece parts, their shadows, the
/// ice and snow overlays and the timer bomb's ring, and makes the sprite tables load. The board's own
/// view types register through <see cref="AddRegistration"/>, since this layer can't name them.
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

    public void PreloadLignalBlockShadow(string name) => ObjectPool<Image>.AddObjectPrefabFromResource(name, WidgetFolder + name);

    /// <summary>Makes five idle copies of each shadow; nothing calls it.</summary>
    public void PreloadWidgetBlockShadow()
    {
        foreach (var name in lignalBlockShadowNames)
        {
            var taken = Enumerable.Range(0, 5).Select(_ => ObjectPool<Image>.PopObject(name)).ToList();
            taken.ForEach(image => ObjectPool<Image>.PushObject(name, image));
        }
    }

    /// <summary>Readies the game's code ahead of use; it lists nothing, so it does nothing.</summary>
    public void WarmUpCode() { }
}
