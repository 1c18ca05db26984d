/*
 * Builds the particle emitters and two tweened pictures of a hero button, and plays them as its
 * charge changes. Build creates them once, and the Play methods restart the same objects.
 * PlayReminder starts the endless ready loop, and StopReminder ends it, either called directly or
 * through PlayRelease. Fill and release share one flash ring, so a new flash replaces one still
 * running.
 */
using System.Numerics;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using SkiaSharp;

namespace Quarrow.Game.Heroes.Performer;

/// <summary>
/// The hero button's four effects: a few sparks for each charge, a ring of stars when the ring fills, the
/// glow and twinkle that say the hero is ready, and the burst with which the hero leaves.
/// </summary>
public sealed class HeroButtonEffects
{
    private static readonly SKColor Gold = new(0xFF, 0xD8, 0x4A);
    private static readonly SKColor Violet = new(0xD3, 0xA0, 0xFF);

    public required ParticleEmitter addEffect { get; init; }
    public required ParticleEmitter fillEffect { get; init; }
    public required ParticleEmitter reminderEffect { get; init; }
    public required ParticleEmitter releaseEffect { get; init; }

    /// <summary>The soft halo that breathes behind the head while the hero is ready.</summary>
    public required Node reminderGlow { get; init; }

    /// <summary>The flash ring of the fill and of the release.</summary>
    public required Node flash { get; init; }

    public static HeroButtonEffects Build(Node button, float size)
    {
        var glow = Fx.Picture("ReadyGlow", "particle_glow", size * 1.7f, additive: true, tint: Gold);
        // The glow's active state doubles as the sign that the ready loop is running, so it has to
        // start inactive.
        glow.SetActive(false);
        button.Add(glow);
        // Moved to the front of the child list so that it draws behind the button's other
        // pictures.
        glow.SetAsFirstSibling();
        var flash = Fx.Picture("Flash", "particle_ring", size * 1.2f, additive: true, tint: Gold);
        // The flash stays active and is hidden by its alpha alone, which is why Flash never has to
        // activate it.
        flash.Alpha = 0;
        button.Add(flash);
        var ring = size / 2;
        return new HeroButtonEffects
        {
            reminderGlow = glow,
            flash = flash,
            addEffect = Fx.Emitter(button, "AddEffect", "particle_sparkle", e =>
            {
                e.Burst(8);
                e.Area = new Vector2(ring);
                e.Speed = new(120, 260);
                e.Drag = 2.5f;
                e.Gravity = new Vector2(0, 200);
                e.Lifetime = new(0.3f, 0.6f);
                e.StartSize = new(18, 30);
                e.StartColor = Gold;
                e.Additive = true;
            }),
            fillEffect = Fx.Emitter(button, "FillEffect", "particle_star", e =>
            {
                e.Burst(16);
                e.Speed = new(320, 560);
                e.Drag = 2.2f;
                // Negative Y pulls the stars down, whereas the charge sparks above have a positive
                // Y and drift up.
                e.Gravity = new Vector2(0, -500);
                e.Lifetime = new(0.5f, 0.9f);
                e.StartSize = new(26, 44);
                e.Spin = new(-360, 360);
                e.StartColor = Gold;
                e.EndColor = SKColors.White.WithAlpha(0);
            }),
            reminderEffect = Fx.Emitter(button, "ReminderEffect", "particle_sparkle", e =>
            {
                // This emitter has a steady rate instead of a burst, so it goes on until
                // StopReminder clears Playing.
                e.Rate = 7;
                e.Area = new Vector2(size * 0.9f);
                e.Speed = new(10, 40);
                e.Gravity = new Vector2(0, 60);
                e.Lifetime = new(0.5f, 0.9f);
                e.StartSize = new(16, 30);
                e.EndSize = 0;
                e.StartColor = Gold;
                e.Additive = true;
            }),
            releaseEffect = Fx.Emitter(button, "ReleaseEffect", "particle_star", e =>
            {
                e.Burst(24);
                // A second, smaller burst follows the first, making 34 stars in all.
                e.Burst(10, 0.1f);
                e.Speed = new(400, 760);
                e.Drag = 2f;
                e.Gravity = new Vector2(0, -300);
                e.Lifetime = new(0.5f, 1f);
                e.StartSize = new(24, 48);
                e.Spin = new(-540, 540);
                e.StartColor = Violet;
                e.EndColor = Gold.WithAlpha(0);
            }),
        };
    }

    public void PlayAdd() => addEffect.Restart();

    public void PlayFill()
    {
        fillEffect.Restart();
        Flash(1.6f, 0.45f);
    }

    /// <summary>The ready loop: it runs until the release stops it.</summary>
    public void PlayReminder()
    {
        reminderEffect.Restart();
        // HeroPerformer calls this again for each further charge while the ring is full. The
        // sparkles restart, but a glow already breathing is left alone, so it doesn't jump back to
        // its starting size or gain a second loop.
        if (reminderGlow.ActiveSelf)
        {
            return;
        }
        reminderGlow.SetActive(true);
        // These are the low end of the breath: alpha goes from 0.5 to 1 and scale from 0.9 to 1.08
        // in 0.7 seconds, then back, so a full breath takes 1.4 seconds.
        reminderGlow.Alpha = 0.5f;
        reminderGlow.Scale = new Vector2(0.9f);
        reminderGlow.Animate().Add(reminderGlow.FadeTo(1, 0.7f, Ease.InOutSine)).Add(reminderGlow.ScaleTo(1.08f, 0.7f, Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void StopReminder()
    {
        reminderEffect.Playing = false;
        // The loop has no end of its own and has to be killed. Deactivating the glow then lets
        // PlayReminder start it afresh. HeroPerformer also calls this for a new level, whether or
        // not the loop is running.
        reminderGlow.KillTweens();
        reminderGlow.SetActive(false);
    }

    public void PlayRelease()
    {
        StopReminder();
        releaseEffect.Restart();
        Flash(2.2f, 0.5f);
    }

    private void Flash(float scale, float seconds)
    {
        // An earlier flash is killed first, so two tweens don't drive the same scale and alpha.
        // For a button of size 170 the ring is 204 wide, so a fill grows it from about 122 to 326
        // and a release to about 449.
        flash.KillTweens();
        flash.Scale = new Vector2(0.6f);
        flash.Alpha = 1;
        flash.Animate().Add(flash.ScaleTo(scale, seconds, Ease.OutCubic)).Add(flash.FadeTo(0, seconds, Ease.InQuad));
    }
}
