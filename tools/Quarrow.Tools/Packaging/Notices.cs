/*
 * Builds the licence folder from the restore's record, the published game's runtime configuration
 * and the texts kept in the repository. Write drives the work: it grows the list in memory and
 * collects licence names in a set, then copies one text for each name and saves the list last as
 * README.txt. One RestoreRecord, open for the length of Write, tells Packages and RuntimePack
 * where the packages lie. The game has to be restored and published before Write is called. A
 * package without a licence element, or a licence without a text, stops it with an
 * InvalidOperationException before the README is written.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Quarrow.Tools.Packaging;

/// <summary>
/// Gathers the licences of everything a package carries into its <c>licences</c> folder: a list of each
/// component with its licence and copyright, the full text of each licence named, the files the packages
/// bring of their own, the runtime's notices and the fonts' licences.
/// </summary>
internal sealed class Notices(DirectoryInfo repo)
{
    /// <summary>Native libraries that packages carry inside them under a licence of their own.</summary>
    private static readonly (string Package, string Library, string Licence, string Copyright)[] Bundled =
    [
        ("ppy.SDL3-CS", "SDL 3", "Zlib", "Copyright (C) 1997-2025 Sam Lantinga"),
        ("SkiaSharp.NativeAssets", "Skia", "BSD-3-Clause", "Copyright (c) 2011 Google Inc."),
        ("HarfBuzzSharp.NativeAssets", "HarfBuzz", "MIT-Modern-Variant", "Copyright the HarfBuzz authors (see the package's notices)"),
        ("SQLitePCLRaw.lib.e_sqlite3", "SQLite", "blessing", "Public domain"),
    ];

    /// <summary>
    /// Compared with the start of a file name, ignoring case: LICENSE takes in both LICENSE.txt and
    /// license.md, while MyLicense.txt matches nothing.
    /// </summary>
    private static readonly string[] OwnFilePrefixes = ["LICENSE", "LICENCE", "NOTICE", "THIRD-PARTY-NOTICES", "ThirdPartyNotices"];

    private DirectoryInfo Texts => new(Path.Combine(repo.FullName, "build", "licences"));

    /// <summary>Writes the folder for the game as published into <paramref name="app"/> for <paramref name="target"/>.</summary>
    public void Write(PackageTarget target, DirectoryInfo app, DirectoryInfo into)
    {
        into.Create();
        using var record = new RestoreRecord(repo);
        var list = new StringBuilder();
        list.AppendLine("Quarrow ships with these components. The full text of each licence named is in this folder;");
        list.AppendLine("packages/ holds the licence and notice files that the components bring of their own.");
        list.AppendLine();

        // A set, because components share licences and a text need be copied just once: MIT is
        // added again for the runtime below.
        var licences = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var package in Packages(record, target))
        {
            list.AppendLine($"{package.Id} {package.Version}: {package.Licence}; {package.Copyright}");
            // When the licence is a file, Licence holds a phrase that points to it and not an
            // identifier, so adding it would make the last loop look for a text by that name and
            // throw.
            if (!package.LicenceIsFile)
            {
                licences.Add(package.Licence);
            }
            CopyOwnFiles(package.Folder, Path.Combine(into.FullName, "packages", package.Id));
        }
        list.AppendLine();
        list.AppendLine("Native libraries inside those packages:");
        // These rows are listed for every target without a look at the restored packages, so a
        // change of native libraries needs a change to the table. Their licences join the set and
        // need texts too.
        foreach (var (package, library, licence, copyright) in Bundled)
        {
            list.AppendLine($"{library} (in {package}): {licence}; {copyright}");
            licences.Add(licence);
        }

        // The pack's folder is named by its version, so runtime.Name below prints the version
        // number.
        var runtime = RuntimePack(record, target, app);
        list.AppendLine();
        list.AppendLine($".NET runtime {runtime.Name}: MIT; Copyright (c) .NET Foundation and Contributors");
        licences.Add("MIT");
        CopyOwnFiles(runtime, Path.Combine(into.FullName, "packages", "dotnet-runtime"));

        list.AppendLine();
        list.AppendLine("Fonts, under the SIL Open Font License 1.1 (each licence is beside its font in content/fonts and in fonts/ here):");
        var fonts = Directory.CreateDirectory(Path.Combine(into.FullName, "fonts"));
        foreach (var ofl in Directory.GetFiles(Path.Combine(repo.FullName, "content", "fonts"), "*.OFL.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(ofl);
            list.AppendLine($"{name[..name.IndexOf('.', StringComparison.Ordinal)]}.ttf: {File.ReadLines(ofl).First().Trim('\uFEFF', ' ')}");
            File.Copy(ofl, Path.Combine(fonts.FullName, name), overwrite: true);
        }

        foreach (var licence in licences)
        {
            // The licence string is the file name as it stands: MIT needs MIT.txt, and a compound
            // expression is not split but needs a file named after the whole of it.
            var text = new FileInfo(Path.Combine(Texts.FullName, licence + ".txt"));
            if (!text.Exists)
            {
                throw new InvalidOperationException($"no text for the licence {licence} in build/licences: add it before shipping");
            }
            text.CopyTo(Path.Combine(into.FullName, text.Name), overwrite: true);
        }
        File.WriteAllText(Path.Combine(into.FullName, "README.txt"), list.ToString());
    }

    /// <summary>A shipped package: its licence is an expression, or a file of its own (copied into packages/).</summary>
    private sealed record Package(string Id, string Version, string Licence, bool LicenceIsFile, string Copyright, DirectoryInfo Folder);

    /// <summary>The restore's record of the desktop game: which packages it took, and the folder they sit in.</summary>
    private sealed class RestoreRecord : IDisposable
    {
        private readonly JsonDocument document;

        public RestoreRecord(DirectoryInfo repo)
        {
            // Restore writes this file, so the record must be opened after a restore that covered
            // the target in hand.
            var assets = Path.Combine(repo.FullName, "src", "Quarrow.Desktop", "obj", "project.assets.json");
            document = JsonDocument.Parse(File.ReadAllBytes(assets));
            // The folder's path is the property's name, not its value. Root reads the document, so
            // this has to follow the parse.
            Store = Root.GetProperty("packageFolders").EnumerateObject().First().Name;
        }

        /// <summary>
        /// Elements reached from here can be read until Dispose, so Packages must be enumerated
        /// while the record is open.
        /// </summary>
        public JsonElement Root => document.RootElement;

        public string Store { get; }

        public void Dispose() => document.Dispose();
    }

    /// <summary>The packages whose code or native libraries the published game carries, from the restore's record.</summary>
    private static IEnumerable<Package> Packages(RestoreRecord record, PackageTarget target)
    {
        // As an iterator, this runs while Write's loop asks for packages, so a refused package
        // throws in mid-loop, after the ones before it were copied.
        var libraries = record.Root.GetProperty("libraries");
        // A target's name ends in a slash and the runtime identifier, as in framework/linux-x64.
        // The entry for the framework alone does not match, and Single throws unless exactly one
        // does.
        var shipped = record.Root.GetProperty("targets").EnumerateObject().Single(t => t.Name.EndsWith("/" + target.Rid, StringComparison.Ordinal));
        foreach (var entry in shipped.Value.EnumerateObject().OrderBy(e => e.Name, StringComparer.OrdinalIgnoreCase))
        {
            // A package that serves only the build, with reference assemblies or analysers, has
            // neither property and is passed over, as are project references.
            var ships = entry.Value.TryGetProperty("runtime", out _) || entry.Value.TryGetProperty("native", out _);
            if (entry.Value.GetProperty("type").GetString() != "package" || !ships)
            {
                continue;
            }
            var folder = new DirectoryInfo(Path.Combine(record.Store, libraries.GetProperty(entry.Name).GetProperty("path").GetString()!));
            var manifest = XDocument.Load(folder.GetFiles("*.nuspec").Single().FullName);
            // Matches by local name because the manifest's XML namespace differs between schema
            // versions; gives null when the element is absent.
            XElement? Element(string name) => manifest.Descendants().FirstOrDefault(e => e.Name.LocalName == name);
            // Sample.Package/1.2.3 splits into the id Sample.Package and the version 1.2.3.
            var slash = entry.Name.IndexOf('/', StringComparison.Ordinal);
            var (id, version) = (entry.Name[..slash], entry.Name[(slash + 1)..]);
            // An older manifest with just a licenseUrl element is refused here as well, since the
            // name must be exactly license.
            var element = Element("license") ?? throw new InvalidOperationException($"{id} names no licence: read its terms before shipping");
            var named = element.Value.Trim();
            var isFile = (string?)element.Attribute("type") == "file";
            if (isFile && !File.Exists(Path.Combine(folder.FullName, named)))
            {
                throw new InvalidOperationException($"{id} names the licence file {named}, which it does not carry");
            }
            var licence = isFile ? $"the licence in packages/{id}/{named}" : named;
            var copyright = Element("copyright")?.Value.Trim() ?? $"by {Element("authors")?.Value.Trim()}";
            yield return new Package(id, version, licence, isFile, copyright, folder);
        }
    }

    /// <summary>The runtime pack the published game was built from, found by the version it records.</summary>
    private static DirectoryInfo RuntimePack(RestoreRecord record, PackageTarget target, DirectoryInfo app)
    {
        using var config = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(app.FullName, "quarrow.runtimeconfig.json")));
        // A self-contained publish records includedFrameworks; a framework-dependent one has no
        // such property and fails here.
        var version = config.RootElement.GetProperty("runtimeOptions").GetProperty("includedFrameworks")[0].GetProperty("version").GetString()!;
        var pack = new DirectoryInfo(Path.Combine(record.Store, $"microsoft.netcore.app.runtime.{target.Rid}", version));
        return pack.Exists ? pack : throw new InvalidOperationException($"the runtime pack {pack.FullName} is missing");
    }

    private static void CopyOwnFiles(DirectoryInfo folder, string into)
    {
        // Looks at the folder's top level only. With no match it returns before the output
        // directory is made, so no empty one is left.
        var own = folder.GetFiles().Where(f => OwnFilePrefixes.Any(p => f.Name.StartsWith(p, StringComparison.OrdinalIgnoreCase))).ToList();
        if (own.Count == 0)
        {
            return;
        }
        Directory.CreateDirectory(into);
        foreach (var file in own)
        {
            file.CopyTo(Path.Combine(into, file.Name), overwrite: true);
        }
    }
}
