/*
 * Pops a bubble with one tweened ring and two particle bursts. Build makes the tree and passes
 * Play to a TimelineEffect; Play finds the ring by the name "skin" and rewinds it before tweening,
 * so a pooled copy can run again.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>"bubble_burst": a bubble cover pops. Its skin flashes wide and thin, and droplets spray out.</summary>
public static class BubbleBurst
{
    /// <summary>
    /// Has to equal Bubble.BurstEffect, the name the cover asks BoardEffects.Show for; a mismatch
    /// would leave the cover without this effect.
    /// </summary>
    public const string Name = "bubble_burst";

    /// <summary>The bubble's particles play for three seconds before the effect goes back.</summary>
    public const float Lifetime = 3f;

    private static readonly SKColor Skin = new(0xC8, 0xEE, 0xFF);

    public static TimelineEffect Build()
    {
        var root = new Node(Name);
        root.Add(Fx.Picture("skin", "particle_ring", 120, additive: true, tint: Skin));
        // The null leaves this emitter without a sprite, so the drops take their look from size
        // and colour alone.
        Fx.Emitter(root, "drops", null, e =>
        {
            e.Burst(18);
            e.Area = new Vector2(60, 60);
            e.Speed = new(260, 560);
            e.Drag = 1.5f;
            e.Gravity = new Vector2(0, -1400);
            e.Lifetime = new(0.4f, 0.8f);
            e.StartSize = new(12, 24);
            e.EndSize = 0.4f;
            e.StartColor = Skin;
            e.EndColor = Skin.WithAlpha(0);
        });
        Fx.Emitter(root, "glints", "particle_sparkle", e =>
        {
            e.Burst(5);
            e.Speed = new(80, 200);
            e.Drag = 3f;
            e.Gravity = Vector2.Zero;
            e.Lifetime = new(0.25f, 0.45f);
            e.StartSize = new(20, 30);
            e.Additive = true;
        });
        return root.AddComponent(new TimelineEffect(Lifetime, Play));
    }

    private static Sequence Play(Node root)
    {
        var skin = TimelineEffect.Part(root, "skin");
        // Brings alpha back to 1 after the last play faded it to 0. The 120-unit ring then grows
        // from 96 to 180 units across.
        Fx.Reset(skin, 0.8f);
        return root.Animate()
            .Add(skin.ScaleTo(1.5f, 0.18f, Ease.OutCubic))
            .Add(skin.FadeTo(0f, 0.18f, Ease.InQuad));
    }
}
