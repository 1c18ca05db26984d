/*
 * Builds short touch sounds by layering struck, tonal and noise parts. Each recipe starts from one
 * buffer, adds others with Mix at an offset in seconds and a gain, and ends in Room, which adds a
 * reverb tail. Mix may return a longer array, so the calls are chained on its result. Recipes that
 * use noise pass one stateful source through their parts, so adding, removing or reordering a draw
 * changes the noise that later parts get.
 */
using Quarrow.Tools.Sounds.Dsp;
using static Quarrow.Tools.Sounds.Clips.Parts;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>The small sounds under the finger: buttons, picking up and setting down pieces, ticks and coins.</summary>
public static class TouchClips
{
    /// <summary>
    /// The list is built anew on each read. Layers may outgrow the buffer they join: in
    /// Coins_BeginCollect the second bell starts at 0.11 s and lasts 0.5 s, so Run returns 0.61 s;
    /// mixed in at 0.12 s, it stretches the 0.34 s whoosh to 0.73 s before Room adds its tail.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        Clip.Mono("Click_Button1", Family.Touch, 0.8, n => Room(Knock(n, 520, 0.45, 0.16)
            .Mix(Synth.Tone(0.03, Env.Glide(950, 600, 0.03), Env.Strike(0.001, 0.008)), 0, 0.5))),
        Clip.Mono("Button_Click", Family.Touch, 0.8, n => Room(Block(1250, 0.55).Mix(Knock(n, 690, 0.5, 0.2), 0.04, 0.8))),
        Clip.Mono("Click_Block1", Family.Touch, 0.8, n => Room(Knock(n, 880, 0.35, 0.14)
            .Mix(Whoosh(n, 0.14, 1400, 4200, 2.5, 0.4), 0, 0.04))),
        Clip.Mono("Put_Success1", Family.Touch, 0.8, n => Room(Knock(n, 262, 0.55, 0.32)
            .Mix(Thump(190, 105, 0.05, 0.3), 0, 0.7)
            .Mix(Knock(n, 393, 0.4, 0.2), 0.011, 0.35))),
        Clip.Mono("Put_Fail", Family.Touch, 0.8, n => Room(
            Synth.Tone(0.2, Env.Glide(430, 250, 0.16), Env.Strike(0.006, 0.06), Waves.Hollow)
                .Filter(Biquad.LowPass(1800))
                .Mix(Knock(n, 205, 0.25, 0.25), 0.13, 0.55), 0.1)),
        Clip.Mono("Conveyor_Line1", Family.Touch, 0.2, Conveyor),
        Clip.Mono("Count_Time", Family.Touch, 0.8, _ => Room(Block(1800, 0.75).Mix(Block(1340, 0.7), 0.15, 0.8))),
        Clip.Mono("count_down", Family.Touch, 1.2, n => Room(Knock(n, 980, 0.6, 0.2)
            .Mix(Synth.Tone(0.3, _ => 1318.5, Env.Strike(0.004, 0.07)), 0, 0.35), 0.15)),
        Clip.Mono("Coins_BeginCollect", Family.Touch, 0.2, n => Room(Whoosh(n, 0.34, 700, 3600, 2, 0.6)
            .Scale(0.3).Mix(Run([91, 96], 0.11, m => Bell(m, 0.12, 0.5), 0.5, 0.8), 0.12, 0.5))),
        Clip.Mono("Coins_Collect1", Family.Touch, 0.1, _ => Room(Bell(96, 0.1, 0.35).Mix(Bell(103, 0.06, 0.25), 0.005, 0.35))),
        Clip.Mono("Coins_EndCollect", Family.Touch, 0.4, n => Room(Knock(n, 600, 0.5, 0.2)
            .Mix(Run([96, 103], 0.07, m => Bell(m, 0.22, 0.8), 0.9, 0.8), 0.03, 0.6), 0.18)),
        Clip.Mono("HomeCoin", Family.Touch, 0.2, _ => Room(Run([96, 98, 100, 103], 0.05, m => Bell(m, 0.1, 0.4), 0.6, 0.9))),
        Clip.Mono("StarCollect", Family.Touch, 0.1, n => Room(Run([93, 100], 0.06, m => Bell(m, 0.12, 0.4), 0.45)
            .Mix(Sweep.Band(n, 0.3, _ => 6000, 4, Env.Swell(0.05, 0.3)), 0, 0.005), 0.2)),
        Clip.Mono("StarCollectEnd", Family.Touch, 0.1, n => Room(Kalimba(84, 0.22, 0.6).Mix(Knock(n, 700, 0.45, 0.15), 0, 0.6))),
        Clip.Mono("Collect_Star", Family.Touch, 0.8, n => Room(Run([84, 88, 91, 96, 100], 0.045, m => Bell(m, 0.2, 0.6), 0.9, 0.92)
            .Mix(Twinkle(n, 0.6, 4, 98, 106), 0.2, 0.4), 0.22)),
        Clip.Mono("goal_frame", Family.Touch, 0.8, n => Room(Knock(n, 480, 0.5, 0.2).Mix(Knock(n, 620, 0.45, 0.2), 0.032, 0.7))),
        Clip.Mono("location_jump", Family.Touch, 2.6, n => Room(Boing().Mix(Knock(n, 540, 0.4, 0.2), 0.3, 0.5))),
    ];

    /// <summary>A wooden strip rolling under the tray: a run of small clicks that speeds up and settles.</summary>
    private static float[] Conveyor(Noise noise)
    {
        // Long enough for the whole run: the last click starts at 0.38 s and lasts 0.2 s, ending
        // at 0.58 s.
        var buffer = Synth.Silence(0.6);
        var at = 0.0;
        for (var i = 0; i < 11; i++)
        {
            // Loudness follows the click's start time: level 0.3 at 0 s, full at 0.12 s (the
            // fourth click), about 0.46 for the last.
            var gain = Env.Swell(0.12, 0.5)(at);
            buffer = buffer.Mix(Block(noise.Range(1900, 2500), 0.5), at, 0.3 + 0.7 * gain);
            // Gaps shrink from 44 ms to 28 ms at i = 4, then widen again to 48 ms before the last
            // click.
            at += 0.028 + 0.004 * Math.Abs(i - 4);
        }
        // Drawn after the eleven click pitches, so a different click count also changes this
        // noise.
        var swish = Sweep.Band(noise, 0.45, _ => 1100, 1.5, Env.Swell(0.15, 0.45));
        return Room(buffer.Mix(swish, 0, 0.1));
    }

    /// <summary>A springy hop: a hollow tone that leaps up and wobbles as it settles.</summary>
    private static float[] Boing() =>
        Synth.Tone(0.36, t => (310 + 380 * Env.Rise(t, 0.07)) * (1 + 0.05 * Math.Sin(2 * Math.PI * 18 * t) * Math.Exp(-t / 0.12)),
            Env.Strike(0.008, 0.11), Waves.Hollow).Filter(Biquad.LowPass(2600));
}
