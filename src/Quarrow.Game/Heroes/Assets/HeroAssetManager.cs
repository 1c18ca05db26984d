using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Assets;

/// <summary>A sprite with the name it is looked up by.</summary>
public sealed record SpriteAssetPair(string name, Sprite sprite);

/// <summary>
/// The heroes' art by hero: the head icons, and each hero's effect set, loaded from its resource once for each
/// hero record and kept, a missing one too.
/// </summary>
public sealed class HeroAssetManager
{
    public const string AssetFolder = "Asset/";
    public const string DataBaseSuffix = "_database";

    public List<SpriteAssetPair> heroHeads { get; } = [];

    private readonly Dictionary<HeroData, HeroAssetDataBase?> heroAssetDataBaseDict = new(ReferenceEqualityComparer.Instance);

    public static HeroAssetManager Instance => App.Current.Singletons.GetOrCreate(typeof(HeroAssetManager), static () => new HeroAssetManager());

    private HeroAssetManager()
    {
        foreach (var hero in HeroDataManager.Instance.Roster)
        {
            if (BoardArt.Instance.Find(hero.assetName) is { } head)
            {
                heroHeads.Add(new SpriteAssetPair(hero.assetName, head));
            }
        }
    }

    /// <summary>The resource of a hero's effect set.</summary>
    public static string DataBasePath(string assetName) => AssetFolder + assetName + DataBaseSuffix;

    /// <summary>The first head of that name, or none.</summary>
    public Sprite? GetHeroHead(string name) => heroHeads.Find(p => string.Equals(p.name, name, StringComparison.Ordinal))?.sprite;

    public HeroAssetDataBase? GetHeroAssetDataBase(HeroData hero)
    {
        if (!heroAssetDataBaseDict.TryGetValue(hero, out var set))
        {
            set = App.Current.Stage.Resources.Load<HeroAssetDataBase>(DataBasePath(hero.assetName));
            heroAssetDataBaseDict[hero] = set;
        }
        return set;
    }
}
