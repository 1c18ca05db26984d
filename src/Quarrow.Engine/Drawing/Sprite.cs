using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A picture to draw: a region of a bitmap, or art made by drawing code that is rendered at
/// the resolution it is shown at. <see cref="Size"/> is its natural size in canvas units.
/// </summary>
public abstract class Sprite
{
    private Sprite? grey;

    protected Sprite(Vector2 size, Insets border)
    {
        Size = size;
        Border = border;
    }

    public Vector2 Size { get; }

    /// <summary>The nine-slice borders, in canvas units at the natural size.</summary>
    public Insets Border { get; }

    /// <summary>The same picture in grey, baked once per resolution and never filtered in a frame.</summary>
    public Sprite Grey => grey ??= new GreySprite(this);

    /// <summary>
    /// The pixels to draw with when the sprite covers <paramref name="pixelScale"/> device pixels per unit, on a screen of
    /// <paramref name="screenScale"/> pixels per unit (see <see cref="DrawContext.ScreenScale"/>).
    /// </summary>
    public abstract SpriteRaster Rasterize(float pixelScale, float screenScale);

    /// <summary>
    /// Starts making on a worker the pixels that <see cref="Rasterize"/> will want at <paramref name="pixelScale"/>,
    /// where they are rendered by code, so that many sprites render side by side; <see cref="Rasterize"/> then takes
    /// them, waiting for them if they are not done, instead of rendering them itself. Called on the drawing thread.
    /// </summary>
    public virtual void RenderAhead(float pixelScale, float screenScale)
    {
    }

    /// <summary>
    /// Whether <see cref="Rasterize"/> at <paramref name="pixelScale"/> finds its pixels made, kept from before or
    /// rendered ahead, so that it renders nothing itself. Art that is not rendered by code always is.
    /// </summary>
    public virtual bool IsRendered(float pixelScale, float screenScale) => true;

    /// <summary>Pixels at <paramref name="pixelScale"/> that a canvas on the CPU can draw, for baking into other art.</summary>
    internal virtual SpriteRaster RasterizeOnCpu(float pixelScale, float screenScale) => Rasterize(pixelScale, screenScale);

    /// <summary>The resolution <see cref="Rasterize"/> gives at <paramref name="pixelScale"/>: where two are equal, so are the pixels.</summary>
    internal virtual float Resolution(float pixelScale, float screenScale) => 0f;

    /// <summary>A whole bitmap, or a region of one (a sheet), at <paramref name="pixelsPerUnit"/> pixels per unit.</summary>
    public static Sprite FromImage(SKImage image, SKRectI? region = null, float pixelsPerUnit = 1f, Insets border = default) =>
        new BitmapSprite(image, region ?? new SKRectI(0, 0, image.Width, image.Height), pixelsPerUnit, border);

    /// <summary>Art from drawing code, which paints in units, y down, from (0, 0) to <paramref name="size"/>.</summary>
    public static Sprite FromDrawing(Vector2 size, Action<SKCanvas> draw, Insets border = default) =>
        new VectorSprite(size, draw, border);
}

internal sealed class BitmapSprite(SKImage image, SKRectI region, float pixelsPerUnit, Insets border)
    : Sprite(new Vector2(region.Width / pixelsPerUnit, region.Height / pixelsPerUnit), border)
{
    private readonly SpriteRaster raster = new(image, region, pixelsPerUnit);

    public override SpriteRaster Rasterize(float pixelScale, float screenScale) => raster;
}
