using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>
/// Stroke marks drawn as thick rounded lines with a darker underline, the way the cream marks on
/// buttons look pressed into the face.
/// </summary>
internal static class Glyphs
{
    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor colour, SKColor under)
    {
        using (var shadow = Paint.Fill.Stroke(Colours.Alpha(under, 0.75f), width))
        {
            c.Save();
            c.Translate(0, width * 0.22f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using var paint = Paint.Fill.Stroke(colour, width);
        c.DrawPath(path, paint);
    }

    public static void FillWithUnder(SKCanvas c, SKPath path, SKColor colour, SKColor under, float depth)
    {
        using (var shadow = Paint.Fill.Solid(Colours.Alpha(under, 0.75f)))
        {
            c.Save();
            c.Translate(0, depth);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        var b = path.Bounds;
        using var paint = Paint.Fill.Vertical(b.Top, b.Bottom, colour, Colours.Darker(colour, 0.06f));
        c.DrawPath(path, paint);
    }

    public static void Cross(SKCanvas c, SKPoint centre, float size, SKColor colour, SKColor under)
    {
        var h = size / 2;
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
            p.MoveTo(centre.X - h, centre.Y + h * 0.05f);
            p.LineTo(centre.X - h * 0.25f, centre.Y + h * 0.7f);
            p.LineTo(centre.X + h, centre.Y - h * 0.6f);
        });
        Stroke(c, path, size * 0.26f, colour, under);
    }
}
