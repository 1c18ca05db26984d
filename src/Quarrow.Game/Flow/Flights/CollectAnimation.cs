using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using SkiaSharp;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// How far and how long a reward jumps out of its source. One record may serve a whole collection, so that its
/// items jump for the same time.
/// </summary>
public sealed class CollectAnimationAdditionalParam
{
    public const float SecondJump = 0.345f;

    public CollectAnimationAdditionalParam()
    {
        d1 = 0.75f + ((float)App.Current.Random.NextDouble() * 0.25f);
    }

    /// <summary>The first jump's seconds.</summary>
    public float d1 { get; set; }

    /// <summary>The bounce's seconds.</summary>
    public float d2 { get; set; } = SecondJump;

    /// <summary>The lower corner of the landing offset, in world units.</summary>
    public Vector2 minRange { get; set; } = new(-1f, -0.3f);

    /// <summary>The upper corner of the landing offset, in world units.</summary>
    public Vector2 maxRange { get; set; } = new(1f, 0.1f);
}

/// <summary>The jump shared by coins and props: out to a landing point, a short bounce on, and a breath.</summary>
public static class CollectAnimationBase
{
    /// <summary>Canvas units in one world unit.</summary>
    public const float WorldUnit = 192f;

    public const float LandedScale = 0.72f;
    public const float BounceShare = 0.15f;
    public const float Rest = 0.3f;

    /// <summary>The sparkle where a coin lands on its counter.</summary>
    public const string CollectCoinEftPath = "Prefabs/UI/LevelModel/Element/CollectCoinEft";

    public const float EffectSeconds = 2f;

    public static void JumpAnimation(Node item, Action? onComplete, CollectAnimationAdditionalParam? additionalParam)
    {
        var param = additionalParam ?? new CollectAnimationAdditionalParam();
        var random = App.Current.Random;
        item.SetActive(true);
        item.Scale = new Vector2(LandedScale);
        var offset = new Vector2(
            Lerp(param.minRange.X, param.maxRange.X, random.NextDouble()),
            Lerp(param.minRange.Y, param.maxRange.Y, random.NextDouble())) * WorldUnit;
        var landing = item.Position + offset;
        var bounce = landing + (offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset) * BounceShare * WorldUnit);
        item.Animate()
            .JumpTo(landing, WorldUnit, 1, param.d1, Ease.InSine)
            .Then().JumpTo(bounce, 0.3f * WorldUnit, 1, param.d2)
            .Then().Wait(Rest)
            .Then().Call(() => onComplete?.Invoke());
    }

    /// <summary>The landing sparkle at a world point under <paramref name="parent"/>; it goes after two seconds.</summary>
    public static void PlayCollectEffect(Node parent, Vector2 at)
    {
        if (parent.Stage?.Resources.Instantiate(CollectCoinEftPath, parent) is not { } effect)
        {
            return;
        }
        effect.WorldPosition = at;
        effect.Animate().Wait(EffectSeconds).OnComplete(effect.Destroy);
    }

    /// <summary>A ring of gold glints that fades as it spreads.</summary>
    public static Node CollectCoinEft()
    {
        var root = new Node("CollectCoinEft");
        var glow = Fx.Picture("glow", "particle_glow", 120, additive: true, tint: new SKColor(0xFF, 0xD8, 0x4A));
        root.Add(glow);
        glow.Animate().Add(glow.ScaleTo(1.6f, 0.35f)).Add(glow.FadeTo(0f, 0.35f));
        Fx.Emitter(root, "glints", "particle_star", e =>
        {
            e.Burst(6);
            e.Speed = new(120, 240);
            e.Drag = 3f;
            e.Lifetime = new(0.3f, 0.5f);
            e.StartSize = new(12, 22);
            e.Playing = true;
        });
        return root;
    }

    private static float Lerp(float a, float b, double t) => a + ((b - a) * (float)t);
}
