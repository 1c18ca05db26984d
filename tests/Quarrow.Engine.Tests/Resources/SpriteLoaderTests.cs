/*
 * Writes small picture files into a temporary folder and loads them through a SpriteLoader that
 * reads that folder. The sizes show that both formats were read, and the second load of the tile
 * must return the same object. The folder belongs to the test instance and is deleted with its
 * contents in Dispose.
 */
using System.Numerics;
using Quarrow.Engine.Resources;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Resources;

public sealed class SpriteLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sprites").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void PNG_and_SVG_files_load_once_and_missing_or_broken_ones_give_null()
    {
        using (var bitmap = new SKBitmap(30, 20))
        using (var image = SKImage.FromBitmap(bitmap))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        {
            File.WriteAllBytes(Path.Combine(folder, "tile.png"), png.ToArray());
        }
        File.WriteAllText(Path.Combine(folder, "leaf.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="48" height="24"><ellipse cx="24" cy="12" rx="20" ry="10" fill="#55B332"/></svg>""");
        // The name promises a PNG but the bytes cannot be decoded, which must end in null and not
        // in an exception.
        File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
        var loader = new SpriteLoader(new FolderContent(folder));

        var tile = loader.Load("tile.png");
        var leaf = loader.Load("leaf.svg");

        Assert.Equal(new Vector2(30, 20), tile!.Size);
        Assert.Same(tile, loader.Load("tile.png"));
        Assert.Equal(new Vector2(48, 24), leaf!.Size);
        // At scale 2 the 48 by 24 drawing becomes 96 by 48 pixels.
        Assert.Equal((96, 48), (leaf.Rasterize(2).Image.Width, leaf.Rasterize(2).Image.Height));
        Assert.Null(loader.Load("missing.png"));
        Assert.Null(loader.Load("broken.png"));
    }
}
