using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>What a slab's face is made of.</summary>
internal enum Surface
{
    /// <summary>Bare wood: the face shows full grain.</summary>
    Wood,

    /// <summary>Painted wood: a hint of grain under the colour.</summary>
    Paint,

    /// <summary>Smooth: plastic, stone or glass, no grain.</summary>
    Smooth,
}

/// <summary>
/// The touchable slab of the look: a soft shadow, a darker lip below, a face with a vertical gradient,
/// grain when it is wood, a gloss and a thin light inner edge.
/// </summary>
internal static class Slab
{
    /// <summary>The light inner edge is a thin line: on a large panel it stays thin.</summary>
    private const float MaxEdge = 4.5f;

    /// <summary>
    /// Draws a slab whose whole body (face and lip) fills <paramref name="body"/>; the shadow spills
    /// below and around by about the lip's depth, so leave that much room.
    /// </summary>
    public static void Draw(SKCanvas c, SKRect body, Tone tone, float radius, float lip,
        Surface surface = Surface.Paint, int seed = 0, bool shadow = true, float gloss = 1)
    {
        var edge = Math.Clamp(Math.Min(body.Width, body.Height) * 0.035f, 1f, MaxEdge);
        if (shadow)
        {
            var shadowRect = new SKRect(body.Left, body.Top + lip * 0.9f, body.Right, body.Bottom + lip * 0.45f);
            Shade.Soft(c, shadowRect, radius, lip * 1.1f, 0.55f);
        }

        using (var lipPaint = Fill.Vertical(body.Bottom - lip * 2.5f, body.Bottom,
            Colours.Lighter(tone.Lip, 0.12f), Colours.Darker(tone.Lip, 0.18f)))
        {
            c.DrawRoundRect(body, radius, radius, lipPaint);
        }

        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        Face(c, face, tone, radius, edge, surface, seed, gloss);

        using var outline = Fill.Stroke(Colours.Alpha(Colours.Darker(tone.Lip, 0.35f), 0.55f), edge * 0.55f);
        c.DrawRoundRect(body, radius, radius, outline);
    }

    /// <summary>
    /// The top face of a slab: the vertical gradient, grain unless smooth, a shade where it turns down
    /// into the lip, the gloss and the light inner edge.
    /// </summary>
    public static void Face(SKCanvas c, SKRect face, Tone tone, float radius, float edge,
        Surface surface = Surface.Paint, int seed = 0, float gloss = 1)
    {
        using var faceRound = new SKRoundRect(face, radius, radius);
        using (var facePaint = Fill.Vertical(face.Top, face.Bottom, tone.Top, tone.Bottom))
        {
            c.DrawRoundRect(faceRound, facePaint);
        }

        using var facePath = Shapes.RoundRect(faceRound);
        if (surface != Surface.Smooth)
        {
            c.Save();
            c.ClipPath(facePath, antialias: true);
            Grain.Draw(c, face, tone, seed, surface == Surface.Wood ? 1f : 0.28f);
            c.Restore();
        }

        using (var seam = Fill.Stroke(Colours.Alpha(Colours.Darker(tone.Lip, 0.2f), 0.35f), edge * 0.8f))
        {
            c.Save();
            c.ClipRect(new SKRect(face.Left, face.Bottom - radius, face.Right, face.Bottom + edge));
            c.DrawRoundRect(faceRound, seam);
            c.Restore();
        }

        if (gloss > 0)
        {
            Shade.Gloss(c, facePath, face, gloss);
        }
        Shade.InnerEdge(c, faceRound, edge);
    }

    /// <summary>A round slab (a coin, a round button): a disc face above a darker disc lip.</summary>
    public static void Round(SKCanvas c, SKPoint centre, float radius, Tone tone, float lip, bool shadow = true, float gloss = 1)
    {
        var body = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var faceR = radius - lip * 0.5f;
        if (shadow)
        {
            Shade.Soft(c, new SKRect(body.Left, body.Top + lip * 1.2f, body.Right, body.Bottom + lip * 0.6f), radius, lip * 1.1f, 0.5f);
        }
        using (var lipPaint = Fill.Vertical(body.Top, body.Bottom, Colours.Lighter(tone.Lip, 0.1f), Colours.Darker(tone.Lip, 0.2f)))
        {
            c.DrawCircle(centre.X, centre.Y + lip * 0.5f, faceR, lipPaint);
        }
        var faceCentre = new SKPoint(centre.X, centre.Y - lip * 0.5f);
        using (var facePaint = Fill.Vertical(faceCentre.Y - faceR, faceCentre.Y + faceR, tone.Top, tone.Bottom))
        {
            c.DrawCircle(faceCentre, faceR, facePaint);
        }
        using var face = Shapes.Circle(faceCentre.X, faceCentre.Y, faceR);
        if (gloss > 0)
        {
            Shade.Gloss(c, face, face.Bounds, gloss);
        }
        var edge = Math.Clamp(radius * 0.07f, 1f, MaxEdge);
        using var faceRound = new SKRoundRect(face.Bounds, faceR, faceR);
        Shade.InnerEdge(c, faceRound, edge);
        using var outline = Fill.Stroke(Colours.Alpha(Colours.Darker(tone.Lip, 0.35f), 0.55f), edge * 0.5f);
        c.DrawOval(new SKPoint(centre.X, centre.Y), new SKSize(radius - edge * 0.25f, radius - edge * 0.25f), outline);
    }

    /// <summary>A recess cut into a surface: dark, with its shadow at the top edge and a light lip at the bottom.</summary>
    public static void Well(SKCanvas c, SKRect rect, float radius, SKColor colour, float depth, float alpha = 1)
    {
        using (var paint = Fill.Vertical(rect.Top, rect.Bottom,
            Colours.Alpha(Colours.Darker(colour, 0.25f), alpha), Colours.Alpha(colour, alpha)))
        {
            c.DrawRoundRect(rect, radius, radius, paint);
        }
        c.Save();
        using var clip = new SKRoundRect(rect, radius, radius);
        c.ClipRoundRect(clip, antialias: true);
        // The rim casts a shadow down into the well.
        Shade.Soft(c, new SKRect(rect.Left - depth * 3, rect.Top - depth * 3, rect.Right + depth * 3, rect.Top - depth * 0.2f),
            radius, depth * 2.2f, 0.9f * alpha, SKColors.Black);
        c.Restore();
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1, depth * 0.45f),
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [Colours.Alpha(SKColors.Black, 0.35f * alpha), Colours.Alpha(SKColors.White, 0.0f), Colours.Alpha(SKColors.White, 0.28f * alpha)],
                [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(rect, radius, radius, rim);
    }
}
