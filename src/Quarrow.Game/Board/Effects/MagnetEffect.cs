using System.Numerics;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Effects;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// "magneteffect", shown on each cell between two connected magnets, and "magnet_long", the beam along
/// the whole line. A beam crackles in, flickers while the pull lasts and fades before the blocks burst.
/// </summary>
public static class MagnetEffect
{
    public const string Name = "magneteffect";
    public const string LongName = "magnet_long";

    private const float BeamHeight = 64;
    private const int Variants = 3;

    /// <summary>The length of the whole-line beam, a little longer than either board.</summary>
    private const float LongLength = 980;

    private static readonly SKColor Spark = new(0xFF, 0xE6, 0xF0);

    public static BaseEffect Build()
    {
        var root = new Node(Name);
        var magnet = root.AddComponent(new MagnetAni());
        magnet.eightContainer = Container(root, "eight", BoardZone.EIGHT_LIGNAL_WIDTH, 0, magnet.eightParticals);
        magnet.tenContainer = Container(root, "ten", BoardZone.TEN_LIGNAL_WIDTH, 0, magnet.tenParticals);
        magnet.eightVerticalContainer = Container(root, "eightVertical", BoardZone.EIGHT_LIGNAL_WIDTH, 90, magnet.eightVerticalParticals);
        magnet.tenVerticalContainer = Container(root, "tenVertical", BoardZone.TEN_LIGNAL_WIDTH, 90, magnet.tenVerticalParticals);
        return root.AddComponent(new BaseEffect());
    }

    public static BaseEffect BuildLong()
    {
        var root = new Node(LongName);
        root.Add(Beam("beam", LongLength, BeamHeight * 1.3f, 0));
        return root.AddComponent(new BaseEffect());
    }

    private static Node Container(Node root, string name, float cell, float turn, List<Node> beams)
    {
        var container = new Node(name) { Rotation = turn };
        root.Add(container);
        for (var i = 0; i < Variants; i++)
        {
            var beam = Beam($"beam{i}", cell + 8, BeamHeight, i);
            beam.SetActive(false);
            container.Add(beam);
            beams.Add(beam);
        }
        return container;
    }

    /// <summary>One beam: the band, a white core and sparks that crackle off it.</summary>
    private static Node Beam(string name, float length, float height, int variant)
    {
        var beam = new Node(name);
        beam.Add(Fx.Picture("glow", "line_flash", new Vector2(length + 20, height * 1.6f), additive: true, tint: new SKColor(0xFF, 0xB0, 0xC8, 0x90)));
        beam.Find("glow")!.GetComponent<Engine.Drawing.Image>()!.Type = Engine.Drawing.ImageType.Sliced;
        beam.Find("glow")!.GetComponent<Engine.Drawing.Image>()!.PreserveAspect = false;
        var band = Fx.Picture("band", "magnet_beam", new Vector2(length, height));
        band.GetComponent<Engine.Drawing.Image>()!.Type = Engine.Drawing.ImageType.Sliced;
        band.GetComponent<Engine.Drawing.Image>()!.PreserveAspect = false;
        // The variants differ in the twist of the band and the way their sparks fly.
        band.Scale = new Vector2(variant == 1 ? -1 : 1, variant == 2 ? -1 : 1);
        beam.Add(band);
        Fx.Emitter(beam, "sparks", "particle_sparkle", e =>
        {
            e.Burst(3 + variant);
            e.Rate = 26;
            e.Duration = 0.4f;
            e.Area = new Vector2(length, height * 0.4f);
            e.Speed = new(60, 180);
            e.Gravity = Vector2.Zero;
            e.Drag = 3f;
            e.Lifetime = new(0.15f, 0.3f);
            e.StartSize = new(14, 26);
            e.Spin = new(-360, 360);
            e.Additive = true;
            e.StartColor = Spark;
        });
        beam.AddComponent(new Crackle());
        return beam;
    }

    /// <summary>Plays a beam each time it is switched on: in quickly, a flicker, out by the end of the pull.</summary>
    private sealed class Crackle : Component
    {
        protected override void OnEnable()
        {
            var band = Node.Find("band")!;
            Node.KillTweens();
            band.KillTweens();
            Node.GetComponentInChildren<ParticleEmitter>()?.Restart();
            Node.Alpha = 0f;
            band.Scale = band.Scale with { Y = MathF.Sign(band.Scale.Y) * 0.4f };
            Node.Animate()
                .Add(Node.FadeTo(1f, 0.08f, Ease.OutQuad))
                .Add(band.ScaleYTo(MathF.Sign(band.Scale.Y), 0.12f, Ease.OutBack))
                .At(0.12f)
                .Add(band.ScaleYTo(MathF.Sign(band.Scale.Y) * 0.75f, 0.06f, Ease.Linear).SetLoops(4, LoopType.Yoyo))
                .At(0.42f)
                .Add(Node.FadeTo(0f, 0.12f, Ease.InQuad));
        }
    }
}
