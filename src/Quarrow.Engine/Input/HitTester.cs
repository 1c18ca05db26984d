/*
 * Answers which node a canvas point lands on by rebuilding the stage's draw order for each query
 * and walking it from its end. A node counts only if it has an active graphic that takes raycasts,
 * its own rectangle holds the point, and no clip from the node up to the root rejects it. The
 * order list is reused between queries, but its contents are made afresh, so an answer reflects
 * the scene at the moment of the call.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Input;

/// <summary>Finds the front-most raycast target under a point: the last in draw order whose rectangle holds it.</summary>
internal sealed class HitTester(Stage stage)
{
    private readonly DrawOrder order = new();

    public Node? Raycast(Vector2 world)
    {
        order.Build(stage.Root);
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var node = order[i];
            if (IsTarget(node) && Contains(node, world) && Admitted(node, world))
            {
                return node;
            }
        }
        return null;
    }

    private static bool IsTarget(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    private static bool Contains(Node node, Vector2 world)
    {
        // A matrix without an inverse, as when a node is scaled to zero, means no hit. Otherwise
        // the point moves into the node's own space, so turned and scaled rectangles test
        // correctly.
        if (!Matrix3x2.Invert(node.WorldMatrix, out var inverse))
        {
            return false;
        }
        return node.LocalRect.Contains(Vector2.Transform(world, inverse));
    }

    /// <summary>Every clipping component on the node and its ancestors must admit the point.</summary>
    private static bool Admitted(Node node, Vector2 world)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IHitClip clip && components[i].IsActiveAndEnabled && !clip.Admits(world))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
