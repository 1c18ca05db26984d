using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>Soft shadows, glows and gloss, built from layered paths and gradients instead of blur.</summary>
internal static class Shade
{
    /// <summary>Layers of a soft edge; enough that no step shows at 4K.</summary>
    private const int SoftLayers = 8;

    /// <summary>A soft shadow of a rounded rectangle, fading out over <paramref name="spread"/> units.</summary>
    public static void Soft(SKCanvas c, SKRect rect, float radius, float spread, float alpha, SKColor? colour = null)
    {
        using var paint = Fill.Solid(SKColors.Black);
        var tint = colour ?? Colours.Shadow;
        for (var i = SoftLayers; i >= 1; i--)
        {
            var t = i / (float)SoftLayers;
            var grow = spread * t;
            paint.Color = Colours.Alpha(tint, alpha / SoftLayers * 1.6f * (1 - t * 0.85f));
            var r = SKRect.Inflate(rect, grow - spread * 0.35f, grow - spread * 0.35f);
            c.DrawRoundRect(r, radius + grow, radius + grow, paint);
        }
    }

    /// <summary>A soft elliptical shadow on the ground, for things that stand rather than lie.</summary>
    public static void Ground(SKCanvas c, float cx, float cy, float rx, float ry, float alpha)
    {
        using var paint = Fill.Radial(new SKPoint(0, 0), 1, Colours.Alpha(Colours.Shadow, alpha), Colours.Alpha(Colours.Shadow, 0));
        c.Save();
        c.Translate(cx, cy);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1, paint);
        c.Restore();
    }

    /// <summary>A round glow that fades from <paramref name="colour"/> at the centre to nothing.</summary>
    public static void Glow(SKCanvas c, SKPoint centre, float radius, SKColor colour, float alpha = 1)
    {
        using var paint = Fill.Radial(centre, radius,
            [Colours.Alpha(colour, alpha), Colours.Alpha(colour, alpha * 0.45f), Colours.Alpha(colour, 0)], [0, 0.4f, 1]);
        c.DrawCircle(centre, radius, paint);
    }

    /// <summary>The shine on the upper part of a face, clipped to the face's path.</summary>
    public static void Gloss(SKCanvas c, SKPath face, SKRect bounds, float strength = 1)
    {
        c.Save();
        c.ClipPath(face, antialias: true);
        var band = new SKRect(bounds.Left + bounds.Width * 0.07f, bounds.Top + bounds.Height * 0.05f,
            bounds.Right - bounds.Width * 0.07f, bounds.Top + bounds.Height * 0.48f);
        using var paint = Fill.Vertical(band.Top, band.Bottom,
            Colours.Alpha(SKColors.White, 0.34f * strength), Colours.Alpha(SKColors.White, 0));
        var r = Math.Min(band.Width, band.Height) * 0.5f;
        c.DrawRoundRect(band, r, r, paint);
        c.Restore();
    }

    /// <summary>The thin light edge just inside a face, bright at the top and fading downwards.</summary>
    public static void InnerEdge(SKCanvas c, SKRoundRect face, float width, float strength = 1)
    {
        using var inset = new SKRoundRect(face);
        inset.Deflate(width * 0.5f, width * 0.5f);
        var r = inset.Rect;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Colours.Alpha(SKColors.White, 0.75f * strength), Colours.Alpha(SKColors.White, 0.18f * strength),
                 Colours.Alpha(SKColors.White, 0.06f * strength)],
                [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(inset, paint);
    }

    /// <summary>The same light edge, for any path.</summary>
    public static void InnerEdge(SKCanvas c, SKPath face, float width, float strength = 1)
    {
        var r = face.Bounds;
        c.Save();
        c.ClipPath(face, antialias: true);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * 2,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Colours.Alpha(SKColors.White, 0.7f * strength), Colours.Alpha(SKColors.White, 0.12f * strength)],
                SKShaderTileMode.Clamp),
        };
        c.DrawPath(face, paint);
        c.Restore();
    }
}
