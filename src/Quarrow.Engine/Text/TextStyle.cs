using SkiaSharp;

namespace Quarrow.Engine.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a text is set in its box. The fill colour belongs to whoever draws it.</summary>
public sealed record TextStyle
{
    /// <summary>Font size in canvas units; with <see cref="BestFit"/>, the largest size tried.</summary>
    public float Size { get; init; } = 48;

    /// <summary>The width of the dark stroke under the fill, in canvas units; 0 for none.</summary>
    public float Outline { get; init; }

    public SKColor OutlineColor { get; init; } = new(0x4A, 0x28, 0x10);

    public HorizontalAlign Align { get; init; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>Breaks lines to the box's width: at spaces, and between any two characters of Chinese and Japanese.</summary>
    public bool Wrap { get; init; }

    /// <summary>Shrinks the text until it fits the box, but not below <see cref="MinSize"/>.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 24;

    /// <summary>The distance between baselines, as a share of the fonts' own line height.</summary>
    public float LineSpacing { get; init; } = 1f;
}
