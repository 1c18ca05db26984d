using SkiaSharp;

namespace Quarrow.Art;

/// <summary>
/// How far in from each edge a sprite's corners reach. A nine-slice sprite keeps its corners and
/// stretches the rest, so a panel or a button can take any size.
/// </summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);
}

/// <summary>
/// One named picture: its natural size in canvas units and a function that paints it in its own unit
/// space (origin top-left, y down, from (0, 0) to <see cref="Size"/>). Everything is paths and
/// gradients, so it can be drawn once at whatever resolution the display needs.
/// </summary>
public sealed class Sprite(string name, string group, SKSize size, Action<SKCanvas> paint, Insets? slice = null, SKPoint? pivot = null)
{
    /// <summary>The lower-case name the game looks the sprite up by.</summary>
    public string Name { get; } = name;

    /// <summary>The family the sprite belongs to, such as "kit" or "blocks"; contact sheets group by it.</summary>
    public string Group { get; } = group;

    public SKSize Size { get; } = size;

    /// <summary>The nine-slice corners, when the sprite may be stretched.</summary>
    public Insets? Slice { get; } = slice;

    /// <summary>
    /// The point, in the sprite's units, that sits on the spot it is placed at: the centre for most,
    /// the fingertip of the pointing hand, the feet of a standing figure.
    /// </summary>
    public SKPoint Pivot { get; } = pivot ?? new SKPoint(size.Width / 2, size.Height / 2);

    /// <summary>Paints the sprite into the canvas's current unit space; the canvas is left as it was.</summary>
    public void Draw(SKCanvas canvas)
    {
        var saved = canvas.Save();
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    public override string ToString() => $"{Name} {Size.Width}x{Size.Height}";
}
