/*
 * Draws one sprite as PNG at each size needed and saves it alone and packed by IconFiles. The
 * action set in Create calls Run, whose return value becomes the exit code: 1 if the sprite is
 * missing, else 0.
 */
using System.CommandLine;
using Quarrow.Art;

namespace Quarrow.Tools.Icons;

/// <summary>
/// <c>icons DIR</c>: draws the game's icon at every size the desktops ask for and writes
/// <c>quarrow.png</c> (for Linux), <c>quarrow.ico</c> (Windows) and <c>quarrow.icns</c> (macOS) into DIR.
/// </summary>
internal static class IconsVerb
{
    private const string IconSprite = "window_icon";
    private const int LinuxPixels = 512;

    public static Command Create()
    {
        var directory = new Argument<DirectoryInfo>("DIR") { Description = "Where to write the icon files." };
        var command = new Command("icons", "Write the game's icon as PNG, ICO and ICNS files.") { directory };
        command.SetAction(result => Run(result.GetValue(directory)!));
        return command;
    }

    private static int Run(DirectoryInfo directory)
    {
        // Does nothing if the directory exists; the writes below need it, as WriteAllBytes creates
        // no folders.
        directory.Create();
        var book = SpriteBook.Create();
        if (!book.TryGet(IconSprite, out var icon))
        {
            Console.Error.WriteLine($"icons: no sprite named {IconSprite}");
            return 1;
        }
        var drawn = new Dictionary<int, byte[]>();
        // Draws a size on first request and keeps it, so the 15 requests below cost 9 drawings;
        // 512, for one, serves both the Linux file and ic09.
        byte[] Png(int size) => drawn.TryGetValue(size, out var png) ? png : drawn[size] = SpriteRenderer.EncodePng(icon, size);

        Write(directory, "quarrow.png", Png(LinuxPixels));
        Write(directory, "quarrow.ico", IconFiles.Ico([.. IconFiles.IcoSizes.Select(size => (size, Png(size)))]));
        Write(directory, "quarrow.icns", IconFiles.Icns([.. IconFiles.IcnsEntries.Select(e => (e.Type, Png(e.Size)))]));
        // The count is complete only here, after the writes above have filled the dictionary.
        Console.WriteLine($"icons: {drawn.Count} sizes drawn into quarrow.png, quarrow.ico and quarrow.icns in {directory.FullName}");
        return 0;
    }

    /// <summary>
    /// Replaces a file of the same name.
    /// </summary>
    private static void Write(DirectoryInfo directory, string name, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(directory.FullName, name), bytes);
}
