/*
 * Draws marks with a pressed-in look by laying a copy in the under colour a little lower, then the
 * mark itself on top. Stroke does this for lines and FillWithUnder for filled shapes. Cross and
 * Tick build a path and hand it to Stroke, while ChasingArrows strokes its arcs and fills its
 * arrowheads. The caller keeps ownership of any path it passes in.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>
/// Stroke marks drawn as thick rounded lines with a darker underline, the way the cream marks on
/// buttons look pressed into the face.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// The underline drops by 22 percent of the line width, so a width of 10 shifts it 2.2 units
    /// and thicker marks look deeper.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor colour, SKColor under)
    {
        using (var shadow = Paint.Fill.Stroke(Colours.Alpha(under, 0.75f), width))
        {
            c.Save();
            c.Translate(0, width * 0.22f);
            c.DrawPath(path, shadow);
            // Undoes the shift, so that the mark itself lands at the path's true place.
            c.Restore();
        }
        using var paint = Paint.Fill.Stroke(colour, width);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// A filled shape has no line width to scale from, so the caller gives the drop as depth.
    /// </summary>
    public static void FillWithUnder(SKCanvas c, SKPath path, SKColor colour, SKColor under, float depth)
    {
        using (var shadow = Paint.Fill.Solid(Colours.Alpha(under, 0.75f)))
        {
            c.Save();
            c.Translate(0, depth);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        // The gradient runs over the path's bounds, which for curves take in the control points
        // and so may reach past the visible edge.
        var b = path.Bounds;
        using var paint = Paint.Fill.Vertical(b.Top, b.Bottom, colour, Colours.Darker(colour, 0.06f));
        c.DrawPath(path, paint);
    }

    public static void Cross(SKCanvas c, SKPoint centre, float size, SKColor colour, SKColor under)
    {
        var h = size / 2;
        // Both bars share one path, so the whole underline is down before either bar is drawn;
        // stroked one by one, the second bar's underline would darken the first.
        using var path = Shapes.Make(p =>
        {
            p.MoveTo(centre.X - h, centre.Y - h);
            p.LineTo(centre.X + h, centre.Y + h);
            p.MoveTo(centre.X + h, centre.Y - h);
            p.LineTo(centre.X - h, centre.Y + h);
        });
        Stroke(c, path, size * 0.3f, colour, under);
    }

    public static void Tick(SKCanvas c, SKPoint centre, float size, SKColor colour, SKColor under)
    {
        var h = size / 2;
        using var path = Shapes.Make(p =>
        {
            // With size 40 the points lie at (-20, 1), (-5, 14) and (20, -12) from the centre.
            p.MoveTo(centre.X - h, centre.Y + h * 0.05f);
            p.LineTo(centre.X - h * 0.25f, centre.Y + h * 0.7f);
            p.LineTo(centre.X + h, centre.Y - h * 0.6f);
        });
        Stroke(c, path, size * 0.26f, colour, under);
    }

    /// <summary>
    /// Two arrows chasing each other round a circle: a refresh, a shuffle. Each arc runs clockwise
    /// and ends in a head that points on along the circle.
    /// </summary>
    public static void ChasingArrows(SKCanvas c, SKPoint centre, float radius, float width, SKColor colour, SKColor under)
    {
        const float sweep = 115;
        // The starts are 180 degrees apart and each arc covers 115, which leaves a gap of 65
        // degrees for each arrowhead.
        foreach (var start in new[] { 200f, 20f })
        {
            var rect = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
            using var arc = Shapes.Make(p => p.AddArc(rect, start, sweep));
            Stroke(c, arc, width, colour, under);
            // Skia takes degrees but MathF takes radians. The first arc ends at 315 degrees, the
            // upper right on screen.
            var end = (start + sweep) * MathF.PI / 180;
            var baseCentre = new SKPoint(centre.X + MathF.Cos(end) * radius, centre.Y + MathF.Sin(end) * radius);
            // Clockwise on screen is the direction of growing angle: the tangent (-sin, cos).
            var ahead = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
            var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
            // For width 10 the head reaches 15 units ahead of the arc's end and is 23 wide at its
            // base, which sits 2 units back so that it overlaps the line.
            var length = width * 1.5f;
            var half = width * 1.15f;
            using var head = Shapes.Polygon(0, 0, 1,
            [
                (baseCentre.X + ahead.X * length, baseCentre.Y + ahead.Y * length),
                (baseCentre.X + outward.X * half - ahead.X * 2, baseCentre.Y + outward.Y * half - ahead.Y * 2),
                (baseCentre.X - outward.X * half - ahead.X * 2, baseCentre.Y - outward.Y * half - ahead.Y * 2),
            ]);
            using var rounded = Shapes.Rounded(head, width * 0.2f);
            // Uses the same 0.22 drop as Stroke, so the underlines of head and arc line up.
            FillWithUnder(c, rounded, colour, under, width * 0.22f);
        }
    }
}
