/*
 * Checks how nodes place themselves under a parent and what they inherit from it. World
 * coordinates have y running upwards, and a node's position is measured from its anchor to its
 * pivot, both in the middle by default. The tests change a parent or a child and read the derived
 * values straight away, so those must follow the change without a step of the stage.
 */
using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests;

public class NodeTests
{
    /// <summary>
    /// Compares to three decimals, since rotation through sines and cosines leaves small errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// The parent spans x 50 to 450 and y -250 to -50. Anchor (0, 1) is its top left corner, (50,
    /// -50), and with the same pivot the child's centre is 50 right and 25 down, at (100, -75).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 100f, -75f)]
    [InlineData(1f, 0f, 1f, 0f, 400f, -225f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 250f, -150f)]
    public void A_point_anchored_child_sits_at_its_anchor_plus_its_position(float ax, float ay, float px, float py, float worldX, float worldY)
    {
        var stage = new Stage();
        var parent = new Node { Size = new Vector2(400f, 200f), Position = new Vector2(250f, -150f) };
        stage.Root.Add(parent);
        var child = new Node { AnchorMin = new Vector2(ax, ay), AnchorMax = new Vector2(ax, ay), Pivot = new Vector2(px, py), Size = new Vector2(100f, 50f) };
        parent.Add(child);
        // The pivot lands on the anchor; the rectangle's centre is then half a size away from it.
        var centre = child.ToWorld(child.LocalRect.Center);
        Near(new Vector2(worldX, worldY), centre);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_less_its_margins()
    {
        var stage = new Stage();
        var parent = new Node { Size = new Vector2(400f, 200f) };
        stage.Root.Add(parent);
        var child = new Node().Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        parent.Add(child);
        // Margins come off the parent's size: 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140. Uneven
        // margins shift the centre by half their difference, (10 - 30) / 2 = -10.
        Assert.Equal(new Vector2(360f, 140f), child.RectSize);
        Near(new Vector2(-10f, -10f), child.WorldPosition);
        parent.Size = new Vector2(600f, 200f);
        Assert.Equal(new Vector2(560f, 140f), child.RectSize);
    }

    [Fact]
    public void World_positions_go_through_scale_and_rotation_and_back()
    {
        var stage = new Stage();
        var parent = new Node { Position = new Vector2(100f, 0f), Scale = new Vector2(2f), Rotation = 90f };
        stage.Root.Add(parent);
        var child = new Node { Position = new Vector2(10f, 0f) };
        parent.Add(child);
        // Scaled by 2 and turned a quarter anticlockwise, (10, 0) becomes (0, 20), then the
        // parent's position is added.
        Near(new Vector2(100f, 20f), child.WorldPosition);
        child.WorldPosition = new Vector2(0f, 0f);
        Near(new Vector2(0f, 0f), child.WorldPosition);
        // Setting the world position solves for the local one: the offset (-100, 0) turned back is
        // (0, 100), and halved (0, 50).
        Near(new Vector2(0f, 50f), child.Position);
        var p = new Vector2(33f, -7f);
        Near(p, child.ToWorld(child.ToLocal(p)));
        parent.Position = new Vector2(0f, 0f);
        // The child keeps its local position, so moving the parent by -100 carries it along.
        Near(new Vector2(-100f, 0f), child.WorldPosition);
    }

    [Fact]
    public void Group_alpha_multiplies_and_sibling_order_can_change()
    {
        var stage = new Stage();
        var a = new Node("a") { Alpha = 0.5f };
        var b = new Node("b");
        var c = new Node("c") { Alpha = 0.5f };
        stage.Root.Add(a, b);
        a.Add(c);
        Assert.Equal(0.25f, c.WorldAlpha);
        a.SetAsLastSibling();
        Assert.Equal(["b", "a"], stage.Root.Children.Select(n => n.Name));
        c.SetParent(b);
        Assert.Equal(0.5f, c.WorldAlpha);
        // c is now under b, so this would make a loop in the tree and is refused.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(c));
    }
}
