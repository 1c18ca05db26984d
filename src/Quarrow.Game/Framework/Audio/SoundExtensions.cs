using Quarrow.Engine.Audio;

namespace Quarrow.Game.Framework.Audio;

/// <summary>Volume fades on a player. Each takes over from a fade under way on it, and ends with the player's node.</summary>
public static class SoundExtensions
{
    public static void PlayWithFadeIn(this AudioPlayer source, AudioClip clip, float volume, float duration)
    {
        source.Clip = clip;
        source.PlayWithFadeIn(volume, duration);
    }

    /// <summary>Starts the player and raises its volume from 0 to <paramref name="volume"/>.</summary>
    public static void PlayWithFadeIn(this AudioPlayer source, float volume, float duration)
    {
        source.Volume = 0f;
        source.Play();
        source.FadeTo(volume, duration);
    }

    /// <summary>Moves the volume from where it is to <paramref name="volume"/>; the player is not stopped.</summary>
    public static void StopWithFadeOut(this AudioPlayer source, float volume, float duration) => source.FadeTo(volume, duration);
}
