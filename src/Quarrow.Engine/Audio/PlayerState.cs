namespace Quarrow.Engine.Audio;

/// <summary>What the audio thread knows of one player: its loudness, its own clip and where both are.</summary>
internal struct PlayerState()
{
    public Loudness Loudness = new();
    public Track Track;

    /// <summary>The everything-wide mute and pause don't reach this player.</summary>
    public bool IgnoresListener;

    /// <summary>Which of the player's plays <see cref="Track"/> holds, so the game can tell when it has ended.</summary>
    public int Serial;

    /// <summary>The gains at the start and end of the block being mixed.</summary>
    public float From;

    public float To;

    /// <summary>Whether its voices are heard and move on in the block being mixed.</summary>
    public bool Sounding;
}
