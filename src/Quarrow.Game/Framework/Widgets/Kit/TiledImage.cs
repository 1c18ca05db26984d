using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// A sprite repeated over the node's whole rectangle at its natural size, a corner of one tile on the
/// node's pivot: the wooden wall, which then lines up with the window's wall round the canvas on any
/// shape of screen.
/// </summary>
public sealed class TiledImage(Sprite tile) : Graphic
{
    /// <summary>Whether the tile has no pixel that shows through, so the repeat covers its rectangle wholly.</summary>
    public bool OpaqueTile { get; init; }

    public override bool PaintsOpaque => OpaqueTile;

    private readonly SKPaint paint = new();
    private SpriteRaster? shaded;

    public override void Draw(DrawContext context)
    {
        var raster = tile.Rasterize(context.PixelScale, context.ScreenScale);
        if (!ReferenceEquals(raster, shaded))
        {
            // Pixels of the tile's raster back to units; made again only when the resolution changes.
            var placement = SKMatrix.CreateScale(1 / raster.PixelsPerUnit, 1 / raster.PixelsPerUnit);
            paint.Shader?.Dispose();
            paint.Shader = raster.Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SpriteRaster.SamplingOptions, placement);
            shaded = raster;
        }
        paint.Color = context.Fade(Color);
        context.Canvas.DrawRect(context.Rect, paint);
    }

    public override SKRect? InkBounds(DrawContext context) => context.Rect;

    public override void RenderAhead(DrawContext context) => tile.RenderAhead(context.PixelScale, context.ScreenScale);

    public override bool IsRendered(DrawContext context) => tile.IsRendered(context.PixelScale, context.ScreenScale);

    protected override void OnDestroy()
    {
        paint.Shader?.Dispose();
        paint.Dispose();
    }
}
