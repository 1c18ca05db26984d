using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Effects;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// A flash of light: a white glow opens to twice its size and a yellow star to its own, both in 0.2 s,
/// and both close again in 0.2 s when the star has opened. Runs when it starts and at each call.
/// </summary>
public sealed class RandomBlockLight : Component
{
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.2f;

    public Node yellow_image { get; set; } = null!;

    public Node white_image { get; set; } = null!;

    protected override void Start() => LightEffect();

    public void LightEffect()
    {
        yellow_image.KillTweens();
        white_image.KillTweens();
        yellow_image.Scale = default;
        white_image.Scale = default;
        white_image.ScaleTo(2f, OpenSeconds);
        yellow_image.ScaleTo(1f, OpenSeconds).OnComplete(() =>
        {
            white_image.ScaleTo(0f, CloseSeconds);
            yellow_image.ScaleTo(0f, CloseSeconds);
        });
    }

    /// <summary>"randomeffect": the flash of a random block turning, with a puff of sparkles.</summary>
    public const string EffectName = "randomeffect";

    public static BaseEffect BuildEffect()
    {
        var root = new Node(EffectName);
        var light = new RandomBlockLight
        {
            white_image = Fx.Picture("white", "particle_glow", 120, additive: true),
            yellow_image = Fx.Picture("yellow", "light_rays", 190, additive: true, tint: new SKColor(0xFF, 0xD8, 0x40)),
        };
        root.Add(light.yellow_image, light.white_image);
        Fx.Emitter(root, "sparkles", "particle_star", e =>
        {
            e.Burst(8, 0.12f);
            e.Speed = new(160, 360);
            e.Drag = 2.5f;
            e.Gravity = new System.Numerics.Vector2(0, -200);
            e.Lifetime = new(0.4f, 0.7f);
            e.StartSize = new(18, 30);
            e.Spin = new(-300, 300);
        });
        root.AddComponent(light);
        return root.AddComponent(new FlashEffect(light));
    }

    /// <summary>The pooled effect plays the flash again each time it is shown.</summary>
    private sealed class FlashEffect(RandomBlockLight light) : BaseEffect
    {
        public override void Play()
        {
            base.Play();
            Fx.Restart(Node);
            if (light.Node.Stage is not null)
            {
                light.LightEffect();
            }
        }
    }
}
