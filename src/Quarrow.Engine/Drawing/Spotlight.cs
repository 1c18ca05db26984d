using System.Numerics;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A dimming overlay over its node's rectangle with a soft hole, round or a rounded rectangle, that
/// shows what a tutorial points at. Pointers pass through the hole. The hole's soft edge is baked
/// once into a small nine-slice image, so moving or resizing the hole costs no blur in a frame.
/// </summary>
public sealed class Spotlight : Graphic, IHitClip
{
    private readonly SKPaint paint = new();
    private readonly SKPaint dim = new();
    private (float Radius, float Softness, float Scale, SKColor Color) bakedFor;
    private SKImage? baked;

    public Spotlight() => Color = new SKColor(0x1A, 0x0C, 0x04, 0xB4);

    /// <summary>The hole's centre in the node's space (y up).</summary>
    public Vector2 HoleCenter { get; set; }

    public Vector2 HoleSize { get; set; } = new(200, 200);

    /// <summary>Half the smaller side makes a round hole.</summary>
    public float CornerRadius { get; set; } = float.MaxValue;

    /// <summary>The width of the fade at the hole's edge.</summary>
    public float Softness { get; set; } = 24f;

    public Rect Hole => Rect.Centered(HoleCenter, HoleSize);

    private float Radius => Math.Clamp(CornerRadius, 0, MathF.Min(HoleSize.X, HoleSize.Y) / 2);

    /// <summary>A round hole over a node: centred on it, as wide as its rectangle's diagonal, plus a margin.</summary>
    public void Around(Node target, float margin = 0)
    {
        var r = target.LocalRect;
        var corner = Node.ToLocal(target.ToWorld(new Vector2(r.Left, r.Bottom)));
        var opposite = Node.ToLocal(target.ToWorld(new Vector2(r.Right, r.Top)));
        var diameter = Vector2.Distance(corner, opposite) + 2 * margin;
        HoleCenter = (corner + opposite) / 2;
        HoleSize = new Vector2(diameter, diameter);
        CornerRadius = float.MaxValue;
    }

    /// <summary>A pointer in the hole passes through the overlay to what it shows.</summary>
    public bool Admits(Vector2 world) => !RectMask.InsideRounded(Hole, Radius, Node.ToLocal(world));

    public override void Draw(DrawContext context)
    {
        var hole = Hole;
        var soft = MathF.Max(Softness, 1f / context.PixelScale);
        var corner = MathF.Max(Radius, soft);
        // The baked image: the hole's corner regions (radius and the fade on either side of the edge).
        var around = new SKRect(hole.Left - soft, -hole.Top - soft, hole.Right + soft, -hole.Bottom + soft);
        var canvas = context.Canvas;
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * context.Alpha));
        canvas.Save();
        canvas.ClipRect(around, SKClipOperation.Difference);
        dim.Color = context.Fade(Color);
        canvas.DrawRect(context.Rect, dim);
        canvas.Restore();
        var image = Bake(Radius, soft, VectorSprite.Quantize(context.PixelScale, context.ScreenScale));
        var edge = (int)MathF.Round((soft + corner) * bakedFor.Scale);
        var centre = new SKRectI(edge, edge, image.Width - edge, image.Height - edge);
        canvas.DrawImageNinePatch(image, centre, around, SKFilterMode.Linear, paint);
    }

    private SKImage Bake(float radius, float soft, float scale)
    {
        var key = (radius, soft, scale, Color);
        if (baked != null && bakedFor == key)
        {
            return baked;
        }
        baked?.Dispose();
        bakedFor = key;
        var corner = MathF.Max(radius, soft);
        var edge = (int)MathF.Round((soft + corner) * scale);
        var side = edge * 2 + 2;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Color);
        var inset = soft * scale;
        using var rounded = new SKRoundRect(new SKRect(inset, inset, side - inset, side - inset), radius * scale);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(soft * scale / 3, 0.5f));
        using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut, MaskFilter = blur, IsAntialias = true };
        c.DrawRoundRect(rounded, erase);
        baked = surface.Snapshot();
        return baked;
    }

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        dim.Dispose();
        baked?.Dispose();
    }
}
