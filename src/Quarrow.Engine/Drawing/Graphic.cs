using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A component that paints its node's rectangle. The renderer sets the canvas matrix to the node's
/// world matrix (y up, pivot at the origin) and passes the node's world alpha.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplied with the node's group alpha and the tint.</summary>
    public SkiaSharp.SKColor Color { get; set; } = SkiaSharp.SKColors.White;

    /// <summary>Whether pointer hit tests may land on this graphic.</summary>
    public bool RaycastTarget { get; set; }

    public abstract void Draw(DrawContext context);
}

/// <summary>What a graphic gets when it draws.</summary>
public readonly struct DrawContext(SkiaSharp.SKCanvas canvas, float alpha, float pixelsPerUnit)
{
    public SkiaSharp.SKCanvas Canvas { get; } = canvas;

    /// <summary>The node's world alpha.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Device pixels per canvas unit, for picking image resolutions.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;
}
