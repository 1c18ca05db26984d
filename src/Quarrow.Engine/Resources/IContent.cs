namespace Quarrow.Engine.Resources;

/// <summary>Read-only files of the game (art, sounds, fonts, texts, levels) by forward-slash path.</summary>
public interface IContent
{
    bool Exists(string path);

    /// <summary>Opens a file, or returns null when there is none.</summary>
    Stream? Open(string path);

    /// <summary>The paths under a folder, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>Content in a folder on disk: by default the "content" folder beside the executable.</summary>
public sealed class FolderContent(string root) : IContent
{
    public static FolderContent BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; } = Path.GetFullPath(root);

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    public Stream? Open(string path) =>
        Resolve(path) is { } full && File.Exists(full) ? File.OpenRead(full) : null;

    public IReadOnlyList<string> List(string folder)
    {
        if (Resolve(folder) is not { } full || !Directory.Exists(full))
        {
            return [];
        }
        return [.. Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Keeps every lookup inside the root: a path that climbs out of it finds nothing.</summary>
    private string? Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        var inside = full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full == Root;
        return inside ? full : null;
    }
}
