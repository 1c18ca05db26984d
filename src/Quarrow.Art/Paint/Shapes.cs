/*
 * Turns outlines into paths that the caller owns and disposes. The curved icons are written in
 * unit coordinates around the origin, with y growing downwards, and Build scales and moves them
 * into place. Straight-sided icons go through Polygon, which does that arithmetic itself, and then
 * through Rounded, which softens the corners and uses up the path it is given.
 */
using SkiaSharp;

namespace Quarrow.Art.Paint;

/// <summary>
/// The icon shapes, each as a path centred on (cx, cy) and about <c>s</c> units across.
/// </summary>
internal static class Shapes
{
    public static SKPath Heart(float cx, float cy, float s) => Build(cx, cy, s, p =>
    {
        // Runs from the bottom tip up the left side to the notch at (0, -0.28), then down the
        // right with the same numbers, x negated and in reverse order. Change both halves together
        // or the heart turns lopsided.
        p.MoveTo(0, 0.40f);
        p.CubicTo(-0.12f, 0.30f, -0.52f, 0.04f, -0.52f, -0.16f);
        p.CubicTo(-0.52f, -0.38f, -0.32f, -0.48f, -0.18f, -0.46f);
        p.CubicTo(-0.07f, -0.45f, 0, -0.37f, 0, -0.28f);
        p.CubicTo(0, -0.37f, 0.07f, -0.45f, 0.18f, -0.46f);
        p.CubicTo(0.32f, -0.48f, 0.52f, -0.38f, 0.52f, -0.16f);
        p.CubicTo(0.52f, 0.04f, 0.12f, 0.30f, 0, 0.40f);
        p.Close();
    });

    public static SKPath Drop(float cx, float cy, float s) => Build(cx, cy, s, p =>
    {
        // The point is at the top and the widest part at y 0.15, 0.38 to either side.
        p.MoveTo(0, -0.52f);
        p.CubicTo(0.10f, -0.32f, 0.38f, -0.06f, 0.38f, 0.15f);
        p.CubicTo(0.38f, 0.37f, 0.20f, 0.50f, 0, 0.50f);
        p.CubicTo(-0.20f, 0.50f, -0.38f, 0.37f, -0.38f, 0.15f);
        p.CubicTo(-0.38f, -0.06f, -0.10f, -0.32f, 0, -0.52f);
        p.Close();
    });

    public static SKPath Leaf(float cx, float cy, float s) => Build(cx, cy, s, p =>
    {
        p.MoveTo(-0.44f, 0.44f);
        p.CubicTo(-0.54f, -0.02f, -0.22f, -0.46f, 0.46f, -0.46f);
        p.CubicTo(0.46f, 0.22f, 0.02f, 0.54f, -0.44f, 0.44f);
        p.Close();
    });

    /// <summary>The middle vein of <see cref="Leaf"/>.</summary>
    public static SKPath LeafVein(float cx, float cy, float s) => Build(cx, cy, s, p =>
    {
        // An open line on the leaf's diagonal, so it has to be stroked; a fill would show nothing.
        p.MoveTo(-0.40f, 0.40f);
        p.QuadTo(0.0f, 0.0f, 0.30f, -0.30f);
    });

    /// <summary>
    /// The diameter is 0.84 of s: at s 100 the radius is 42.
    /// </summary>
    public static SKPath Disc(float cx, float cy, float s) => Circle(cx, cy, s * 0.42f);

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRoundRect rect)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(rect, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A path drawn by <paramref name="draw"/> in plain canvas units.</summary>
    public static SKPath Make(Action<SKPathBuilder> draw)
    {
        // Detach hands the finished path to the caller, so disposing the builder here leaves it
        // intact.
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Diamond(float cx, float cy, float s) => Rounded(Polygon(cx, cy, s,
        [(0, -0.52f), (0.40f, 0), (0, 0.52f), (-0.40f, 0)]), s * 0.08f);

    public static SKPath Triangle(float cx, float cy, float s) => Rounded(Polygon(cx, cy, s,
        [(0, -0.46f), (0.52f, 0.42f), (-0.52f, 0.42f)]), s * 0.1f);

    /// <summary>A star of <paramref name="points"/> points with softened tips.</summary>
    public static SKPath Star(float cx, float cy, float s, int points = 5, float inner = 0.5f, float roundness = 0.07f)
    {
        var corners = new (float, float)[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            // Starts at the top, since y grows downwards, and goes round in half-point steps: 36
            // degrees for five points.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            // Even corners are the tips and odd ones the dents between them; a smaller inner gives
            // a spikier star.
            var r = i % 2 == 0 ? 0.5f : 0.5f * inner;
            // A five-pointed star reaches 0.5 up but only about 0.40 down, so the 0.03 shift
            // brings it nearer the middle.
            corners[i] = (MathF.Cos(angle) * r, MathF.Sin(angle) * r + 0.03f);
        }
        return Rounded(Polygon(cx, cy, s, corners), s * roundness);
    }

    /// <summary>A four-pointed sparkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float s) => Make(p =>
    {
        var r = s * 0.5f;
        // The control points sit this close to the centre and pull the sides inwards: at s 100 the
        // tips are 50 out and the controls 7. A larger share makes a fatter sparkle.
        var w = s * 0.07f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
    });

    public static SKPath Polygon(float cx, float cy, float s, (float X, float Y)[] corners) => Make(p =>
    {
        // Needs at least one corner. With a centre of 0, 0 and s of 1 the corners are plain canvas
        // units, as the stickman's open door uses them.
        p.MoveTo(cx + corners[0].X * s, cy + corners[0].Y * s);
        foreach (var (x, y) in corners.Skip(1))
        {
            p.LineTo(cx + x * s, cy + y * s);
        }
        p.Close();
    });

    /// <summary>The path with its corners rounded to <paramref name="radius"/>.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = paint.GetFillPath(path);
        // Takes ownership of the path passed in, which lets callers nest Polygon inside the call;
        // do not use that path afterwards.
        path.Dispose();
        return result;
    }

    private static SKPath Build(float cx, float cy, float s, Action<SKPathBuilder> draw)
    {
        var p = Make(draw);
        // Scales first, then moves: with s 50 and centre (100, 100), the heart's tip at (0, 0.40)
        // lands on (100, 120). The other order would scale the centre too.
        var m = SKMatrix.CreateScale(s, s).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        p.Transform(m);
        return p;
    }
}
