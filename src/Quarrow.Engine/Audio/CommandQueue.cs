namespace Quarrow.Engine.Audio;

internal enum CommandKind
{
    Reset,
    Play,
    PlayOneShot,
    Stop,
    SetLoop,
    SetVolume,
    SetMuted,
    SetPaused,
    SetIgnoresListener,
    SetMasterMuted,
    SetMasterPaused,
}

/// <summary>One change to the mix; <see cref="Player"/> names the player it is for.</summary>
internal readonly record struct MixerCommand(CommandKind Kind, int Player = 0, AudioClip? Clip = null, float Value = 0, bool Flag = false, int Serial = 0, ClipStream? Stream = null);

/// <summary>
/// Hands commands from the game thread to the audio thread without a lock: one writer, one reader,
/// a fixed ring. The writer publishes a slot only after filling it, so the reader never sees half a command.
/// </summary>
internal sealed class CommandQueue
{
    /// <summary>Minutes of a busy game's commands between two device callbacks; filling it means the audio thread is stuck.</summary>
    private const int Capacity = 4096;

    private readonly MixerCommand[] slots = new MixerCommand[Capacity];
    private long head;
    private long tail;

    /// <summary>Game thread. False when the ring is full (no one has rendered for a long while): the command is dropped.</summary>
    public bool TryEnqueue(in MixerCommand command)
    {
        var t = tail;
        if (t - Volatile.Read(ref head) >= Capacity)
        {
            return false;
        }
        slots[t % Capacity] = command;
        Volatile.Write(ref tail, t + 1);
        return true;
    }

    /// <summary>Audio thread.</summary>
    public bool TryDequeue(out MixerCommand command)
    {
        var h = head;
        if (h == Volatile.Read(ref tail))
        {
            command = default;
            return false;
        }
        command = slots[h % Capacity];
        slots[h % Capacity] = default;
        Volatile.Write(ref head, h + 1);
        return true;
    }
}
