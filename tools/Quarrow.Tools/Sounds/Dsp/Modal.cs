namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>One vibrating mode of a struck body: its frequency as a ratio of the fundamental, its level and how long it rings.</summary>
public readonly record struct Mode(double Ratio, double Level, double Decay);

/// <summary>
/// Struck bodies as banks of decaying modes. The mallet's hardness sets how long the attack takes and so how
/// much of the upper modes survive: a felt mallet rounds them off, a hard one keeps the click.
/// </summary>
public static class Modal
{
    // Modes still ringing when the buffer ends are faded rather than cut, which would click.
    private const double EndFade = 0.05;

    // How strongly a mallet's contact time damps the modes above it: a mode whose period matches the contact
    // time over this factor loses half its power.
    private const double MalletFelt = 0.15;

    /// <summary>Rings every mode from a strike; upper modes above the ear's band are dropped.</summary>
    public static float[] Strike(double hz, IReadOnlyList<Mode> modes, double seconds, double hardness = 0.5, double level = 1)
    {
        var buffer = Synth.Silence(seconds);
        var attack = 0.0005 + 0.006 * (1 - hardness);
        foreach (var mode in modes)
        {
            var f = hz * mode.Ratio;
            if (f > Synth.Rate * 0.42)
            {
                continue;
            }
            // A soft mallet stays in contact longer and filters the high modes more.
            var softening = 1 / (1 + Math.Pow(f * attack * MalletFelt, 2));
            var gain = mode.Level * level * softening;
            var step = 2 * Math.PI * f / Synth.Rate;
            var fall = Math.Exp(-1.0 / (mode.Decay * Synth.Rate));
            var amp = 1.0;
            for (var i = 0; i < buffer.Length; i++)
            {
                var t = (double)i / Synth.Rate;
                buffer[i] += (float)(gain * amp * Env.Rise(t, attack) * Math.Sin(step * i));
                amp *= fall;
            }
        }
        return buffer.FadeOut(EndFade);
    }

    /// <summary>A tuned bar over a tube: the fundamental rings long, the fourth and tenth partials fade fast.</summary>
    public static Mode[] Marimba(double hz)
    {
        var ring = Math.Clamp(1.4 - hz / 1600, 0.25, 1.2);
        return [new(1, 1, ring), new(3.93, 0.28, ring * 0.22), new(9.2, 0.07, ring * 0.07), new(2.0, 0.05, ring * 0.4)];
    }

    /// <summary>A hollow block of hard wood: inharmonic modes that all die within a tenth of a second.</summary>
    public static IReadOnlyList<Mode> WoodBlock { get; } =
        [new(1, 1, 0.045), new(1.58, 0.55, 0.03), new(2.31, 0.35, 0.022), new(3.47, 0.2, 0.012), new(4.9, 0.1, 0.008)];

    /// <summary>A small wooden piece set down on wood: a low body knock with a short bright tap on top.</summary>
    public static IReadOnlyList<Mode> Knock { get; } =
        [new(1, 1, 0.06), new(2.32, 0.45, 0.03), new(3.9, 0.25, 0.016), new(5.6, 0.12, 0.01), new(0.52, 0.35, 0.05)];

    /// <summary>A free metal bar: the glockenspiel's spread partials, long and shimmering.</summary>
    public static Mode[] Bell(double ring) =>
        [new(1, 1, ring), new(2.76, 0.38, ring * 0.45), new(5.40, 0.16, ring * 0.2), new(8.93, 0.06, ring * 0.1)];

    /// <summary>A plucked metal tine on a wooden box: nearly harmonic, a bright short overtone.</summary>
    public static Mode[] Kalimba(double ring) =>
        [new(1, 1, ring), new(2.01, 0.12, ring * 0.5), new(5.95, 0.16, ring * 0.08), new(11.1, 0.04, ring * 0.04)];
}
