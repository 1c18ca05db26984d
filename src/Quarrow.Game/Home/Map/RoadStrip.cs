using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// One band of a road (its edge or its face) laid into a mesh as a strip of triangles along the
/// centre line, each corner coloured by its height. A thin fringe that fades to nothing on either
/// side stands in for antialiasing; round ends are fans with the same fringe.
/// </summary>
internal static class RoadStrip
{
    /// <summary>Units between the centre line's samples: at the tightest bend the outer edge strays under a unit from the curve.</summary>
    private const float SampleStep = 12f;

    /// <summary>Corners round each half of a round end.</summary>
    private const int EndSteps = 10;

    /// <param name="centre">The centre line in the canvas's space (y down).</param>
    /// <param name="colourAt">The band's colour at a height of the canvas's space.</param>
    /// <param name="fringe">The fading fringe's width, in units.</param>
    public static void Lay(ColourMesh mesh, SKPath centre, float width, Func<float, SKColor> colourAt, bool roundEnds, float fringe)
    {
        var inner = (width / 2) - (fringe / 2);
        var outer = (width / 2) + (fringe / 2);
        using var measure = new SKPathMeasure(centre, false, 1f);
        var samples = Math.Max(2, (int)MathF.Ceiling(measure.Length / SampleStep) + 1);
        var previous = -1;
        for (var i = 0; i < samples; i++)
        {
            measure.GetPositionAndTangent(measure.Length * i / (samples - 1), out var at, out var tangent);
            var normal = new SKPoint(-tangent.Y, tangent.X);
            var colour = colourAt(at.Y);
            var clear = colour.WithAlpha(0);
            // Across the band: fringe, face, face, fringe.
            var first = mesh.Add(at + Scaled(normal, outer), clear);
            mesh.Add(at + Scaled(normal, inner), colour);
            mesh.Add(at - Scaled(normal, inner), colour);
            mesh.Add(at - Scaled(normal, outer), clear);
            if (previous >= 0)
            {
                for (var lane = 0; lane < 3; lane++)
                {
                    mesh.Quad(previous + lane, previous + lane + 1, first + lane, first + lane + 1);
                }
            }
            previous = first;
            if (roundEnds && (i == 0 || i == samples - 1))
            {
                // The end bulges away from the road: backwards at its start, forwards at its end.
                var away = i == 0 ? new SKPoint(-tangent.X, -tangent.Y) : tangent;
                End(mesh, at, normal, away, inner, outer, colour);
            }
        }
    }

    /// <summary>A half disc from one side of the band round to the other, bulging towards <paramref name="away"/>.</summary>
    private static void End(ColourMesh mesh, SKPoint at, SKPoint normal, SKPoint away, float inner, float outer, SKColor colour)
    {
        var centre = mesh.Add(at, colour);
        var clear = colour.WithAlpha(0);
        var previous = -1;
        for (var step = 0; step <= EndSteps; step++)
        {
            var angle = MathF.PI * step / EndSteps;
            var direction = Scaled(normal, MathF.Cos(angle)) + Scaled(away, MathF.Sin(angle));
            var solid = mesh.Add(at + Scaled(direction, inner), colour);
            mesh.Add(at + Scaled(direction, outer), clear);
            if (previous >= 0)
            {
                mesh.Triangle(centre, previous, solid);
                mesh.Quad(previous, previous + 1, solid, solid + 1);
            }
            previous = solid;
        }
    }

    private static SKPoint Scaled(SKPoint p, float by) => new(p.X * by, p.Y * by);
}
