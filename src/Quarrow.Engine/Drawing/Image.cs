using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Draws a sprite over its node's rectangle as a textured mesh with vertex colours: the tint costs
/// nothing extra, and grey comes from a baked twin of the sprite. Without a sprite it fills the
/// rectangle with its colour.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly SKImage White = MakeWhite();

    private readonly SpriteMesh mesh = new();
    private readonly SKPaint paint = new();
    private readonly VertexCache own = new();
    private readonly VertexCache greyed = new();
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

    public override void Draw(DrawContext context)
    {
        var sprite = Sprite ?? (solid ??= Sprite.FromImage(White, new SKRectI(1, 1, 3, 3)));
        var grey = Math.Clamp(Grey, 0, 1);
        var color = context.Fade(Color);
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

    private void DrawOnce(DrawContext context, Sprite sprite, SKColor color, VertexCache cache)
    {
        var raster = sprite.Rasterize(context.PixelScale);
        var rect = context.Rect;
        var uv = raster.Region;
        var canvas = context.Canvas;
        var clipped = false;
        if (Type == ImageType.Sliced && !sprite.Border.IsZero)
        {
            if (Fill != FillMethod.None && FillAmount < 1)
            {
                clipped = true;
                canvas.Save();
                ClipFill(canvas, rect);
            }
            mesh.Sliced(rect, uv, sprite.Border, raster.PixelsPerUnit);
        }
        else
        {
            if (PreserveAspect)
            {
                rect = FitAspect(rect, sprite.Size.X / sprite.Size.Y);
            }
            switch (Fill)
            {
                case FillMethod.Radial:
                    mesh.Radial(rect, uv, FillAmount, FillClockwise);
                    break;
                case FillMethod.Horizontal or FillMethod.Vertical:
                    var (r, u) = SpriteMesh.Crop(rect, uv, Fill, FillFromEnd, FillAmount);
                    mesh.Quad(r, u);
                    break;
                default:
                    mesh.Quad(rect, uv);
                    break;
            }
        }
        if (mesh.VertexCount > 0)
        {
            paint.Shader = raster.Shader;
            paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.DrawVertices(cache.For(mesh, color), SKBlendMode.Modulate, paint);
        }
        if (clipped)
        {
            canvas.Restore();
        }
    }

    /// <summary>A sliced image fills through a clip, so its corners keep their shape as it grows.</summary>
    private void ClipFill(SKCanvas canvas, SKRect rect)
    {
        if (Fill == FillMethod.Radial)
        {
            mesh.Radial(rect, rect, FillAmount, FillClockwise);
            using var builder = new SKPathBuilder();
            var points = mesh.Positions;
            builder.MoveTo(points[0]);
            for (var i = 1; i < points.Length; i++)
            {
                builder.LineTo(points[i]);
            }
            builder.Close();
            using var path = builder.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }
        canvas.ClipRect(SpriteMesh.Crop(rect, rect, Fill, FillFromEnd, FillAmount).Rect, antialias: true);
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
