namespace Quarrow.Engine.Audio;

/// <summary>The mixer's three players: one-shot effects, the one looping effect, and the music.</summary>
public enum AudioChannel
{
    Effects,
    Loop,
    Music,
}
