using SkiaSharp;

namespace Quarrow.Engine.Drawing;

// The ways an image reaches the canvas, from the cheapest: an image draw, a one-sprite atlas,
// Skia's nine-patch, and a textured mesh with vertex colours for the rest.
public sealed partial class Image
{
    private void DrawMesh(SKCanvas canvas, SpriteRaster raster, SKColor color, VertexCache cache)
    {
        if (mesh.VertexCount == 0)
        {
            return;
        }
        paint.Shader = raster.Shader;
        paint.Color = SKColors.White;
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.DrawVertices(cache.For(mesh, color), SKBlendMode.Modulate, paint);
        // The paint outlives the draw: left holding the shader, it would keep a texture the sprite has let go.
        paint.Shader = null;
    }

    /// <summary>An untinted nine-slice of a whole image, drawn by Skia's own nine-patch.</summary>
    private void DrawNine(SKCanvas canvas, SpriteRaster raster, Insets border, SKRect rect, SKColor color, VertexCache cache)
    {
        var ppu = raster.PixelsPerUnit;
        var w = raster.Image.Width;
        var h = raster.Image.Height;
        var centre = new SKRectI(
            Math.Clamp((int)MathF.Round(border.Left * ppu), 0, w - 1),
            Math.Clamp((int)MathF.Round(border.Top * ppu), 0, h - 1),
            Math.Clamp(w - (int)MathF.Round(border.Right * ppu), 1, w),
            Math.Clamp(h - (int)MathF.Round(border.Bottom * ppu), 1, h));
        if (centre.Right <= centre.Left || centre.Bottom <= centre.Top)
        {
            mesh.Sliced(rect, raster.Region, border, ppu);
            DrawMesh(canvas, raster, color, cache);
            return;
        }
        paint.Shader = null;
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        // A nine-patch keeps its corners at their size in pixels, so it is drawn in the raster's pixels:
        // in units, the corners would grow and shrink with the display's density.
        canvas.Save();
        canvas.Scale(1 / ppu);
        var inPixels = new SKRect(rect.Left * ppu, rect.Top * ppu, rect.Right * ppu, rect.Bottom * ppu);
        canvas.DrawImageNinePatch(raster.Image, centre, inPixels, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    private static bool IsWhite(SKColor c) => c.Red == 255 && c.Green == 255 && c.Blue == 255;

    /// <summary>
    /// A plain quad: an image draw when untinted, else a one-sprite atlas with a vertex colour, which
    /// draws a tinted sprite about as fast as an untinted one.
    /// </summary>
    private void DrawQuad(SKCanvas canvas, SpriteRaster raster, SKRect rect, SKRect uv, SKColor color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || uv.Width <= 0 || uv.Height <= 0)
        {
            return;
        }
        paint.Shader = null;
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (IsWhite(color))
        {
            paint.Color = SKColors.White.WithAlpha(color.Alpha);
            // The whole image needs no source rectangle, which spares the GPU its strict edge sampling.
            if (uv == SKRect.Create(raster.Image.Width, raster.Image.Height))
            {
                canvas.DrawImage(raster.Image, rect, SpriteRaster.SamplingOptions, paint);
            }
            else
            {
                canvas.DrawImage(raster.Image, uv, rect, SpriteRaster.SamplingOptions, paint);
            }
            return;
        }
        paint.Color = SKColors.White;
        atlasRect[0] = uv;
        atlasColor[0] = color;
        // An atlas transform scales evenly, so a stretched quad scales the canvas instead.
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / uv.Width, rect.Height / uv.Height);
        atlasTransform[0] = SKRotationScaleMatrix.CreateIdentity();
        canvas.DrawAtlas(raster.Image, atlasRect, atlasTransform, atlasColor, SKBlendMode.Modulate, SpriteRaster.SamplingOptions, paint);
        canvas.Restore();
    }

    /// <summary>Clips to the part a fill shows: a rectangle for a linear fill, a fan for a radial one.</summary>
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
}
