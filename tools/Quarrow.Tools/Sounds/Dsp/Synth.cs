namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>The building blocks every clip is made of: buffers of samples at one rate, and ways to fill them.</summary>
public static class Synth
{
    public const int Rate = 44100;

    private const double ToneEndFade = 0.008;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>
    /// Mixes <paramref name="source"/> into <paramref name="target"/> from a time on. When the source runs past
    /// the target's end the result is a longer copy, so always carry on with the buffer this returns.
    /// </summary>
    public static float[] Mix(this float[] target, float[] source, double atSeconds = 0, double gain = 1)
    {
        var start = Math.Max(0, Samples(atSeconds));
        if (start + source.Length > target.Length)
        {
            Array.Resize(ref target, start + source.Length);
        }
        for (var i = 0; i < source.Length; i++)
        {
            target[start + i] += (float)(source[i] * gain);
        }
        return target;
    }

    public static float[] Scale(this float[] buffer, double gain)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= (float)gain;
        }
        return buffer;
    }

    /// <summary>Multiplies the buffer by an envelope given as a function of time in seconds.</summary>
    public static float[] Shape(this float[] buffer, Func<double, double> envelope)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= (float)envelope((double)i / Rate);
        }
        return buffer;
    }

    /// <summary>Fades the last <paramref name="seconds"/> (at most a quarter of the buffer) to silence.</summary>
    public static float[] FadeOut(this float[] buffer, double seconds)
    {
        var length = Math.Min(buffer.Length / 4, Samples(seconds));
        for (var i = 0; i < length; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)Env.Rise(i, length);
        }
        return buffer;
    }

    public static float[] Filter(this float[] buffer, Biquad filter) => filter.Run(buffer);

    /// <summary>
    /// An oscillator whose frequency and level follow functions of time; the phase is accumulated so that
    /// glides stay smooth. <paramref name="wave"/> maps a phase in cycles to a sample.
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> hz, Func<double, double> level, Func<double, double>? wave = null)
    {
        wave ??= Waves.Sine;
        var buffer = Silence(seconds);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Rate;
            buffer[i] = (float)(wave(phase) * level(t));
            phase += hz(t) / Rate;
            phase -= Math.Floor(phase);
        }
        // Whatever the envelope left at the end is faded, never cut.
        return buffer.FadeOut(ToneEndFade);
    }

    /// <summary>White noise shaped by a level envelope; filter it to colour it.</summary>
    public static float[] Hiss(Noise noise, double seconds, Func<double, double> level)
    {
        var buffer = Silence(seconds);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(noise.Bipolar() * level((double)i / Rate));
        }
        return buffer;
    }

    public static float Peak(this float[] buffer)
    {
        var peak = 0f;
        foreach (var s in buffer)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Frequency of a MIDI note number, A4 = 69 = 440 Hz.</summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
