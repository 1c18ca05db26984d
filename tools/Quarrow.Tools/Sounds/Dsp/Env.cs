namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>Envelopes as functions of time in seconds. Every attack is a raised cosine, never a step.</summary>
public static class Env
{
    /// <summary>A struck sound: a short soft rise, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Strike(double attack, double decay) =>
        t => Rise(t, attack) * Math.Exp(-Math.Max(0, t - attack) / decay);

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls to zero over <paramref name="release"/> ending at <paramref name="length"/>.</summary>
    public static Func<double, double> Gate(double attack, double length, double release) =>
        t => Rise(t, attack) * Rise(length - t, release);

    /// <summary>A swell that peaks at <paramref name="peakAt"/> and is gone at <paramref name="length"/>.</summary>
    public static Func<double, double> Swell(double peakAt, double length) =>
        t => t < peakAt ? Rise(t, peakAt) : Rise(length - t, length - peakAt);

    /// <summary>Zero before 0, one after <paramref name="time"/>, a half cosine between.</summary>
    public static double Rise(double t, double time) =>
        t <= 0 ? 0 : t >= time ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / time);

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> exponentially, as a pitch glide does.</summary>
    public static Func<double, double> Glide(double from, double to, double time) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / time, 0, 1));

    /// <summary>Glides from <paramref name="from"/> to <paramref name="to"/> with the first fast, the end slow.</summary>
    public static Func<double, double> Settle(double from, double to, double time) =>
        t => to + (from - to) * Math.Exp(-t / time);
}
