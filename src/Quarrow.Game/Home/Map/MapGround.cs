using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The ground and the road of one map row: the landscape's ground as a vertical gradient that
/// blends into the next landscape where they meet, a few soft lighter patches, and the road as two
/// bands (its edge, then its face) of triangles coloured by height. Everything is drawn straight
/// from shaders and vertices made when the row is built, so a row that comes into view paints no
/// picture first and a row out of view holds no pixels.
/// </summary>
public sealed class MapGround : Graphic, IDisposable
{
    /// <summary>Colour stops of the ground's gradient over a row: enough that a blend shows no steps.</summary>
    private const int Stops = 9;

    /// <summary>How far a row's ground reaches past its ends, under the next row's, so that no gap shows between them.</summary>
    public const float Overlap = 2f;

    private const float RoadWidth = 112f;
    private const float EdgeWidth = 18f;

    private readonly List<SKPath> paths = [];
    private readonly List<RoadStrip> strips = [];
    private readonly List<(SKPoint Centre, float Radius, SKPaint Paint)> patches = [];
    private readonly SKPaint fade = new() { Color = SKColors.White };
    private SKPaint? ground;
    private byte alpha = 255;

    /// <summary>The width and height of the row, in its own units.</summary>
    public Vector2 Area { get; set; } = new(MapShape.Width, MapShape.Height);

    /// <summary>The ground's gradient, by the level at each height of the row.</summary>
    public void SetGround(Func<float, float> levelAt)
    {
        var colours = new SKColor[Stops];
        var positions = new float[Stops];
        for (var i = 0; i < Stops; i++)
        {
            var t = (float)i / (Stops - 1);
            colours[i] = MapLandscape.GroundAt(levelAt(t * Area.Y), l => l.Ground);
            positions[i] = t;
        }
        ground?.Dispose();
        // Canvas y runs down: the row's bottom (level order's start) is at y = 0, its top at −height.
        ground = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -Area.Y), colours, positions, SKShaderTileMode.Clamp) };
    }

    /// <summary>A soft round patch of lighter ground at a place of the row (y up).</summary>
    public void AddPatch(Vector2 centre, float radius, SKColor colour)
    {
        var at = new SKPoint(centre.X, -centre.Y);
        var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(at, radius, [colour, colour.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        patches.Add((at, radius, paint));
    }

    /// <summary>A road through the points (y up), tinted by the level at each height, edge first and face over it.</summary>
    /// <remarks>A road that runs on into the next row ends square, so the rows' roads meet flush.</remarks>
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
        var path = builder.Detach();
        paths.Add(path);
        // The canvas's y runs down: a height of the row is its negative.
        strips.Add(new RoadStrip(path, (RoadWidth + EdgeWidth) * widthScale, y => MapLandscape.GroundAt(levelAt(-y), l => l.RoadEdge), !squareEnds));
        strips.Add(new RoadStrip(path, RoadWidth * widthScale, y => MapLandscape.GroundAt(levelAt(-y), l => l.Road), !squareEnds));
    }

    /// <summary>The row's extent in the canvas's space (y down), with the overlap all round.</summary>
    private SKRect Bounds => new((-Area.X / 2) - Overlap, -Area.Y - Overlap, (Area.X / 2) + Overlap, Overlap);

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        SetAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * 255), 0, 255));
        canvas.Save();
        // Patches near the row's ends stop there, under the next row's ground.
        canvas.ClipRect(Bounds);
        if (ground != null)
        {
            canvas.DrawRect(Bounds, ground);
        }
        foreach (var (centre, radius, paint) in patches)
        {
            canvas.DrawCircle(centre, radius, paint);
        }
        foreach (var strip in strips)
        {
            strip.Draw(canvas, context.PixelScale, fade);
        }
        canvas.Restore();
    }

    /// <summary>Fades every paint with the node's alpha, touching them only when it changes.</summary>
    private void SetAlpha(byte value)
    {
        if (value == alpha)
        {
            return;
        }
        alpha = value;
        fade.Color = SKColors.White.WithAlpha(value);
        if (ground != null)
        {
            ground.Color = fade.Color;
        }
        foreach (var (_, _, paint) in patches)
        {
            paint.Color = fade.Color;
        }
    }

    public void Dispose()
    {
        fade.Dispose();
        ground?.Dispose();
        foreach (var (_, _, paint) in patches)
        {
            paint.Dispose();
        }
        foreach (var strip in strips)
        {
            strip.Dispose();
        }
        foreach (var path in paths)
        {
            path.Dispose();
        }
    }

    protected override void OnDestroy() => Dispose();
}
