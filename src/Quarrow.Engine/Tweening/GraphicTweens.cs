using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Tweening;

/// <summary>Tweens of a graphic's colour; they belong to the graphic's node.</summary>
public static class GraphicTweens
{
    /// <summary>Tweens the alpha of the colour, keeping red, green and blue.</summary>
    public static PropertyTween<float, FloatMixer> FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        graphic.Node.Tween(
            () => graphic.Color.Alpha / 255f,
            a => graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f)),
            alpha,
            duration,
            ease);

    public static PropertyTween<SKColor, ColorMixer> ColorTo(this Graphic graphic, SKColor color, float duration, Ease ease = Ease.OutQuad) =>
        graphic.Node.Tween(() => graphic.Color, c => graphic.Color = c, color, duration, ease);
}
