namespace Quarrow.Engine.Drawing;

/// <summary>
/// A component that clips its node's descendants when they draw. The renderer draws a masked node's
/// subtree as one group, between <see cref="Push"/> and <see cref="Pop"/>, both in the node's drawing space.
/// </summary>
public interface IMask : IHitClip
{
    void Push(DrawContext context);

    void Pop(DrawContext context);
}
