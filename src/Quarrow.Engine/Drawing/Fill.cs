namespace Quarrow.Engine.Drawing;

/// <summary>How much of an image shows, for bars and timers.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge, or from the right with <see cref="Image.FillFromEnd"/>.</summary>
    Horizontal,

    /// <summary>From the bottom edge, or from the top with <see cref="Image.FillFromEnd"/>.</summary>
    Vertical,

    /// <summary>A full turn about the centre, starting at the top.</summary>
    Radial,
}

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept, edges and centre stretched (nine-slice).</summary>
    Sliced,
}
