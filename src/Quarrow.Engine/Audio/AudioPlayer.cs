using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Audio;

using FloatTween = PropertyTween<float, FloatMixer>;

/// <summary>
/// A voice of the mixer that a node owns: its own clip, played once or looping, one-shots over it, and
/// a volume, mute and pause of its own. Its fades are tweens of the node on real time, so a paused
/// game doesn't hold them; the player and its fades end with the node. Game thread only: each change
/// is a command to the mixer, which the audio thread takes up without a lock.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    private readonly Mixer mixer;
    private readonly int slot;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private bool ignoresListener;
    private bool playing;
    private int play;
    private FloatTween? fade;

    internal AudioPlayer(Mixer mixer, int slot, Node owner)
    {
        this.mixer = mixer;
        this.slot = slot;
        Owner = owner;
        owner.Destroyed += OnOwnerDestroyed;
    }

    public Node Owner { get; }

    /// <summary>The clip <see cref="Play"/> starts; setting it changes nothing that sounds.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Starting a clip while another sounds fades the old one out over this long; a few milliseconds when 0.</summary>
    public float CrossfadeSeconds { get; set; }

    /// <summary>Setting it stops a fade that is under way.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            StopFade();
            SetVolume(value);
        }
    }

    /// <summary>Whether the clip starts again at its end; changing it reaches the clip that sounds.</summary>
    public bool Loop
    {
        get => loop;
        set => Set(ref loop, value, CommandKind.SetLoop);
    }

    /// <summary>A muted player plays on unheard.</summary>
    public bool Mute
    {
        get => mute;
        set => Set(ref mute, value, CommandKind.SetMuted);
    }

    /// <summary>The mixer's mute and pause over everything don't reach this player.</summary>
    public bool IgnoresListener
    {
        get => ignoresListener;
        set => Set(ref ignoresListener, value, CommandKind.SetIgnoresListener);
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until the mixer has played a clip that doesn't loop to its end.</summary>
    public bool IsPlaying => playing && !mixer.HasEnded(slot, play);

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of what this player was playing, and lifts a pause.</summary>
    public void Play()
    {
        if (Clip is not { } clip || IsDisposed)
        {
            return;
        }
        playing = true;
        play = mixer.NextPlay();
        mixer.Send(new(CommandKind.Play, slot, clip, CrossfadeSeconds, loop, play, mixer.OpenStream(clip)));
        UnPause();
    }

    /// <summary>Plays a clip once over whatever this player is playing, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsDisposed)
        {
            mixer.Send(new(CommandKind.PlayOneShot, slot, clip, volumeScale, Stream: mixer.OpenStream(clip)));
        }
    }

    /// <summary>Ends the clip and the one-shots, fading them out over a few milliseconds.</summary>
    public void Stop()
    {
        playing = false;
        if (!IsDisposed)
        {
            mixer.Send(new(CommandKind.Stop, slot));
        }
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (!IsPaused && !IsDisposed)
        {
            IsPaused = true;
            mixer.Send(new(CommandKind.SetPaused, slot, Flag: true));
        }
    }

    public void UnPause()
    {
        if (IsPaused && !IsDisposed)
        {
            IsPaused = false;
            mixer.Send(new(CommandKind.SetPaused, slot, Flag: false));
        }
    }

    /// <summary>
    /// Moves the volume to <paramref name="target"/> over <paramref name="duration"/> seconds, in place
    /// of a fade under way; the player plays on, even at zero. The tween may go into a sequence.
    /// </summary>
    public FloatTween FadeTo(float target, float duration, Ease ease = Ease.OutQuad)
    {
        StopFade();
        fade = Owner.Tween(() => volume, SetVolume, target, duration, ease).SetRealtime();
        return fade;
    }

    /// <summary>Stops and gives the voice back to the mixer; the player does nothing after.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        StopFade();
        playing = false;
        IsDisposed = true;
        Owner.Destroyed -= OnOwnerDestroyed;
        mixer.Release(slot);
    }

    private void OnOwnerDestroyed(Node node) => Dispose();

    private void StopFade()
    {
        fade?.Kill();
        fade = null;
    }

    private void SetVolume(float value)
    {
        value = Math.Max(0f, value);
        if (value != volume && !IsDisposed)
        {
            volume = value;
            mixer.Send(new(CommandKind.SetVolume, slot, Value: value));
        }
    }

    private void Set(ref bool field, bool value, CommandKind kind)
    {
        if (field != value && !IsDisposed)
        {
            field = value;
            mixer.Send(new(kind, slot, Flag: value));
        }
    }
}
