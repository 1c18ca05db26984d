namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// A key-value store kept in one saved file. A change reaches the disk within <see cref="SaveDelay"/>
/// (the first change of a batch starts the wait, so a stream of changes can't hold a save off), at an
/// explicit save and at quit. A store with no change writes nothing.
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

    /// <summary>Writes the held changes when their wait is over; called once a frame.</summary>
    public void SaveIfDue()
    {
        if (HasUnsavedChanges && time.GetElapsedTime(waitStartedAt) >= wait)
        {
            SaveNow();
        }
    }

    /// <summary>Writes the held changes at once. False when the disk refused; the store then tries again later.</summary>
    public bool SaveNow()
    {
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

    private void StartWait(TimeSpan length)
    {
        waitStartedAt = time.GetTimestamp();
        wait = length;
    }
}
