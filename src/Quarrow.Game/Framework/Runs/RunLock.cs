namespace Quarrow.Game.Framework.Runs;

/// <summary>
/// One copy of the game to a data folder: the first takes a lock file there and holds it for its whole
/// run; a second finds it taken and should say so and stop, rather than write the same saves as the
/// first. The operating system lets the lock go when the holder ends, however it ends. On a folder that
/// takes no writes there are no saves to guard: the game runs there without a lock of its own.
/// </summary>
public sealed class RunLock : IDisposable
{
    public const string FileName = "quarrow.lock";

    /// <summary>What a second copy tells the player before it exits.</summary>
    public const string HeldMessage = "another copy of Quarrow is already running with this data folder";

    private readonly FileStream? file;

    private RunLock(FileStream? file) => this.file = file;

    /// <summary>True when the folder could not hold a lock file, so none is held.</summary>
    public bool Unlocked => file is null;

    /// <summary>Takes the folder's lock, or returns null when another run holds it.</summary>
    public static RunLock? TryTake(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // Sharing nothing makes the open itself the lock: a second open fails while this one lives.
            return new RunLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held by another run, or a folder that refuses writes: an existing lock file can still be
            // held for reading, and a read-only folder without one has nothing to guard.
            if (!File.Exists(path))
            {
                return e is UnauthorizedAccessException || !Writable(dataFolder) ? new RunLock(null) : null;
            }
            try
            {
                return new RunLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    private static bool Writable(string folder)
    {
        var probe = Path.Combine(folder, $".{FileName}.probe");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => file?.Dispose();
}
