namespace Quarrow.Game.Framework.Audio;

/// <summary>Volume fades on a player.</summary>
public static class SoundExtensions
{
    public static void PlayWithFadeIn(this AudioPlayer source, Quarrow.Engine.Audio.AudioClip clip, float volume, float duration)
    {
        source.Clip = clip;
        source.PlayWithFadeIn(volume, duration);
    }

    /// <summary>Starts the player and raises its volume from 0 to <paramref name="volume"/>.</summary>
    public static void PlayWithFadeIn(this AudioPlayer source, float volume, float duration)
    {
        source.FadeTo(volume, 0f);
        source.Play(duration);
    }

    /// <summary>Lowers the volume to <paramref name="volume"/>; the player is not stopped.</summary>
    public static void StopWithFadeOut(this AudioPlayer source, float volume, float duration) => source.FadeTo(volume, duration);
}
