using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// The lock block, in three layers: the stone block, the shackle that rises out of the padlock when a
/// key arrives, and the padlock's body over the shackle's legs. The opening pulls the shackle away
/// while the stone and the body stay.
/// </summary>
internal static class Lock
{
    private static readonly SKPoint Centre = Blocks.Block.FaceCentre;

    public static void Whole(SKCanvas c)
    {
        Stone(c);
        Shackle(c);
        Padlock(c);
    }

    /// <summary>The stone block under the padlock.</summary>
    public static void Stone(SKCanvas c) =>
        Slab.Draw(c, Blocks.Block.Body, Palette.Stone, Blocks.Block.Radius, Blocks.Block.Lip, Surface.Smooth, gloss: 0.5f);

    /// <summary>The padlock's body, drawn over the shackle's legs: with the stone, the part that stays.</summary>
    public static void Base(SKCanvas c) => Padlock(c);

    /// <summary>The shackle: the part that lifts.</summary>
    public static void Shackle(SKCanvas c)
    {
        var top = Centre.Y - 24;
        using var loop = Shapes.Make(p =>
        {
            p.MoveTo(Centre.X - 14, Centre.Y - 2);
            p.LineTo(Centre.X - 14, top + 12);
            p.ArcTo(new SKRect(Centre.X - 14, top - 2, Centre.X + 14, top + 26), 180, 180, false);
            p.LineTo(Centre.X + 14, Centre.Y - 2);
        });
        using (var under = Fill.Stroke(Palette.Stone.Lip, 8))
        {
            c.Save();
            c.Translate(0, 1.5f);
            c.DrawPath(loop, under);
            c.Restore();
        }
        using var steel = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7,
            StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(new SKPoint(Centre.X - 16, 0), new SKPoint(Centre.X + 16, 0),
                [new SKColor(0xE8, 0xEC, 0xF2), new SKColor(0x9A, 0xA2, 0xAE), new SKColor(0xD8, 0xDE, 0xE6)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(loop, steel);
    }

    private static void Padlock(SKCanvas c)
    {
        using var body = Shapes.RoundRect(new SKRect(Centre.X - 22, Centre.Y - 6, Centre.X + 22, Centre.Y + 26), 8);
        Emblem.Solid(c, body, Palette.Yellow, 3.5f);
        using var hole = Shapes.Make(p =>
        {
            p.AddCircle(Centre.X, Centre.Y + 6, 4.5f, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(Centre.X - 2, Centre.Y + 6, Centre.X + 2, Centre.Y + 17), 2, 2, SKPathDirection.Clockwise);
        });
        using var ink = Fill.Solid(Palette.Yellow.Lip);
        c.DrawPath(hole, ink);
    }
}
