using System.Diagnostics;

namespace Quarrow.Tools.Packaging;

/// <summary>Publishes the desktop game, self-contained, for one target.</summary>
internal static class Publisher
{
    public static void Publish(DirectoryInfo repo, PackageTarget target, DirectoryInfo into, FileInfo windowsIcon)
    {
        string[] arguments =
        [
            "publish", Path.Combine(repo.FullName, "src", "Quarrow.Desktop", "Quarrow.Desktop.csproj"),
            "-c", "Release", "-r", target.Rid, "--self-contained", "-nologo", "-v", "q",
            "-o", into.FullName,
            // A player's copy needs no symbols or the command-line library's translations.
            "-p:DebugType=none", "-p:SatelliteResourceLanguages=en", $"-p:QuarrowWindowsIcon={windowsIcon.FullName}",
        ];
        Run("dotnet", arguments);
        // The native packages bring symbol files, and our assemblies their API documents: no player needs them.
        var documents = into.GetFiles("*.xml").Where(x => File.Exists(Path.ChangeExtension(x.FullName, ".dll")));
        foreach (var file in into.GetFiles("*.pdb").Concat(documents))
        {
            file.Delete();
        }
    }

    public static void Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', start.ArgumentList)} failed with {process.ExitCode}");
        }
    }
}
