/*
 * Steps particle emitters by hand at sixty steps a second and checks their live counts and drawn
 * pixels. Randomness comes from a seeded Random passed to the emitter, so runs can be repeated
 * exactly. Run prepares an emitter part of the way through its sparks' lives, and Pixels turns one
 * drawn frame into a string to compare.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void The_same_seed_replays_the_same_sparks_and_they_die_on_time()
    {
        var a = Run(seed: 7);
        var b = Run(seed: 7);

        var drawn = Pixels(a);
        Assert.Equal(a.LiveCount, b.LiveCount);
        Assert.Equal(drawn, Pixels(b));
        Assert.NotEqual(drawn, Pixels(Run(seed: 8)));
        for (var i = 0; i < 60; i++)
        {
            a.Simulate(1 / 60f);
        }
        // Run has used 20 steps and this loop 60 more, about 1.33 seconds in all, past the longest
        // lifetime of 0.9.
        Assert.Equal(0, a.LiveCount);
    }

    [Fact]
    public void Bursts_and_rates_let_out_what_they_say_within_the_cap()
    {
        var emitter = new ParticleEmitter(new Random(1)) { Rate = 30, Duration = 1, Lifetime = 10, MaxParticles = 100 };
        emitter.Bursts.Add(new ParticleBurst(0.5f, 40));
        emitter.Bursts.Add(new ParticleBurst(2f, 200));

        for (var i = 0; i < 60; i++)
        {
            emitter.Simulate(1 / 60f);
        }
        // After one second the rate has given 30 and the first burst 40. Summed float steps may
        // leave the last spark just short, hence 69.
        Assert.InRange(emitter.LiveCount, 69, 70);
        for (var i = 0; i < 90; i++)
        {
            emitter.Simulate(1 / 60f);
        }
        // At 2.5 seconds the burst of 200 has come, after Duration's end, and is cut off at the
        // cap. With lifetimes of 10 none has died.
        Assert.Equal(100, emitter.LiveCount);
    }

    private static ParticleEmitter Run(int seed)
    {
        var emitter = new ParticleEmitter(new Random(seed)) { Lifetime = new Spread(0.5f, 0.9f), Gravity = new Vector2(0, -500) };
        emitter.Emit(30);
        for (var i = 0; i < 20; i++)
        {
            emitter.Simulate(1 / 60f);
        }
        return emitter;
    }

    private static string Pixels(ParticleEmitter emitter)
    {
        var stage = new Stage();
        var node = new Node("Sparks");
        stage.Root.Add(node);
        node.AddComponent(emitter);
        using var target = SKSurface.Create(new SKImageInfo(108, 192));
        target.Canvas.Clear(SKColors.Black);
        stage.Draw(target.Canvas, new Viewport(108, 192));
        using var shot = target.Snapshot();
        using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
        return Convert.ToBase64String(data.ToArray());
    }
}
