/*
 * Ties the packaging steps into one command and its exit codes. Create hands the option values to
 * Run, which calls Make and turns an InvalidOperationException from any step into a message and
 * code 1; Make itself answers an unusable target with 2. Make clears a work folder and produces
 * the icons once, then takes the targets one at a time through publishing, layout, notices and
 * archiving. Each step works on the folder the one before it left, so their order is fixed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quarrow.Tools.Packaging;

/// <summary>
/// <c>package [--rid RID ...] [--out DIR]</c>: self-contained packages of the game for Linux, Windows and
/// macOS, each with its icon and the licences of all it carries, as one archive a target.
/// </summary>
internal static class PackageVerb
{
    public static Command Create()
    {
        var rids = new Option<string[]>("--rid")
        {
            Description = $"Targets: {string.Join(", ", PackageTarget.All.Select(t => t.Rid))} or all (default: this machine's)",
            AllowMultipleArgumentsPerToken = true,
        };
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the archives go (default: artifacts/packages)" };
        var command = new Command("package", "Make self-contained packages of the game") { rids, output };
        // Without --rid the list is empty, which PackageTarget.Parse reads as this machine's own
        // target.
        command.SetAction(result => Run(result.GetValue(rids) ?? [], result.GetValue(output)));
        return command;
    }

    private static int Run(IReadOnlyList<string> rids, DirectoryInfo? output)
    {
        try
        {
            return Make(rids, output);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"package: {e.Message}");
            return 1;
        }
    }

    private static int Make(IReadOnlyList<string> rids, DirectoryInfo? output)
    {
        // Targets are read before any folder is touched, so a mistyped one deletes nothing.
        IReadOnlyList<PackageTarget> targets;
        try
        {
            targets = PackageTarget.Parse(rids);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"package: {e.Message}");
            return 2;
        }

        var repo = SourceTree.Root();
        var into = output ?? new DirectoryInfo(Path.Combine(repo.FullName, "artifacts", "packages"));
        var work = new DirectoryInfo(Path.Combine(repo.FullName, "artifacts", "package-work"));
        // Layout moves folders, and a move fails when its destination exists, so an earlier run's
        // folders must go first.
        if (work.Exists)
        {
            work.Delete(recursive: true);
        }
        work.Create();
        into.Create();

        var icons = work.CreateSubdirectory("icons");
        // Runs this same assembly again with the icons verb. It must precede the loop: publishing
        // takes quarrow.ico, and Layout copies the png or icns from this folder.
        Publisher.Run("dotnet", [typeof(PackageVerb).Assembly.Location, "icons", icons.FullName]);
        var version = Desktop.Desktop.Version;
        var made = new List<FileInfo>();
        foreach (var target in targets)
        {
            var clock = Stopwatch.StartNew();
            Console.WriteLine($"package: {target.Rid}: publishing");
            var published = new DirectoryInfo(Path.Combine(work.FullName, target.Rid + "-publish"));
            Publisher.Publish(repo, target, published, new FileInfo(Path.Combine(icons.FullName, "quarrow.ico")));
            var root = new DirectoryInfo(Path.Combine(work.FullName, target.Rid, $"quarrow-{version}-{target.Rid}"));
            // Makes the parent alone: except on macOS, the published folder is moved to root
            // itself, which must not exist yet.
            root.Parent!.Create();
            var app = target.IsMac ? Path.Combine(root.FullName, "Quarrow.app", "Contents", "MacOS") : root.FullName;
            Layout.Arrange(target, published, root, icons, version);
            // Must follow Arrange, since it reads the runtime configuration from app, and precede
            // Pack, so that the archive holds the licences. On macOS they lie beside Quarrow.app.
            new Notices(repo).Write(target, new DirectoryInfo(app), root.CreateSubdirectory("licences"));
            var archive = Archive.Pack(target, root, into);
            made.Add(archive);
            // The 1024.0 keeps the division fractional: 78,643,200 bytes print as 75.0 MiB.
            Console.WriteLine($"package: {target.Rid}: {archive.Name}, {archive.Length / (1024.0 * 1024):F1} MiB, {clock.Elapsed.TotalSeconds:F0} s");
        }
        Console.WriteLine($"package: {made.Count} package{(made.Count == 1 ? "" : "s")} in {into.FullName}");
        return 0;
    }
}
