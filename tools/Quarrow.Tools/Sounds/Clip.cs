namespace Quarrow.Tools.Sounds;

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
