/*
 * Cracks an ice cover with two tweened pictures, three shard emitters and a sprinkle of glints.
 * Build creates them once under a root and gives Play to a TimelineEffect; Play fetches "flash"
 * and "ring" by name and rewinds both, since the last run left them enlarged and at zero alpha.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>"ice_exp": an ice cover cracks. A cold flash, a ring of frost and shards that spin out and fall.</summary>
public static class IceShards
{
    public const string Name = "ice_exp";
    /// <summary>
    /// Leaves room for the longest-lived shards, which last 0.9 seconds from a burst at time zero.
    /// </summary>
    public const float Lifetime = 1.1f;

    private static readonly SKColor Frost = new(0xD8, 0xF4, 0xFF);

    public static TimelineEffect Build()
    {
        var root = new Node(Name);
        root.Add(Fx.Picture("flash", "particle_glow", 150, additive: true, tint: Frost));
        root.Add(Fx.Picture("ring", "particle_ring", 130, additive: true, tint: Frost));
        // Each shard picture, .0 to .2, needs its own emitter; four from each make twelve shards.
        for (var kind = 0; kind < 3; kind++)
        {
            Fx.Emitter(root, $"shards{kind}", $"particle_iceshard.{kind}", e =>
            {
                e.Burst(4);
                e.Area = new Vector2(70, 70);
                e.Speed = new(380, 760);
                e.Direction = 90;
                e.Angle = 300;
                e.Gravity = new Vector2(0, -2200);
                e.Lifetime = new(0.55f, 0.9f);
                e.StartSize = new(26, 44);
                e.EndSize = 0.7f;
                e.StartRotation = new(0, 360);
                e.Spin = new(-540, 540);
                // The end alpha is 40 of 255, not zero, so a shard is still faintly visible when
                // its life runs out.
                e.EndColor = SKColors.White.WithAlpha(40);
            });
        }
        Fx.Emitter(root, "glints", "particle_sparkle", e =>
        {
            e.Burst(8);
            e.Speed = new(120, 320);
            e.Gravity = new Vector2(0, -300);
            e.Drag = 2f;
            e.Lifetime = new(0.3f, 0.6f);
            e.StartSize = new(18, 30);
            e.Additive = true;
            e.StartColor = Frost;
        });
        return root.AddComponent(new TimelineEffect(Lifetime, Play));
    }

    private static Sequence Play(Node root)
    {
        var flash = TimelineEffect.Part(root, "flash");
        var ring = TimelineEffect.Part(root, "ring");
        Fx.Reset(flash, 0.5f);
        Fx.Reset(ring, 0.3f, 0.9f);
        // The flash begins to fade at 0.08 seconds, before its growth ends at 0.12, so it does not
        // pause at full size. It is gone by 0.33, and the ring by 0.4.
        return root.Animate()
            .Add(flash.ScaleTo(1.3f, 0.12f, Ease.OutQuad))
            .Add(ring.ScaleTo(1.6f, 0.4f, Ease.OutCubic))
            .Add(ring.FadeTo(0f, 0.4f, Ease.InQuad))
            .At(0.08f)
            .Add(flash.FadeTo(0f, 0.25f, Ease.InQuad));
    }
}
