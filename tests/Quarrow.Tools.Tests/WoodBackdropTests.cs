using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Tools.Tests;

/// <summary>The wall the window draws first: what is drawn beneath it, out of sight, must never show through.</summary>
public sealed class WoodBackdropTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1333, 517)]
    public void The_wall_covers_every_pixel_of_the_window_opaquely(int width, int height)
    {
        using var wall = WoodBackdrop.Bake(Art.SpriteBook.Create()[WoodBackdrop.TileName], new Viewport(width, height));
        using var pixels = SKBitmap.FromImage(wall);

        Assert.Equal((width, height), (pixels.Width, pixels.Height));
        var alphas = pixels.Pixels.Select(p => p.Alpha).Distinct();
        Assert.Equal([(byte)255], alphas);
    }
}
