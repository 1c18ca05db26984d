namespace Quarrow.Game.Framework.Runs;

/// <summary>
/// One copy of the game to a data folder: the first takes a lock file there and holds it for its whole
/// run; a second finds it taken and should say so and stop, rather than write the same saves as the
/// first. The operating system lets the lock go when the holder ends, however it ends.
/// </summary>
public sealed class RunLock : IDisposable
{
    public const string FileName = "quarrow.lock";

    /// <summary>What a second copy tells the player before it exits.</summary>
    public const string HeldMessage = "another copy of Quarrow is already running with this data folder";

    private readonly FileStream file;

    private RunLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder's lock, or returns null when another run holds it.</summary>
    public static RunLock? TryTake(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        try
        {
            // Sharing nothing makes the open itself the lock: a second open fails while this one lives.
            var file = new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new RunLock(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
