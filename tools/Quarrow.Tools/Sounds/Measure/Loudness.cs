namespace Quarrow.Tools.Sounds.Measure;

/// <summary>
/// Integrated loudness after ITU-R BS.1770: each channel is K-weighted (a high shelf for the head, a high-pass
/// for the ear's deafness to rumble), its mean square taken over 400 ms blocks that overlap by three
/// quarters, and the blocks gated at -70 LUFS and then at 10 LU below their own mean. A clip shorter than
/// one block is measured as one block.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    public static double Integrated(float[][] channels, int rate)
    {
        var weighted = channels.Select(c => KWeight(c, rate)).ToArray();
        var length = weighted[0].Length;
        var block = Math.Min(length, (int)(BlockSeconds * rate));
        var step = (int)(StepSeconds * rate);
        var powers = new List<double>();
        for (var start = 0; start + block <= length; start += step)
        {
            var power = 0.0;
            foreach (var channel in weighted)
            {
                for (var i = start; i < start + block; i++)
                {
                    power += channel[i] * channel[i];
                }
            }
            powers.Add(power / Math.Max(1, block));
        }
        var loud = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return double.NegativeInfinity;
        }
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>
    /// The meter's calibration: a 997 Hz sine peaking at -20 dBFS must read -23.0 LUFS, since the K-weighting
    /// is flat to within a hair there and a sine's mean square is half its peak's square.
    /// </summary>
    public static (double Reading, double Expected) Calibration(int rate)
    {
        const double amplitude = 0.1;
        var tone = new float[rate * 3];
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] = (float)(amplitude * Math.Sin(2 * Math.PI * 997 * i / rate));
        }
        return (Integrated([tone], rate), 20 * Math.Log10(amplitude) - 3.01);
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>The two K-weighting stages, designed for any rate from their analogue definitions.</summary>
    private static double[] KWeight(float[] samples, int rate)
    {
        // Stage 1: a +4 dB high shelf around 1.7 kHz.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double q1 = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q1 + k * k;
        var shelf = new Section((vh + vb * k / q1 + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q1 + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q1 + k * k) / a0);
        // Stage 2: a high-pass at 38 Hz.
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double q2 = 0.5003270373238773;
        var d = 1 + k / q2 + k * k;
        var highPass = new Section(1, -2, 1, 2 * (k * k - 1) / d, (1 - k / q2 + k * k) / d);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            output[i] = highPass.Process(shelf.Process(samples[i]));
        }
        return output;
    }

    private sealed class Section(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Process(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
