using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The paint can over four cells, in its paint's colour or in grey, and the pigment block: a wooden
/// block splashed with the paint the can wants.
/// </summary>
internal static class PaintCan
{
    public const float Size = 188;

    private static readonly Tone Tin = new(new SKColor(0xF2, 0xF4, 0xF8), new SKColor(0xA8, 0xB0, 0xBC), new SKColor(0x5E, 0x66, 0x72));

    public static void Can(SKCanvas c, Hue? paint)
    {
        Shade.Ground(c, 94, 172, 70, 12, 0.5f);
        var body = new SKRect(34, 44, 154, 166);
        using (var side = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0),
                [Tin.Lip, Tin.Top, Tin.Bottom, Tin.Lip], [0, 0.3f, 0.75f, 1], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRoundRect(body, 14, 14, side);
        }
        // The label band, in the paint's colour with its emblem, so cans differ by more than hue.
        var label = new SKRect(body.Left, 78, body.Right, 138);
        var tone = paint?.Tone ?? Palette.Stone;
        using (var band = Fill.Vertical(label.Top, label.Bottom, tone.Top, tone.Bottom))
        {
            c.DrawRect(label, band);
        }
        if (paint is not null)
        {
            paint.DrawInlay(c, 94, 108, 40);
        }
        using (var ribs = Fill.Stroke(Colours.Alpha(Tin.Lip, 0.6f), 2))
        {
            c.DrawLine(body.Left + 2, 74, body.Right - 2, 74, ribs);
            c.DrawLine(body.Left + 2, 142, body.Right - 2, 142, ribs);
        }
        // The open top with paint in it, and a drip down the side.
        using (var rim = Fill.Vertical(34, 58, Tin.Top, Tin.Lip))
        {
            c.DrawOval(new SKRect(32, 32, 156, 60), rim);
        }
        using (var wet = Fill.Vertical(38, 56, Colours.Lighter(tone.Top, 0.2f), tone.Bottom))
        {
            c.DrawOval(new SKRect(40, 37, 148, 56), wet);
            using var drip = Shapes.Make(p =>
            {
                p.MoveTo(60, 50);
                p.LineTo(60, 86);
                p.QuadTo(66, 96, 72, 86);
                p.LineTo(72, 52);
                p.Close();
            });
            c.DrawPath(drip, wet);
        }
        using var gleam = Fill.Solid(Colours.Alpha(SKColors.White, 0.55f));
        c.DrawRoundRect(new SKRect(48, 62, 56, 160), 4, 4, gleam);
        using var handle = Fill.Stroke(Tin.Lip, 4);
        c.DrawArc(new SKRect(26, 10, 162, 96), 200, 140, false, handle);
    }

    /// <summary>A wooden block splashed with one paint colour.</summary>
    public static void Pigment(SKCanvas c, Hue paint)
    {
        Blocks.Block.Wood(c, 17);
        var centre = Blocks.Block.FaceCentre;
        using var splat = Shapes.Make(p =>
        {
            const int lobes = 9;
            for (var i = 0; i <= lobes * 2; i++)
            {
                var a = i * MathF.PI / lobes;
                var r = i % 2 == 0 ? 30 + Noise.Range(5, i, -3, 5) : 21;
                var pt = new SKPoint(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r);
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
            p.Close();
        });
        using var round = Shapes.Rounded(splat, 5);
        Emblem.Solid(c, round, paint.Tone, 2.5f, shadow: false);
        paint.DrawInlay(c, centre.X, centre.Y, 28);
    }
}
