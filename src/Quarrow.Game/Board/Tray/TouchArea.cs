using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Board.Tray;

/// <summary>Takes touches over its node's rectangle and draws nothing.</summary>
public sealed class TouchArea : Graphic
{
    public TouchArea() => RaycastTarget = true;

    public override void Draw(DrawContext context)
    {
    }
}
