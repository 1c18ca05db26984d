using Quarrow.Engine.Input;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// A component that clips its node's descendants when they draw, and where they can be hit. The
/// renderer opens it (<see cref="Push"/>) before a descendant draws and closes it (<see cref="Pop"/>)
/// when the draw order leaves the subtree, both in the masked node's drawing space.
/// </summary>
public interface IMask : IHitClip
{
    void Push(DrawContext context);

    void Pop(DrawContext context);
}
