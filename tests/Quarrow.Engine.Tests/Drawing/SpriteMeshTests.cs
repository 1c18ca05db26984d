/*
 * Checks the geometry SpriteMesh makes for nine-slice, linear and radial fills, in rectangles
 * whose y runs downwards. The sliced and radial tests fill a mesh and read back its Positions, Uvs
 * and Indices, while the linear ones call the static Crop, which returns a cropped rectangle and
 * texture region without a mesh. Rect and Uv differ in size and origin, so a mix-up of the two
 * shows in the numbers.
 */
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

public sealed class SpriteMeshTests
{
    private static readonly SKRect Rect = new(0, 0, 200, 100);
    private static readonly SKRect Uv = new(10, 20, 110, 70);

    /// <summary>
    /// Borders that don't fit shrink in proportion along their own axis. At width 25, left 20 and
    /// right 30 need 50, so both halve to 10 and 15 and the middle column has no width. At height
    /// 5, top 15 and bottom 10 need 25 and shrink to 3 and 2.
    /// </summary>
    [Theory]
    // rect width, height; borders left, bottom, right, top; the expected columns and rows of the grid
    [InlineData(200, 100, 20, 10, 30, 15, new[] { 0f, 20, 170, 200 }, new[] { 0f, 15, 90, 100 })]
    [InlineData(25, 100, 20, 10, 30, 15, new[] { 0f, 10, 10, 25 }, new[] { 0f, 15, 90, 100 })]
    [InlineData(200, 5, 20, 10, 30, 15, new[] { 0f, 20, 170, 200 }, new[] { 0f, 3, 3, 5 })]
    public void Nine_slice_keeps_corners_and_shrinks_borders_that_do_not_fit(
        float w, float h, float left, float bottom, float right, float top, float[] xs, float[] ys)
    {
        var mesh = new SpriteMesh();

        mesh.Sliced(new SKRect(0, 0, w, h), Uv, new Insets(left, top, right, bottom), pixelsPerUnit: 2);

        Assert.Equal(16, mesh.VertexCount);
        // Vertices run row by row from the top, four to a row, so i % 4 picks the column and i / 4
        // the row.
        for (var i = 0; i < 16; i++)
        {
            Assert.Equal(xs[i % 4], mesh.Positions[i].X, 3);
            Assert.Equal(ys[i / 4], mesh.Positions[i].Y, 3);
        }
        // The texture keeps its corners whatever the rectangle: borders at 2 pixels per unit.
        Assert.Equal([10f, 50, 50, 110], mesh.Uvs.Take(4).Select(p => p.X));
        // The top border takes 15 * 2 = 30 pixels, 20 to 50, and the bottom one 10 * 2 = 20, 70
        // back to 50, so the two inner rows meet.
        Assert.Equal([20f, 50, 50, 70], mesh.Uvs.Where((_, i) => i % 4 == 0).Select(p => p.Y));
    }

    /// <summary>
    /// A vertical fill grows from the bottom unless fromEnd is set: 0.4 of 100 keeps y 60 to 100.
    /// Amounts outside 0 to 1 are clamped, so 1.5 gives the whole rectangle and -1 one of no width.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0, 0, 50, 100, 10, 20, 35, 70)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 150, 0, 200, 100, 85, 20, 110, 70)]
    [InlineData(FillMethod.Vertical, false, 0.4f, 0, 60, 200, 100, 10, 50, 110, 70)]
    [InlineData(FillMethod.Vertical, true, 0.4f, 0, 0, 200, 40, 10, 20, 110, 40)]
    [InlineData(FillMethod.Horizontal, false, 1.5f, 0, 0, 200, 100, 10, 20, 110, 70)]
    [InlineData(FillMethod.Horizontal, false, -1f, 0, 0, 0, 100, 10, 20, 10, 70)]
    public void Linear_fill_crops_the_rectangle_and_the_texture_alike(
        FillMethod method, bool fromEnd, float amount, float l, float t, float r, float b, float ul, float ut, float ur, float ub)
    {
        var (rect, uv) = SpriteMesh.Crop(Rect, Uv, method, fromEnd, amount);

        Assert.Equal(new SKRect(l, t, r, b), rect);
        Assert.Equal(new SKRect(ul, ut, ur, ub), uv);
    }

    /// <summary>
    /// The amounts are multiples of an eighth because there the sweep ends on a corner or the
    /// middle of a side, where the share of area equals the amount. Between them it doesn't: 0.1
    /// covers about 0.091.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.625f, 0.625f)]
    [InlineData(0.875f, 0.875f)]
    public void Radial_fill_covers_its_share_of_the_rectangle(float amount, float share)
    {
        foreach (var clockwise in (bool[])[true, false])
        {
            var mesh = new SpriteMesh();

            mesh.Radial(Rect, Rect, amount, clockwise);

            Assert.Equal(share * Rect.Width * Rect.Height, Area(mesh), 1);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void Radial_fill_starts_at_the_top_and_turns_the_asked_way(bool clockwise, int side)
    {
        var mesh = new SpriteMesh();

        mesh.Radial(Rect, Uv, 0.1f, clockwise);

        Assert.Equal(new SKPoint(100, 50), mesh.Positions[0]);
        Assert.Equal(new SKPoint(100, 0), mesh.Positions[1]);
        var end = mesh.Positions[^1];
        Assert.Equal(0, end.Y, 3);
        Assert.Equal(side, Math.Sign(end.X - 100));
        // 36° from the top of a 2 : 1 rectangle stretched from a square.
        Assert.Equal(100 + side * 100 * MathF.Tan(36 * MathF.PI / 180), end.X, 2);
    }

    [Fact]
    public void Empty_and_full_radial_fills_draw_nothing_and_the_whole_quad()
    {
        var mesh = new SpriteMesh();
        mesh.Radial(Rect, Uv, 0, clockwise: true);
        Assert.Equal(0, mesh.VertexCount);
        // The same mesh is filled again, so this also shows that an empty fill leaves it usable.
        mesh.Radial(Rect, Uv, 1, clockwise: true);
        Assert.Equal(Rect.Width * Rect.Height, Area(mesh), 1);
    }

    /// <summary>
    /// Sums the triangles by half the cross product of two sides. The absolute value makes winding
    /// irrelevant, but overlapping triangles would count twice.
    /// </summary>
    private static float Area(SpriteMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            SKPoint a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }
}
