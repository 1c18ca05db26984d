using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// The triangles that put a sprite on a rectangle: a quad, a nine-slice grid, a cropped quad for a
/// linear fill, or a fan for a radial fill. Positions are in drawing space (y down), texture
/// coordinates in image pixels. The buffers are kept and reused, one for each vertex count.
/// </summary>
internal sealed class SpriteMesh
{
    private const int MaxVertices = 16;

    private static readonly ushort[] QuadIndices = [0, 1, 2, 0, 2, 3];
    private static readonly ushort[] GridIndices = BuildGridIndices();

    private readonly SKPoint[][] positions = new SKPoint[MaxVertices + 1][];
    private readonly SKPoint[][] uvs = new SKPoint[MaxVertices + 1][];
    private readonly SKColor[][] colors = new SKColor[MaxVertices + 1][];
    private readonly ushort[][] fans = new ushort[MaxVertices + 1][];

    public SKPoint[] Positions { get; private set; } = [];

    public SKPoint[] Uvs { get; private set; } = [];

    public ushort[] Indices { get; private set; } = [];

    public int VertexCount => Positions.Length;

    public void Clear() => Use(0, []);

    public void Quad(SKRect rect, SKRect uv)
    {
        Use(4, QuadIndices);
        SetCorners(0, rect, uv);
    }

    /// <summary>A nine-slice grid; borders (units) shrink evenly when the rectangle is smaller than both together.</summary>
    public void Sliced(SKRect rect, SKRect uv, Insets border, float pixelsPerUnit)
    {
        var fx = MathF.Min(1, rect.Width / MathF.Max(border.Left + border.Right, 1e-6f));
        var fy = MathF.Min(1, rect.Height / MathF.Max(border.Top + border.Bottom, 1e-6f));
        Span<float> xs = [rect.Left, rect.Left + border.Left * fx, rect.Right - border.Right * fx, rect.Right];
        Span<float> ys = [rect.Top, rect.Top + border.Top * fy, rect.Bottom - border.Bottom * fy, rect.Bottom];
        Span<float> us = [uv.Left, uv.Left + border.Left * pixelsPerUnit, uv.Right - border.Right * pixelsPerUnit, uv.Right];
        Span<float> vs = [uv.Top, uv.Top + border.Top * pixelsPerUnit, uv.Bottom - border.Bottom * pixelsPerUnit, uv.Bottom];
        Use(16, GridIndices);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                Positions[row * 4 + col] = new SKPoint(xs[col], ys[row]);
                Uvs[row * 4 + col] = new SKPoint(us[col], vs[row]);
            }
        }
    }

    /// <summary>The part of the rectangle a linear fill of <paramref name="amount"/> shows.</summary>
    public static (SKRect Rect, SKRect Uv) Crop(SKRect rect, SKRect uv, FillMethod method, bool fromEnd, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (method == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var uw = uv.Width * amount;
            return fromEnd
                ? (new SKRect(rect.Right - w, rect.Top, rect.Right, rect.Bottom), new SKRect(uv.Right - uw, uv.Top, uv.Right, uv.Bottom))
                : (new SKRect(rect.Left, rect.Top, rect.Left + w, rect.Bottom), new SKRect(uv.Left, uv.Top, uv.Left + uw, uv.Bottom));
        }
        if (method == FillMethod.Vertical)
        {
            // Drawing space runs down, so filling from the bottom keeps the lower part.
            var h = rect.Height * amount;
            var uh = uv.Height * amount;
            return fromEnd
                ? (new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + h), new SKRect(uv.Left, uv.Top, uv.Right, uv.Top + uh))
                : (new SKRect(rect.Left, rect.Bottom - h, rect.Right, rect.Bottom), new SKRect(uv.Left, uv.Bottom - uh, uv.Right, uv.Bottom));
        }
        return (rect, uv);
    }

    /// <summary>A fan from the centre, starting at the top and turning <paramref name="amount"/> of a full turn.</summary>
    public void Radial(SKRect rect, SKRect uv, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0)
        {
            Clear();
            return;
        }
        if (amount >= 1)
        {
            Quad(rect, uv);
            return;
        }
        // Points on the square [-1, 1]² that the rectangle stretches: the centre, the top, every corner
        // the sweep passes, and where it ends.
        Span<SKPoint> square = stackalloc SKPoint[7];
        var n = 0;
        square[n++] = new SKPoint(0, 0);
        square[n++] = new SKPoint(0, -1);
        var end = amount * 360f;
        for (var corner = 45f; corner < end; corner += 90f)
        {
            square[n++] = OnSquare(corner, clockwise);
        }
        square[n++] = OnSquare(end, clockwise);
        Use(n, FanIndices(n));
        for (var i = 0; i < n; i++)
        {
            var s = square[i];
            var tx = (s.X + 1) / 2;
            var ty = (s.Y + 1) / 2;
            Positions[i] = new SKPoint(rect.Left + tx * rect.Width, rect.Top + ty * rect.Height);
            Uvs[i] = new SKPoint(uv.Left + tx * uv.Width, uv.Top + ty * uv.Height);
        }
    }

    /// <summary>The vertex colours, all one colour, in a buffer of the current vertex count.</summary>
    public SKColor[] Colors(SKColor color)
    {
        var buffer = colors[VertexCount] ??= new SKColor[VertexCount];
        Array.Fill(buffer, color);
        return buffer;
    }

    private static SKPoint OnSquare(float degrees, bool clockwise)
    {
        var radians = degrees * MathF.PI / 180f;
        var dx = MathF.Sin(radians) * (clockwise ? 1 : -1);
        var dy = -MathF.Cos(radians);
        var reach = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new SKPoint(dx / reach, dy / reach);
    }

    private void SetCorners(int at, SKRect rect, SKRect uv)
    {
        Positions[at] = new SKPoint(rect.Left, rect.Top);
        Positions[at + 1] = new SKPoint(rect.Right, rect.Top);
        Positions[at + 2] = new SKPoint(rect.Right, rect.Bottom);
        Positions[at + 3] = new SKPoint(rect.Left, rect.Bottom);
        Uvs[at] = new SKPoint(uv.Left, uv.Top);
        Uvs[at + 1] = new SKPoint(uv.Right, uv.Top);
        Uvs[at + 2] = new SKPoint(uv.Right, uv.Bottom);
        Uvs[at + 3] = new SKPoint(uv.Left, uv.Bottom);
    }

    private void Use(int vertexCount, ushort[] indices)
    {
        Positions = positions[vertexCount] ??= new SKPoint[vertexCount];
        Uvs = uvs[vertexCount] ??= new SKPoint[vertexCount];
        Indices = indices;
    }

    private ushort[] FanIndices(int vertexCount)
    {
        if (fans[vertexCount] is { } cached)
        {
            return cached;
        }
        var indices = new ushort[(vertexCount - 2) * 3];
        for (var i = 0; i < vertexCount - 2; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = (ushort)(i + 1);
            indices[i * 3 + 2] = (ushort)(i + 2);
        }
        return fans[vertexCount] = indices;
    }

    private static ushort[] BuildGridIndices()
    {
        var indices = new ushort[54];
        var k = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var a = (ushort)(row * 4 + col);
                ushort b = (ushort)(a + 1), c = (ushort)(a + 5), d = (ushort)(a + 4);
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = c;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = d;
            }
        }
        return indices;
    }
}
