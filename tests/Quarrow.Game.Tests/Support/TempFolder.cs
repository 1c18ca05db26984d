/*
 * Makes a uniquely named temp directory on construction and removes it with its contents on
 * disposal.
 */
namespace Quarrow.Game.Tests.Support;

/// <summary>A fresh data folder, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quarrow-test-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
