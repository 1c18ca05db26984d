/*
 * Paints a dark, blurred rounded square one block side across and hands it out as a sprite through
 * BoardArt under a fixed key, for the shadow node that BlockTemplates puts under a block's icon.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Game.Board.Blocks;

/// <summary>The soft shadow a block casts on the empty well below it: drawn once, blurred once.</summary>
internal static class BlockShadow
{
    private const float Inset = 6f;
    private const float Corner = 16f;
    private const float Blur = 5f;

    public static Sprite Sprite => BoardArt.Instance.Drawn("board.block_shadow", new Vector2(BlockTemplates.Side), Draw);

    private static void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x12, 0x08, 0x02, 0xC0),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur),
        };
        var side = BlockTemplates.Side;
        // With a side of 94 this runs from 6, 10 to 88, 92: 82 units square, its centre 4 below
        // the picture's.
        canvas.DrawRoundRect(new SKRect(Inset, Inset + 4, side - Inset, side - 2), Corner, Corner, paint);
    }
}
