namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>
/// Noise through a band-pass whose centre moves with time: whooshes, swirls and the air of a swing.
/// The state-variable form stays stable while its tuning changes every sample.
/// </summary>
public static class Sweep
{
    // Above this the sweep's skirts are cut off, so the air never turns to hiss.
    private const double Ceiling = 9000;

    /// <summary>Two band-pass stages in series, for skirts steep enough that the noise keeps to its band.</summary>
    public static float[] Band(Noise noise, double seconds, Func<double, double> hz, double q, Func<double, double> level)
    {
        var buffer = Synth.Silence(seconds);
        var first = new Stage(1 / q);
        var second = new Stage(1 / q);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Synth.Rate;
            var f = 2 * Math.Sin(Math.PI * Math.Clamp(hz(t), 20, Synth.Rate * 0.16) / Synth.Rate);
            buffer[i] = (float)(second.Next(first.Next(noise.Bipolar(), f), f) * level(t));
        }
        return buffer.Filter(Biquad.LowPass(Ceiling)).Filter(Biquad.LowPass(Ceiling));
    }

    private sealed class Stage(double damping)
    {
        private double low, band;

        public double Next(double input, double f)
        {
            var high = input - low - damping * band;
            band += f * high;
            low += f * band;
            // Scaled so that the band's centre passes at unit gain whatever the width.
            return band * damping;
        }
    }
}
