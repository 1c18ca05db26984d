using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests;

/// <summary>A plain raycast target.</summary>
internal sealed class Box : Graphic
{
    public Box() => RaycastTarget = true;

    public override void Draw(DrawContext context) { }
}

internal static class Fixtures
{
    /// <summary>Steps the stage through this much time in frames of <paramref name="frame"/> seconds.</summary>
    public static void Run(this Stage stage, float seconds, float frame = 0.1f)
    {
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
        {
            stage.Step(frame, frame);
        }
    }

    /// <summary>
    /// The bytes a warm, repeatable piece of work allocates on this thread: the least of a few runs.
    /// Work that makes garbage makes it every run; a lone count from a busy machine (seen only with
    /// other tests running beside it) doesn't fail the test.
    /// </summary>
    public static long Garbage(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < runs && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>A fresh stage with one node on it.</summary>
    public static (Stage Stage, Node Node) NodeOnStage(string name = "n")
    {
        var stage = new Stage();
        var node = new Node(name);
        stage.Root.Add(node);
        return (stage, node);
    }

    /// <summary>A node with a hit box of the given size at a position, under the parent.</summary>
    public static Node Panel(this Node parent, string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var node = new Node(name) { Position = position, Size = size, Layer = layer };
        node.AddComponent<Box>();
        parent.Add(node);
        return node;
    }
}
