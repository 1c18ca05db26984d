using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A sprite's pixels at one resolution: a region of an image, and the image's shader, made once,
/// that textured meshes and atlases draw with.
/// </summary>
public sealed class SpriteRaster
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public SpriteRaster(SKImage image, SKRect region, float pixelsPerUnit)
    {
        Image = image;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
    }

    public SKImage Image { get; }

    /// <summary>Where the sprite lies in <see cref="Image"/>, in pixels.</summary>
    public SKRect Region { get; }

    /// <summary>Image pixels per canvas unit of the sprite.</summary>
    public float PixelsPerUnit { get; }

    public SKShader Shader { get; }

    public static SKSamplingOptions SamplingOptions => Sampling;

    /// <summary>Frees the pixels now rather than at some later collection; the raster is not drawn again.</summary>
    internal void Release()
    {
        Shader.Dispose();
        Image.Dispose();
    }
}
