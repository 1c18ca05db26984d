/*
 * Draws the sampler's pictures as vector code: each factory gives Sprite.FromDrawing a size and a
 * callback that paints on a canvas, with coordinates in units of that size. Block, Gem, Panel and
 * Bar hand their shape and Tone to Slab, which paints a raised block; the others paint their own
 * gradients, circles or stripes. Panel and Bar also pass insets, which have to be kept in step
 * with the corner radii they draw. No state is shared: each callback creates its paints and
 * shaders and disposes of them before it returns.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;
using Palette = Quarrow.Art.Palette;
using Tone = Quarrow.Art.Tone;

namespace Quarrow.Tools.Shots;

/// <summary>The sampler's own pictures, drawn by code so they stay sharp at any size.</summary>
internal static class SamplerArt
{
    /// <summary>
    /// The gradient runs straight down, so all columns look alike and the sprite can be stretched
    /// sideways without a visible change.
    /// </summary>
    public static Sprite Backdrop() => Sprite.FromDrawing(new Vector2(64, 512), c =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 512), [Palette.Wood.Top, Palette.Wood.Bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 64, 512, paint);
    });

    /// <summary>A pale slab block, so a tint gives it its colour.</summary>
    public static Sprite Block() => Sprite.FromDrawing(new Vector2(100, 100), c => Slab(c, new SKRect(4, 4, 96, 96), 18,
        new Tone(new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xD8, 0xD8, 0xD8), new SKColor(0x8C, 0x8C, 0x8C))));

    public static Sprite Gem(Tone tone) => Sprite.FromDrawing(new Vector2(100, 100), c =>
    {
        Slab(c, new SKRect(4, 4, 96, 96), 18, tone);
        using var leaf = new SKPaint { Color = SKColors.White.WithAlpha(220), IsAntialias = true };
        // The leaf is two curves mirrored about x = 50, running from the tip at y = 24 to the one
        // at y = 76. The control points at 78 and 22 are not reached: halfway along, the curves
        // are at x = 71 and x = 29.
        using var path = new SKPathBuilder();
        path.MoveTo(50, 24);
        path.CubicTo(78, 34, 78, 66, 50, 76);
        path.CubicTo(22, 66, 22, 34, 50, 24);
        path.Close();
        using var shape = path.Detach();
        c.DrawPath(shape, leaf);
    });

    /// <summary>A paper panel with a wooden rim; its 40-unit corners are kept when nine-sliced.</summary>
    public static Sprite Panel() => Sprite.FromDrawing(new Vector2(120, 120), c =>
    {
        // The slab spans 2 to 118 and the paper 14 to 106 across, which leaves a rim 12 wide at
        // the sides. The paper's corners end at 14 + 18 = 32 and begin again at 98 - 18 = 80, so
        // they stay inside the 40-unit insets and don't stretch.
        Slab(c, new SKRect(2, 2, 118, 118), 30, new Tone(Palette.FrameTop, Palette.FrameBottom, Palette.Wood.Lip));
        using var paper = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, 100), [Palette.PaperTop, Palette.PaperBottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = paper, IsAntialias = true };
        c.DrawRoundRect(new SKRect(14, 14, 106, 98), 18, 18, paint);
    }, Insets.All(40));

    /// <summary>A rounded bar for fills, nine-sliced along its length.</summary>
    public static Sprite Bar(Tone tone) => Sprite.FromDrawing(new Vector2(80, 48), c => Slab(c, new SKRect(1, 1, 79, 47), 20, tone), new Insets(24, 0, 24, 0));

    public static Sprite Disc(Tone tone) => Sprite.FromDrawing(new Vector2(100, 100), c =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 100), [tone.Top, tone.Bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        // The stroke is centred on the circle, so it reaches 46 + 3 = 49 units from the middle and
        // just fits the box of 100. It is drawn after the fill to cover the fill's edge.
        using var lip = new SKPaint { Color = tone.Lip, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawCircle(50, 50, 46, paint);
        c.DrawCircle(50, 50, 46, lip);
    });

    public static Sprite Glow() => Sprite.FromDrawing(new Vector2(100, 100), c =>
    {
        // The radius of 50 touches the middle of each side; the corners lie beyond it and clamp to
        // the last stop, whose alpha is zero, so the square drawn below shows no edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [new SKColor(0xFF, 0xE7, 0x6B), new SKColor(0xFF, 0xB8, 0x20, 0x80), new SKColor(0xFF, 0x80, 0x00, 0)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 100, 100, paint);
    });

    /// <summary>Diagonal stripes in all the block colours, to show what a mask cuts.</summary>
    public static Sprite Stripes() => Sprite.FromDrawing(new Vector2(200, 200), c =>
    {
        Tone[] tones = [Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple];
        c.Save();
        c.RotateDegrees(-30, 100, 100);
        // Eighteen stripes 30 wide cover x from -230 to 310. The turned canvas needs about -41 to
        // 241, half a diagonal each way from the centre, so no corner stays bare.
        for (var i = -6; i < 12; i++)
        {
            // The remainder of a negative number is negative in C#, so 12 is added first: i = -6
            // gives 6 % 5 = 1, the yellow tone.
            using var paint = new SKPaint { Color = tones[(i + 12) % tones.Length].Bottom };
            c.DrawRect(i * 30 - 50, -100, 30, 400, paint);
        }
        c.Restore();
    });

    /// <summary>An alpha image for a soft mask: solid in the middle, fading out at the rim.</summary>
    public static Sprite Vignette() => Sprite.FromDrawing(new Vector2(100, 100), c =>
    {
        // White stays opaque out to 0.55 * 50 = 27.5 units, then its alpha falls to zero at 50;
        // the corners clamp to zero.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 100, 100, paint);
    });

    /// <summary>Two discs side by side: a wide sprite for showing preserved proportions.</summary>
    public static Sprite Pair() => Sprite.FromDrawing(new Vector2(200, 100), c =>
    {
        using var a = new SKPaint { Color = Palette.Blue.Bottom, IsAntialias = true };
        using var b = new SKPaint { Color = Palette.Red.Bottom, IsAntialias = true };
        c.DrawCircle(50, 50, 46, a);
        c.DrawCircle(150, 50, 46, b);
    });

    /// <summary>
    /// Paints back to front: the lip fills the whole rectangle, then a face shorter by a tenth of
    /// the height covers all but a strip at the bottom. For a rectangle 92 high that strip is 9.2
    /// units.
    /// </summary>
    private static void Slab(SKCanvas c, SKRect r, float radius, Tone tone)
    {
        using var lip = new SKPaint { Color = tone.Lip, IsAntialias = true };
        c.DrawRoundRect(r, radius, radius, lip);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - r.Height * 0.1f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [tone.Top, tone.Bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(face, radius, radius, paint);
        using var edge = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // SKRect is a struct, so this is a copy and the face keeps its size. The highlight lies 3
        // units inside it, and its radius shrinks by the same 3 to keep the corners concentric;
        // the radius passed in has to be larger than that.
        var inner = face;
        inner.Inflate(-3, -3);
        c.DrawRoundRect(inner, radius - 3, radius - 3, edge);
    }
}
