/*
 * Filters samples one at a time with a recursive difference equation. The factories pass a
 * numerator to FromPrototype, which derives the shared denominator, and Run feeds a buffer through
 * Process in order. History carries over between calls and is never reset, so unrelated buffers
 * need separate instances.
 */
namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>A second-order filter section (direct form I), designed from the usual analogue prototypes.</summary>
public sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    /// <summary>
    /// Last two inputs and outputs, zero at first, as if silence came before.
    /// </summary>
    private double x1, x2, y1, y2;

    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        (this.b0, this.b1, this.b2, this.a1, this.a2) = (b0, b1, b2, a1, a2);
    }

    public static Biquad LowPass(double hz, double q = 0.7071) => FromPrototype(hz, q, (c, _) => ((1 - c) / 2, 1 - c, (1 - c) / 2));

    public static Biquad HighPass(double hz, double q = 0.7071) => FromPrototype(hz, q, (c, _) => ((1 + c) / 2, -(1 + c), (1 + c) / 2));

    /// <summary>Band-pass with a peak gain of one at <paramref name="hz"/>.</summary>
    public static Biquad BandPass(double hz, double q) => FromPrototype(hz, q, (_, alpha) => (alpha, 0, -alpha));

    private static Biquad FromPrototype(double hz, double q, Func<double, double, (double, double, double)> numerator)
    {
        // The clamp keeps w between 0 and pi, so the sine, and with a positive q alpha, stays
        // positive.
        var w = 2 * Math.PI * Math.Clamp(hz, 10, Synth.Rate * 0.45) / Synth.Rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        var (n0, n1, n2) = numerator(cos, alpha);
        // Dividing by a0 lets Process use an output coefficient of one.
        return new Biquad(n0 / a0, n1 / a0, n2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public float Process(float x)
    {
        // History stays in double; only the returned sample is rounded.
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return (float)y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public float[] Run(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Process(buffer[i]);
        }
        return buffer;
    }
}
