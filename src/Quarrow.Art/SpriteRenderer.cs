using SkiaSharp;

namespace Quarrow.Art;

/// <summary>Bakes sprites into images once, at the resolution they will be shown at.</summary>
public static class SpriteRenderer
{
    /// <summary>The weights that turn a colour into its perceived grey (Rec. 709).</summary>
    private static readonly float[] GreyMatrix =
    [
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    /// <summary>
    /// Renders the sprite at <paramref name="pixelsPerUnit"/> device pixels per canvas unit into a new
    /// image, in grey when asked: grey variants are baked here, never filtered in a frame.
    /// </summary>
    public static SKImage Bake(Sprite sprite, float pixelsPerUnit, bool grey = false)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Width * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Height * pixelsPerUnit));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixelsPerUnit);
        if (grey)
        {
            InGrey(canvas, sprite.Draw);
        }
        else
        {
            sprite.Draw(canvas);
        }
        return surface.Snapshot();
    }

    /// <summary>Runs <paramref name="draw"/> into a layer that is turned to grey as it is put down.</summary>
    internal static void InGrey(SKCanvas canvas, Action<SKCanvas> draw)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(GreyMatrix) };
        canvas.SaveLayer(paint);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Renders the sprite so that its longer side is <paramref name="pixels"/> wide, as PNG bytes.</summary>
    public static byte[] EncodePng(Sprite sprite, int pixels, bool grey = false)
    {
        var scale = pixels / Math.Max(sprite.Size.Width, sprite.Size.Height);
        using var image = Bake(sprite, scale, grey);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Paints the sprite into <paramref name="target"/>. A sprite with nine-slice insets keeps its
    /// corners at their natural size and stretches its edges and middle; any other sprite is scaled.
    /// </summary>
    public static void DrawInto(SKCanvas canvas, Sprite sprite, SKRect target)
    {
        var size = sprite.Size;
        if (sprite.Slice is not { } inset)
        {
            canvas.Save();
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / size.Width, target.Height / size.Height);
            sprite.Draw(canvas);
            canvas.Restore();
            return;
        }

        // Corners shrink together when the target is smaller than the two corners side by side.
        var fitX = Math.Min(1, target.Width / (inset.Left + inset.Right));
        var fitY = Math.Min(1, target.Height / (inset.Top + inset.Bottom));
        float[] sourceX = [0, inset.Left, size.Width - inset.Right, size.Width];
        float[] sourceY = [0, inset.Top, size.Height - inset.Bottom, size.Height];
        float[] targetX = [target.Left, target.Left + inset.Left * fitX, target.Right - inset.Right * fitX, target.Right];
        float[] targetY = [target.Top, target.Top + inset.Top * fitY, target.Bottom - inset.Bottom * fitY, target.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var to = new SKRect(targetX[column], targetY[row], targetX[column + 1], targetY[row + 1]);
                if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
                {
                    continue;
                }
                canvas.Save();
                canvas.ClipRect(to, antialias: false);
                canvas.Translate(to.Left, to.Top);
                canvas.Scale(to.Width / from.Width, to.Height / from.Height);
                canvas.Translate(-from.Left, -from.Top);
                sprite.Draw(canvas);
                canvas.Restore();
            }
        }
    }
}
