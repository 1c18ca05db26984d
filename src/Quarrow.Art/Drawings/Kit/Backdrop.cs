using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>
/// The wooden backdrop behind everything: vertical planks in a tile that repeats seamlessly both ways,
/// so the window can fill any shape with it.
/// </summary>
internal static class Backdrop
{
    public const float Tile = 512;
    private const int Planks = 4;

    /// <summary>Darker than the pieces, so that what can be touched stands out from what cannot.</summary>
    private static readonly Tone Plank = new(new(0xB0, 0x74, 0x40), new(0x9A, 0x60, 0x30), new(0x5E, 0x35, 0x16));

    public static void Draw(SKCanvas c)
    {
        var width = Tile / Planks;
        for (var i = 0; i < Planks; i++)
        {
            var x = i * width;
            var shade = Noise.Range(41, i, -0.06f, 0.06f);
            var top = shade < 0 ? Colours.Darker(Plank.Top, -shade) : Colours.Lighter(Plank.Top, shade);
            var bottom = shade < 0 ? Colours.Darker(Plank.Bottom, -shade) : Colours.Lighter(Plank.Bottom, shade);
            using (var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + width, 0),
                    [bottom, top, bottom], [0, 0.45f, 1], SKShaderTileMode.Clamp),
            })
            {
                c.DrawRect(x, 0, width, Tile, paint);
            }
            DrawGrain(c, x, width, i);
            // The gap between planks: a dark groove with a lit edge on its right.
            using var groove = Fill.Solid(Colours.Alpha(Plank.Lip, 0.85f));
            c.DrawRect(x, 0, 3, Tile, groove);
            using var lit = Fill.Solid(Colours.Alpha(SKColors.White, 0.12f));
            c.DrawRect(x + 3, 0, 2, Tile, lit);
        }
    }

    /// <summary>Grain lines whose waves repeat a whole number of times down the tile, so the tile joins.</summary>
    private static void DrawGrain(SKCanvas c, float x, float width, int plank)
    {
        var lines = (int)(width / 7);
        using var paint = Fill.Stroke(SKColors.Black, 1);
        paint.StrokeCap = SKStrokeCap.Butt;
        for (var k = 0; k < lines; k++)
        {
            var seed = plank * 100 + k;
            var baseX = x + 6 + (k + Noise.Unit(seed, 1) * 0.6f) * (width - 12) / lines;
            var waves = 1 + (int)(Noise.Unit(seed, 2) * 3);
            var amplitude = Noise.Range(seed, 3, 0.8f, 3.2f);
            var phase = Noise.Range(seed, 4, 0, 6.28f);
            var bright = Noise.Unit(seed, 5) < 0.25f;
            paint.Color = bright ? Colours.Alpha(SKColors.White, 0.08f) : Colours.Alpha(Plank.Lip, Noise.Range(seed, 6, 0.16f, 0.34f));
            paint.StrokeWidth = Noise.Range(seed, 7, 0.6f, 2.0f);
            using var path = Shapes.Make(p =>
            {
                const int steps = 48;
                for (var s = 0; s <= steps; s++)
                {
                    var y = Tile * s / steps;
                    var t = y / Tile * MathF.Tau;
                    var px = baseX + MathF.Sin(t * waves + phase) * amplitude + MathF.Sin(t * (waves + 2) + phase * 2) * amplitude * 0.35f;
                    if (s == 0)
                    {
                        p.MoveTo(px, y);
                    }
                    else
                    {
                        p.LineTo(px, y);
                    }
                }
            });
            c.DrawPath(path, paint);
        }
    }
}
