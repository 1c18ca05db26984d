namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>
/// A plucked string by the delay-line method: a burst of noise circulates through a short delay and a
/// gentle low-pass, which leaves a decaying harmonic tone. Fractional delay keeps it in tune.
/// </summary>
public static class Pluck
{
    /// <param name="brightness">0 to 1: how much of the pick's high end survives each trip.</param>
    /// <param name="sustain">0 to 1: how little each trip loses (1 rings for ever).</param>
    public static float[] String(Noise noise, double hz, double seconds, double brightness = 0.5, double sustain = 0.996)
    {
        var buffer = Synth.Silence(seconds);
        var period = Synth.Rate / hz;
        var length = (int)Math.Floor(period);
        var fraction = period - length;
        var line = new double[length + 2];
        // The pick: noise smoothed by the brightness, so a dark pluck starts soft.
        var smooth = 0.0;
        for (var i = 0; i < line.Length; i++)
        {
            smooth += (noise.Bipolar() - smooth) * (0.2 + 0.8 * brightness);
            line[i] = smooth;
        }
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++)
        {
            line[i] -= mean;
        }
        var write = 0;
        var previous = 0.0;
        var blend = 0.3 + 0.45 * brightness;
        for (var i = 0; i < buffer.Length; i++)
        {
            var a = line[write];
            var b = line[(write + 1) % line.Length];
            var delayed = a + (b - a) * fraction;
            var filtered = sustain * (blend * delayed + (1 - blend) * previous);
            previous = filtered;
            buffer[i] = (float)delayed;
            line[write] = filtered;
            write = (write + 1) % (length + 1);
        }
        return buffer.Shape(t => Env.Rise(t, 0.002)).FadeOut(0.08);
    }
}
