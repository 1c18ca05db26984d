using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A component that paints its node's rectangle. The renderer sets the canvas matrix to the node's
/// world matrix, flipped so that y runs down: images and text then draw upright, and the node's
/// rectangle is <see cref="DrawContext.Rect"/>, with the pivot at the origin.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied with the node's group alpha and the tint.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Whether pointer hit tests may land on this graphic.</summary>
    public bool RaycastTarget { get; set; }

    public abstract void Draw(DrawContext context);

    /// <summary>
    /// Where the graphic may leave ink, in drawing space. The stage passes over a graphic whose ink lies wholly
    /// outside the canvas's clip, so what is off the screen or masked away costs neither drawing nor rendering its
    /// pixels; null, the default, has it drawn always.
    /// </summary>
    public virtual SKRect? InkBounds(DrawContext context) => null;

    /// <summary>
    /// Starts rendering on workers the art that drawing in <paramref name="context"/> would render (see
    /// <see cref="Sprite.RenderAhead"/>), and paints nothing; the stage asks only where it would draw the graphic, its
    /// ink in sight. The default has none to render.
    /// </summary>
    public virtual void RenderAhead(DrawContext context)
    {
    }

    /// <summary>
    /// Whether the art that drawing in <paramref name="context"/> would render is made (see
    /// <see cref="Sprite.IsRendered"/>), so that drawing renders none. The default has none to render.
    /// </summary>
    public virtual bool IsRendered(DrawContext context) => true;

    /// <summary>
    /// Whether the graphic paints every pixel of its node's rectangle opaque when its tint is: drawn at full opacity over
    /// the whole screen, it hides all drawn before it, which the stage then leaves undrawn. The default claims nothing.
    /// </summary>
    public virtual bool PaintsOpaque => false;
}

/// <summary>What a graphic gets when it draws.</summary>
public readonly struct DrawContext(SKCanvas canvas, SKRect rect, float alpha, float pixelScale, float screenScale)
{
    public SKCanvas Canvas { get; } = canvas;

    /// <summary>The node's rectangle in drawing space: units, y down, the pivot at the origin.</summary>
    public SKRect Rect { get; } = rect;

    /// <summary>The node's world alpha.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Device pixels per local unit (the viewport's scale times the node's world scale), for picking image resolutions.</summary>
    public float PixelScale { get; } = pixelScale;

    /// <summary>Device pixels per unit of the viewport alone: the scale art at rest is shown at, which resolutions step from.</summary>
    public float ScreenScale { get; } = screenScale;

    /// <summary>The tint with the group alpha folded into its alpha.</summary>
    public SKColor Fade(SKColor color) => color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * Alpha), 0, 255));

    private static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

    /// <summary>
    /// Sets <paramref name="canvas"/> to <paramref name="node"/>'s drawing space, as the stage draws it: the node's
    /// <paramref name="matrix"/> (y up) into a space that <paramref name="toPixels"/> takes to the canvas's pixels,
    /// flipped so that y runs down; <paramref name="pixelsPerUnit"/> is that space's pixels per unit.
    /// </summary>
    public static DrawContext Enter(SKCanvas canvas, SKMatrix toPixels, System.Numerics.Matrix3x2 matrix, Node node, float alpha, float pixelsPerUnit)
    {
        var m = matrix;
        var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(SKMatrix.Concat(toPixels, SKMatrix.Concat(sk, FlipY)));
        var scale = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        var r = node.LocalRect;
        return new DrawContext(canvas, new SKRect(r.Left, -r.Top, r.Right, -r.Bottom), alpha, pixelsPerUnit * scale, pixelsPerUnit);
    }
}
