using Quarrow.Engine.Audio;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Audio;

/// <summary>
/// Two players that take turns: a cross-fade brings a clip in on the idle one while the one that was
/// playing fades to <see cref="auxiliaryAudioVolume"/> and becomes the auxiliary. Both loop when
/// <see cref="loop"/> is set and sound through the listener's mute and pause. The fades are
/// sequences of the node; an interrupted cross-fade leaves the auxiliary where it was heading.
/// </summary>
public sealed class AudioFade : Component
{
    private bool looping = true;
    private Sequence? fadeSeq;
    private Sequence? crossFadeSeq;

    public AudioPlayer mainAudio { get; private set; } = null!;

    public AudioPlayer auxiliaryAudio { get; private set; } = null!;

    /// <summary>The volume the main player fades to.</summary>
    public float soundVolume { get; set; } = 1f;

    /// <summary>The volume a cross-fade leaves the old clip at, playing on until <see cref="StopAuxiliaryAudio"/>.</summary>
    public float auxiliaryAudioVolume { get; set; }

    public bool loop
    {
        get => looping;
        set => looping = mainAudio.Loop = auxiliaryAudio.Loop = value;
    }

    public bool isFading { get; private set; }

    /// <summary>The main player's mute; it is the component's, so it holds across a cross-fade.</summary>
    public bool IsMute
    {
        get => mainAudio.Mute;
        set => mainAudio.Mute = auxiliaryAudio.Mute = value;
    }

    protected override void OnCreate()
    {
        mainAudio = NewPlayer();
        auxiliaryAudio = NewPlayer();
    }

    protected override void OnDestroy()
    {
        mainAudio.Dispose();
        auxiliaryAudio.Dispose();
    }

    /// <summary>
    /// Starts <paramref name="clip"/> on the auxiliary player, which becomes the main one and fades in
    /// to <see cref="soundVolume"/>, while the old main one fades to <see cref="auxiliaryAudioVolume"/>.
    /// </summary>
    public void CrossFade(AudioClip clip, float mainFadeTime, float auxiliaryFadeTime, Ease mainFadeEase, Ease auxiliaryFadeEase)
    {
        isFading = true;
        ResetFadeSequence();
        (mainAudio, auxiliaryAudio) = (auxiliaryAudio, mainAudio);
        mainAudio.Volume = 0f;
        mainAudio.Clip = clip;
        mainAudio.Play();
        crossFadeSeq = NewSequence()
            .Add(mainAudio.FadeTo(soundVolume, mainFadeTime, mainFadeEase))
            .Add(auxiliaryAudio.FadeTo(auxiliaryAudioVolume, auxiliaryFadeTime, auxiliaryFadeEase))
            .OnComplete(() => isFading = false);
    }

    /// <summary>Starts <paramref name="clip"/> from silence on the main player and fades it in.</summary>
    public void FadeByClip(AudioClip? clip, float time, Ease ease)
    {
        if (isFading)
        {
            ResetFadeSequence();
            isFading = false;
        }
        if (clip == null)
        {
            return;
        }
        mainAudio.Clip = clip;
        mainAudio.Volume = 0f;
        mainAudio.Play();
        DoFade(time, ease);
    }

    /// <summary>Fades the main player's clip, as it plays, to <see cref="soundVolume"/>.</summary>
    public void FadeOnly(float time, Ease ease)
    {
        if (mainAudio.Clip != null)
        {
            DoFade(time, ease);
        }
    }

    public void PlayWithoutFade(AudioClip clip)
    {
        mainAudio.Clip = clip;
        mainAudio.Volume = soundVolume;
        mainAudio.Play();
    }

    /// <summary>Stops the main player, ready to play again at <see cref="soundVolume"/>.</summary>
    public void Stop()
    {
        if (isFading)
        {
            ResetFadeSequence();
            isFading = false;
        }
        mainAudio.Stop();
        mainAudio.Volume = soundVolume;
    }

    public void StopAuxiliaryAudio()
    {
        auxiliaryAudio.Stop();
        auxiliaryAudio.Volume = 0f;
    }

    public void Pause() => mainAudio.Pause();

    public void Resume() => mainAudio.UnPause();

    private void DoFade(float time, Ease ease)
    {
        ResetFadeSequence();
        isFading = true;
        fadeSeq = NewSequence()
            .Add(mainAudio.FadeTo(soundVolume, time, ease))
            .OnComplete(() => isFading = false);
    }

    /// <summary>Kills the fades without completing them; the auxiliary player of a cross-fade cut short lands where it was heading.</summary>
    private void ResetFadeSequence()
    {
        fadeSeq?.Kill();
        fadeSeq = null;
        if (crossFadeSeq is { IsActive: true })
        {
            auxiliaryAudio.Volume = auxiliaryAudioVolume;
        }
        crossFadeSeq?.Kill();
        crossFadeSeq = null;
    }

    private AudioPlayer NewPlayer()
    {
        var player = App.Current.Audio.CreatePlayer(Node);
        player.Loop = looping;
        player.IgnoresListener = true;
        return player;
    }

    private Sequence NewSequence() => Node.Animate().SetRealtime().SetLink(this);
}
