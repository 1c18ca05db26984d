using Microsoft.Extensions.Logging;

namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// The one writer and reader of saved files. A write goes to a temporary file that is flushed to the
/// disk and then renamed over the old file, whose previous good version is kept as a backup, so a crash
/// at any moment leaves either the old state or the new one. A file that can't be read is set aside
/// under a new name, never overwritten, and the backup is used in its place.
/// </summary>
public sealed class SafeFiles(IFileSystem files, StorageHealth health, ILogger log)
{
    public const string BackupSuffix = ".bak";

    public const string TemporarySuffix = ".tmp";

    public const string SetAsideSuffix = ".unreadable";

    public StorageHealth Health { get; } = health;

    /// <summary>Replaces the file's content. False when the disk refused (full, read-only): the caller keeps its data and tries again later.</summary>
    public bool TryWrite(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var error = WriteUnreported(path, content, ownerOnly);
        Report(path, error);
        return error is null;
    }

    /// <summary>
    /// The write of <see cref="TryWrite"/> without telling <see cref="Health"/>, so that it can run off
    /// the main thread; the caller hands the outcome to <see cref="Report"/> there. Null when it worked.
    /// </summary>
    public Exception? WriteUnreported(string path, ReadOnlySpan<byte> content, bool ownerOnly)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            if (files.Exists(temporary))
            {
                files.Delete(temporary);
            }
            files.WriteDurably(temporary, content, ownerOnly);
            if (files.Exists(path))
            {
                files.Move(path, path + BackupSuffix);
            }
            files.Move(temporary, path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    /// <summary>Tells <see cref="Health"/> how a write went; main thread only.</summary>
    public void Report(string path, Exception? error)
    {
        if (error is null)
        {
            Health.ReportSuccess();
        }
        else
        {
            Health.ReportFailure(path, error);
        }
    }

    /// <summary>
    /// Reads the file, or its backup when the file is missing or can't be read. <paramref name="parse"/>
    /// throws <see cref="InvalidDataException"/> for content it can't read. False when neither holds anything.
    /// </summary>
    public bool TryRead<T>(string path, Func<byte[], T> parse, out T value)
    {
        if (TryReadOne(path, parse, out value))
        {
            return true;
        }
        // A write moves the old file aside only once its temporary file is on the disk: with the file gone
        // and the temporary file there, the write died between its two renames and the temporary file is whole.
        if (!files.Exists(path) && TryReadOne(path + TemporarySuffix, parse, out value))
        {
            log.LogWarning("Read {File} from the save that was cut off", Path.GetFileName(path));
            return true;
        }
        var backup = path + BackupSuffix;
        if (TryReadOne(backup, parse, out value))
        {
            log.LogWarning("Read {File} from its backup", Path.GetFileName(path));
            return true;
        }
        return false;
    }

    public bool Exists(string path) => files.Exists(path) || files.Exists(path + BackupSuffix);

    /// <summary>Removes the file and its backup. False when the disk refused.</summary>
    public bool TryDelete(string path)
    {
        try
        {
            foreach (var file in new[] { path, path + BackupSuffix, path + TemporarySuffix })
            {
                if (files.Exists(file))
                {
                    files.Delete(file);
                }
            }
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Health.ReportFailure(path, error);
            return false;
        }
    }

    private bool TryReadOne<T>(string path, Func<byte[], T> parse, out T value)
    {
        value = default!;
        if (!files.Exists(path))
        {
            return false;
        }
        try
        {
            value = parse(files.ReadAllBytes(path));
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("{File} can't be read ({Reason}); setting it aside", Path.GetFileName(path), error.Message);
            SetAside(path);
            return false;
        }
    }

    private void SetAside(string path)
    {
        try
        {
            var aside = path + SetAsideSuffix;
            for (var n = 2; files.Exists(aside); n++)
            {
                aside = $"{path}{SetAsideSuffix}-{n}";
            }
            files.Move(path, aside);
            log.LogWarning("Kept the unreadable file as {File}", Path.GetFileName(aside));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogError("Could not set {File} aside: {Reason}", Path.GetFileName(path), error.Message);
        }
    }
}
