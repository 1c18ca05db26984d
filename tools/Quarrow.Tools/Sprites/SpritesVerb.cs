/*
 * Renders the whole sprite book to PNG files for viewing. Create wires the folder argument to Run,
 * which loads one typeface, builds the book and the contact sheet from it, and writes the group
 * sheets, the small-size check, the two scene stills and the icon in turn. Sheets and stills pass
 * through Save, which also disposes them; the icon is encoded to bytes directly.
 */
using System.CommandLine;
using Quarrow.Art;
using SkiaSharp;

namespace Quarrow.Tools.Sprites;

/// <summary>
/// <c>sprites DIR</c>: draws a contact sheet of every group of sprites, the same in grey, a sheet of
/// the blocks at 40 pixels, and the window icon, as PNG files into DIR.
/// </summary>
internal static class SpritesVerb
{
    private const int CheckPixels = 40;
    private const int IconPixels = 256;

    /// <summary>Pixels per unit of the level still: about a laptop window's height.</summary>
    private const float PreviewScale = 0.5f;

    public static Command Create()
    {
        var directory = new Argument<DirectoryInfo>("DIR") { Description = "Where to write the sheets." };
        var command = new Command("sprites", "Draw contact sheets of every sprite.") { directory };
        command.SetAction(result => Run(result.GetValue(directory)!));
        return command;
    }

    private static int Run(DirectoryInfo directory)
    {
        directory.Create();
        // Shared by the book and the sheets, so it has to stay alive until the last picture is
        // drawn.
        using var face = LoadFace();
        var book = SpriteBook.Create(face);
        var sheet = new ContactSheet(face);
        // The result can be ignored because the sheets accept a null backdrop and fall back to
        // plain brown.
        book.TryGet("backdrop_wood", out var backdrop);
        foreach (var group in book.Groups)
        {
            var sprites = book.InGroup(group).ToList();
            Save(sheet.Draw($"{group} ({sprites.Count})", sprites, backdrop, grey: false), directory, $"sheet-{group}.png");
            Save(sheet.Draw($"{group} in grey", sprites, backdrop, grey: true), directory, $"grey-{group}.png");
        }
        // Takes three groups together on one sheet, filtering on the group names as literals, so
        // renaming a group means changing them here.
        var small = book.All.Where(s => s.Group is "blocks" or "specials" or "covers").ToList();
        Save(sheet.DrawSmall(small, CheckPixels, backdrop), directory, $"check-{CheckPixels}.png");
        Save(ScenePreview.Draw(book, PreviewScale), directory, "preview.png");
        Save(ScenePreview.DrawDialog(book, PreviewScale), directory, "preview-dialog.png");
        if (book.TryGet("window_icon", out var icon))
        {
            File.WriteAllBytes(Path.Combine(directory.FullName, "icon.png"), SpriteRenderer.EncodePng(icon, IconPixels));
        }
        Console.WriteLine($"{book.All.Count} sprites in {book.Groups.Count} groups, sheets in {directory.FullName}");
        return 0;
    }

    internal static SKTypeface LoadFace()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "latin.ttf");
        // A missing font file and one that cannot be read both end in null, and then the system's
        // default bold face is used. The caller owns the typeface.
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
    }

    /// <summary>
    /// Takes ownership of the image and disposes it, so callers can pass a fresh drawing straight
    /// in. An existing file of the same name is overwritten.
    /// </summary>
    private static void Save(SKImage image, DirectoryInfo directory, string name)
    {
        using (image)
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(directory.FullName, name)))
        {
            data.SaveTo(file);
        }
    }
}
