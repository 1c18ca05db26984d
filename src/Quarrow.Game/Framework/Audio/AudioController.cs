using Quarrow.Engine.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Framework.Audio;

/// <summary>
/// All music and effects, on three players: the music, one-shot effects and one looping effect.
/// Clips are found by name and cached once found; every volume is scaled by <see cref="realVolume"/>.
/// The music always plays: its switch only mutes it. Most effects go through
/// <see cref="PlayIntervalSound"/>, so one event raised for many blocks in a frame plays once.
/// </summary>
public sealed class AudioController : ComponentSingleton<AudioController>
{
    /// <summary>The master factor of every volume.</summary>
    public const float realVolume = 0.6f;

    /// <summary>Music fades in over this long.</summary>
    public const float MusicFadeSeconds = 3f;

    /// <summary>A new track comes in over the old one for this long when it doesn't fade in from silence.</summary>
    public const float MusicCrossfadeSeconds = 0.35f;

    private readonly Dictionary<string, AudioClip> cacheAudioClips = new(StringComparer.Ordinal);
    private float lastPlayTimeStamp;
    private string? lastIntervalClipName;

    public AudioPlayer backgroundMusic { get; private set; } = null!;

    public AudioPlayer soundEffect { get; private set; } = null!;

    public AudioPlayer loopSource { get; private set; } = null!;

    private static GameOptions Options => GameOptions.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        var mixer = App.Current.Audio;
        backgroundMusic = mixer.CreatePlayer(Node);
        backgroundMusic.Loop = true;
        backgroundMusic.CrossfadeSeconds = MusicCrossfadeSeconds;
        soundEffect = mixer.CreatePlayer(Node);
        loopSource = mixer.CreatePlayer(Node);
        loopSource.Loop = true;
        if (Options.IsMusicOn && backgroundMusic.Clip != null)
        {
            backgroundMusic.Play();
        }
    }

    protected override void OnDestroy()
    {
        backgroundMusic.Dispose();
        soundEffect.Dispose();
        loopSource.Dispose();
    }

    public void PlaySound(string name, float volume) => PlaySound(name, out _, volume);

    /// <summary>Plays the clip once when effects are on, and hands it out (none when they are off).</summary>
    public void PlaySound(string name, out AudioClip? clip, float volume)
    {
        clip = null;
        if (!Options.IsSfxOn)
        {
            return;
        }
        clip = GetAudioClip(name);
        PlaySound(soundEffect, clip, volume);
    }

    public void PlaySound(AudioPlayer source, AudioClip? clip, float volume)
    {
        if (clip != null)
        {
            source.PlayOneShot(clip, realVolume * volume);
        }
    }

    /// <summary>Drops a repeat of the last interval sound within <paramref name="interval"/> seconds of real time.</summary>
    public void PlayIntervalSound(string name, float volume, float interval)
    {
        var now = Stage?.Time.RealTime ?? 0f;
        if (now - lastPlayTimeStamp > interval || name != lastIntervalClipName)
        {
            lastPlayTimeStamp = now;
            lastIntervalClipName = name;
            PlaySound(name, volume);
        }
    }

    public void PlayLoopSound(string name, float volume)
    {
        if (!Options.IsSfxOn)
        {
            return;
        }
        loopSource.Clip = GetAudioClip(name);
        loopSource.Volume = realVolume * volume;
        loopSource.Play();
    }

    public void StopLoopSound() => loopSource.Stop();

    /// <summary>Stops the effects and switches them off.</summary>
    public void StopSoundEffect()
    {
        soundEffect.Stop();
        Options.IsSfxOn = false;
    }

    public void PauseSoundEffect() => soundEffect.Pause();

    /// <summary>Silences everything, which plays on.</summary>
    public void MuteSound(bool muted) => App.Current.Audio.SetMuted(muted);

    public void PlayBackgroundMusic(string name, float soundVale, bool isFadeIn)
    {
        if (GetAudioClip(name) is { } clip)
        {
            PlayBackgroundMusic(clip, soundVale, isFadeIn);
        }
    }

    /// <summary>A fade-in restarts the clip; without one the clip already playing only changes its volume.</summary>
    public void PlayBackgroundMusic(AudioClip clip, float soundValue, bool isFadeIn)
    {
        backgroundMusic.Mute = !Options.IsMusicOn;
        if (isFadeIn)
        {
            backgroundMusic.PlayWithFadeIn(clip, realVolume * soundValue, MusicFadeSeconds);
            return;
        }
        backgroundMusic.Volume = realVolume * soundValue;
        if (backgroundMusic.Clip != clip || !backgroundMusic.IsPlaying)
        {
            backgroundMusic.Clip = clip;
            backgroundMusic.Play();
        }
    }

    public void MuteBackgroundMusic(bool muted)
    {
        if (backgroundMusic.Mute != muted)
        {
            backgroundMusic.Mute = muted;
        }
    }

    /// <summary>Fades the music to silence; it keeps running.</summary>
    public void BackgroundMusicFadeDown() => backgroundMusic.StopWithFadeOut(0f, MusicFadeSeconds);

    public void StopBackgroundMusic() => backgroundMusic.Pause();

    public void PauseBackgroundMusic() => backgroundMusic.Pause();

    public void ResumeBackgroundMusic()
    {
        if (!Options.IsMusicOn)
        {
            return;
        }
        if (backgroundMusic.Clip == null)
        {
            PlayBackgroundMusic(SoundConstants.GameBGM, 0.3f, true);
            return;
        }
        backgroundMusic.UnPause();
    }

    public void CheckAsset() { }

    /// <summary>A clip by name, cached once found; a missing one is looked for again next time.</summary>
    private AudioClip? GetAudioClip(string name)
    {
        if (cacheAudioClips.TryGetValue(name, out var cached))
        {
            return cached;
        }
        var clip = App.Current.Stage.Resources.Load<AudioClip>(SoundResources.Folder + name);
        if (clip != null)
        {
            cacheAudioClips[name] = clip;
        }
        return clip;
    }
}
