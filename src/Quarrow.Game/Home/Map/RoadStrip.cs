using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// One band of a road (its edge or its face) as a strip of triangles along the centre line, each
/// corner carrying the ground's colour at its height. A thin fringe that fades to nothing on either
/// side stands in for antialiasing. The strip is made once, and again only when the display's scale
/// changes the fringe's width, so drawing it is one call that paints nothing beforehand and keeps no
/// picture in memory.
/// </summary>
internal sealed class RoadStrip : IDisposable
{
    /// <summary>Units between the centre line's samples: short enough that the tightest bend shows no corners.</summary>
    private const float SampleStep = 4f;

    /// <summary>The fading fringe's width in device pixels.</summary>
    private const float FringePixels = 1.25f;

    /// <summary>Corners across the strip: fringe, face, face, fringe.</summary>
    private const int Lanes = 4;

    private readonly SKPath centre;
    private readonly float halfWidth;
    private readonly Func<float, SKColor> colourAt;
    private readonly bool roundEnds;
    private readonly SKPaint capPaint = new() { IsAntialias = true };
    private SKVertices? vertices;
    private float builtScale;
    private (SKPoint At, SKColor Colour) start;
    private (SKPoint At, SKColor Colour) end;

    /// <param name="centre">The centre line in the canvas's space (y down); the strip doesn't own it.</param>
    /// <param name="colourAt">The band's colour at a height of the canvas's space.</param>
    public RoadStrip(SKPath centre, float width, Func<float, SKColor> colourAt, bool roundEnds)
    {
        this.centre = centre;
        halfWidth = width / 2;
        this.colourAt = colourAt;
        this.roundEnds = roundEnds;
    }

    /// <summary>Draws the band, modulated by <paramref name="paint"/>'s alpha.</summary>
    public void Draw(SKCanvas canvas, float pixelScale, SKPaint paint)
    {
        if (vertices == null || MathF.Abs(pixelScale - builtScale) > builtScale * 0.1f)
        {
            Build(pixelScale);
        }
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        if (roundEnds)
        {
            Cap(canvas, start, paint.Color.Alpha);
            Cap(canvas, end, paint.Color.Alpha);
        }
    }

    private void Cap(SKCanvas canvas, (SKPoint At, SKColor Colour) cap, byte alpha)
    {
        capPaint.Color = cap.Colour.WithAlpha(alpha);
        canvas.DrawCircle(cap.At, halfWidth, capPaint);
    }

    private void Build(float pixelScale)
    {
        vertices?.Dispose();
        builtScale = pixelScale;
        var fringe = FringePixels / MathF.Max(pixelScale, 0.05f);
        var inner = halfWidth - (fringe / 2);
        var outer = halfWidth + (fringe / 2);
        using var measure = new SKPathMeasure(centre, false, 1f);
        var samples = Math.Max(2, (int)MathF.Ceiling(measure.Length / SampleStep) + 1);
        var positions = new SKPoint[samples * Lanes];
        var colours = new SKColor[samples * Lanes];
        for (var i = 0; i < samples; i++)
        {
            var distance = measure.Length * i / (samples - 1);
            measure.GetPositionAndTangent(distance, out var at, out var tangent);
            var normal = new SKPoint(-tangent.Y, tangent.X);
            var colour = colourAt(at.Y);
            var k = i * Lanes;
            positions[k] = at + Scaled(normal, outer);
            positions[k + 1] = at + Scaled(normal, inner);
            positions[k + 2] = at - Scaled(normal, inner);
            positions[k + 3] = at - Scaled(normal, outer);
            colours[k] = colours[k + 3] = colour.WithAlpha(0);
            colours[k + 1] = colours[k + 2] = colour;
            if (i == 0)
            {
                start = (at, colour);
            }
            end = (at, colour);
        }
        vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, null, colours, Indices(samples));
    }

    /// <summary>Two triangles for each lane between one sample and the next.</summary>
    private static ushort[] Indices(int samples)
    {
        var indices = new ushort[(samples - 1) * (Lanes - 1) * 6];
        var n = 0;
        for (var i = 0; i < samples - 1; i++)
        {
            for (var lane = 0; lane < Lanes - 1; lane++)
            {
                var a = (ushort)((i * Lanes) + lane);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + Lanes);
                var d = (ushort)(c + 1);
                indices[n++] = a;
                indices[n++] = b;
                indices[n++] = c;
                indices[n++] = b;
                indices[n++] = d;
                indices[n++] = c;
            }
        }
        return indices;
    }

    private static SKPoint Scaled(SKPoint p, float by) => new(p.X * by, p.Y * by);

    public void Dispose()
    {
        vertices?.Dispose();
        capPaint.Dispose();
    }
}
