using Quarrow.Engine.Audio;

namespace Quarrow.Game.Framework.Audio;

/// <summary>
/// One of the game's three players, on its channel of the run's mixer: the music, the one-shot
/// effects or the one looping effect. It remembers what the game asked of it; the mixer plays it.
/// </summary>
public sealed class AudioPlayer(Mixer mixer, AudioChannel channel)
{
    private bool mute;
    private float volume = 1f;

    public AudioChannel Channel { get; } = channel;

    public AudioClip? Clip { get; set; }

    /// <summary>The volume of what plays; changing it moves the music's at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (Channel == AudioChannel.Music && IsPlaying)
            {
                mixer.FadeMusic(value);
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            mixer.SetMuted(Channel, value);
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning, rising from silence over <paramref name="fadeInSeconds"/> (music only).</summary>
    public void Play(float fadeInSeconds = 0f)
    {
        if (Clip is not { } clip)
        {
            return;
        }
        switch (Channel)
        {
            case AudioChannel.Music:
                mixer.PlayMusic(clip, volume, fadeInSeconds);
                break;
            case AudioChannel.Loop:
                mixer.PlayLoop(clip, volume);
                break;
            default:
                mixer.PlayOneShot(clip, volume);
                break;
        }
        IsPlaying = true;
        UnPause();
    }

    /// <summary>Plays a clip once over whatever this player is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale) => mixer.PlayOneShot(clip, volumeScale);

    /// <summary>Moves the music's volume over a while; it keeps playing, even at zero.</summary>
    public void FadeTo(float target, float seconds)
    {
        volume = target;
        if (Channel == AudioChannel.Music)
        {
            mixer.FadeMusic(target, seconds);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        switch (Channel)
        {
            case AudioChannel.Music:
                mixer.StopMusic();
                break;
            case AudioChannel.Loop:
                mixer.StopLoop();
                break;
            default:
                mixer.StopOneShots();
                break;
        }
    }

    public void Pause()
    {
        IsPaused = true;
        mixer.SetPaused(Channel, true);
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            mixer.SetPaused(Channel, false);
        }
    }
}
