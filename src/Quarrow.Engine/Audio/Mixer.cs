using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Audio;

/// <summary>
/// Mixes the game's sound: the players that its components own, each with its own clip, its one-shots,
/// its volume, mute and pause, under a mute and a pause over everything. The game thread makes players
/// and calls them, which only queues a command and never waits; the audio device pulls samples through
/// <see cref="Render"/> on its own thread, which applies the commands first. Nothing here knows a device.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;
    public const int DefaultSampleRate = 48000;

    /// <summary>Players at once: the game's three and the few that components keep of their own.</summary>
    public const int MaxPlayers = 16;

    /// <summary>Effects at once, over all players; a new one beyond this takes the place of the oldest.</summary>
    public const int MaxOneShots = 24;

    /// <summary>Stops, mutes, pauses and volume changes are spread over this long, too short to hear but long enough not to click.</summary>
    public const float ClickFreeSeconds = 0.005f;

    private readonly CommandQueue commands = new();
    private readonly Voice[] oneShots = new Voice[MaxOneShots];
    private readonly float clickFreeFrames;

    /// <summary>Game thread: the players handed out, by slot.</summary>
    private readonly AudioPlayer?[] players = new AudioPlayer?[MaxPlayers];

    /// <summary>Audio thread: what each slot plays.</summary>
    private readonly PlayerState[] states = new PlayerState[MaxPlayers];

    /// <summary>Written by the audio thread: for each slot, the play that has come to its end (0 while one sounds).</summary>
    private readonly int[] ended = new int[MaxPlayers];

    private Loudness master = new();

    /// <summary>Whether a device pulls samples, as a stream asks it; made once, so that playing allocates nothing.</summary>
    private Func<bool>? attached;
    private long started;
    private int plays;

    public Mixer(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        SampleRate = sampleRate;
        clickFreeFrames = ClickFreeSeconds * sampleRate;
        Array.Fill(states, new PlayerState());
    }

    public int SampleRate { get; }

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
    /// For music: a minute of it decoded is over ten megabytes, and decoding it takes a third of a second.
    /// Only the file is kept; each play decodes it as it sounds, a little ahead (see <see cref="ClipStream"/>).
    /// A file that is not Ogg Vorbis gives a clip that ends at once wherever it is played.
    /// </summary>
    public AudioClip LoadStreamed(Stream ogg, string name)
    {
        var bytes = new MemoryStream();
        ogg.CopyTo(bytes);
        return AudioClip.Streamed(name, bytes.ToArray(), SampleRate);
    }

    /// <summary>Game thread: what a play of <paramref name="clip"/> reads from, when it is streamed.</summary>
    internal ClipStream? OpenStream(AudioClip clip) => clip.IsStreamed ? clip.OpenStream(attached ??= () => OutputAttached) : null;

    /// <summary>
    /// A new player that belongs to <paramref name="owner"/>: it ends with that node, and its fades are
    /// tweens there. A component that keeps one and may be destroyed before its node disposes of it itself.
    /// </summary>
    /// <exception cref="InvalidOperationException">Every player is in use.</exception>
    public AudioPlayer CreatePlayer(Node owner)
    {
        for (var slot = 0; slot < players.Length; slot++)
        {
            if (players[slot] == null)
            {
                var player = new AudioPlayer(this, slot, owner);
                players[slot] = player;
                Send(new(CommandKind.Reset, slot));
                return player;
            }
        }
        throw new InvalidOperationException($"all {MaxPlayers} audio players are in use");
    }

    /// <summary>Silences everything, which plays on; players that ignore the listener go on being heard.</summary>
    public void SetMuted(bool muted) => Send(new(CommandKind.SetMasterMuted, Flag: muted));

    /// <summary>Holds everything in place, as while the window is minimised.</summary>
    public void SetPaused(bool paused) => Send(new(CommandKind.SetMasterPaused, Flag: paused));

    /// <summary>A number for a new play, never used before in this mixer.</summary>
    internal int NextPlay() => ++plays;

    /// <summary>Whether the play numbered <paramref name="play"/> has come to its end on the audio thread.</summary>
    internal bool HasEnded(int slot, int play) => Volatile.Read(ref ended[slot]) == play;

    internal void Release(int slot)
    {
        Send(new(CommandKind.Stop, slot));
        players[slot] = null;
    }

    internal void Send(in MixerCommand command)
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
        var masterHeld = master.Frozen && masterFrom == 0;
        for (var p = 0; p < states.Length; p++)
        {
            ref var state = ref states[p];
            var (from, to) = state.Loudness.Advance(maxChange);
            var held = (state.Loudness.Frozen && from == 0) || (masterHeld && !state.IgnoresListener);
            state.Sounding = !held;
            (state.From, state.To) = state.IgnoresListener ? (from, to) : (from * masterFrom, to * masterTo);
            if (state.Sounding)
            {
                state.Track.MixInto(output, state.From, state.To);
            }
            Volatile.Write(ref ended[p], state.Track.Current.Active ? 0 : state.Serial);
        }
        for (var i = 0; i < oneShots.Length; i++)
        {
            ref var voice = ref oneShots[i];
            if (voice.Active && states[voice.Player].Sounding)
            {
                voice.MixInto(output, states[voice.Player].From, states[voice.Player].To);
            }
        }
        SoftClipper.Apply(output);
    }

    private void Apply(in MixerCommand command)
    {
        ref var state = ref states[command.Player];
        switch (command.Kind)
        {
            case CommandKind.Reset:
                // The slot's last sounds may still be fading out: the ramp goes on from where it is.
                state.Loudness = new() { Gain = state.Loudness.Gain };
                state.IgnoresListener = false;
                state.Serial = 0;
                break;
            case CommandKind.Play:
                state.Track.Start(command.Clip!, command.Stream, loops: command.Flag, MathF.Max(command.Value * SampleRate, clickFreeFrames), ++started);
                state.Serial = command.Serial;
                break;
            case CommandKind.PlayOneShot:
                FreeOneShot().Start(command.Clip!, command.Value, loops: false, ++started, command.Player, command.Stream);
                break;
            case CommandKind.Stop:
                Stop(command.Player);
                break;
            case CommandKind.SetLoop:
                state.Track.Current.Loops = command.Flag;
                break;
            case CommandKind.SetVolume:
                state.Loudness.Volume = Math.Max(0, command.Value);
                break;
            case CommandKind.SetMuted:
                state.Loudness.Muted = command.Flag;
                break;
            case CommandKind.SetPaused:
                state.Loudness.Paused = command.Flag;
                break;
            case CommandKind.SetIgnoresListener:
                state.IgnoresListener = command.Flag;
                break;
            case CommandKind.SetMasterMuted:
                master.Muted = command.Flag;
                break;
            case CommandKind.SetMasterPaused:
                master.Paused = command.Flag;
                break;
        }
    }

    /// <summary>A player that sounds fades out quickly; one held silent by a pause ends at once, as it would never move on to fade.</summary>
    private void Stop(int player)
    {
        ref var state = ref states[player];
        var silent = state.Loudness.Frozen || (master.Frozen && !state.IgnoresListener);
        if (silent)
        {
            state.Track.End();
        }
        else
        {
            state.Track.Stop(clickFreeFrames);
        }
        for (var i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i].Active && oneShots[i].Player == player)
            {
                if (silent)
                {
                    oneShots[i].End();
                }
                else
                {
                    oneShots[i].FadeTo(0, clickFreeFrames, end: true);
                }
            }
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
