using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

/// <summary>
/// Arranges the node's active children every frame (after the late updates). Children are placed from
/// the rectangle's top-left corner: the group sets their anchors there and their positions (and, when
/// it controls them, their sizes). With <see cref="FitWidth"/> or <see cref="FitHeight"/> the group
/// sizes itself to hold its children and padding, as a scroll view's content does.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Node> children = [];

    public Padding Padding { get; set; }

    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Arranges the children now, as the frame's layout pass would.</summary>
    public void Arrange()
    {
        children.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child.ActiveSelf)
            {
                children.Add(child);
            }
        }
        var content = Arrange(children, Node.RectSize - new Vector2(Padding.Horizontal, Padding.Vertical));
        Fit(content + new Vector2(Padding.Horizontal, Padding.Vertical));
    }

    /// <summary>Places the children inside a space of <paramref name="inner"/> size; returns the size they take.</summary>
    protected abstract Vector2 Arrange(IReadOnlyList<Node> children, Vector2 inner);

    /// <summary>Puts a child's rectangle at an offset from the inner top-left corner (y down), with a size.</summary>
    protected void Place(Node child, Vector2 offset, Vector2 size, bool resize)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        if (resize)
        {
            child.Size = size;
        }
        var x = Padding.Left + offset.X + child.Pivot.X * size.X;
        var y = Padding.Top + offset.Y + (1f - child.Pivot.Y) * size.Y;
        child.Position = new Vector2(x, -y);
    }

    protected internal sealed override void OnEnable() => RegisteredStage?.Layouts.Add(this);

    protected internal sealed override void OnDisable() => RegisteredStage?.Layouts.Remove(this);

    private void Fit(Vector2 wanted)
    {
        if (!FitWidth && !FitHeight)
        {
            return;
        }
        var parentSize = Node.Parent?.RectSize ?? Vector2.Zero;
        var span = (Node.AnchorMax - Node.AnchorMin) * parentSize;
        var size = Node.Size;
        Node.Size = new Vector2(FitWidth ? wanted.X - span.X : size.X, FitHeight ? wanted.Y - span.Y : size.Y);
    }
}
