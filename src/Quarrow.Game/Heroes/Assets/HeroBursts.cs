using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using SkiaSharp;

namespace Quarrow.Game.Heroes.Assets;

/// <summary>
/// A hero's look in effects: its colour, the bits it scatters (crumbs, feathers, leaves, confetti, notes, stars)
/// and the glints that go with them.
/// </summary>
public sealed record HeroTheme(string Asset, SKColor Tint, string Bits, SKColor BitsTint, string Glints, float BitSize = 34, float Spin = 360);

/// <summary>The four effects of every hero's set, made in its theme.</summary>
public static class HeroBursts
{
    public const float ShowLifetime = 1.2f;
    public const float ReleaseLifetime = 1.4f;

    /// <summary>The return spark lives until it lands; the actor gives it back then.</summary>
    public const float ReturnLifetime = 2f;
    public const float HideLifetime = 1.2f;

    /// <summary>Where the hero pops out: a ring flashes and its bits fly up and out.</summary>
    public static TimelineEffect Show(HeroTheme theme)
    {
        var root = new Node(theme.Asset + "_show");
        root.Add(Fx.Picture("ring", "particle_ring", 200, additive: true, tint: theme.Tint));
        Bits(root, theme, 16, new(300, 620), up: true);
        Glints(root, theme, 8);
        return root.AddComponent(new TimelineEffect(ShowLifetime, r => Ring(r, 0.4f, 2.2f, 0.35f)));
    }

    /// <summary>Where the hero fires: a wider flash, a glow, and a fountain of bits.</summary>
    public static TimelineEffect Release(HeroTheme theme)
    {
        var root = new Node(theme.Asset + "_release");
        root.Add(Fx.Picture("glow", "particle_glow", 360, additive: true, tint: theme.Tint));
        root.Add(Fx.Picture("ring", "particle_ring", 260, additive: true, tint: SKColors.White));
        Bits(root, theme, 26, new(420, 820), up: true);
        Glints(root, theme, 14);
        return root.AddComponent(new TimelineEffect(ReleaseLifetime, r =>
        {
            var glow = TimelineEffect.Part(r, "glow");
            Fx.Reset(glow, 0.5f);
            return Ring(r, 0.3f, 2.6f, 0.45f).Add(glow.ScaleTo(1.4f, 0.5f, Ease.OutCubic)).Add(glow.FadeTo(0, 0.6f, Ease.InQuad));
        }));
    }

    /// <summary>The spark that hops home: a bright core that spins and trails bits behind it.</summary>
    public static TimelineEffect Return(HeroTheme theme)
    {
        var root = new Node(theme.Asset + "_return");
        root.Add(Fx.Picture("core", "particle_glow", 150, additive: true, tint: theme.Tint));
        root.Add(Fx.Picture("star", "particle_star", 80, tint: SKColors.White));
        Fx.Emitter(root, "trail", theme.Bits, e =>
        {
            e.Rate = 40;
            e.Duration = 0.6f;
            e.Speed = new(20, 80);
            e.Gravity = new Vector2(0, -300);
            e.Lifetime = new(0.3f, 0.5f);
            e.StartSize = new(theme.BitSize * 0.5f, theme.BitSize * 0.8f);
            e.Spin = new(-theme.Spin, theme.Spin);
            e.StartColor = theme.BitsTint;
            e.EndColor = theme.BitsTint.WithAlpha(0);
        });
        return root.AddComponent(new TimelineEffect(ReturnLifetime, r =>
        {
            var star = TimelineEffect.Part(r, "star");
            star.Rotation = 0;
            return r.Animate().Add(star.RotateTo(-720, 0.6f, Ease.Linear));
        }));
    }

    /// <summary>Where the hero leaves: a puff of smoke and a last scatter of its bits.</summary>
    public static TimelineEffect Hide(HeroTheme theme)
    {
        var root = new Node(theme.Asset + "_hide");
        Fx.Emitter(root, "smoke", "particle_smoke", e =>
        {
            e.Burst(10);
            e.Area = new Vector2(120, 160);
            e.Speed = new(60, 180);
            e.Drag = 2f;
            e.Gravity = new Vector2(0, 120);
            e.Lifetime = new(0.5f, 0.8f);
            e.StartSize = new(70, 120);
            e.EndSize = 1.6f;
            e.StartColor = new SKColor(0xFF, 0xF8, 0xEC, 0xC0);
            e.EndColor = new SKColor(0xFF, 0xF8, 0xEC, 0);
        });
        Bits(root, theme, 10, new(200, 420), up: false);
        return root.AddComponent(new TimelineEffect(HideLifetime, r => r.Animate()));
    }

    /// <summary>The hero's bits flying out of the middle; <paramref name="up"/> throws them upwards before they fall.</summary>
    public static void Bits(Node root, HeroTheme theme, int count, Engine.Drawing.Particles.Spread speed, bool up) =>
        Fx.Emitter(root, "bits", theme.Bits, e =>
        {
            e.Burst(count);
            e.Direction = 90;
            e.Angle = up ? 150 : 360;
            e.Speed = speed;
            e.Drag = 1.6f;
            e.Gravity = new Vector2(0, -1100);
            e.Lifetime = new(0.6f, 1.1f);
            e.StartSize = new(theme.BitSize * 0.7f, theme.BitSize * 1.2f);
            e.EndSize = 0.6f;
            e.StartRotation = new(0, 360);
            e.Spin = new(-theme.Spin, theme.Spin);
            e.StartColor = theme.BitsTint;
            e.EndColor = theme.BitsTint.WithAlpha(0);
        });

    private static void Glints(Node root, HeroTheme theme, int count) =>
        Fx.Emitter(root, "glints", theme.Glints, e =>
        {
            e.Burst(count);
            e.Speed = new(120, 320);
            e.Drag = 3f;
            e.Gravity = Vector2.Zero;
            e.Lifetime = new(0.3f, 0.6f);
            e.StartSize = new(20, 36);
            e.StartColor = theme.Tint;
            e.Additive = true;
        });

    private static Sequence Ring(Node root, float from, float to, float seconds)
    {
        var ring = TimelineEffect.Part(root, "ring");
        Fx.Reset(ring, from);
        return root.Animate().Add(ring.ScaleTo(to, seconds, Ease.OutCubic)).Add(ring.FadeTo(0, seconds, Ease.InQuad));
    }
}
