using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>Draws an icon shape as a raised, lit piece: a drop shadow, a filled face, a gloss and a rim.</summary>
internal static class Emblem
{
    /// <summary>
    /// A light shape set into a coloured face (a heart on a red block): cream, lit from above, with the
    /// face's own dark as its shadow.
    /// </summary>
    public static void Inlay(SKCanvas c, SKPath shape, Tone face, float depth)
    {
        using (var shadow = Fill.Solid(Colours.Alpha(Colours.Darker(face.Lip, 0.2f), 0.55f)))
        {
            c.Save();
            c.Translate(0, depth);
            c.DrawPath(shape, shadow);
            c.Restore();
        }
        var b = shape.Bounds;
        using (var fill = Fill.Vertical(b.Top, b.Bottom, SKColors.White, Colours.Mix(SKColors.White, face.Top, 0.45f)))
        {
            c.DrawPath(shape, fill);
        }
        using var rim = Fill.Stroke(Colours.Alpha(Colours.Darker(face.Bottom, 0.1f), 0.35f), Math.Max(0.6f, depth * 0.35f));
        c.DrawPath(shape, rim);
    }

    /// <summary>A shape that is itself a coloured, lit object (a gold star, a red heart).</summary>
    public static void Solid(SKCanvas c, SKPath shape, Tone tone, float depth, bool shadow = true, float outline = 0)
    {
        var b = shape.Bounds;
        if (outline > 0)
        {
            // A dark edge all round, so the shape keeps its outline on a face of its own lightness.
            using var edge = Fill.Stroke(Colours.Darker(tone.Lip, 0.35f), outline * 2);
            c.Save();
            c.Translate(0, depth * 0.3f);
            c.DrawPath(shape, edge);
            c.Restore();
        }
        if (shadow)
        {
            using var drop = Fill.Solid(Colours.Alpha(Colours.Shadow, 0.35f));
            c.Save();
            c.Translate(0, depth * 1.1f);
            c.DrawPath(shape, drop);
            c.Restore();
        }
        using (var lip = Fill.Solid(tone.Lip))
        {
            c.Save();
            c.Translate(0, depth * 0.55f);
            c.DrawPath(shape, lip);
            c.Restore();
        }
        using (var fill = Fill.Vertical(b.Top, b.Bottom, tone.Top, tone.Bottom))
        {
            c.DrawPath(shape, fill);
        }
        Shade.Gloss(c, shape, b, 0.9f);
        Shade.InnerEdge(c, shape, Math.Max(0.8f, depth * 0.45f), 0.9f);
        using var rim = Fill.Stroke(Colours.Alpha(tone.Lip, 0.8f), Math.Max(0.6f, depth * 0.3f));
        c.DrawPath(shape, rim);
    }
}
