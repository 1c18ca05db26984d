using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// The board's effects, made known to the run: the pooled ones go into the effect list under the names
/// the game asks for, the rest are templates under their resource paths.
/// </summary>
public static class BoardEffects
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(GoalCollectAnimation.TemplatePath, GoalCollectAnimation.Build);
        Goals.GoalTemplates.Register(resources);
        var effects = EffectCacheAsset.Instance!;
        effects.Add(new EffectAssetConfig(IceShards.Name, IceShards.Build));
        effects.Add(new EffectAssetConfig(MagnetEffect.Name, MagnetEffect.Build));
        effects.Add(new EffectAssetConfig(MagnetEffect.LongName, MagnetEffect.BuildLong));
        effects.Add(new EffectAssetConfig(BombBlast.Name, BombBlast.Build));
        effects.Add(new EffectAssetConfig(RandomBlockLight.EffectName, RandomBlockLight.BuildEffect));
    }
}
