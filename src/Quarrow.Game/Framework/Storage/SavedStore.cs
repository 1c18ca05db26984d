namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// A key-value store kept in one saved file. A change reaches the disk within <see cref="SaveDelay"/>
/// (the first change of a batch starts the wait, so a stream of changes can't hold a save off), at an
/// explicit save and at quit. A store with no change writes nothing. The timed save only copies the
/// table on the frame; the disk work runs beside it, so a slow disk never stalls a frame.
/// </summary>
public abstract class SavedStore
{
    /// <summary>How long a change may wait in memory: short enough that a crash loses almost nothing.</summary>
    public static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>How long to wait before trying again after the disk refused a save.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly TimeProvider time;
    private long waitStartedAt;
    private TimeSpan wait;
    private Task<Exception?>? writing;

    private protected SavedStore(SafeFiles files, string path, TimeProvider time)
    {
        Files = files;
        FilePath = path;
        this.time = time;
    }

    public string FilePath { get; }

    /// <summary>True while a change is held in memory only.</summary>
    public bool HasUnsavedChanges { get; private set; }

    private protected SafeFiles Files { get; }

    private protected ValueTable Table { get; set; } = new();

    /// <summary>Called once a frame: takes in a finished write, and starts one when held changes have waited long enough.</summary>
    public void SaveIfDue()
    {
        if (writing is { IsCompleted: true } done)
        {
            writing = null;
            Finish(done.GetAwaiter().GetResult());
        }
        if (writing is null && HasUnsavedChanges && time.GetElapsedTime(waitStartedAt) >= wait)
        {
            StartWrite();
        }
    }

    // Apart from SaveIfDue, so that the write's closure is made only when a write starts, not every frame.
    private void StartWrite()
    {
        var content = Encode(Table);
        var ownerOnly = OwnerOnly;
        HasUnsavedChanges = false;
        writing = Task.Run(() => Files.WriteUnreported(FilePath, content, ownerOnly));
    }

    /// <summary>
    /// Sends the held changes to the disk now rather than at the timed save, yet beside the frame: for bookkeeping that
    /// wants to be on the disk soon, on a frame that must not wait for it. After a write still running, it goes next.
    /// </summary>
    public void SaveSoon()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }
        if (writing is null)
        {
            StartWrite();
        }
        else
        {
            StartWait(TimeSpan.Zero);
        }
    }

    /// <summary>Writes the held changes at once, after any write still running. False when the disk refused; the store then tries again later.</summary>
    public bool SaveNow()
    {
        AwaitWrite();
        if (!HasUnsavedChanges)
        {
            return true;
        }
        if (Files.TryWrite(FilePath, Encode(Table), OwnerOnly))
        {
            HasUnsavedChanges = false;
            return true;
        }
        StartWait(RetryDelay);
        return false;
    }

    private protected virtual bool OwnerOnly => false;

    private protected abstract byte[] Encode(ValueTable table);

    /// <summary>Reads the stored table; throws <see cref="InvalidDataException"/> for a file that isn't one.</summary>
    private protected abstract ValueTable Decode(byte[] content);

    private protected void Load() => Table = Files.TryRead(FilePath, Decode, out var table) ? table : new ValueTable();

    private protected void Changed()
    {
        if (!HasUnsavedChanges)
        {
            HasUnsavedChanges = true;
            StartWait(SaveDelay);
        }
    }

    private protected void Saved() => HasUnsavedChanges = false;

    /// <summary>Waits until a write still running is on the disk, and takes in how it went.</summary>
    public void WaitForWrite() => AwaitWrite();

    private protected void AwaitWrite()
    {
        if (writing is { } running)
        {
            writing = null;
            Finish(running.GetAwaiter().GetResult());
        }
    }

    /// <summary>A write that failed leaves its changes held, to be tried again after a while.</summary>
    private void Finish(Exception? error)
    {
        Files.Report(FilePath, error);
        if (error != null)
        {
            HasUnsavedChanges = true;
            StartWait(RetryDelay);
        }
    }

    private void StartWait(TimeSpan length)
    {
        waitStartedAt = time.GetTimestamp();
        wait = length;
    }
}
