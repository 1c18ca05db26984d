using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

public sealed partial class ScrollView
{
    /// <summary>Where the content stands between its ends, 0 to 1 on each axis (bottom to top, left to right).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, size) = ContentBounds(Vector2.Zero);
            var view = Node.LocalRect;
            return new Vector2(
                Share(view.Left - min.X, size.X - view.Width),
                Share(view.Bottom - min.Y, size.Y - view.Height));
        }
        set => ScrollTo(value);
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => ScrollTo(new Vector2(NormalizedPosition.X, value));
    }

    /// <summary>Moves the content at once so that it stands at a normalized position; a fling in progress stops.</summary>
    public void ScrollTo(Vector2 normalized)
    {
        if (Content == null)
        {
            return;
        }
        Velocity = Vector2.Zero;
        var (min, size) = ContentBounds(Vector2.Zero);
        var view = Node.LocalRect;
        var wantedMin = new Vector2(
            view.Left - normalized.X * (size.X - view.Width),
            view.Bottom - normalized.Y * (size.Y - view.Height));
        Content.Position += Mask(wantedMin - min);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit within its ends.</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        if (Content == null || Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }
        var (min, size) = ContentBounds(delta);
        var view = Node.LocalRect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = Edge(min.X, min.X + size.X, view.Left, view.Right);
        }
        if (Vertical)
        {
            offset.Y = Edge(min.Y, min.Y + size.Y, view.Bottom, view.Top);
        }
        return offset;
    }

    /// <summary>
    /// The content's rectangle in the viewport's space, grown to the view's size where it is smaller
    /// (about the content's pivot), so short content rests where its pivot puts it.
    /// </summary>
    private (Vector2 Min, Vector2 Size) ContentBounds(Vector2 delta)
    {
        var content = Content!;
        var local = content.LocalRect;
        var m = content.LocalMatrix;
        var a = Vector2.Transform(new Vector2(local.Left, local.Bottom), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Top), m);
        var min = Vector2.Min(a, b) + delta;
        var size = Vector2.Abs(b - a);
        var view = Node.LocalRect.Size;
        var excess = Vector2.Max(view - size, Vector2.Zero);
        return (min - excess * content.Pivot, size + excess);
    }

    private static float Edge(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin)
        {
            return viewMin - min;
        }
        return max < viewMax ? viewMax - max : 0f;
    }

    private static float Share(float along, float range) => range > 0f ? along / range : 0f;
}
