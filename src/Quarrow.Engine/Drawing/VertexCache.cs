using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Keeps the last vertices made from a mesh and makes new ones only when the mesh or its colour
/// changed. The mesh lies in the node's own space, so a node that moves, turns or scales reuses its
/// vertices, and a resting screen draws without making garbage.
/// </summary>
internal sealed class VertexCache : IDisposable
{
    private SKPoint[] positions = [];
    private SKPoint[] uvs = [];
    private ushort[] indices = [];
    private SKColor color;
    private SKVertices? vertices;

    public SKVertices For(SpriteMesh mesh, SKColor tint)
    {
        if (vertices != null && tint == color && indices == mesh.Indices
            && mesh.Positions.AsSpan().SequenceEqual(positions) && mesh.Uvs.AsSpan().SequenceEqual(uvs))
        {
            return vertices;
        }
        vertices?.Dispose();
        positions = (SKPoint[])mesh.Positions.Clone();
        uvs = (SKPoint[])mesh.Uvs.Clone();
        indices = mesh.Indices;
        color = tint;
        vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, mesh.Colors(tint), indices);
        return vertices;
    }

    public void Dispose() => vertices?.Dispose();
}
