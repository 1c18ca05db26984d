using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The ground and the road of one map row, drawn as one picture: the landscape's ground as a vertical
/// gradient that blends into the next landscape where they meet, a few soft lighter patches, and the
/// road as two smooth strokes (its edge, then its face). The row is painted once into a picture at
/// the display's resolution when it comes into view, and given up when it leaves, so a frame only
/// draws that picture and only the rows near the view hold one.
/// </summary>
public sealed class MapGround : Graphic, IDisposable
{
    /// <summary>Colour stops of the ground's gradient over a row: enough that a blend shows no steps.</summary>
    private const int Stops = 9;

    private const float RoadWidth = 112f;
    private const float EdgeWidth = 18f;

    /// <summary>Past two pixels a unit the ground gains nothing visible and costs memory.</summary>
    private const float MaxBakeScale = 2f;

    private readonly List<(SKPath Path, SKPaint Paint)> strokes = [];
    private readonly List<(SKPoint Centre, float Radius, SKPaint Paint)> patches = [];
    private SKPaint? ground;
    private SKImage? baked;
    private float bakedScale;
    private readonly SKPaint blit = new();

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
    /// <remarks>A road that runs on into the next row ends square, so the rows' strokes meet flush.</remarks>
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
        var low = line.Min(p => p.Y);
        var high = line.Max(p => p.Y) + 1;
        var cap = squareEnds ? SKStrokeCap.Butt : SKStrokeCap.Round;
        strokes.Add((path, Stroke((RoadWidth + EdgeWidth) * widthScale, low, high, levelAt, l => l.RoadEdge, cap)));
        strokes.Add((path, Stroke(RoadWidth * widthScale, low, high, levelAt, l => l.Road, cap)));
    }

    /// <summary>The row's extent in the canvas's space (y down): a little wider than the row, so the road's edge is never cut.</summary>
    private SKRect Bounds => new((-Area.X / 2) - 2, -Area.Y - 2, (Area.X / 2) + 2, 2);

    public override void Draw(DrawContext context)
    {
        var scale = MathF.Min(context.PixelScale, MaxBakeScale);
        if (baked == null || MathF.Abs(scale - bakedScale) > 0.01f)
        {
            Bake(scale);
        }
        blit.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * 255), 0, 255));
        context.Canvas.DrawImage(baked, Bounds, new SKSamplingOptions(SKFilterMode.Linear), blit);
    }

    /// <summary>Gives up the picture while the row is out of view.</summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        baked?.Dispose();
        baked = null;
    }

    private void Bake(float scale)
    {
        Release();
        var bounds = Bounds;
        var surface = Canvas.For((int)MathF.Ceiling(bounds.Width * scale), (int)MathF.Ceiling(bounds.Height * scale));
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        if (ground != null)
        {
            canvas.DrawRect(bounds, ground);
        }
        foreach (var (centre, radius, paint) in patches)
        {
            canvas.DrawCircle(centre, radius, paint);
        }
        foreach (var (path, paint) in strokes)
        {
            canvas.DrawPath(path, paint);
        }
        baked = surface.Snapshot();
        bakedScale = scale;
    }

    public void Dispose()
    {
        Release();
        blit.Dispose();
        ground?.Dispose();
        foreach (var (_, _, paint) in patches)
        {
            paint.Dispose();
        }
        var paths = new HashSet<SKPath>();
        foreach (var (path, paint) in strokes)
        {
            paths.Add(path);
            paint.Dispose();
        }
        foreach (var path in paths)
        {
            path.Dispose();
        }
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>The one surface the rows of a run paint into, remade only when the display's scale changes.</summary>
    private sealed class Canvas : IDisposable
    {
        private SKSurface? surface;
        private (int Width, int Height) size;

        public static SKSurface For(int width, int height)
        {
            var shared = App.Current.Singletons.GetOrCreate(typeof(Canvas), static () => new Canvas());
            if (shared.surface == null || shared.size != (width, height))
            {
                shared.surface?.Dispose();
                shared.surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
                shared.size = (width, height);
            }
            return shared.surface;
        }

        public void Dispose() => surface?.Dispose();
    }

    private static SKPaint Stroke(float width, float low, float high, Func<float, float> levelAt, Func<MapLandscape, SKColor> tone, SKStrokeCap cap)
    {
        var colours = new SKColor[Stops];
        var positions = new float[Stops];
        for (var i = 0; i < Stops; i++)
        {
            var t = (float)i / (Stops - 1);
            colours[i] = MapLandscape.GroundAt(levelAt(low + (t * (high - low))), tone);
            positions[i] = t;
        }
        return new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -low), new SKPoint(0, -high), colours, positions, SKShaderTileMode.Clamp),
        };
    }
}
