using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

/// <summary>Children one after another along an axis, <see cref="Spacing"/> apart.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool horizontal;

    private protected LinearLayout(bool horizontal) => this.horizontal = horizontal;

    public float Spacing { get; set; }

    /// <summary>Children share the length of the axis evenly instead of keeping their own.</summary>
    public bool ExpandAlong { get; set; }

    /// <summary>Children take the whole breadth across the axis.</summary>
    public bool ExpandAcross { get; set; }

    protected override Vector2 Arrange(IReadOnlyList<Node> children, Vector2 inner)
    {
        var n = children.Count;
        var innerAlong = horizontal ? inner.X : inner.Y;
        var innerAcross = horizontal ? inner.Y : inner.X;
        var shared = n > 0 ? (innerAlong - Spacing * (n - 1)) / n : 0f;

        var total = Spacing * Math.Max(0, n - 1);
        var breadth = 0f;
        // Index loops: a foreach over the interface would allocate an enumerator every frame.
        for (var i = 0; i < n; i++)
        {
            var size = children[i].RectSize;
            total += ExpandAlong ? shared : Along(size);
            breadth = Math.Max(breadth, ExpandAcross ? innerAcross : Across(size));
        }

        var alongShare = horizontal ? Alignment.Horizontal() : Alignment.Vertical();
        var acrossShare = horizontal ? Alignment.Vertical() : Alignment.Horizontal();
        var at = (innerAlong - total) * alongShare;
        for (var i = 0; i < n; i++)
        {
            var child = children[i];
            var size = child.RectSize;
            var along = ExpandAlong ? shared : Along(size);
            var across = ExpandAcross ? innerAcross : Across(size);
            var offsetAcross = (innerAcross - across) * acrossShare;
            var offset = horizontal ? new Vector2(at, offsetAcross) : new Vector2(offsetAcross, at);
            var placed = horizontal ? new Vector2(along, across) : new Vector2(across, along);
            Place(child, offset, placed, ExpandAlong || ExpandAcross);
            at += along + Spacing;
        }
        return horizontal ? new Vector2(total, breadth) : new Vector2(breadth, total);
    }

    private float Along(Vector2 size) => horizontal ? size.X : size.Y;

    private float Across(Vector2 size) => horizontal ? size.Y : size.X;
}

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    public RowLayout()
        : base(horizontal: true) { }
}

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    public ColumnLayout()
        : base(horizontal: false) { }
}
