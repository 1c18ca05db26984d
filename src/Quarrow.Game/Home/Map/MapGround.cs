using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The ground and the road of one map row as a single mesh of coloured triangles: the landscape's
/// ground on a grid whose corners blend into the next landscape where two meet and lighten under a
/// few soft patches, then the road's edge and face as strips over it. The mesh is laid out the first
/// time the row is drawn (and again only when the display's scale changes the road's soft fringe).
/// A row's ground, given <see cref="Bakes"/>, is baked with its scenery into one surface as it comes
/// into view and drawn from it as one picture while it stays there: the mesh fills the whole screen,
/// which costs a frame far more than copying a picture of it does.
/// </summary>
public sealed class MapGround : Graphic, IDisposable
{
    /// <summary>How far a row's ground reaches past its ends, under the next row's, so that no gap shows between them.</summary>
    public const float Overlap = 2f;

    /// <summary>The ground grid's cells, in units: fine enough that a patch's edge and a blend stay soft.</summary>
    private const float CellWidth = 54f;
    private const float CellHeight = 45f;

    private const float RoadWidth = 112f;
    private const float EdgeWidth = 18f;

    /// <summary>The road's fading fringe, in device pixels.</summary>
    private const float FringePixels = 1.25f;

    private readonly List<(Vector2 Centre, float Radius, SKColor Colour)> patches = [];
    private readonly List<(SKPath Path, float WidthScale, Func<float, float> LevelAt, bool SquareEnds)> roads = [];
    private readonly SKPaint fade = new() { Color = SKColors.White };
    private Func<float, float>? groundLevelAt;
    private readonly SKPaint opaque = new() { Color = SKColors.White };
    private readonly List<Image> bakedIn = [];
    private SKVertices? mesh;
    private SKRect meshBounds;
    private float meshScale;
    private SKSurface? baked;
    private RowBakes? bakes;
    private (GRRecordingContext? Gpu, int Width, int Height, float Scale) bake;
    private float lastScale;

    /// <summary>Where the row's baked picture comes from; without it the mesh and the scenery draw every frame.</summary>
    public RowBakes? Bakes
    {
        get => bakes;
        set
        {
            Release();
            bakes = value;
            foreach (var image in bakedIn)
            {
                image.Enabled = value == null;
            }
        }
    }

    /// <summary>The width and height of the row, in its own units.</summary>
    public Vector2 Area { get; set; } = new(MapShape.Width, MapShape.Height);

    /// <summary>The ground's colour, by the level at each height of the row.</summary>
    public void SetGround(Func<float, float> levelAt) => groundLevelAt = levelAt;

    /// <summary>A soft round patch of lighter ground at a place of the row (y up), fading out towards its rim.</summary>
    public void AddPatch(Vector2 centre, float radius, SKColor colour) => patches.Add((centre, radius, colour));

    /// <summary>A road through the points (y up), tinted by the level at each height, edge first and face over it.</summary>
    /// <remarks>A road that runs on into the next row ends square, so the rows' roads meet flush; any other ends round.</remarks>
    public void AddRoad(IReadOnlyList<Vector2> line, Func<float, float> levelAt, float widthScale = 1f, bool squareEnds = false)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(line[0].X, -line[0].Y);
        for (var i = 1; i < line.Count - 1; i++)
        {
            var mid = (line[i] + line[i + 1]) / 2;
            builder.QuadTo(line[i].X, -line[i].Y, mid.X, -mid.Y);
        }
        builder.LineTo(line[^1].X, -line[^1].Y);
        roads.Add((builder.Detach(), widthScale, levelAt, squareEnds));
    }

    /// <summary>
    /// A picture of the row's own (its scenery, in its node's place under the ground's node) that is drawn
    /// into the baked picture, over the ground, instead of by itself; in the order given.
    /// </summary>
    public void BakeIn(Image image)
    {
        image.Enabled = bakes == null;
        bakedIn.Add(image);
    }

    public override SKRect? InkBounds(DrawContext context) => mesh == null ? null : meshBounds;

    public override void Draw(DrawContext context)
    {
        if (mesh == null || MathF.Abs(context.PixelScale - meshScale) > meshScale * 0.1f)
        {
            Lay(context.PixelScale);
        }
        var alpha = (byte)Math.Clamp(MathF.Round(context.Alpha * 255), 0, 255);
        if (fade.Color.Alpha != alpha)
        {
            fade.Color = SKColors.White.WithAlpha(alpha);
        }
        if (bakes == null)
        {
            context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, fade);
            return;
        }
        var gpu = context.Canvas.Context;
        // A scale that changes from frame to frame, as in a page's transition, draws the picture scaled; once it
        // rests at another scale (the window was resized), the picture is baked again at that one.
        var scale = context.PixelScale;
        var resting = scale == lastScale;
        lastScale = scale;
        if (baked == null || bake.Gpu != gpu || (resting && !AtBakedScale(scale)) || MathF.Abs(scale - bake.Scale) > bake.Scale * 0.1f)
        {
            Bake(gpu, scale);
        }
        DrawBaked(context.Canvas);
    }

    /// <summary>Gives the baked picture back, as when the row leaves the view; the next draw bakes it again.</summary>
    public void Release()
    {
        if (baked != null)
        {
            bakes?.Return(baked, bake.Gpu, bake.Width, bake.Height);
            baked = null;
        }
    }

    private void Bake(GRRecordingContext? gpu, float scale)
    {
        Release();
        var width = Math.Max(1, (int)MathF.Ceiling(meshBounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(meshBounds.Height * scale));
        baked = bakes!.Rent(gpu, width, height);
        bake = (gpu, width, height, scale);
        var canvas = baked.Canvas;
        // The picture's pixels are the row's units at the display's scale, its corner the mesh's.
        var toPixels = SKMatrix.CreateScaleTranslation(scale, scale, -meshBounds.Left * scale, -meshBounds.Top * scale);
        canvas.SetMatrix(toPixels);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, opaque);
        // Each picture is drawn as the stage draws its node, from the ground's space, which has y up.
        var fromGround = SKMatrix.Concat(toPixels, SKMatrix.CreateScale(1, -1));
        foreach (var image in bakedIn)
        {
            image.Draw(DrawContext.Enter(canvas, fromGround, image.Node.LocalMatrix, image.Node, 1f, scale));
        }
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Pixel for pixel where the canvas is at the baked scale, as it is while the map rests or scrolls, so the
    /// picture looks as the mesh did; scaled, as in a page's transition, otherwise.
    /// </summary>
    private void DrawBaked(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX == 0 && m.SkewY == 0 && AtBakedScale(m.ScaleX) && AtBakedScale(m.ScaleY))
        {
            var x = MathF.Round(m.TransX + (meshBounds.Left * m.ScaleX));
            var y = MathF.Round(m.TransY + (meshBounds.Top * m.ScaleY));
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawSurface(baked, x, y, fade);
            canvas.Restore();
            return;
        }
        canvas.Save();
        canvas.Translate(meshBounds.Left, meshBounds.Top);
        canvas.Scale(1 / bake.Scale);
        canvas.DrawSurface(baked, 0, 0, Sampling, fade);
        canvas.Restore();
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private bool AtBakedScale(float scale) => MathF.Abs(scale - bake.Scale) < bake.Scale * 1e-3f;

    private void Lay(float pixelScale)
    {
        Release();
        mesh?.Dispose();
        meshScale = pixelScale;
        var laid = new ColourMesh();
        if (groundLevelAt != null)
        {
            Ground(laid, groundLevelAt);
        }
        var fringe = FringePixels / MathF.Max(pixelScale, 0.05f);
        foreach (var (path, widthScale, levelAt, squareEnds) in roads)
        {
            // The canvas's y runs down: a height of the row is its negative.
            RoadStrip.Lay(laid, path, (RoadWidth + EdgeWidth) * widthScale, y => MapLandscape.GroundAt(levelAt(-y), l => l.RoadEdge), !squareEnds, fringe);
            RoadStrip.Lay(laid, path, RoadWidth * widthScale, y => MapLandscape.GroundAt(levelAt(-y), l => l.Road), !squareEnds, fringe);
        }
        mesh = laid.Make();
        meshBounds = laid.Bounds;
    }

    /// <summary>The grid over the row and the overlap round it, each corner the ground's colour there under the patches.</summary>
    private void Ground(ColourMesh laid, Func<float, float> levelAt)
    {
        var left = (-Area.X / 2) - Overlap;
        var bottom = -Overlap;
        var width = Area.X + (2 * Overlap);
        var height = Area.Y + (2 * Overlap);
        var columns = (int)MathF.Ceiling(width / CellWidth);
        var rows = (int)MathF.Ceiling(height / CellHeight);
        var first = laid.Count;
        for (var r = 0; r <= rows; r++)
        {
            var y = bottom + (height * r / rows);
            var colour = MapLandscape.GroundAt(levelAt(Math.Clamp(y, 0, Area.Y)), l => l.Ground);
            for (var c = 0; c <= columns; c++)
            {
                var x = left + (width * c / columns);
                laid.Add(new SKPoint(x, -y), UnderPatches(colour, new Vector2(x, y)));
            }
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = first + (r * (columns + 1)) + c;
                laid.Quad(a, a + 1, a + columns + 1, a + columns + 2);
            }
        }
    }

    /// <summary>The ground's colour at a place, with each patch over it fading linearly from its centre to its rim.</summary>
    private SKColor UnderPatches(SKColor ground, Vector2 at)
    {
        var (r, g, b) = ((float)ground.Red, (float)ground.Green, (float)ground.Blue);
        foreach (var (centre, radius, colour) in patches)
        {
            var cover = colour.Alpha / 255f * MathF.Max(0f, 1f - (Vector2.Distance(centre, at) / radius));
            r += (colour.Red - r) * cover;
            g += (colour.Green - g) * cover;
            b += (colour.Blue - b) * cover;
        }
        return new SKColor((byte)MathF.Round(r), (byte)MathF.Round(g), (byte)MathF.Round(b));
    }

    public void Dispose()
    {
        Release();
        mesh?.Dispose();
        fade.Dispose();
        opaque.Dispose();
        foreach (var (path, _, _, _) in roads)
        {
            path.Dispose();
        }
    }

    protected override void OnDestroy() => Dispose();
}
