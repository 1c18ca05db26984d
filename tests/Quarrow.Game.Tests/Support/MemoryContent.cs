/*
 * Serves content from a dictionary of paths, compared case by case, that tests fill with chained
 * Add calls.
 */
using System.Text;
using Quarrow.Engine.Resources;

namespace Quarrow.Game.Tests.Support;

/// <summary>Content files held in memory, so a test shows the files it depends on.</summary>
public sealed class MemoryContent : IContent
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public MemoryContent Add(string path, string text)
    {
        // Adding a path again replaces its text.
        files[path] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool Exists(string path) => files.ContainsKey(path);

    public Stream? Open(string path) => files.TryGetValue(path, out var bytes) ? new MemoryStream(bytes, writable: false) : null;

    /// <summary>
    /// Matches by plain prefix, so files in deeper folders are listed too; the ordinal sort keeps
    /// the order fixed.
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
        [.. files.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
