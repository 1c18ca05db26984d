/*
 * Checks which node Input.Raycast returns for a world point when nodes overlap, are switched off,
 * clipped, rotated or layered. The nodes are panels carrying a Box, centred on their positions,
 * and no step is needed between a change and the next raycast. The front node in draw order wins,
 * provided that its own rectangle holds the point and its clipping ancestors admit it; otherwise
 * the search goes on to the nodes behind.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests.Input;

public class HitTestTests
{
    /// <summary>
    /// The area is compared with the world point as it is, so it doesn't move with the node that
    /// carries it.
    /// </summary>
    private sealed class Clip(Rect area) : Component, IHitClip
    {
        public bool Admits(Vector2 world) => area.Contains(world);
    }

    /// <summary>
    /// Across, under spans -100 to 100 and over spans -50 to 150, so they share -50 to 100. Over is
    /// added later and lies in front.
    /// </summary>
    private static Stage Setup(out Node under, out Node over)
    {
        var stage = new Stage();
        under = stage.Root.Panel("under", Vector2.Zero, new Vector2(200f, 200f));
        over = stage.Root.Panel("over", new Vector2(50f, 0f), new Vector2(200f, 200f));
        return stage;
    }

    [Fact]
    public void The_later_sibling_is_hit_first_and_a_higher_layer_beats_tree_order()
    {
        var stage = Setup(out var under, out var over);
        Assert.Equal(over, stage.Input.Raycast(new Vector2(0f, 0f)));
        Assert.Equal(under, stage.Input.Raycast(new Vector2(-90f, 0f)));

        under.Layer = 2;
        Assert.Equal(under, stage.Input.Raycast(new Vector2(0f, 0f)));

        // A child without a layer of its own draws (and is hit) on its parent's.
        var child = over.Panel("child", Vector2.Zero, new Vector2(50f, 50f));
        // The child takes over's layer, which is below under's 2, so under still wins at 50 until
        // the child gets layer 3.
        Assert.Equal(under, stage.Input.Raycast(new Vector2(50f, 0f)));
        child.Layer = 3;
        Assert.Equal(child, stage.Input.Raycast(new Vector2(50f, 0f)));
    }

    [Fact]
    public void Inactive_nodes_disabled_graphics_and_non_targets_are_not_hit()
    {
        var stage = Setup(out var under, out var over);
        over.SetActive(false);
        Assert.Equal(under, stage.Input.Raycast(Vector2.Zero));
        over.SetActive(true);
        over.GetComponent<Box>()!.Enabled = false;
        Assert.Equal(under, stage.Input.Raycast(Vector2.Zero));
        // With over still disabled, this takes away the last target at the centre.
        under.GetComponent<Box>()!.RaycastTarget = false;
        Assert.Null(stage.Input.Raycast(Vector2.Zero));
        Assert.False(stage.Input.IsOverUI(Vector2.Zero));
    }

    [Fact]
    public void A_clipping_ancestor_keeps_hits_inside_its_area()
    {
        var stage = Setup(out var under, out var over);
        over.AddComponent(new Clip(new Rect(0f, -100f, 160f, 200f)));
        var inner = over.Panel("inner", new Vector2(100f, 0f), new Vector2(100f, 100f));
        Assert.Equal(inner, stage.Input.Raycast(new Vector2(120f, 0f)));
        // Inner starts at x 100 and reaches y 50, so this point misses it and hits its parent.
        Assert.Equal(over, stage.Input.Raycast(new Vector2(99f, 60f)));
        // Outside the clip neither the clipped node nor its child can be hit: the hit falls through.
        Assert.Equal(under, stage.Input.Raycast(new Vector2(-10f, 0f)));
        // Inner reaches x 200, but the clip on its parent ends at 160, and under ends at 100.
        Assert.Null(stage.Input.Raycast(new Vector2(190f, 0f)));
    }

    [Fact]
    public void Rotated_and_scaled_nodes_are_hit_in_their_own_rectangle()
    {
        var stage = new Stage();
        var bar = stage.Root.Panel("bar", Vector2.Zero, new Vector2(200f, 20f));
        bar.Rotation = 90f;
        Assert.Equal(bar, stage.Input.Raycast(new Vector2(0f, 90f)));
        Assert.Null(stage.Input.Raycast(new Vector2(90f, 0f)));
        // Scale acts along the bar's own axes before the turn, so its upright reach falls from 100
        // to 50 and y 60 misses.
        bar.Scale = new Vector2(0.5f, 1f);
        Assert.Null(stage.Input.Raycast(new Vector2(0f, 60f)));
    }

    [Fact]
    public void A_raised_child_of_a_masked_node_is_hit_above_later_nodes_but_only_inside_the_mask()
    {
        var stage = new Stage();
        var list = stage.Root.Panel("list", Vector2.Zero, new Vector2(200f, 200f));
        list.AddComponent<RectMask>();
        var raised = list.Panel("raised", Vector2.Zero, new Vector2(100f, 100f), layer: 5);
        var cover = stage.Root.Panel("cover", new Vector2(50f, 0f), new Vector2(100f, 100f), layer: 1);

        var order = new DrawOrder();
        order.Build(stage.Root);
        // Layers sort the whole tree, with tree order within a layer, so raised leaves its
        // parent's place and comes after cover.
        Assert.Equal(["Root", "list", "cover", "raised"], Enumerable.Range(0, order.Count).Select(i => order[i].Name));
        Assert.Equal(raised, stage.Input.Raycast(new Vector2(20f, 0f)));
        Assert.Equal(cover, stage.Input.Raycast(new Vector2(80f, 0f)));
        // Outside the mask the raised child can't be hit, though its rectangle reaches there.
        raised.Position = new Vector2(-120f, 0f);
        // Raised now spans -170 to -70 and the mask starts at -100, so -90 is in both while -150
        // is in the rectangle alone.
        Assert.Equal(raised, stage.Input.Raycast(new Vector2(-90f, 0f)));
        Assert.Null(stage.Input.Raycast(new Vector2(-150f, 0f)));
    }
}
