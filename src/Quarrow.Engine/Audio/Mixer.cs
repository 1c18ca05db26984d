namespace Quarrow.Engine.Audio;

/// <summary>
/// Mixes the game's sound: one-shot effects, one looping effect and the music, each channel with its
/// volume, mute and pause, and a master mute and pause over all. The game thread calls the play and
/// set methods, which only queue a command and never wait; the audio device pulls samples through
/// <see cref="Render"/> on its own thread, which applies the commands first. Nothing here knows a device.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;
    public const int DefaultSampleRate = 48000;

    /// <summary>Effects at once; a new one beyond this takes the place of the oldest.</summary>
    public const int MaxOneShots = 24;

    /// <summary>Music switches fade the old track out while the new one comes in over this long.</summary>
    public const float MusicCrossfadeSeconds = 0.35f;

    /// <summary>Stops, mutes, pauses and volume changes are spread over this long, too short to hear but long enough not to click.</summary>
    public const float ClickFreeSeconds = 0.005f;

    private readonly CommandQueue commands = new();
    private readonly Voice[] oneShots = new Voice[MaxOneShots];
    private readonly ChannelGain[] channels = [new(), new(), new()];
    private readonly float clickFreeFrames;
    private Track loop;
    private Track music;
    private ChannelGain master = new();
    private long started;

    public Mixer(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        SampleRate = sampleRate;
        clickFreeFrames = ClickFreeSeconds * sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>The music last asked for, or null after <see cref="StopMusic"/> (as the game sees it, not yet the device).</summary>
    public AudioClip? Music { get; private set; }

    /// <summary>The looping effect last asked for, or null after <see cref="StopLoop"/>.</summary>
    public AudioClip? Loop { get; private set; }

    /// <summary>Commands dropped because the audio thread stalled for so long that the queue filled.</summary>
    public int DroppedCommands { get; private set; }

    /// <summary>Whether an audio thread pulls samples; until then commands apply at once on the caller's thread.</summary>
    public bool OutputAttached { get; private set; }

    /// <summary>
    /// Called once, before the device's thread first calls <see cref="Render"/>: from then on commands
    /// travel to that thread through the queue. A run without a device never queues, so nothing piles up.
    /// </summary>
    public void AttachOutput() => OutputAttached = true;

    /// <summary>Decodes an Ogg Vorbis file into a clip at this mixer's rate.</summary>
    public AudioClip Load(Stream ogg, string name) => VorbisDecoder.Decode(ogg, name, SampleRate);

    /// <summary>
    /// For music: a minute of Vorbis takes a third of a second to decode, far too long for a frame.
    /// The file is read now and decoded on a worker; the clip can be played at once and sounds when ready.
    /// </summary>
    public AudioClip LoadInBackground(Stream ogg, string name)
    {
        var bytes = new MemoryStream();
        ogg.CopyTo(bytes);
        bytes.Position = 0;
        var clip = AudioClip.Pending(name, SampleRate);
        var rate = SampleRate;
        _ = Task.Run(() =>
        {
            try
            {
                clip.Fill(VorbisDecoder.DecodeSamples(bytes, name, rate));
            }
            catch (InvalidDataException e)
            {
                clip.Fail(e);
            }
            finally
            {
                bytes.Dispose();
            }
        });
        return clip;
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f) => Send(new(CommandKind.PlayOneShot, clip, volume));

    /// <summary>Stops every effect that is playing.</summary>
    public void StopOneShots() => Send(new(CommandKind.StopOneShots));

    /// <summary>Starts a clip looping on the loop channel, in place of the one there.</summary>
    public void PlayLoop(AudioClip clip, float volume = 1f)
    {
        Loop = clip;
        Send(new(CommandKind.PlayLoop, clip, volume));
    }

    public void StopLoop()
    {
        Loop = null;
        Send(new(CommandKind.StopLoop));
    }

    /// <summary>Starts a music track from its beginning, rising from silence over <paramref name="fadeInSeconds"/>; a track already playing crossfades out.</summary>
    public void PlayMusic(AudioClip clip, float volume = 1f, float fadeInSeconds = 0f)
    {
        Music = clip;
        Send(new(CommandKind.PlayMusic, clip, volume, fadeInSeconds));
    }

    /// <summary>Moves the music's own volume to <paramref name="volume"/> over <paramref name="seconds"/>; it keeps playing, even at zero.</summary>
    public void FadeMusic(float volume, float seconds = 0f) => Send(new(CommandKind.FadeMusic, null, volume, seconds));

    public void StopMusic(float fadeOutSeconds = 0f)
    {
        Music = null;
        Send(new(CommandKind.StopMusic, null, 0, fadeOutSeconds));
    }

    /// <summary>A channel's volume, multiplied with each sound's own.</summary>
    public void SetVolume(AudioChannel channel, float volume) => Send(new(CommandKind.SetVolume, null, volume, Channel: channel));

    /// <summary>A muted channel plays on in silence.</summary>
    public void SetMuted(AudioChannel channel, bool muted) => Send(new(CommandKind.SetMuted, Channel: channel, Flag: muted));

    /// <summary>A paused channel holds its place and goes on from there.</summary>
    public void SetPaused(AudioChannel channel, bool paused) => Send(new(CommandKind.SetPaused, Channel: channel, Flag: paused));

    /// <summary>Silences everything, which plays on.</summary>
    public void SetMuted(bool muted) => Send(new(CommandKind.SetMasterMuted, Flag: muted));

    /// <summary>Holds everything in place, as while the window is minimised.</summary>
    public void SetPaused(bool paused) => Send(new(CommandKind.SetAllPaused, Flag: paused));

    private void Send(in MixerCommand command)
    {
        if (!OutputAttached)
        {
            Apply(command);
        }
        else if (!commands.TryEnqueue(command))
        {
            DroppedCommands++;
        }
    }

    /// <summary>
    /// Audio thread: fills <paramref name="interleaved"/> (left, right, left, ...) with the next samples.
    /// Allocates nothing and takes no lock.
    /// </summary>
    public void Render(Span<float> interleaved)
    {
        while (commands.TryDequeue(out var command))
        {
            Apply(command);
        }
        interleaved.Clear();
        var frames = interleaved.Length / Channels;
        var output = interleaved[..(frames * Channels)];
        var maxChange = frames / clickFreeFrames;
        var (masterFrom, masterTo) = master.Advance(maxChange);
        if (master.Frozen && masterFrom == 0)
        {
            return;
        }
        for (var c = 0; c < channels.Length; c++)
        {
            var (from, to) = channels[c].Advance(maxChange);
            if (channels[c].Frozen && from == 0)
            {
                continue;
            }
            MixChannel((AudioChannel)c, output, from * masterFrom, to * masterTo);
        }
        SoftClipper.Apply(output);
    }

    private void MixChannel(AudioChannel channel, Span<float> output, float from, float to)
    {
        switch (channel)
        {
            case AudioChannel.Effects:
                for (var i = 0; i < oneShots.Length; i++)
                {
                    if (oneShots[i].Active)
                    {
                        oneShots[i].MixInto(output, from, to);
                    }
                }
                break;
            case AudioChannel.Loop:
                loop.MixInto(output, from, to);
                break;
            case AudioChannel.Music:
                music.MixInto(output, from, to);
                break;
        }
    }

    private void Apply(in MixerCommand command)
    {
        switch (command.Kind)
        {
            case CommandKind.PlayOneShot:
                FreeOneShot().Start(command.Clip!, command.Value, loops: false, ++started);
                break;
            case CommandKind.StopOneShots:
                for (var i = 0; i < oneShots.Length; i++)
                {
                    oneShots[i].FadeTo(0, clickFreeFrames, end: true);
                }
                break;
            case CommandKind.PlayLoop:
                loop.Start(command.Clip!, command.Value, 0, clickFreeFrames, ++started);
                break;
            case CommandKind.StopLoop:
                loop.Stop(clickFreeFrames);
                break;
            case CommandKind.PlayMusic:
                music.Start(command.Clip!, command.Value, command.Seconds * SampleRate, MusicCrossfadeSeconds * SampleRate, ++started);
                break;
            case CommandKind.FadeMusic:
                music.Current.FadeTo(command.Value, MathF.Max(command.Seconds * SampleRate, clickFreeFrames), end: false);
                break;
            case CommandKind.StopMusic:
                music.Stop(MathF.Max(command.Seconds * SampleRate, clickFreeFrames));
                break;
            case CommandKind.SetVolume:
                channels[(int)command.Channel].Volume = Math.Max(0, command.Value);
                break;
            case CommandKind.SetMuted:
                channels[(int)command.Channel].Muted = command.Flag;
                break;
            case CommandKind.SetPaused:
                channels[(int)command.Channel].Paused = command.Flag;
                break;
            case CommandKind.SetMasterMuted:
                master.Muted = command.Flag;
                break;
            case CommandKind.SetAllPaused:
                master.Paused = command.Flag;
                break;
        }
    }

    private ref Voice FreeOneShot()
    {
        var oldest = 0;
        for (var i = 0; i < oneShots.Length; i++)
        {
            if (!oneShots[i].Active)
            {
                return ref oneShots[i];
            }
            if (oneShots[i].Started < oneShots[oldest].Started)
            {
                oldest = i;
            }
        }
        return ref oneShots[oldest];
    }
}
