using Quarrow.Tools.Sounds.Dsp;
using static Quarrow.Tools.Sounds.Clips.Parts;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>Moments that celebrate or commiserate: combos, wins, losses, goals and reveals.</summary>
public static class FanfareClips
{
    public static IEnumerable<Clip> All =>
    [
        // The combo calls climb with the combo: two, three, then four notes, each set higher.
        Clip.Mono("Good_Remove", Family.Fanfare, 0.8, n => Call(n, [79, 84], 0)),
        Clip.Mono("Cool_Remove", Family.Fanfare, 0.8, n => Call(n, [84, 88, 91], 2)),
        Clip.Mono("Great_Remove", Family.Fanfare, 0.8, n => Call(n, [88, 91, 96, 100], 5)),
        Clip.Mono("Win_Game1", Family.Fanfare, 0.8, Win),
        Clip.Mono("Lose_Game1", Family.Fanfare, 0.8, Lose),
        Clip.Mono("Lose_LifeGame", Family.Fanfare, 0.8, n => Room(Thump(95, 60, 0.06, 0.3).Mix(Thump(90, 58, 0.07, 0.3), 0.16, 0.8)
            .Mix(Run([72, 69], 0.32, m => Kalimba(m, 0.55, 1.1), 1.5), 0.3, 0.9), 0.25, 0.6)),
        Clip.Mono("Target_Appear1", Family.Fanfare, 0.8, n => Room(Run([67, 69, 72, 74, 76, 79], 0.034, m => Marimba(m, 0.8, 0.55), 1.2)
            .Mix(Bell(84, 0.5, 1.0), 0.24, 0.45).Mix(Bell(91, 0.4, 0.9), 0.24, 0.3), 0.22, 0.5)),
        Clip.Mono("Target_Lose", Family.Fanfare, 0.8, n => Room(Sigh().Mix(Knock(n, 230, 0.3, 0.25), 0.62, 0.4), 0.22, 0.6)),
        Clip.Mono("show_egg_hero", Family.Fanfare, 1, n => Room(Run([72, 76, 79, 84, 88, 91], 0.05, m => Marimba(m, 1.2, 0.55), 1.8)
            .Mix(Run([84, 88, 91], 0, m => Bell(m, 0.6, 1.4), 1.5), 0.32, 0.25)
            .Mix(Twinkle(n, 1.0, 6, 96, 106), 0.35, 0.35), 0.25, 0.7)),
    ];

    /// <summary>A combo call: a quick marimba run, a bell on top, and sparkle as the combo grows.</summary>
    private static float[] Call(Noise noise, double[] notes, int sparkle)
    {
        var seconds = 0.9 + 0.1 * notes.Length;
        var buffer = Run(notes, 0.075, m => Marimba(m, seconds, 0.55), seconds)
            .Mix(Bell(notes[^1] + 12, 0.35, 0.8), 0.075 * (notes.Length - 1), 0.25);
        if (sparkle > 0)
        {
            buffer = buffer.Mix(Twinkle(noise, 0.6, sparkle, notes[^1] + 5, notes[^1] + 14), 0.15, 0.3);
        }
        return Room(buffer, 0.2, 0.5);
    }

    /// <summary>A rising run, two chords that lead home, and a rolled tonic chord that rings out.</summary>
    private static float[] Win(Noise noise)
    {
        var buffer = Synth.Silence(2.8)
            .Mix(Run([72, 76, 79, 84], 0.11, m => Marimba(m, 1.0, 0.6), 1.0))
            .Mix(Run([77, 81, 84], 0.012, m => Marimba(m, 0.9, 0.55), 0.9), 0.5, 0.6)
            .Mix(Run([79, 83, 86], 0.012, m => Marimba(m, 0.9, 0.55), 0.9), 0.75, 0.6)
            .Mix(Run([72, 76, 79, 84, 88], 0.03, m => Marimba(m, 1.8, 0.5), 1.8), 1.0, 0.8)
            .Mix(Run([84, 91, 96], 0.03, m => Bell(m, 0.8, 1.7), 1.7), 1.0, 0.3)
            .Mix(Twinkle(noise, 1.2, 7, 96, 108), 1.1, 0.3);
        return Room(buffer, 0.28, 0.6);
    }

    /// <summary>Three notes stepping down, and a soft minor chord that fades.</summary>
    private static float[] Lose(Noise noise)
    {
        var buffer = Synth.Silence(2.4)
            .Mix(Run([76, 74, 72], 0.28, m => Marimba(m, 0.9, 0.35), 1.2))
            .Mix(Run([57, 60, 64, 69], 0.04, m => Marimba(m, 1.5, 0.3), 1.5), 0.86, 0.8)
            .Mix(Knock(noise, 150, 0.25, 0.3), 0.86, 0.35);
        return Room(buffer, 0.25, 0.6);
    }

    /// <summary>A wooden whistle's "oh no": a note, then a drooping one with a slow wobble.</summary>
    private static float[] Sigh()
    {
        double Hz(double t) => t < 0.26 ? 784 : 622 * Math.Pow(0.84, Env.Rise(t - 0.4, 0.5)) * (1 + 0.012 * Math.Sin(2 * Math.PI * 5.5 * t));
        double Level(double t) => Env.Gate(0.02, 0.24, 0.04)(t) + Env.Gate(0.04, 0.8, 0.35)(t - 0.27);
        var breath = Synth.Tone(1.1, Hz, Level, Waves.Hollow).Filter(Biquad.LowPass(2200));
        return breath;
    }
}
