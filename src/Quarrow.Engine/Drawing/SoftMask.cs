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

    public Sprite Mask { get; set; } = mask;

    public void Push(DrawContext context) => context.Canvas.SaveLayer(context.Rect, null);

    public void Pop(DrawContext context)
    {
        var raster = Mask.Rasterize(context.PixelScale);
        context.Canvas.DrawImage(raster.Image, raster.Region, context.Rect, SpriteRaster.SamplingOptions, cut);
        context.Canvas.Restore();
    }

    public bool Admits(Vector2 world) => Node.LocalRect.Contains(Node.ToLocal(world));

    protected internal override void OnDestroy() => cut.Dispose();
}
