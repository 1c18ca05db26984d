using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Framework.Effects;

/// <summary>The one entry point that shows a pooled effect at a place and gives it back.</summary>
public sealed class GameEffectManager : Singleton<GameEffectManager>
{
    /// <summary>Plays an effect of the name at a world position; null when the pool has none of that name.</summary>
    public BaseEffect? ShowEffect(string type, Vector2 position)
    {
        if (EffectCacheAsset.Instance?.PopEffect(type) is not { } effect)
        {
            return null;
        }
        effect.Node.WorldPosition = position;
        effect.Play();
        return effect;
    }

    /// <summary>Plays an effect under a parent, keeping its world place, at a scale of its own size.</summary>
    public BaseEffect? ShowEffect(string type, Vector2 position, Node parent, float scale)
    {
        if (EffectCacheAsset.Instance?.PopEffect(type) is not { } effect)
        {
            return null;
        }
        var at = effect.Node.WorldPosition;
        effect.Node.SetParent(parent);
        effect.Node.WorldPosition = at;
        effect.SetScale(scale);
        effect.Node.WorldPosition = position;
        effect.Play();
        return effect;
    }

    public void RecycleEffect(string type, BaseEffect effect) => EffectCacheAsset.Instance?.PushEffect(type, effect);
}
