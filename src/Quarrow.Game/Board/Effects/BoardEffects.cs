using System.Numerics;
using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// How effects start on the board: a pooled effect of the name, played at a canvas position in the board's effect
/// layer (above the blocks, beside the tray). Effects register their templates under their names in
/// <see cref="EffectCacheAsset"/>; the one-off ones are templates under their resource paths.
/// </summary>
public static class BoardEffects
{
    /// <summary>Plays the effect; null when no template has that name, or there is no board.</summary>
    public static BaseEffect? Show(BoardZone? board, string name, Vector2 worldPosition, float scale = 1f)
    {
        if (board is not { IsAlive: true })
        {
            return null;
        }
        return GameEffectManager.Instance.ShowEffect(name, worldPosition, board.EffectLayer, scale);
    }

    /// <summary>Adds an effect template under its name, once for each run.</summary>
    public static void Register(string name, Func<BaseEffect?> template)
    {
        if (EffectCacheAsset.Instance is { } cache && !cache.effectConfigs.Exists(c => c.name == name))
        {
            cache.Add(new EffectAssetConfig(name, template));
        }
    }

    /// <summary>Makes every effect and effect template of the board known to the run.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        resources.RegisterTemplate(GoalCollectAnimation.TemplatePath, GoalCollectAnimation.Build);
        Goals.GoalTemplates.Register(resources);
        Blocks.Special.SpecialViews.RegisterTemplates(resources);
        Moments.MomentTemplates.Register(resources);
        Register(IceShards.Name, IceShards.Build);
        Register(BubbleBurst.Name, BubbleBurst.Build);
        Register(MagnetEffect.Name, MagnetEffect.Build);
        Register(MagnetEffect.LongName, MagnetEffect.BuildLong);
        Register(BombBlast.Name, BombBlast.Build);
        Register(RandomBlockLight.EffectName, RandomBlockLight.BuildEffect);
    }
}
