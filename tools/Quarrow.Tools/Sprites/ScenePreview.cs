/*
 * Composes two still pictures from named sprites at fixed positions, one of a level and one of a
 * dialog on top of it. All positions are in 1080 × 1920 units, and a canvas scale turns them into
 * pixels. Draw paints from back to front, so the order of its calls decides what covers what;
 * DrawDialog calls Draw, dims the result and adds its own parts. Both put sprites down through
 * Place, which skips a name the book lacks, and both return an image the caller must dispose.
 */
using Quarrow.Art;
using SkiaSharp;

namespace Quarrow.Tools.Sprites;

/// <summary>
/// A still of a level laid out from the sprites alone, at the screen's 1080 × 1920 units, to judge
/// the pictures together the way a player first sees them.
/// </summary>
internal static class ScenePreview
{
    /// <summary>
    /// Side of a board cell in units. Eight cells make 944, and the 30-unit border on both sides
    /// brings that to the 1004 of the board sprite, so a new value means changing those numbers
    /// too.
    /// </summary>
    private const float Cell = 118;

    /// <summary>Which sprite stands in each cell of the preview board; '.' is empty.</summary>
    private static readonly string[] Board =
    [
        "nn....sn",
        "n.....in",
        "..m..t..",
        "...nn.n6",
        "l.......",
        "nsnrbnnn",
        "n...gyn.",
        "nniw.ipn",
    ];

    /// <summary>
    /// Maps a board letter to the sprites stacked in its cell, bottom first: 'i' draws the block
    /// and then the ice over it. A letter without an entry leaves the cell empty, which is how '.'
    /// works.
    /// </summary>
    private static readonly Dictionary<char, string[]> Names = new()
    {
        ['n'] = ["block_normal"],
        ['r'] = ["block_red"],
        ['b'] = ["block_blue"],
        ['g'] = ["block_green"],
        ['y'] = ["block_yellow"],
        ['p'] = ["block_purple"],
        ['w'] = ["block_orange"],
        ['s'] = ["blockframespriteasset.star", "starelementsprite"],
        ['m'] = ["block_normal", "leafelementsprite"],
        ['i'] = ["block_normal", "icecover.0"],
        ['6'] = ["diceelementsprites.4"],
        ['l'] = ["lockedallblockelementsprite"],
        ['t'] = ["butterflyelementsprite"],
    };

    public static SKImage Draw(SpriteBook book, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(1080 * scale), (int)(1920 * scale)));
        var c = surface.Canvas;
        c.Scale(scale);
        if (book.TryGet("backdrop_wood", out var backdrop))
        {
            using var tile = SpriteRenderer.Bake(backdrop, scale);
            // The tile is already baked at the output scale and the canvas scales again, so the
            // shader's matrix cancels the second scaling. At 0.5 the matrix doubles and the canvas
            // halves, leaving one tile pixel per output pixel; without it the wood would repeat at
            // half its size.
            using var shader = SKShader.CreateImage(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(1 / scale, 1 / scale));
            using var paint = new SKPaint { Shader = shader };
            c.DrawRect(0, 0, 1080, 1920, paint);
        }
        Place(c, book, "counter_pill", 40, 60, 300, 84);
        Place(c, book, "icon_coin", 24, 48, 108, 108);
        Place(c, book, "button_round_blue", 900, 40, 140, 140);
        Place(c, book, "icon_pause", 925, 58, 90, 90);
        Place(c, book, "panel_wood", 300, 120, 480, 260);
        Place(c, book, "panel_paper", 330, 170, 420, 180);
        Place(c, book, "ribbon_red", 300, 70, 480, 130);
        Place(c, book, "startargetsprite", 370, 205, 110, 110);
        Place(c, book, "icetargetsprite", 560, 205, 110, 110);

        const float boardTop = 420;
        // Reaches 40 units past the board on all sides, 1004 + 80 = 1084, and must be drawn before
        // the board to lie beneath it.
        Place(c, book, "board_shadow", 38 - 40, boardTop - 40, 1084, 1084);
        Place(c, book, "eightmidsprite", 38, boardTop, 1004, 1004);
        for (var y = 0; y < Board.Length; y++)
        {
            for (var x = 0; x < Board[y].Length; x++)
            {
                if (!Names.TryGetValue(Board[y][x], out var names))
                {
                    continue;
                }
                foreach (var name in names)
                {
                    Place(c, book, name, 38 + 30 + x * Cell, boardTop + 30 + y * Cell, Cell, Cell);
                }
            }
        }
        Place(c, book, "panel_well", 40, 1460, 1000, 280);
        // One inner array per tray slot, its blocks listed from left to right; the loop below
        // expects exactly three slots.
        string[][] tray = [["normalblocks.0", "normalblocks.0", "normalblocks.0"], ["normalblocks.3", "normalblocks.3"], ["redblocks.4", "redblocks.4", "redblocks.4"]];
        for (var slot = 0; slot < 3; slot++)
        {
            for (var k = 0; k < tray[slot].Length; k++)
            {
                var size = Cell * 0.6f;
                // Slots are centred at 180, 540 and 900, and half the row's width is taken off to
                // centre the blocks. Three blocks of 70.8 units in the first slot start at 180 -
                // 106.2 = 73.8.
                var x = 180 + slot * 360 - tray[slot].Length * size / 2 + k * size;
                Place(c, book, tray[slot][k], x, 1560, size, size);
            }
        }
        Place(c, book, "button_round_green", 640, 1760, 140, 140);
        Place(c, book, "icon_rotate", 665, 1780, 90, 90);
        Place(c, book, "button_round_green", 820, 1760, 140, 140);
        Place(c, book, "icon_refresh", 845, 1780, 90, 90);
        Place(c, book, "button_green", 100, 1770, 360, 130);
        return surface.Snapshot();
    }

    /// <summary>A level's start dialog over a dimmed board, the kit's parts together.</summary>
    public static SKImage DrawDialog(SpriteBook book, float scale)
    {
        using var level = Draw(book, scale);
        using var surface = SKSurface.Create(new SKImageInfo(level.Width, level.Height));
        var c = surface.Canvas;
        // Drawn before the canvas is scaled, because the level is already in output pixels; after
        // the Scale call it would shrink a second time, to a quarter of the width at 0.5.
        c.DrawImage(level, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        c.Scale(scale);
        // Alpha 0xA0 covers about 63% of the level, and the dialog's parts come after it so that
        // they keep their full brightness.
        using (var dim = new SKPaint { Color = new SKColor(0x1A, 0x0C, 0x04, 0xA0) })
        {
            c.DrawRect(0, 0, 1080, 1920, dim);
        }
        Place(c, book, "dialog_frame", 90, 520, 900, 900);
        Place(c, book, "ribbon_red", 130, 430, 820, 200);
        Place(c, book, "button_close", 890, 490, 120, 120);
        Place(c, book, "panel_inset", 200, 760, 680, 320);
        Place(c, book, "startargetsprite", 300, 800, 150, 150);
        Place(c, book, "icetargetsprite", 630, 800, 150, 150);
        // Digits are separate sprites 64 units wide, so the second starts at 300 + 64 = 364 and
        // the pair reads 12.
        Place(c, book, "num.1", 300, 970, 64, 90);
        Place(c, book, "num.2", 364, 970, 64, 90);
        Place(c, book, "num.5", 680, 970, 64, 90);
        Place(c, book, "button_green", 290, 1150, 500, 160);
        Place(c, book, "toggle_on", 130, 1320, 180, 96);
        Place(c, book, "badge_red", 760, 1140, 64, 64);
        return surface.Snapshot();
    }

    /// <summary>
    /// Coordinates are in canvas units, so the caller must have set the scale first. A missing
    /// sprite is passed over without a message and leaves a gap in the picture.
    /// </summary>
    private static void Place(SKCanvas c, SpriteBook book, string name, float x, float y, float width, float height)
    {
        if (!book.TryGet(name, out var sprite))
        {
            return;
        }
        SpriteRenderer.DrawInto(c, sprite, SKRect.Create(x, y, width, height));
    }
}
