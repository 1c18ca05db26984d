namespace Quarrow.Engine.UI;

/// <summary>Where a layout puts its children inside its rectangle when they don't fill it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Space kept free inside a layout's rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

internal static class AlignmentShares
{
    /// <summary>Share of the free width left of the children: 0, ½ or 1.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 / 2f;

    /// <summary>Share of the free height above the children: 0, ½ or 1.</summary>
    public static float Vertical(this Alignment a) => (int)a / 3 / 2f;
}
