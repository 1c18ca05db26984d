using SkiaSharp;

namespace Quarrow.Desktop.Video;

public static class BakedImages
{
    /// <summary>
    /// Moves an image baked on the CPU onto the GPU when there is one, so it isn't uploaded every
    /// frame. Takes ownership of <paramref name="raster"/>: the result is either it or its texture.
    /// </summary>
    public static SKImage ForSurface(this SKImage raster, GRContext? gpu)
    {
        if (gpu == null || raster.ToTextureImage(gpu) is not { } texture)
        {
            return raster;
        }
        raster.Dispose();
        return texture;
    }
}
