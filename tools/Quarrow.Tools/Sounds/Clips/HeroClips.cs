/*
 * Describes the heroes' sound effects as recipes that layer synthesised tones, filtered noise,
 * knocks and bells. All pairs each resource name with a function, which runs only when the clip's
 * Render is called with a Noise. Most recipes go through Hero, which sets the family and volume
 * and puts the finished mix through Room; the lollipop clips call Clip.Mono and Room themselves
 * because they have another volume. In a Mix call the numbers after the layer are its start in
 * seconds and its gain. Crunch, Bubbles, Swirl and Strum build a layer by mixing short sounds into
 * a buffer in a loop.
 */
using Quarrow.Tools.Sounds.Dsp;
using static Quarrow.Tools.Sounds.Clips.Parts;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>The heroes: how each appears, lands, winds up and lets its skill go.</summary>
public static class HeroClips
{
    /// <summary>
    /// Clip.TargetLufs uses this to set the loudness: against the reference of 0.8, a volume of 1
    /// lowers the target by 20 * log10(1.25), about 1.9 dB. It has to agree with the volume the
    /// game plays the clips at.
    /// </summary>
    private const double HeroVolume = 1;
    /// <summary>
    /// Quieter than the reference, so the target rises by 20 * log10(0.8 / 0.5), about 4.1 dB,
    /// which is below the 6 dB limit on lifting.
    /// </summary>
    private const double LollipopVolume = 0.5;

    /// <summary>
    /// Each read builds a new sequence of clips. The names are resource names, so their spelling
    /// must stay as it is.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        Hero("hero_jump_out", n => Whoosh(n, 0.26, 600, 3200, 2.2, 0.7).Scale(0.6)
            .Mix(Synth.Tone(0.12, Env.Glide(300, 950, 0.06), Env.Strike(0.003, 0.035)), 0.2, 0.7)
            .Mix(Kalimba(91, 0.3, 0.5), 0.22, 0.45)),
        Hero("hero_return", n => Whoosh(n, 0.32, 3200, 450, 2.2, 0.35).Scale(0.6)
            .Mix(Synth.Hiss(n, 0.3, Env.Strike(0.01, 0.07)).Filter(Biquad.LowPass(700)).Filter(Biquad.LowPass(900)), 0.25, 0.9)
            .Mix(Kalimba(79, 0.35, 0.6), 0.27, 0.45)),
        Hero("hero_skill_release", n => Whoosh(n, 0.5, 400, 5200, 2.5, 0.85).Scale(0.6)
            .Mix(Run([84, 88, 91, 96], 0.06, m => Bell(m, 0.45, 1.0), 1.2), 0.1, 0.4)
            .Mix(Thump(140, 60, 0.12, 0.5), 0.45, 0.7), 0.25),
        Hero("gingerbread_man_dropDown", n => Thump(140, 70, 0.07, 0.4).Mix(Crunch(n, 5), 0.005, 0.6)),
        Clip.Mono("lollipop_effect", Family.Action, LollipopVolume, n => Room(Bubbles(n, 6).Mix(Twinkle(n, 0.7, 4, 93, 103), 0.15, 0.35), 0.2)),
        Clip.Mono("lollipop_emitter", Family.Action, LollipopVolume, n => Room(
            Synth.Tone(0.5, t => Env.Glide(880, 1760, 0.4)(t) * (1 + 0.02 * Math.Sin(2 * Math.PI * 7 * t)), Env.Gate(0.05, 0.5, 0.2), Waves.Hollow)
                .Filter(Biquad.LowPass(3500)).Scale(0.5).Mix(Whoosh(n, 0.5, 800, 2600, 1.5), 0, 0.3), 0.2)),
        Hero("clown_box_drop_release", n => Knock(n, 160, 0.6, 0.4).Mix(Thump(120, 60, 0.1, 0.4), 0, 0.7)
            .Mix(Spring(260, 0.5), 0.02, 0.35)),
        Hero("clown_box_launch", n => Synth.Tone(0.1, Env.Glide(200, 1200, 0.08), Env.Strike(0.002, 0.03)).Scale(0.8)
            .Mix(Synth.Hiss(n, 0.12, Env.Strike(0.001, 0.02)).Filter(Biquad.BandPass(1500, 0.8)), 0, 0.6)
            .Mix(Spring(200, 0.7), 0.03, 0.6)
            .Mix(Run([84, 88, 91], 0.02, m => Bell(m, 0.4, 0.9), 0.9), 0.08, 0.3), 0.22),
        Hero("wizard_pre_release", n => Swirl(n)),
        Hero("wizard_pull", n => Whoosh(n, 1.0, 4200, 320, 4, 0.6).Scale(0.8)
            .Mix(Run([96, 93, 89, 86, 84], 0.15, m => Bell(m, 0.35, 0.7), 1.3, 0.88), 0, 0.3), 0.25),
        Hero("wizard_push", n => Thump(120, 50, 0.1, 0.5).Scale(0.8)
            .Mix(Whoosh(n, 0.42, 300, 5000, 2, 0.25), 0, 0.8)
            .Mix(Run([84, 91, 100], 0.015, m => Bell(m, 0.5, 1.0), 1.0), 0.05, 0.3), 0.25),
        Hero("panda_man_dropDown", n => Thump(110, 44, 0.15, 0.7).Mix(Knock(n, 140, 0.45, 0.35), 0, 0.6)
            .Mix(Synth.Tone(0.25, Env.Glide(95, 80, 0.25), Env.Gate(0.03, 0.25, 0.12), Waves.Reedy).Filter(Biquad.LowPass(600)), 0.08, 0.25)),
        Hero("panda_man_knock", n => Knock(n, 180, 0.8, 0.4).Mix(Thump(120, 70, 0.06, 0.3), 0, 0.5)
            .Mix(Knock(n, 168, 0.75, 0.4), 0.17, 0.85)),
        Hero("panda_man_release", n => Run([200, 240, 290, 350, 420, 500, 600], 0.055, hz => Knock(n, hz, 0.6, 0.2), 0.8, 1.04)
            .Scale(0.6).Mix(Whoosh(n, 0.45, 400, 2500, 2, 0.9), 0.1, 0.5)),
        Hero("guitarist_jump_down", n => Thump(130, 65, 0.07, 0.4).Mix(Strum(n, [55, 59, 62, 67, 71, 79], 1.2), 0.03, 0.8)),
        Hero("guitarist_note", n => Pluck.String(n, Synth.Hz(76), 0.9, 0.45, 0.995).FadeOut(0.3)
            .Filter(Biquad.LowPass(3800)).Filter(Biquad.LowPass(5500))),
        Hero("guitarist_pre_release", n => Synth.Silence(1.5)
            .Mix(Strum(n, [55, 59, 62, 67, 71], 1.0), 0, 0.7)
            .Mix(Strum(n, [60, 64, 67, 72, 76], 1.0), 0.22, 0.7)
            .Mix(Strum(n, [62, 66, 69, 74, 78, 81], 1.3), 0.44, 0.8)),
        Hero("drop_man", n => Synth.Tone(0.5, Env.Glide(1500, 420, 0.45), Env.Gate(0.03, 0.48, 0.06), Waves.Hollow).Filter(Biquad.LowPass(3000)).Scale(0.5)
            .Mix(Thump(130, 60, 0.08, 0.4), 0.47, 0.8).Mix(Knock(n, 300, 0.5, 0.25), 0.47, 0.5)),
    ];

    /// <summary>
    /// The recipe gives the dry sound, and wet is handed to Room along with it. Four recipes with a
    /// run of bells pass 0.22 or 0.25 in place of the default.
    /// </summary>
    private static Clip Hero(string name, Func<Noise, float[]> render, double wet = 0.15) =>
        Clip.Mono(name, Family.Action, HeroVolume, n => Room(render(n), wet));

    /// <summary>A biscuit giving way: short grains of bright noise.</summary>
    private static float[] Crunch(Noise noise, int grains)
    {
        // With the five grains asked for above, the last starts by 0.098 s and lasts 0.03 s, well
        // inside this buffer.
        var buffer = Synth.Silence(0.3);
        for (var i = 0; i < grains; i++)
        {
            // Each grain gets its own band between 2200 and 4200 Hz, so the grains don't sound
            // like one click repeated.
            var grain = Synth.Hiss(noise, 0.03, Env.Strike(0.001, 0.006))
                .Filter(Biquad.BandPass(noise.Range(2200, 4200), 1.5)).Filter(Biquad.LowPass(7000));
            // The random delay is shorter than the 0.022 s step, so grains keep their order. The
            // gain falls from 1 to 0.52 over five grains and would drop below zero from the tenth
            // on.
            buffer = buffer.Mix(grain, i * 0.022 + noise.Range(0, 0.01), 1 - i * 0.12);
        }
        return buffer;
    }

    /// <summary>A spring set going: a tone whose pitch swings back and forth as it dies away.</summary>
    private static float[] Spring(double hz, double seconds) =>
        Synth.Tone(seconds, t => hz * (1 + 0.35 * Math.Sin(2 * Math.PI * 11 * t) * Math.Exp(-t / 0.25)), Env.Strike(0.004, seconds / 3), Waves.Hollow)
            .Filter(Biquad.LowPass(2000));

    /// <summary>Sugar bubbles popping: quick upward blips at scattered times.</summary>
    private static float[] Bubbles(Noise noise, int count)
    {
        var buffer = Synth.Silence(0.8);
        for (var i = 0; i < count; i++)
        {
            // Each blip starts at its own pitch and glides up an octave in 0.04 s. Starts are 0.03
            // to 0.09 s apart and a blip lasts 0.06 s, so neighbours may overlap but don't change
            // places.
            var hz = noise.Range(600, 1100);
            buffer = buffer.Mix(Synth.Tone(0.06, Env.Glide(hz, hz * 2, 0.04), Env.Strike(0.002, 0.015)), i * 0.06 + noise.Range(0, 0.03), 0.7);
        }
        return buffer;
    }

    /// <summary>The wizard's vortex: a trembling cluster of bells over air that rises.</summary>
    private static float[] Swirl(Noise noise)
    {
        // The band of noise climbs from 300 to 2200 Hz over 1.1 s, nearly the whole length, and is
        // halved to leave room for the bells.
        var buffer = Sweep.Band(noise, 1.2, Env.Glide(300, 2200, 1.1), 3, Env.Swell(0.8, 1.2)).Scale(0.5);
        double[] cluster = [84, 88, 91, 95, 98];
        // Ten strikes go through the five notes twice, 0.08 s apart, so the last starts at 0.72 s.
        // The gain grows from 0.12 to 0.39, which makes the cluster swell with the air.
        for (var i = 0; i < 10; i++)
        {
            buffer = buffer.Mix(Bell(cluster[i % cluster.Length], 0.3, 0.6), i * 0.08, 0.12 + 0.03 * i);
        }
        return buffer;
    }

    /// <summary>A chord strummed down the strings, one string after another.</summary>
    private static float[] Strum(Noise noise, double[] notes, double seconds)
    {
        var buffer = Synth.Silence(seconds);
        // Strings sound in array order, 16 ms apart, so six notes are all struck within 0.08 s;
        // the callers list them from low to high. Notes are pitch numbers that Synth.Hz turns into
        // frequencies.
        for (var i = 0; i < notes.Length; i++)
        {
            // The fade scales with the length: a chord of 1.2 s gets 0.36 s.
            var ring = Pluck.String(noise, Synth.Hz(notes[i]), seconds, 0.4, 0.993).FadeOut(seconds * 0.3);
            buffer = buffer.Mix(ring, i * 0.016, 0.45);
        }
        // Filtering the finished chord once does the work of filtering every string, because the
        // filters are linear.
        return buffer.Filter(Biquad.LowPass(3800)).Filter(Biquad.LowPass(5500));
    }
}
