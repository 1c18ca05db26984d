using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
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
    public const float LandedScale = 0.72f;
    public const float BounceShare = 0.15f;
    public const float Rest = 0.3f;

    /// <summary>The sparkle where a coin lands on its counter.</summary>
    public const string CollectCoinEftPath = "Prefabs/UI/LevelModel/Element/CollectCoinEft";

    public const float EffectSeconds = 2f;

    /// <summary>How far below the item its shadow lies, in world units.</summary>
    public const float ShadowDrop = 0.2f;

    public const float ShadowSmallest = 0.55f;

    /// <summary>A soft shadow on the ground under a reward at <paramref name="at"/> (world), put under <paramref name="parent"/>.</summary>
    public static Node Shadow(Node parent, Vector2 at)
    {
        var shadow = Fx.Picture("Shadow", "particle_glow", new Vector2(72, 26), tint: new SKColor(0x2A, 0x18, 0x0A, 0x90));
        parent.Add(shadow);
        shadow.WorldPosition = at + Down;
        return shadow;
    }

    private static Vector2 Down => new(0, -ShadowDrop * BoardZone.WorldUnit);

    /// <summary>
    /// The jump of <paramref name="item"/>; its <paramref name="shadow"/>, when it has one, slides along the ground
    /// under it, shrinking while the item is high and growing back as it lands.
    /// </summary>
    public static void JumpAnimation(Node item, Action? onComplete, CollectAnimationAdditionalParam? additionalParam, Node? shadow = null)
    {
        var param = additionalParam ?? new CollectAnimationAdditionalParam();
        var random = App.Current.Random;
        item.SetActive(true);
        item.Scale = new Vector2(LandedScale);
        var offset = new Vector2(
            Lerp(param.minRange.X, param.maxRange.X, random.NextDouble()),
            Lerp(param.minRange.Y, param.maxRange.Y, random.NextDouble())) * BoardZone.WorldUnit;
        var landing = item.Position + offset;
        var bounce = landing + (offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset) * BounceShare * BoardZone.WorldUnit);
        item.Animate()
            .JumpTo(landing, BoardZone.WorldUnit, 1, param.d1, Ease.InSine)
            .Then().JumpTo(bounce, 0.3f * BoardZone.WorldUnit, 1, param.d2)
            .Then().Wait(Rest)
            .Then().Call(() => onComplete?.Invoke());
        if (shadow is null)
        {
            return;
        }
        // The shadow shares the item's parent, so it follows the same offsets along the ground.
        var start = shadow.Position;
        shadow.Animate()
            .Add(FollowUnder(shadow, start + offset, param.d1))
            .Then().Add(FollowUnder(shadow, start + offset + (bounce - landing), param.d2));
    }

    private static Sequence FollowUnder(Node shadow, Vector2 to, float duration)
    {
        var step = new Sequence(shadow);
        step.Add(shadow.MoveTo(to, duration));
        step.Add(new Sequence(shadow).ScaleTo(ShadowSmallest, 0.3f * duration).Then().ScaleTo(1f, 0.7f * duration));
        return step;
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
