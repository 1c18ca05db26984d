using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Draws a sprite over its node's rectangle as a textured mesh with vertex colours: the tint costs
/// nothing extra, and grey comes from a baked twin of the sprite. Without a sprite it fills the
/// rectangle with its colour.
/// </summary>
public sealed partial class Image : Graphic
{
    private static readonly SKImage White = MakeWhite();

    private readonly SpriteMesh mesh = new();
    private readonly SKPaint paint = new();
    private readonly VertexCache own = new();
    private readonly VertexCache greyed = new();
    private readonly SKRect[] atlasRect = new SKRect[1];
    private readonly SKRotationScaleMatrix[] atlasTransform = new SKRotationScaleMatrix[1];
    private readonly SKColor[] atlasColor = new SKColor[1];
    private Sprite? solid;

    public Image() { }

    public Image(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>0 shows nothing, 1 the whole image.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal fills grow from the right, vertical ones from the top.</summary>
    public bool FillFromEnd { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0 the sprite's own colours, 1 fully grey; between, the grey twin fades in over it.</summary>
    public float Grey { get; set; }

    /// <summary>Adds light instead of covering: glows and flashes.</summary>
    public bool Additive { get; set; }

    /// <summary>A simple image keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Node.Size = Sprite.Size;
        }
    }

    public override void Draw(DrawContext context)
    {
        var grey = Math.Clamp(Grey, 0, 1);
        var color = context.Fade(Color);
        if (Sprite == null && Fill is FillMethod.None or FillMethod.Horizontal or FillMethod.Vertical && grey == 0)
        {
            paint.Shader = null;
            paint.Color = color;
            paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            context.Canvas.DrawRect(SpriteMesh.Crop(context.Rect, context.Rect, Fill, FillFromEnd, FillAmount).Rect, paint);
            return;
        }
        var sprite = Sprite ?? (solid ??= Sprite.FromImage(White, new SKRectI(1, 1, 3, 3)));
        if (grey < 1)
        {
            DrawOnce(context, sprite, color, own);
        }
        if (grey > 0)
        {
            var alpha = grey < 1 ? (byte)MathF.Round(color.Alpha * grey) : color.Alpha;
            DrawOnce(context, sprite.Grey, color.WithAlpha(alpha), greyed);
        }
    }

    /// <summary>Every way of drawing stays inside the node's rectangle.</summary>
    public override SKRect? InkBounds(DrawContext context) => context.Rect;

    /// <summary>The sprite, or its grey twin or both, as drawing would ask for them.</summary>
    public override void RenderAhead(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }
        var grey = Math.Clamp(Grey, 0, 1);
        if (grey < 1)
        {
            sprite.RenderAhead(context.PixelScale, context.ScreenScale);
        }
        if (grey > 0)
        {
            sprite.Grey.RenderAhead(context.PixelScale, context.ScreenScale);
        }
    }

    public override bool IsRendered(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return true;
        }
        var grey = Math.Clamp(Grey, 0, 1);
        return (grey >= 1 || sprite.IsRendered(context.PixelScale, context.ScreenScale))
            && (grey <= 0 || sprite.Grey.IsRendered(context.PixelScale, context.ScreenScale));
    }

    private void DrawOnce(DrawContext context, Sprite sprite, SKColor color, VertexCache cache)
    {
        var raster = sprite.Rasterize(context.PixelScale, context.ScreenScale);
        if (Type == ImageType.Sliced && !sprite.Border.IsZero)
        {
            DrawSliced(context.Canvas, raster, sprite.Border, context.Rect, color, cache);
            return;
        }
        var rect = PreserveAspect ? FitAspect(context.Rect, sprite.Size.X / sprite.Size.Y) : context.Rect;
        if (Fill == FillMethod.Radial)
        {
            mesh.Radial(rect, raster.Region, FillAmount, FillClockwise);
            DrawMesh(context.Canvas, raster, color, cache);
            return;
        }
        var (r, u) = SpriteMesh.Crop(rect, raster.Region, Fill, FillFromEnd, FillAmount);
        DrawQuad(context.Canvas, raster, r, u, color);
    }

    /// <summary>Nine-sliced; a fill clips it, so its corners keep their shape as it grows.</summary>
    private void DrawSliced(SKCanvas canvas, SpriteRaster raster, Insets border, SKRect rect, SKColor color, VertexCache cache)
    {
        var clipped = Fill != FillMethod.None && FillAmount < 1;
        if (clipped)
        {
            canvas.Save();
            ClipFill(canvas, rect);
        }
        if (IsWhite(color) && raster.Region == SKRect.Create(raster.Image.Width, raster.Image.Height))
        {
            DrawNine(canvas, raster, border, rect, color, cache);
        }
        else
        {
            mesh.Sliced(rect, raster.Region, border, raster.PixelsPerUnit);
            DrawMesh(canvas, raster, color, cache);
        }
        if (clipped)
        {
            canvas.Restore();
        }
    }

    internal static SKRect FitAspect(SKRect rect, float aspect)
    {
        if (!(aspect > 0) || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }

    protected internal override void OnDestroy()
    {
        paint.Dispose();
        own.Dispose();
        greyed.Dispose();
    }

    private static SKImage MakeWhite()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }
}
