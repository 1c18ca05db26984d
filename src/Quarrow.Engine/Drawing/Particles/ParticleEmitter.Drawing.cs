/*
 * Draws an emitter's live particles as copies of one sprite in a single atlas call. Draw reads the
 * front of the particle array, which Emit and Simulate keep packed, and changes no particle. It
 * rasterizes the sprite or a fallback dot, then fills buffers from BuffersFor with each particle's
 * transform and colour. Those buffers are reused between frames, so every slot must be rewritten
 * on each draw.
 */
using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Drawing.Particles;

public sealed partial class ParticleEmitter
{
    // Atlas buffers come in powers of two and are padded with empty transforms, so drawing a changing
    // number of particles allocates nothing once warm.
    private readonly Dictionary<int, (SKRect[] Rects, SKRotationScaleMatrix[] Xforms, SKColor[] Colors)> buffers = [];

    public override void Draw(DrawContext context)
    {
        if (live == 0)
        {
            return;
        }
        var sprite = Sprite ?? (dot ??= SoftDot());
        // Resolution follows the largest start size: a 64-unit sprite with StartSize.Max 32 is
        // rasterized at half the pixel scale. The floor of 1 prevents division by zero.
        var raster = sprite.Rasterize(context.PixelScale * StartSize.Max / MathF.Max(sprite.Size.X, 1), context.ScreenScale);
        var (rects, xforms, colors) = BuffersFor(live);
        var region = raster.Region;
        var tint = Color;
        for (var i = 0; i < rects.Length; i++)
        {
            rects[i] = region;
            if (i >= live)
            {
                // Overwrites what an earlier frame left here; otherwise dead particles would still
                // be drawn.
                xforms[i] = SKRotationScaleMatrix.Create(0, 0, 0, 0, 0, 0);
                colors[i] = SKColors.Transparent;
                continue;
            }
            ref var p = ref particles[i];
            // Stays in [0, 1), since Spawn keeps Life at 0.01 or more and Advance removes
            // particles once Age reaches Life.
            var t = p.Age / p.Life;
            var size = p.Size * (1 + (EndSize - 1) * t);
            // Drawing space runs down: y and the sense of turning flip.
            xforms[i] = SKRotationScaleMatrix.Create(
                size / region.Width, -p.Rotation * MathF.PI / 180f, p.Position.X, -p.Position.Y, region.Width / 2, region.Height / 2);
            colors[i] = context.Fade(Multiply(Lerp(StartColor, EndColor, t), tint));
        }
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        context.Canvas.DrawAtlas(raster.Image, rects, xforms, colors, SKBlendMode.Modulate, SpriteRaster.SamplingOptions, paint);
    }

    private (SKRect[], SKRotationScaleMatrix[], SKColor[]) BuffersFor(int count)
    {
        // At least 8 slots: 9 particles get 16, leaving 7 to pad.
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 8));
        if (!buffers.TryGetValue(size, out var b))
        {
            b = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
            buffers[size] = b;
        }
        return b;
    }

    /// <summary>
    /// Needs t within 0 to 1, or the byte casts could overflow.
    /// </summary>
    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    private static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));

    private static Sprite SoftDot() => Drawing.Sprite.FromDrawing(new Vector2(64, 64), canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(32, 32), 32, [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(32, 32, 32, paint);
    });
}
