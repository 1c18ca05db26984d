using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>A sprite's grey twin: its pixels passed once through a grey colour filter, at each resolution asked for.</summary>
internal sealed class GreySprite(Sprite source) : Sprite(source.Size, source.Border)
{
    // Luma weights, lifted a little so greyed art reads as stone rather than as a shadow.
    private static readonly float[] GreyMatrix =
    [
        0.30f, 0.59f, 0.11f, 0, 0.06f,
        0.30f, 0.59f, 0.11f, 0, 0.06f,
        0.30f, 0.59f, 0.11f, 0, 0.06f,
        0, 0, 0, 1, 0,
    ];

    private float bakedAt;
    private SpriteRaster? baked;

    public override SpriteRaster Rasterize(float pixelScale, float screenScale)
    {
        var resolution = source.Resolution(pixelScale, screenScale);
        if (baked != null && bakedAt == resolution)
        {
            return baked;
        }
        bakedAt = resolution;
        baked = Bake(source.RasterizeOnCpu(pixelScale, screenScale));
        return baked;
    }

    internal override float Resolution(float pixelScale, float screenScale) => source.Resolution(pixelScale, screenScale);

    /// <summary>The source's pixels are what take rendering; the grey pass over them is quick, and made when drawn.</summary>
    public override void RenderAhead(float pixelScale, float screenScale) => source.RenderAhead(pixelScale, screenScale);

    public override bool IsRendered(float pixelScale, float screenScale) =>
        (baked != null && bakedAt == source.Resolution(pixelScale, screenScale)) || source.IsRendered(pixelScale, screenScale);

    private static SpriteRaster Bake(SpriteRaster raster)
    {
        var region = raster.Region;
        var w = (int)MathF.Ceiling(region.Width);
        var h = (int)MathF.Ceiling(region.Height);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var filter = SKColorFilter.CreateColorMatrix(GreyMatrix);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(raster.Image, region, new SKRect(0, 0, w, h), SpriteRaster.SamplingOptions, paint);
        return new SpriteRaster(surface.Snapshot(), new SKRect(0, 0, w, h), raster.PixelsPerUnit);
    }
}
