using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board;

internal static class NodeExtensions
{
    /// <summary>The node's scale on the canvas, its parents' included.</summary>
    public static Vector2 WorldScale(this Node node)
    {
        var m = node.WorldMatrix;
        return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    /// <summary>Moves the node under another parent, keeping where it is on the canvas.</summary>
    public static void SetParentKeepWorld(this Node node, Node parent)
    {
        var at = node.WorldPosition;
        var scale = node.WorldScale();
        node.SetParent(parent);
        var parentScale = parent.WorldScale();
        node.Scale = new Vector2(scale.X / parentScale.X, scale.Y / parentScale.Y);
        node.WorldPosition = at;
    }
}
