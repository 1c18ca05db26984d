using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>Panels and dialog frames, all nine-slice: their corners keep their shape at any size.</summary>
internal static class Panels
{
    /// <summary>How much wood shows round a dialog's paper.</summary>
    private const float FrameWidth = 44;

    public static void Register(Shelf shelf)
    {
        shelf.Add("panel_wood", 240, 240, c =>
            Slab.Draw(c, new SKRect(8, 6, 232, 226), Palette.Frame, 34, 14, Surface.Wood, 21, gloss: 0.35f), Insets.All(64));

        shelf.Add("panel_paper", 240, 240, c =>
            Slab.Draw(c, new SKRect(6, 4, 234, 230), Palette.Paper, 28, 7, Surface.Smooth, gloss: 0.4f), Insets.All(56));

        // The recessed box inside a dialog that holds the goals.
        shelf.Add("panel_inset", 200, 200, c =>
            Slab.Well(c, new SKRect(4, 4, 196, 196), 26, new SKColor(0xF0, 0xDB, 0xB2), 5, 0.9f), Insets.All(48));

        // The dark recess under the tray.
        shelf.Add("panel_well", 200, 200, c =>
            Slab.Well(c, new SKRect(4, 4, 196, 196), 30, Colours.Alpha(Palette.Well, 0.5f), 7, 0.55f), Insets.All(52));

        shelf.Add("dialog_frame", 400, 400, DialogFrame, Insets.All(110));
    }

    /// <summary>A thick wooden frame holding a sheet of paper.</summary>
    private static void DialogFrame(SKCanvas c)
    {
        var body = new SKRect(10, 8, 390, 380);
        Slab.Draw(c, body, Palette.Frame, 48, 18, Surface.Wood, 33, gloss: 0.35f);
        var paper = new SKRect(body.Left + FrameWidth, body.Top + FrameWidth - 4, body.Right - FrameWidth, body.Bottom - 18 - FrameWidth + 8);
        // The paper sits a little into the frame: a dark rim, then the sheet.
        Slab.Well(c, SKRect.Inflate(paper, 5, 5), 30, Palette.FrameBottom, 4);
        using var sheet = Paint.Fill.Vertical(paper.Top, paper.Bottom, Palette.PaperTop, Palette.PaperBottom);
        c.DrawRoundRect(paper, 26, 26, sheet);
        // Inner shade along the top of the sheet where the frame overhangs it.
        c.Save();
        using var clip = new SKRoundRect(paper, 26, 26);
        c.ClipRoundRect(clip, antialias: true);
        Shade.Soft(c, new SKRect(paper.Left - 20, paper.Top - 30, paper.Right + 20, paper.Top - 2), 26, 14, 0.35f);
        c.Restore();
    }
}
