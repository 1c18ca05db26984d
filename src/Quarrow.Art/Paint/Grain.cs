using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>Wood grain: wavy growth lines and the odd knot, drawn as strokes over a face.</summary>
internal static class Grain
{
    /// <summary>Canvas units between growth lines; fixed, so large panels get more lines, not wider ones.</summary>
    private const float LineSpacing = 6.2f;

    /// <summary>
    /// Draws grain over <paramref name="area"/> running along its longer side (or across when
    /// <paramref name="vertical"/>), in the dark of <paramref name="tone"/>.
    /// <paramref name="strength"/> 1 is bare wood; painted wood shows a hint at about 0.3.
    /// </summary>
    public static void Draw(SKCanvas c, SKRect area, Tone tone, int seed, float strength = 1, bool? vertical = null)
    {
        var alongY = vertical ?? area.Height > area.Width * 1.4f;
        c.Save();
        if (alongY)
        {
            // Draw as if horizontal in a rotated frame.
            c.Translate(area.MidX, area.MidY);
            c.RotateDegrees(90);
            c.Translate(-area.MidY, -area.MidX);
            area = new SKRect(area.Top, area.Left, area.Bottom, area.Right);
        }

        var dark = Colours.Darker(tone.Bottom, 0.35f);
        var light = Colours.Lighter(tone.Top, 0.5f);
        using var paint = Fill.Stroke(dark, 1);
        paint.StrokeCap = SKStrokeCap.Butt;
        var count = Math.Max(3, (int)(area.Height / LineSpacing));
        var step = area.Height / count;
        var knotLine = Noise.Unit(seed, 999) < 0.55f ? (int)(Noise.Unit(seed, 998) * count) : -1;
        var knotX = area.Left + area.Width * Noise.Range(seed, 997, 0.25f, 0.75f);

        for (var i = 0; i < count; i++)
        {
            var y = area.Top + (i + 0.5f) * step + Noise.Signed(seed, i) * step * 0.3f;
            var bright = Noise.Unit(seed, i + 500) < 0.28f;
            paint.Color = Colours.Alpha(bright ? light : dark, (bright ? 0.30f : 0.20f + 0.14f * Noise.Unit(seed, i + 100)) * strength);
            paint.StrokeWidth = Noise.Range(seed, i + 200, 0.5f, 1.7f) * (bright ? 1.4f : 1);
            using var path = WavyLine(area, y, seed * 31 + i, knotLine >= 0 ? (knotX, area.Top + (knotLine + 0.5f) * step, step * 1.6f) : null);
            c.DrawPath(path, paint);
        }

        if (knotLine >= 0)
        {
            var ky = area.Top + (knotLine + 0.5f) * step;
            for (var ring = 0; ring < 3; ring++)
            {
                paint.Color = Colours.Alpha(dark, (0.34f - ring * 0.08f) * strength);
                paint.StrokeWidth = 1.1f;
                var rx = step * (0.45f + ring * 0.42f) * 1.9f;
                var ry = step * (0.3f + ring * 0.3f);
                c.DrawOval(knotX, ky, rx, ry, paint);
            }
        }
        c.Restore();
    }

    /// <summary>One growth line across the area, gently waving and bowing round a knot.</summary>
    private static SKPath WavyLine(SKRect area, float y, int seed, (float X, float Y, float Reach)? knot)
    {
        using var path = new SKPathBuilder();
        var segments = Math.Max(4, (int)(area.Width / 22));
        var dx = (area.Width + 8) / segments;
        var amplitude = Noise.Range(seed, 1, 0.3f, 1.4f);
        var phase = Noise.Range(seed, 2, 0, 6.28f);
        var x0 = area.Left - 4;
        SKPoint At(int k)
        {
            var x = x0 + k * dx;
            var wobble = MathF.Sin(x * 0.045f + phase) * amplitude + Noise.Signed(seed, k + 10) * 0.35f;
            if (knot is { } n)
            {
                var d = (x - n.X) / (n.Reach * 2.4f);
                var bow = MathF.Exp(-d * d) * n.Reach * 0.9f;
                wobble += y < n.Y ? -bow * Near(y, n) : bow * Near(y, n);
            }
            return new SKPoint(x, y + wobble);
        }
        static float Near(float y, (float X, float Y, float Reach) n) => MathF.Max(0, 1 - MathF.Abs(y - n.Y) / (n.Reach * 2.2f));

        var previous = At(0);
        path.MoveTo(previous);
        for (var k = 1; k <= segments; k++)
        {
            var point = At(k);
            var mid = new SKPoint((previous.X + point.X) / 2, (previous.Y + point.Y) / 2);
            path.QuadTo(previous, mid);
            previous = point;
        }
        path.LineTo(previous);
        return path.Detach();
    }
}
