namespace Quarrow.Engine.Audio;

/// <summary>
/// The loudness of a player (or of everything): its volume, silenced while muted or paused. Changes
/// are spread over a few milliseconds of samples, so turning a sound off doesn't pop.
/// </summary>
internal struct Loudness()
{
    public float Volume = 1f;
    public bool Muted;
    public bool Paused;

    /// <summary>The gain reached at the end of the last block.</summary>
    public float Gain = 1f;

    private readonly float Target => Muted || Paused ? 0f : Volume;

    /// <summary>Paused and faded out: the sound holds still, its voices don't move on.</summary>
    public readonly bool Frozen => Paused && Gain == 0f;

    /// <summary>Moves toward the target by at most <paramref name="maxChange"/>; returns the gains at the block's start and end.</summary>
    public (float From, float To) Advance(float maxChange)
    {
        var from = Gain;
        var target = Target;
        Gain = from < target ? MathF.Min(from + maxChange, target) : MathF.Max(from - maxChange, target);
        return (from, Gain);
    }
}
