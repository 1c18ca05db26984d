using Quarrow.Tools.Sounds.Dsp;
using static Quarrow.Tools.Sounds.Clips.Parts;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>What the board does: lines clearing, bombs going off, magnets pulling.</summary>
public static class BoardClips
{
    public static IEnumerable<Clip> All =>
    [
        // Each further line starts the tumble higher and crowns it with a higher chord.
        Clip.Mono("block_drop1", Family.Action, 0.8, n => LinesClear(n, 1, [72, 79])),
        Clip.Mono("block_drop2", Family.Action, 0.8, n => LinesClear(n, 2, [76, 79, 84])),
        Clip.Mono("block_drop3", Family.Action, 0.8, n => LinesClear(n, 3, [79, 84, 88, 91])),
        Clip.Mono("LevelBomb", Family.Action, 0.8, Boom),
        Clip.Mono("Bomb", Family.Action, 0.8, Debris),
        Clip.Mono("Maget_Bomb", Family.Action, 0.8, Magnet),
    ];

    /// <summary>Blocks tumbling off the board, under a marimba chord rolled upwards.</summary>
    private static float[] LinesClear(Noise noise, int lines, double[] chord)
    {
        var seconds = 0.9 + 0.25 * lines;
        var buffer = Synth.Silence(seconds);
        var low = 560 * Math.Pow(1.26, lines - 1);
        var knocks = 5 + 3 * lines;
        for (var i = 0; i < knocks; i++)
        {
            var at = i * 0.034 + noise.Range(0, 0.012);
            buffer = buffer.Mix(Knock(noise, noise.Range(low, low * 1.7), 0.5, 0.2), at, 0.55 * Math.Exp(-i / (2.5 + lines)));
        }
        buffer = buffer.Mix(Run(chord, 0.045, m => Marimba(m, seconds, 0.5), seconds), 0.02, 0.8);
        if (lines >= 3)
        {
            buffer = buffer.Mix(Thump(150, 70, 0.12, 0.5), 0, 0.7).Mix(Twinkle(noise, 0.8, 5, 96, 103), 0.2, 0.35);
        }
        return Room(buffer, 0.18, 0.5);
    }

    /// <summary>A toy bomb: a soft crack, a round boom and a puff of air, nothing harsh.</summary>
    private static float[] Boom(Noise noise)
    {
        var puff = Synth.Hiss(noise, 0.8, Env.Strike(0.004, 0.16)).Filter(Biquad.LowPass(900)).Filter(Biquad.LowPass(1400));
        var buffer = Thump(170, 42, 0.26, 1.1).Mix(puff, 0, 1.4).Mix(Knock(noise, 300, 0.85, 0.3), 0, 0.5);
        return Room(buffer, 0.2, 0.6);
    }

    /// <summary>Wooden bits raining down after the blast, over a low rumble.</summary>
    private static float[] Debris(Noise noise)
    {
        var buffer = Synth.Silence(1.2);
        var at = 0.0;
        for (var i = 0; i < 16; i++)
        {
            buffer = buffer.Mix(Knock(noise, noise.Range(320, 1250), 0.55, 0.2), at, 0.9 * Math.Exp(-at / 0.4));
            at += noise.Range(0.02, 0.07);
        }
        var rumble = Synth.Hiss(noise, 1.0, Env.Swell(0.05, 1.0)).Filter(Biquad.LowPass(220)).Filter(Biquad.LowPass(260));
        return Room(buffer.Mix(rumble, 0, 2.2), 0.15);
    }

    /// <summary>A magnet's pull: a buzzing tone sweeping up, then the clack of blocks meeting and a ping.</summary>
    private static float[] Magnet(Noise noise)
    {
        var buzz = Synth.Tone(0.42, Env.Glide(170, 1300, 0.38), t => Env.Gate(0.03, 0.42, 0.06)(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 26 * t)), Waves.Reedy)
            .Filter(Biquad.LowPass(2400)).Filter(Biquad.HighPass(140));
        var buffer = Synth.Silence(1.0).Mix(buzz, 0, 0.5)
            .Mix(Knock(noise, 720, 0.7, 0.25), 0.4, 0.8)
            .Mix(Bell(91, 0.35, 0.6), 0.41, 0.4);
        return Room(buffer, 0.15);
    }
}
