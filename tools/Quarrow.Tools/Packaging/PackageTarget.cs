using System.Runtime.InteropServices;

namespace Quarrow.Tools.Packaging;

/// <summary>The desktops a package is made for, each by its .NET runtime identifier.</summary>
internal sealed record PackageTarget(string Rid)
{
    public static readonly IReadOnlyList<PackageTarget> All =
        [new("linux-x64"), new("win-x64"), new("osx-x64"), new("osx-arm64")];

    public bool IsWindows => Rid.StartsWith("win-", StringComparison.Ordinal);

    public bool IsMac => Rid.StartsWith("osx-", StringComparison.Ordinal);

    /// <summary>Windows and macOS users open zip files; Linux users keep file modes in a tarball.</summary>
    public string ArchiveExtension => IsMac || IsWindows ? ".zip" : ".tar.gz";

    /// <summary>The target of the machine the tool runs on, if we make packages for it.</summary>
    public static PackageTarget? OfThisMachine() =>
        All.FirstOrDefault(t => t.Rid == RuntimeInformation.RuntimeIdentifier);

    /// <summary>Reads a list of runtime identifiers, or <c>all</c>; an unknown one is refused by name.</summary>
    public static IReadOnlyList<PackageTarget> Parse(IReadOnlyList<string> rids)
    {
        if (rids.Count == 0)
        {
            return OfThisMachine() is { } here ? [here] : throw new ArgumentException(
                $"no package is made for {RuntimeInformation.RuntimeIdentifier}; name one with --rid");
        }
        if (rids.Contains("all"))
        {
            return All;
        }
        return [.. rids.Distinct().Select(rid => All.FirstOrDefault(t => t.Rid == rid)
            ?? throw new ArgumentException($"unknown target '{rid}': one of {string.Join(", ", All.Select(t => t.Rid))} or all"))];
    }
}
