using System.Numerics;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A soft mask: its node's descendants draw into a layer that the mask sprite's alpha, stretched over
/// the node's rectangle, then cuts out. Hits are admitted inside the rectangle.
/// </summary>
public sealed class SoftMask(Sprite mask) : Component, IMask
{
    private readonly SKPaint cut = new() { BlendMode = SKBlendMode.DstIn };
    private (SKImage Image, SKRect Rect)? shaderFor;

    public Sprite Mask { get; set; } = mask;

    public void Push(DrawContext context)
    {
        context.Canvas.SaveLayer(context.Rect, null);
        // A layer's bounds are only a hint: the clip keeps what draws beyond the mask out of the layer.
        context.Canvas.ClipRect(context.Rect);
    }

    public void Pop(DrawContext context)
    {
        var raster = Mask.Rasterize(context.PixelScale, context.ScreenScale);
        var rect = context.Rect;
        if (shaderFor is not { } made || made.Image != raster.Image || made.Rect != rect)
        {
            // Transparent beyond the image's edge, so painting the whole layer cuts away everything outside it.
            var region = raster.Region;
            var fit = SKMatrix.CreateScaleTranslation(
                rect.Width / region.Width, rect.Height / region.Height,
                rect.Left - region.Left * rect.Width / region.Width, rect.Top - region.Top * rect.Height / region.Height);
            cut.Shader?.Dispose();
            cut.Shader = raster.Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, SpriteRaster.SamplingOptions, fit);
            shaderFor = (raster.Image, rect);
        }
        context.Canvas.DrawPaint(cut);
        context.Canvas.Restore();
    }

    public bool Admits(Vector2 world) => Node.LocalRect.Contains(Node.ToLocal(world));

    protected internal override void OnDestroy()
    {
        cut.Shader?.Dispose();
        cut.Dispose();
    }
}
