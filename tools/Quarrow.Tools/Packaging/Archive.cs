using System.Formats.Tar;
using System.IO.Compression;

namespace Quarrow.Tools.Packaging;

/// <summary>Packs a finished folder into one file, keeping the programs' execute bits.</summary>
internal static class Archive
{
    public static FileInfo Pack(PackageTarget target, DirectoryInfo folder, DirectoryInfo into)
    {
        var file = new FileInfo(Path.Combine(into.FullName, folder.Name + target.ArchiveExtension));
        file.Delete();
        if (target.ArchiveExtension == ".zip")
        {
            // On Unix the zip records each file's mode, so the macOS program stays runnable.
            ZipFile.CreateFromDirectory(folder.FullName, file.FullName, CompressionLevel.Optimal, includeBaseDirectory: true);
        }
        else
        {
            using var output = file.Create();
            using var gzip = new GZipStream(output, CompressionLevel.Optimal);
            TarFile.CreateFromDirectory(folder.FullName, gzip, includeBaseDirectory: true);
        }
        file.Refresh();
        return file;
    }
}
