using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Board;

/// <summary>
/// The board: a thick wooden frame 1004 units square around a dark well of empty cells, with the cells
/// centred on the sprite's centre so the board's cell positions map straight onto it.
/// </summary>
internal static class BoardArt
{
    public const float Size = 1004;
    private const float FrameLip = 12;

    public static void Register(Shelf shelf)
    {
        shelf.Group("board");
        shelf.Add("eightmidsprite", Size, c => Draw(c, 8, 118));
        shelf.Add("tenmidsprite", Size, c => Draw(c, 10, 94));
        shelf.Alias("board_8", "eightmidsprite");
        shelf.Alias("board_10", "tenmidsprite");
        // Drawn under the board, so it stands off the backdrop.
        shelf.Add("board_shadow", Size + 80, c =>
            Shade.Soft(c, new SKRect(40, 56, Size + 40, Size + 54), 40, 34, 0.8f));
        shelf.Add("cell_ghost", 94, GhostCell);
        shelf.Add("cell_glow", 94, GlowCell);
        // The mark under a tray slot while the rotate prop is on.
        shelf.Add("rotatebg", 300, RotateMark);
    }

    private static void Draw(SKCanvas c, int cells, float cell)
    {
        var body = new SKRect(0, 0, Size, Size);
        Slab.Draw(c, body, Palette.Frame, 40, FrameLip, Surface.Smooth, shadow: false, gloss: 0.35f);
        var grid = cells * cell;
        var inset = (Size - grid) / 2;
        var well = new SKRect(inset, inset, inset + grid, inset + grid);
        MitredGrain(c, new SKRect(0, 0, Size, Size - FrameLip), well, 51 + cells);
        Slab.Well(c, SKRect.Inflate(well, 6, 6), 22, Palette.Well, 7);
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                EmptyCell(c, new SKRect(well.Left + x * cell, well.Top + y * cell, well.Left + (x + 1) * cell, well.Top + (y + 1) * cell));
            }
        }
    }

    /// <summary>
    /// The frame is four planks joined at mitred corners: grain runs along each plank, and a fine dark
    /// line marks each joint.
    /// </summary>
    private static void MitredGrain(SKCanvas c, SKRect face, SKRect well, int seed)
    {
        (SKPoint[] Corners, bool Vertical)[] planks =
        [
            ([new(face.Left, face.Top), new(face.Right, face.Top), new(well.Right, well.Top), new(well.Left, well.Top)], false),
            ([new(face.Left, face.Bottom), new(face.Right, face.Bottom), new(well.Right, well.Bottom), new(well.Left, well.Bottom)], false),
            ([new(face.Left, face.Top), new(well.Left, well.Top), new(well.Left, well.Bottom), new(face.Left, face.Bottom)], true),
            ([new(face.Right, face.Top), new(well.Right, well.Top), new(well.Right, well.Bottom), new(face.Right, face.Bottom)], true),
        ];
        using var outer = Shapes.RoundRect(face, 40);
        c.Save();
        c.ClipPath(outer, antialias: true);
        for (var i = 0; i < planks.Length; i++)
        {
            var (corners, vertical) = planks[i];
            using var plank = Shapes.Polygon(0, 0, 1, corners.Select(p => (p.X, p.Y)).ToArray());
            c.Save();
            c.ClipPath(plank, antialias: true);
            Grain.Draw(c, plank.Bounds, Palette.Frame, seed + i, 1.2f, vertical);
            c.Restore();
        }
        using var joint = Fill.Stroke(Colours.Alpha(Palette.Frame.Lip, 0.6f), 1.6f);
        c.DrawLine(face.Left, face.Top, well.Left, well.Top, joint);
        c.DrawLine(face.Right, face.Top, well.Right, well.Top, joint);
        c.DrawLine(face.Left, face.Bottom, well.Left, well.Bottom, joint);
        c.DrawLine(face.Right, face.Bottom, well.Right, well.Bottom, joint);
        c.Restore();
    }

    /// <summary>An empty cell: a shallow dark square, lit a little at its lower edge.</summary>
    private static void EmptyCell(SKCanvas c, SKRect cell)
    {
        var gap = cell.Width * 0.035f;
        var r = SKRect.Inflate(cell, -gap, -gap);
        var radius = cell.Width * 0.12f;
        using (var face = Fill.Vertical(r.Top, r.Bottom, new SKColor(0x3B, 0x21, 0x0F), new SKColor(0x45, 0x28, 0x13)))
        {
            c.DrawRoundRect(r, radius, radius, face);
        }
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = cell.Width * 0.03f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Colours.Alpha(SKColors.Black, 0.45f), Colours.Alpha(SKColors.Black, 0), Colours.Alpha(SKColors.White, 0.09f)],
                [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(SKRect.Inflate(r, -rim.StrokeWidth / 2, -rim.StrokeWidth / 2), radius, radius, rim);
    }

    /// <summary>Where a dragged piece would land: a pale, see-through block.</summary>
    private static void GhostCell(SKCanvas c)
    {
        var r = new SKRect(5, 5, 89, 89);
        using var fill = Fill.Vertical(r.Top, r.Bottom, Colours.Alpha(Palette.Wood.Top, 0.55f), Colours.Alpha(Palette.Wood.Bottom, 0.45f));
        c.DrawRoundRect(r, 13, 13, fill);
        using var edge = Fill.Stroke(Colours.Alpha(SKColors.White, 0.7f), 3);
        c.DrawRoundRect(SKRect.Inflate(r, -1.5f, -1.5f), 12, 12, edge);
    }

    /// <summary>Laid over the blocks of a line that the dragged piece would complete.</summary>
    private static void GlowCell(SKCanvas c)
    {
        var r = new SKRect(3, 2.5f, 91, 90);
        using var fill = Fill.Radial(new SKPoint(47, 40), 60, Colours.Alpha(SKColors.White, 0.5f), Colours.Alpha(Palette.Yellow.Top, 0.25f));
        c.DrawRoundRect(r, 13, 13, fill);
        using var edge = Fill.Stroke(Colours.Alpha(Palette.Yellow.Top, 0.95f), 4);
        c.DrawRoundRect(SKRect.Inflate(r, -2, -2), 12, 12, edge);
    }

    private static void RotateMark(SKCanvas c)
    {
        var centre = new SKPoint(150, 150);
        Shade.Glow(c, centre, 150, Palette.Yellow.Top, 0.35f);
        using var ring = Fill.Stroke(Colours.Alpha(Palette.Yellow.Top, 0.9f), 10);
        ring.PathEffect = SKPathEffect.CreateDash([34, 22], 0);
        c.DrawCircle(centre, 118, ring);
    }
}
