/*
 * Draws sprites in rows on a single image, either large with a title and labels or tiny in colour
 * and grey pairs. Both drawing methods first work out the number of rows, since the surface must
 * be sized before anything is drawn, then paint the backdrop and bake each sprite at a scale taken
 * from its longer side. The snapshot they return belongs to the caller, while the surface and the
 * baked images are released here.
 */
using Quarrow.Art;
using SkiaSharp;

namespace Quarrow.Tools.Sprites;

/// <summary>Lays sprites out on a labelled grid over the wooden backdrop, for looking at them together.</summary>
internal sealed class ContactSheet(SKTypeface labelFace)
{
    private const int Columns = 8;
    private const float Box = 210;
    private const float LabelHeight = 34;
    private const float Margin = 16;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Sprites larger than the box are shrunk to fit; smaller ones are shown at this zoom.</summary>
    private const float Zoom = 1.6f;

    public SKImage Draw(string title, IReadOnlyList<Sprite> sprites, Sprite? backdrop, bool grey)
    {
        // Rounds up so a part-filled last row gets its space: 8 sprites give 1 row, 9 give 2, and
        // none give 0, leaving just the title strip.
        var rows = (sprites.Count + Columns - 1) / Columns;
        var width = (int)(Margin * 2 + Columns * Box);
        // The 50 is the title strip, repeated in each cell's y below; the two must change
        // together. Two rows come to 32 + 50 + 2 × 244 = 570 pixels.
        var height = (int)(Margin * 2 + 50 + rows * (Box + LabelHeight));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        DrawBackdrop(canvas, width, height, backdrop);
        using var titleFont = new SKFont(labelFace, 30);
        using var labelFont = new SKFont(labelFace, 15);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xE2) };
        canvas.DrawText(title, Margin, Margin + 30, SKTextAlign.Left, titleFont, ink);

        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            // The remainder picks the column and the whole quotient the row: sprite 9 lands in
            // column 1, row 1, at x 226, y 310.
            var x = Margin + i % Columns * Box;
            var y = Margin + 50 + i / Columns * (Box + LabelHeight);
            // Keeps 10 pixels clear on each side of the box: a longest side of 380 gives 0.5,
            // while one of 100 would give 1.9 and is held to 1.6.
            var fit = Math.Min(Zoom, (Box - 20) / Math.Max(sprite.Size.Width, sprite.Size.Height));
            using var image = SpriteRenderer.Bake(sprite, fit, grey);
            canvas.DrawImage(image, x + (Box - image.Width) / 2, y + (Box - image.Height) / 2, Sampling);
            // Cuts long names to 23 characters plus the ellipsis, 24 in all, to limit how far a
            // label runs towards the next column.
            var label = sprite.Name.Length > 24 ? sprite.Name[..23] + "…" : sprite.Name;
            canvas.DrawText(label, x + 6, y + Box + 18, SKTextAlign.Left, labelFont, ink);
        }
        return surface.Snapshot();
    }

    /// <summary>Every sprite at one small pixel size, in colour and in grey, to judge legibility.</summary>
    public SKImage DrawSmall(IReadOnlyList<Sprite> sprites, int pixels, Sprite? backdrop)
    {
        const int perRow = 16;
        // Each sprite takes two pitches of height, colour above grey, which is why rows are
        // counted double in the height and in y. At 40 pixels the pitch is 54, so rows start 108
        // apart.
        var pitch = pixels + 14;
        var rows = (sprites.Count + perRow - 1) / perRow;
        var width = (int)(Margin * 2 + perRow * pitch);
        var height = (int)(Margin * 2 + rows * pitch * 2 + 10);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        DrawBackdrop(canvas, width, height, backdrop);
        for (var i = 0; i < sprites.Count; i++)
        {
            var x = Margin + i % perRow * pitch;
            var y = Margin + i / perRow * pitch * 2;
            var sprite = sprites[i];
            var scale = pixels / Math.Max(sprite.Size.Width, sprite.Size.Height);
            using var colour = SpriteRenderer.Bake(sprite, scale);
            using var grey = SpriteRenderer.Bake(sprite, scale, grey: true);
            canvas.DrawImage(colour, x, y, Sampling);
            canvas.DrawImage(grey, x, y + pitch, Sampling);
        }
        return surface.Snapshot();
    }

    private static void DrawBackdrop(SKCanvas canvas, int width, int height, Sprite? backdrop)
    {
        // Fills the sheet first, so this brown is the whole background when there is no backdrop
        // and shows through any transparent parts of the tile.
        canvas.Clear(new SKColor(0x8E, 0x58, 0x2C));
        if (backdrop is null)
        {
            return;
        }
        using var tile = SpriteRenderer.Bake(backdrop, 1);
        using var shader = SKShader.CreateImage(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
    }
}
