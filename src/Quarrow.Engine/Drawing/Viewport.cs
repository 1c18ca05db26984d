using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Maps the game's canvas onto a surface of <see cref="PixelWidth"/> × <see cref="PixelHeight"/> pixels.
/// The 1080 × 1920 design fits inside and is centred; the rest of the surface is extra canvas
/// (wider on a landscape window, taller on a tall phone), which the root node's rectangle covers.
/// </summary>
public readonly record struct Viewport(int PixelWidth, int PixelHeight)
{
    /// <summary>Device pixels per canvas unit.</summary>
    public float PixelsPerUnit =>
        MathF.Min(PixelWidth / Stage.DesignWidth, PixelHeight / Stage.DesignHeight);

    /// <summary>The whole surface, in canvas units.</summary>
    public Vector2 CanvasSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>A pixel position (y down, origin top-left) as a canvas point (y up, origin centre).</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        new((pixel.X - PixelWidth / 2f) / PixelsPerUnit, (PixelHeight / 2f - pixel.Y) / PixelsPerUnit);

    public Vector2 ToPixels(Vector2 canvas) =>
        new(canvas.X * PixelsPerUnit + PixelWidth / 2f, PixelHeight / 2f - canvas.Y * PixelsPerUnit);
}
