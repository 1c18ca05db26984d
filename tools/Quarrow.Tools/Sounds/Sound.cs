namespace Quarrow.Tools.Sounds;

/// <summary>How a clip is mastered and judged: like sounds are kept at like loudness.</summary>
public enum Family
{
    /// <summary>Small, frequent sounds under the player's finger: clicks, picks, ticks, coins.</summary>
    Touch,

    /// <summary>What the board and the heroes do: clears, bombs, magnets, skills.</summary>
    Action,

    /// <summary>Moments that celebrate or commiserate: wins, losses, combos, reveals.</summary>
    Fanfare,

    /// <summary>The two background loops.</summary>
    Music,
}

/// <summary>One clip of the game: its resource name, its family, the volume its callers play it at, and how to make it.</summary>
/// <param name="PlayVolume">The volume the game asks for when it plays the clip, before the master factor.</param>
/// <param name="Loops">Played as a loop: its end must run on into its start.</param>
public sealed record Clip(string Name, Family Family, double PlayVolume, Func<Dsp.Noise, float[][]> Render, bool Loops = false)
{
    /// <summary>The volume most effects are played at; loudness targets are set for it.</summary>
    public const double ReferenceVolume = 0.8;

    // A clip played quieter than the reference is lifted by at most this, so a soft accent stays soft but audible.
    private const double MostLift = 6;

    // A clip played louder than the reference is lowered to match, so the mixer never has to clip it.
    private const double MostCut = 12;

    public bool Stereo => Family == Family.Music;

    /// <summary>Integrated loudness the clip is mastered to, so that it sounds like its family when played at its volume.</summary>
    public double TargetLufs => Targets.Of(Family) + Math.Clamp(-20 * Math.Log10(PlayVolume / ReferenceVolume), -MostCut, MostLift);

    /// <summary>A mono clip.</summary>
    public static Clip Mono(string name, Family family, double playVolume, Func<Dsp.Noise, float[]> render, bool loops = false) =>
        new(name, family, playVolume, noise => [render(noise)], loops);
}

/// <summary>The loudness of each family, in LUFS, for a clip played at the reference volume.</summary>
public static class Targets
{
    public const double Touch = -24;
    public const double Action = -20;
    public const double Fanfare = -18;
    public const double Music = -21;

    /// <summary>The game scales every volume by this before it plays.</summary>
    public const double MasterVolume = 0.6;

    /// <summary>How far a clip may stray from its target, in LU.</summary>
    public const double Tolerance = 1.5;

    public static double Of(Family family) => family switch
    {
        Family.Touch => Touch,
        Family.Action => Action,
        Family.Fanfare => Fanfare,
        _ => Music,
    };
}
