/*
 * Wires the storage classes together for tests. The constructor makes one clock, log, health
 * tracker and SafeFiles, and the stores built from it share them. A factory method builds a new
 * store per call, so a test can open the same folder again with a fresh object.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Tests.Support;

/// <summary>The saved stores over one data folder, on a disk of the test's choosing, without a whole run.</summary>
public sealed class Stores
{
    public static readonly DateTime ServerNow = new(2026, 12, 29, 12, 0, 0);

    public Stores(string folder, IFileSystem? files = null, FakeTimeProvider? time = null, ILogger? log = null)
    {
        Time = time ?? new FakeTimeProvider(new DateTimeOffset(ServerNow, TimeSpan.Zero));
        Log = log ?? new LogRecorder();
        Health = new StorageHealth(Log);
        Files = new SafeFiles(files ?? new DiskFileSystem(), Health, Log);
        Folder = folder;
    }

    public FakeTimeProvider Time { get; }

    public ILogger Log { get; }

    public StorageHealth Health { get; }

    public SafeFiles Files { get; }

    public string Folder { get; }

    /// <summary>
    /// The server time handed over is a constant: advancing Time moves the local clock but leaves
    /// this at ServerNow.
    /// </summary>
    public PreferenceStore Prefs() => new(Files, Folder, Time, () => ServerNow);

    public EncryptedStore KV() => new(Files, Folder, Time, () => ServerNow);

    /// <summary>
    /// Without prefs this opens a new PreferenceStore; pass the one in use when both must work
    /// through the same object.
    /// </summary>
    public GameDataSave GameDataSave(PreferenceStore? prefs = null, IContent? content = null, IPlayerEvents? events = null) =>
        new(prefs ?? Prefs(), Files, Folder, content ?? new FolderContent(Folder), new RunState(), events ?? new NoPlayerEvents(), Log);
}
