/*
 * Builds the explosion of a timer bomb as one node tree and replays it from the same start each
 * time. Build hangs three pictures and five emitters under a root and hands Play to a
 * TimelineEffect. Play looks the pictures up again by name, so the names in the two methods must
 * agree. The tweens move only the pictures; the emitters are created idle and fly when they are
 * restarted.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// "time_bomb_end_effect": a timer bomb goes off. A white flash, the fireball, a shock ring over the
/// square it clears, embers and wood chips thrown out, and smoke that drifts up as it all fades.
/// </summary>
public static class BombBlast
{
    public const string Name = "time_bomb_end_effect";
    /// <summary>
    /// Has to outlast the slowest part: the smoke bursts at 0.05 seconds and lives up to 1.5, so
    /// its last puff is gone by 1.55.
    /// </summary>
    public const float Lifetime = 2f;

    private static readonly SKColor Fire = new(0xFF, 0xB8, 0x40);
    private static readonly SKColor Ember = new(0xFF, 0x8A, 0x30);
    private static readonly SKColor Smoke = new(0x5A, 0x46, 0x3A, 0xC0);

    public static TimelineEffect Build()
    {
        var root = new Node(Name);
        Fx.Emitter(root, "smoke", "particle_smoke", e =>
        {
            e.Burst(10, 0.05f);
            e.Area = new Vector2(160, 160);
            e.Speed = new(40, 140);
            e.Gravity = new Vector2(0, 120);
            e.Drag = 1.2f;
            e.Lifetime = new(0.9f, 1.5f);
            e.StartSize = new(90, 150);
            e.EndSize = 1.8f;
            e.Spin = new(-60, 60);
            e.StartColor = Smoke;
            // The same colour at zero alpha, so the smoke thins out without shifting its hue.
            e.EndColor = Smoke.WithAlpha(0);
        });
        root.Add(Fx.Picture("ring", "particle_ring", 200, additive: true, tint: Fire));
        root.Add(Fx.Picture("fireball", "bomb_blast", 232));
        root.Add(Fx.Picture("flash", "particle_glow", 420, additive: true));
        // An emitter holds one sprite, so each chip picture, .0 to .2, gets its own; four chips
        // from each make twelve.
        for (var kind = 0; kind < 3; kind++)
        {
            Fx.Emitter(root, $"chips{kind}", $"particle_woodchip.{kind}", e =>
            {
                e.Burst(4);
                e.Speed = new(500, 950);
                e.Gravity = new Vector2(0, -2000);
                e.Lifetime = new(0.7f, 1.1f);
                e.StartSize = new(24, 38);
                e.EndSize = 0.8f;
                e.StartRotation = new(0, 360);
                e.Spin = new(-720, 720);
                e.EndColor = SKColors.White.WithAlpha(60);
            });
        }
        Fx.Emitter(root, "embers", "particle_sparkle", e =>
        {
            e.Burst(26);
            e.Speed = new(300, 900);
            e.Drag = 2.2f;
            e.Gravity = new Vector2(0, -500);
            e.Lifetime = new(0.4f, 0.9f);
            e.StartSize = new(18, 36);
            e.Additive = true;
            e.StartColor = Ember;
        });
        return root.AddComponent(new TimelineEffect(Lifetime, Play));
    }

    private static Sequence Play(Node root)
    {
        var flash = TimelineEffect.Part(root, "flash");
        var fireball = TimelineEffect.Part(root, "fireball");
        var ring = TimelineEffect.Part(root, "ring");
        Fx.Reset(flash, 0.2f);
        Fx.Reset(fireball, 0.3f);
        Fx.Reset(ring, 0.4f);
        // Fx.Reset sets only scale and alpha. Without this a replay would start at the 25 degrees
        // where the last one ended, and the fireball would not turn.
        fireball.Rotation = 0;
        // The fireball's second growth starts at 0.3 seconds, just as its first ends, so two
        // tweens do not fight over its scale. It has faded out by 0.9, when its turn ends too.
        return root.Animate()
            .Add(flash.ScaleTo(1f, 0.1f, Ease.OutQuad))
            .Add(fireball.ScaleTo(1.5f, 0.3f, Ease.OutBack))
            .Add(fireball.RotateTo(25f, 0.9f, Ease.OutQuad))
            .Add(ring.ScaleTo(2.6f, 0.5f, Ease.OutCubic))
            .Add(ring.FadeTo(0f, 0.5f, Ease.InQuad))
            .At(0.08f)
            .Add(flash.FadeTo(0f, 0.3f, Ease.InQuad))
            .At(0.3f)
            .Add(fireball.ScaleTo(1.8f, 0.6f, Ease.OutSine))
            .Add(fireball.FadeTo(0f, 0.6f, Ease.InQuad));
    }
}
