using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// Triangles whose corners carry their own colours, gathered while a picture is laid out and then
/// made into one set of vertices: drawn with a single call, shaded by nothing but the blend of the
/// corners' colours, which is the cheapest fill there is.
/// </summary>
internal sealed class ColourMesh
{
    private readonly List<SKPoint> positions = [];
    private readonly List<SKColor> colours = [];
    private readonly List<ushort> indices = [];

    public int Count => positions.Count;

    /// <summary>The box round every corner added.</summary>
    public SKRect Bounds
    {
        get
        {
            var box = new SKRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var p in positions)
            {
                box = new SKRect(MathF.Min(box.Left, p.X), MathF.Min(box.Top, p.Y), MathF.Max(box.Right, p.X), MathF.Max(box.Bottom, p.Y));
            }
            return positions.Count == 0 ? SKRect.Empty : box;
        }
    }

    /// <summary>Adds a corner and gives its index.</summary>
    public ushort Add(SKPoint at, SKColor colour)
    {
        if (positions.Count > ushort.MaxValue)
        {
            throw new InvalidOperationException("a mesh holds at most 65536 corners");
        }
        positions.Add(at);
        colours.Add(colour);
        return (ushort)(positions.Count - 1);
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over the corners a, b, d, c in turn.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(b, d, c);
    }

    /// <summary>The vertices of everything added, in the order added: later triangles draw over earlier ones.</summary>
    public SKVertices Make() =>
        SKVertices.CreateCopy(SKVertexMode.Triangles, [.. positions], null, [.. colours], [.. indices]);
}
