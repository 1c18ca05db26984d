using Quarrow.Tools.Sounds.Dsp;

namespace Quarrow.Tools.Sounds.Clips;

/// <summary>The instruments of the toy box, as the effects use them: each returns a short mono buffer.</summary>
public static class Parts
{
    // The contact click of a knock stays below this: bright enough to read as wood, never a hiss.
    private const double ClickCeiling = 4200;

    /// <summary>A wooden piece knocked on wood, with the tiny click of contact on top.</summary>
    public static float[] Knock(Noise noise, double hz, double hardness = 0.5, double seconds = 0.25)
    {
        var body = Modal.Strike(hz, Modal.Knock, seconds, hardness);
        var click = Synth.Hiss(noise, 0.012, Env.Strike(0.0008, 0.002))
            .Filter(Biquad.BandPass(Math.Min(hz * 6, ClickCeiling), 1.4)).Filter(Biquad.LowPass(ClickCeiling * 1.5));
        return body.Mix(click, 0, 0.6 * hardness);
    }

    /// <summary>A hard hollow woodblock.</summary>
    public static float[] Block(double hz, double hardness = 0.7) => Modal.Strike(hz, Modal.WoodBlock, 0.2, hardness);

    public static float[] Marimba(double midi, double seconds = 1.2, double hardness = 0.45) =>
        Modal.Strike(Synth.Hz(midi), Modal.Marimba(Synth.Hz(midi)), seconds, hardness);

    public static float[] Bell(double midi, double ring = 0.6, double seconds = 1.5) =>
        Modal.Strike(Synth.Hz(midi), Modal.Bell(ring), seconds, 0.55);

    public static float[] Kalimba(double midi, double ring = 0.5, double seconds = 1.2) =>
        Modal.Strike(Synth.Hz(midi), Modal.Kalimba(ring), seconds, 0.6);

    /// <summary>A soft low thud: a sine that drops in pitch, what a toy's weight sounds like on a table.</summary>
    public static float[] Thump(double fromHz, double toHz, double decay = 0.09, double seconds = 0.35) =>
        Synth.Tone(seconds, Env.Settle(fromHz, toHz, 0.03), Env.Strike(0.003, decay));

    /// <summary>Air moving past: band-passed noise whose centre glides.</summary>
    public static float[] Whoosh(Noise noise, double seconds, double fromHz, double toHz, double q = 2.5, double peakAt = 0.5) =>
        Sweep.Band(noise, seconds, Env.Glide(fromHz, toHz, seconds), q, Env.Swell(seconds * peakAt, seconds));

    /// <summary>Notes of one instrument one after another.</summary>
    public static float[] Run(IEnumerable<double> notes, double spacing, Func<double, float[]> play, double seconds, double fall = 1)
    {
        var buffer = Synth.Silence(seconds);
        var gain = 1.0;
        var at = 0.0;
        foreach (var note in notes)
        {
            buffer = buffer.Mix(play(note), at, gain);
            at += spacing;
            gain *= fall;
        }
        return buffer;
    }

    /// <summary>Sparkle: a few quick high bell pings scattered over a time.</summary>
    public static float[] Twinkle(Noise noise, double seconds, int count, double lowMidi, double highMidi)
    {
        var buffer = Synth.Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            var at = seconds * 0.6 * i / count + noise.Range(0, 0.02);
            var note = Math.Round(noise.Range(lowMidi, highMidi));
            buffer = buffer.Mix(Bell(note, 0.18, 0.6), at, noise.Range(0.25, 0.5));
        }
        return buffer;
    }

    /// <summary>The small room every effect is heard in, for a little warmth.</summary>
    public static float[] Room(float[] dry, double wet = 0.12, double tail = 0.4)
    {
        var padded = Synth.Silence((double)dry.Length / Synth.Rate + tail).Mix(dry);
        return new Reverb(0.55, 0.45).Mono(padded, wet);
    }
}
