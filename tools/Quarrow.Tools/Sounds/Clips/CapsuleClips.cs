using Quarrow.Tools.Sounds.Dsp;
using static Quarrow.Tools.Sounds.Clips.Parts;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>The capsule machine: the crank turning, the egg dropping and the egg opening.</summary>
public static class CapsuleClips
{
    private const double MachineVolume = 1;

    // The crank's loop: a whole number of clicks, so the pattern runs on seamlessly.
    private const int CrankClicks = 12;
    private const double CrankClickGap = 0.075;

    public static IEnumerable<Clip> All =>
    [
        Clip.Mono("start_twisted", Family.Action, MachineVolume, Crank, loops: true),
        Clip.Mono("drop_egg", Family.Action, MachineVolume, n => Room(Bounces(), 0.15)),
        Clip.Mono("open_egg", Family.Action, MachineVolume, n => Room(
            Synth.Tone(0.08, Env.Glide(260, 1100, 0.05), Env.Strike(0.002, 0.025)).Scale(0.8)
                .Mix(Synth.Hiss(n, 0.1, Env.Strike(0.001, 0.015)).Filter(Biquad.BandPass(1800, 1.4)).Filter(Biquad.LowPass(6000)), 0, 0.4)
                .Mix(Whoosh(n, 0.4, 800, 4500, 2, 0.4), 0.03, 0.35)
                .Mix(Twinkle(n, 0.6, 5, 93, 105), 0.1, 0.4), 0.2)),
    ];

    /// <summary>A ratchet turned by hand: alternating clicks over the low grumble of wooden gears.</summary>
    private static float[] Crank(Noise noise)
    {
        var loop = CrankClicks * CrankClickGap;
        var tail = 0.3;
        var buffer = Synth.Silence(loop + tail);
        for (var i = 0; i < CrankClicks; i++)
        {
            var hz = i % 2 == 0 ? 2300 : 1900;
            buffer = buffer.Mix(Block(hz + noise.Range(-60, 60), 0.6), i * CrankClickGap, i % 3 == 0 ? 1 : 0.7);
            buffer = buffer.Mix(Knock(noise, 420, 0.3, 0.1), i * CrankClickGap + 0.004, 0.25);
        }
        var grumble = Sweep.Band(noise, loop + tail, _ => 260, 1.2, _ => 0.5);
        var length = Synth.Samples(loop);
        return Loops.Wrap(buffer, length).Mix(Loops.Crossfade(grumble, length), 0, 0.5);
    }

    /// <summary>A capsule falling into the outlet: hollow knocks, each bounce lower and sooner.</summary>
    private static float[] Bounces()
    {
        var buffer = Synth.Silence(0.9);
        double[] times = [0, 0.22, 0.37, 0.47, 0.53];
        for (var i = 0; i < times.Length; i++)
        {
            buffer = buffer.Mix(Modal.Strike(430 - 8 * i, Modal.WoodBlock, 0.25, 0.55), times[i], Math.Pow(0.62, i));
            buffer = buffer.Mix(Thump(200, 120, 0.03, 0.15), times[i], 0.4 * Math.Pow(0.6, i));
        }
        return buffer;
    }
}
