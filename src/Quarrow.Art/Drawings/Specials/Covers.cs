using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The covers laid over a block: ice in one or two plies, and bubbles of one to three skins. Both
/// let the block show through, so a covered block is still known by its emblem.
/// </summary>
internal static class Covers
{
    private static readonly SKRect Body = Blocks.Block.Body;

    /// <summary>How strongly ice lying on an empty cell is drawn, against ice over a block.</summary>
    public const float FilmOpacity = 0.45f;

    /// <summary>
    /// Ice: a glass slab with diagonal shines. The second ply is thicker and frosted, with a crust of
    /// snow on top, so the two read apart in grey too.
    /// </summary>
    public static void Ice(SKCanvas c, int plies, float opacity = 1)
    {
        var body = SKRect.Inflate(Body, 1, 1);
        var radius = Blocks.Block.Radius + 1;
        var thick = plies > 1;
        var alpha = (thick ? 0.88f : 0.68f) * opacity;
        using (var glass = Fill.Vertical(body.Top, body.Bottom,
            Colours.Alpha(new SKColor(0xD4, 0xF1, 0xFF), alpha), Colours.Alpha(new SKColor(0x6C, 0xC4, 0xF4), alpha + 0.08f)))
        {
            c.DrawRoundRect(body, radius, radius, glass);
        }
        using var face = Shapes.RoundRect(body, radius);
        c.Save();
        c.ClipPath(face, antialias: true);
        using (var shine = Fill.Solid(Colours.Alpha(SKColors.White, 0.6f * opacity)))
        {
            foreach (var (x, w) in new[] { (18f, 12f), (38f, 5f), (62f, 9f) })
            {
                using var streak = Shapes.Polygon(0, 0, 1, [(x, body.Bottom + 6), (x + w, body.Bottom + 6), (x + w + 60, body.Top - 6), (x + 60, body.Top - 6)]);
                c.DrawPath(streak, shine);
            }
        }
        if (thick)
        {
            Cracks(c, body, opacity);
            Snow(c, body, opacity);
        }
        c.Restore();
        using var rim = Fill.Stroke(Colours.Alpha(SKColors.White, 0.9f * opacity), thick ? 4 : 3);
        c.DrawRoundRect(SKRect.Inflate(body, -1.5f, -1.5f), radius - 1, radius - 1, rim);
        using var outer = Fill.Stroke(Colours.Alpha(Palette.Ice.Lip, 0.8f * opacity), 1.5f);
        c.DrawRoundRect(body, radius, radius, outer);
    }

    private static void Cracks(SKCanvas c, SKRect body, float opacity)
    {
        using var crack = Fill.Stroke(Colours.Alpha(Palette.Ice.Lip, 0.55f * opacity), 1.6f);
        using var path = Shapes.Make(p =>
        {
            p.MoveTo(body.Left + 20, body.Bottom - 8);
            p.LineTo(body.Left + 34, body.Bottom - 26);
            p.LineTo(body.Left + 30, body.Bottom - 40);
            p.MoveTo(body.Left + 34, body.Bottom - 26);
            p.LineTo(body.Left + 50, body.Bottom - 30);
            p.LineTo(body.Left + 62, body.Bottom - 46);
        });
        c.DrawPath(path, crack);
    }

    /// <summary>A lumpy cap of snow along the top edge.</summary>
    private static void Snow(SKCanvas c, SKRect body, float opacity)
    {
        using var snow = Shapes.Make(p =>
        {
            p.MoveTo(body.Left - 2, body.Top - 2);
            p.LineTo(body.Right + 2, body.Top - 2);
            p.LineTo(body.Right + 2, body.Top + 14);
            for (var i = 6; i >= 0; i--)
            {
                var x = body.Left + body.Width * i / 6f;
                var dip = body.Top + 12 + (i % 2 == 0 ? 6 : 0);
                p.QuadTo(x + body.Width / 12f, dip + 5, x, dip);
            }
            p.Close();
        });
        using var paint = Fill.Vertical(body.Top, body.Top + 22, Colours.Alpha(SKColors.White, opacity), Colours.Alpha(new SKColor(0xDD, 0xF1, 0xFF), opacity));
        c.DrawPath(snow, paint);
    }

    /// <summary>A soap bubble with one to three skins, each skin a ring inside the last.</summary>
    public static void Bubble(SKCanvas c, int skins)
    {
        var centre = new SKPoint(47, 46);
        for (var k = 0; k < skins; k++)
        {
            var r = 45 - k * 8;
            using var film = Fill.Radial(centre, r,
                [Colours.Alpha(SKColors.White, 0.04f), Colours.Alpha(new SKColor(0xB8, 0xE6, 0xFF), 0.22f), Colours.Alpha(new SKColor(0xE7, 0xC2, 0xFF), 0.7f)],
                [0, 0.72f, 1]);
            c.DrawCircle(centre, r, film);
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 3,
                Shader = SKShader.CreateSweepGradient(centre,
                    [new SKColor(0x9F, 0xE3, 0xFF), new SKColor(0xFF, 0xB8, 0xE8), new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0x9F, 0xE3, 0xFF)]),
            };
            c.DrawCircle(centre, r - 1.5f, rim);
        }
        // The window reflection on the upper left, and a small glint opposite.
        using var shine = Fill.Stroke(Colours.Alpha(SKColors.White, 0.9f), 5);
        c.DrawArc(new SKRect(centre.X - 33, centre.Y - 33, centre.X + 33, centre.Y + 33), 195, 55, false, shine);
        using var glint = Fill.Solid(Colours.Alpha(SKColors.White, 0.85f));
        c.DrawCircle(centre.X + 22, centre.Y + 24, 3.5f, glint);
    }
}
