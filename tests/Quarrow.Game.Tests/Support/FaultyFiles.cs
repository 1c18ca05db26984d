using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Tests.Support;

/// <summary>
/// The real disk, except that once armed the Nth file operation fails, and every one after it: the
/// process has died there. A failing write leaves half its bytes behind, as a torn write would.
/// </summary>
public sealed class FaultyFiles(int failAt) : IFileSystem
{
    private readonly DiskFileSystem disk = new();
    private int count;

    public bool Armed { get; set; }

    public bool Failed { get; private set; }

    public int Writes { get; private set; }

    public bool Exists(string path) => Step(() => disk.Exists(path));

    public byte[] ReadAllBytes(string path) => Step(() => disk.ReadAllBytes(path));

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var copy = bytes.ToArray();
        Writes++;
        Step(() =>
        {
            disk.WriteDurably(path, copy, ownerOnly);
            return 0;
        }, torn: () => disk.WriteDurably(path, copy.AsSpan(0, copy.Length / 2), ownerOnly));
    }

    public void Move(string from, string to) => Step(() =>
    {
        disk.Move(from, to);
        return 0;
    });

    public void Delete(string path) => Step(() =>
    {
        disk.Delete(path);
        return 0;
    });

    private T Step<T>(Func<T> operation, Action? torn = null)
    {
        if (Armed && (Failed || ++count == failAt))
        {
            if (!Failed)
            {
                torn?.Invoke();
            }
            Failed = true;
            throw new IOException("injected failure");
        }
        return operation();
    }
}

/// <summary>A disk that refuses every write, as a full or read-only one does, until it is given room again.</summary>
public sealed class FullDisk : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    public bool IsFull { get; set; } = true;

    public bool Exists(string path) => disk.Exists(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        if (IsFull)
        {
            throw new IOException("No space left on device");
        }
        disk.WriteDurably(path, bytes, ownerOnly);
    }

    public void Move(string from, string to) => disk.Move(from, to);

    public void Delete(string path) => disk.Delete(path);
}

/// <summary>A disk whose writes hang until the test lets them through, as a slow card or a busy drive does.</summary>
public sealed class SlowDisk : IFileSystem, IDisposable
{
    private readonly DiskFileSystem disk = new();

    public ManualResetEventSlim Gate { get; } = new(initialState: false);

    public bool Exists(string path) => disk.Exists(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var copy = bytes.ToArray();
        Gate.Wait();
        disk.WriteDurably(path, copy, ownerOnly);
    }

    public void Move(string from, string to) => disk.Move(from, to);

    public void Delete(string path) => disk.Delete(path);

    public void Dispose() => Gate.Dispose();
}
