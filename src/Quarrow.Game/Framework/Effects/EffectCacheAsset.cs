using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Framework.Effects;

/// <summary>One effect template and the pool name it goes under.</summary>
public sealed record EffectAssetConfig(string name, Func<BaseEffect?> prefab);

/// <summary>
/// The list of named effect templates, registered into the effect pool when the list loads, and the
/// take and give-back pair that makes each effect go back to its own name.
/// </summary>
public sealed class EffectCacheAsset : ScripTableSingleton<EffectCacheAsset>
{
    public List<EffectAssetConfig> effectConfigs { get; } = [];

    /// <summary>An effect of the name, set to give itself back to the same name when it recycles; null when the name has no template.</summary>
    public BaseEffect? PopEffect(string effectName)
    {
        var effect = ObjectPool<BaseEffect>.PopObject(effectName);
        effect?.SetupRecycle(() => PushEffect(effectName, effect));
        return effect;
    }

    public void PushEffect(string effectName, BaseEffect? effect) => ObjectPool<BaseEffect>.PushObject(effectName, effect);

    /// <summary>Adds an effect to the list, and to the pool when the list is already loaded.</summary>
    public void Add(EffectAssetConfig config)
    {
        effectConfigs.Add(config);
        ObjectPool<BaseEffect>.AddObjectPrefab(config.name, config.prefab);
    }

    protected override void OnInit()
    {
        foreach (var config in effectConfigs)
        {
            ObjectPool<BaseEffect>.AddObjectPrefab(config.name, config.prefab);
        }
    }
}
