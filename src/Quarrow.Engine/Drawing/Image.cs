using System.Numerics;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Draws a sprite over its node's rectangle as a textured mesh with vertex colours: the tint costs
/// nothing extra, and grey comes from a baked twin of the sprite. Without a sprite it fills the
/// rectangle with its colour. Where a node drawn over it covers part of it (<see cref="CoveredBy"/>), it leaves that
/// part out, and the pixels there are filled once instead of twice.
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

    /// <summary>
    /// A node drawn over this image, later in the draw order, that paints its rectangle less <see cref="CoverInset"/>
    /// on each side wholly opaque: a board over its shadow or over a dimmer. The image leaves what that covers
    /// unpainted, as none of it would show; while the node is inactive or faded, or turned against the image, the
    /// image is drawn whole. Only a whole quad or a plain colour leaves a hole: a fill or a nine-slice does not.
    /// </summary>
    public Node? CoveredBy { get; set; }

    /// <summary>How far in from <see cref="CoveredBy"/>'s edges its opaque part begins, in its units: past rounded corners, say.</summary>
    public float CoverInset { get; set; }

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
            paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            var rect = SpriteMesh.Crop(context.Rect, context.Rect, Fill, FillFromEnd, FillAmount).Rect;
            paint.Color = color;
            if (Hole(rect) is { } hole)
            {
                // The rectangles tile what the one would fill, edge to edge.
                Span<SKRect> bands = stackalloc SKRect[4];
                foreach (var band in Around(rect, hole, bands))
                {
                    context.Canvas.DrawRect(band, paint);
                }
                return;
            }
            context.Canvas.DrawRect(rect, paint);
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
        if (Hole(r) is { } hole)
        {
            // The quad drawn whole through each band's clip: every pixel shown samples what it would without the hole.
            Span<SKRect> bands = stackalloc SKRect[4];
            foreach (var band in Around(r, hole, bands))
            {
                context.Canvas.Save();
                context.Canvas.ClipRect(band, SKClipOperation.Intersect, antialias: false);
                DrawQuad(context.Canvas, raster, r, u, color);
                context.Canvas.Restore();
            }
            return;
        }
        DrawQuad(context.Canvas, raster, r, u, color);
    }

    /// <summary>
    /// What <see cref="CoveredBy"/> covers of <paramref name="rect"/>, in drawing space; null when the image is to be drawn
    /// whole: no cover, a fill, a cover that is inactive, faded or turned, or one that covers none of it. The image must lie
    /// square to the screen too, so that the bands around the hole meet on whole pixels.
    /// </summary>
    private SKRect? Hole(SKRect rect)
    {
        if (CoveredBy is not { IsDestroyed: false, ActiveInHierarchy: true } cover || Fill != FillMethod.None || cover.WorldAlpha < 1f
            || !IsSquare(Node.WorldMatrix) || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return null;
        }
        var m = cover.WorldMatrix * toLocal;
        if (!IsSquare(m))
        {
            return null;
        }
        var r = cover.LocalRect;
        var a = Vector2.Transform(new Vector2(r.Left + CoverInset, r.Bottom + CoverInset), m);
        var b = Vector2.Transform(new Vector2(r.Right - CoverInset, r.Top - CoverInset), m);
        // Drawing space runs down.
        var hole = SKRect.Intersect(new SKRect(MathF.Min(a.X, b.X), -MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), -MathF.Min(a.Y, b.Y)), rect);
        return hole.Width > 0 && hole.Height > 0 ? hole : null;
    }

    /// <summary>Neither turned nor sheared: rectangles stay rectangles along the axes.</summary>
    private static bool IsSquare(Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    /// <summary>The rectangle less the hole inside it, as up to four bands: above and below it full width, then either side.</summary>
    private static Span<SKRect> Around(SKRect rect, SKRect hole, Span<SKRect> bands)
    {
        var n = Band(bands, 0, new SKRect(rect.Left, rect.Top, rect.Right, hole.Top));
        n = Band(bands, n, new SKRect(rect.Left, hole.Bottom, rect.Right, rect.Bottom));
        n = Band(bands, n, new SKRect(rect.Left, hole.Top, hole.Left, hole.Bottom));
        n = Band(bands, n, new SKRect(hole.Right, hole.Top, rect.Right, hole.Bottom));
        return bands[..n];
    }

    private static int Band(Span<SKRect> bands, int n, SKRect band)
    {
        if (band.Width > 0 && band.Height > 0)
        {
            bands[n++] = band;
        }
        return n;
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
