namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>Wave shapes over one cycle (phase 0 to 1), softened where a hard edge would alias.</summary>
public static class Waves
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);

    /// <summary>A few odd harmonics: the hollow tone of a wooden whistle or an ocarina.</summary>
    public static double Hollow(double phase) =>
        Math.Sin(2 * Math.PI * phase) + 0.22 * Math.Sin(6 * Math.PI * phase) + 0.06 * Math.Sin(10 * Math.PI * phase);

    /// <summary>A band-limited saw of eight harmonics, for reedy, buzzing tones.</summary>
    public static double Reedy(double phase)
    {
        var sum = 0.0;
        for (var k = 1; k <= 8; k++)
        {
            sum += Math.Sin(2 * Math.PI * k * phase) / k;
        }
        return sum * 0.55;
    }
}
