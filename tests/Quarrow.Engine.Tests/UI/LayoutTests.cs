/*
 * Checks where row, column and grid layouts put a group's children and how large they make them.
 * Setup builds a group with children of given sizes, the test adds a layout, and one stage.Step
 * applies it. Boxes then turns the results into rectangles measured from the group's top-left
 * corner, so expected values can be worked out by hand.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Tests.UI;

public class LayoutTests
{
    private static (Stage Stage, Node Group, Node[] Children) Setup(float width, float height, params Vector2[] sizes)
    {
        var stage = new Stage();
        var group = new Node("group") { Size = new Vector2(width, height) };
        stage.Root.Add(group);
        var children = sizes.Select((s, i) => new Node($"c{i}") { Size = s }).ToArray();
        group.Add(children);
        return (stage, group, children);
    }

    /// <summary>Each child's rectangle in the group's space, from the top-left corner, y down: (left, top, width, height).</summary>
    private static (float, float, float, float)[] Boxes(Node group, Node[] children)
    {
        // The local space has y up and a node's position is taken as its centre, so half the size
        // is taken off to reach the left edge and added to reach the top. Only positions are
        // rounded; sizes are compared as they are.
        var r = group.LocalRect;
        return [.. children.Select(c =>
        {
            var centre = Vector2.Transform(Vector2.Zero, c.LocalMatrix);
            var size = c.RectSize;
            return (MathF.Round(centre.X - size.X / 2 - r.Left, 2), MathF.Round(r.Top - (centre.Y + size.Y / 2), 2), size.X, size.Y);
        })];
    }

    /// <summary>
    /// The children need 50 + 100 + 20 plus two gaps of 20, 210 in all, inside a padded area of 380
    /// by 80. Centred, the row starts at 10 + (380 - 210) / 2 = 95 and the first child's top is 10
    /// + (80 - 30) / 2 = 35. The second child starts 70 further on.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 10f, 10f, 80f)]
    [InlineData(Alignment.Center, 95f, 35f, 165f)]
    [InlineData(Alignment.BottomRight, 180f, 60f, 250f)]
    public void A_row_places_children_with_spacing_padding_and_alignment(Alignment alignment, float firstLeft, float firstTop, float secondLeft)
    {
        var (stage, group, children) = Setup(400f, 100f, new Vector2(50f, 30f), new Vector2(100f, 20f), new Vector2(20f, 20f));
        group.AddComponent(new RowLayout { Spacing = 20f, Padding = new Padding(10f), Alignment = alignment });
        stage.Step(0.016f, 0.016f);
        var boxes = Boxes(group, children);
        Assert.Equal((firstLeft, firstTop, 50f, 30f), boxes[0]);
        Assert.Equal(secondLeft, boxes[1].Item1);
    }

    /// <summary>
    /// Padding leaves 180 by 300. Less one gap of 20, the height splits into two shares of 140, so
    /// the second child starts at 10 + 140 + 20 = 170. The children's own sizes do not matter here.
    /// </summary>
    [Fact]
    public void A_column_can_share_its_height_and_stretch_its_children()
    {
        var (stage, group, children) = Setup(200f, 320f, new Vector2(50f, 30f), new Vector2(80f, 30f));
        group.AddComponent(new ColumnLayout { Spacing = 20f, Padding = new Padding(10f), ExpandAlong = true, ExpandAcross = true });
        stage.Step(0.016f, 0.016f);
        Assert.Equal([(10f, 10f, 180f, 140f), (10f, 170f, 180f, 140f)], Boxes(group, children));
    }

    /// <summary>
    /// The group shrinks from 320 to 10 + 30 + 20 + 30 + 10 = 100. The boxes are measured from its
    /// new top edge.
    /// </summary>
    [Fact]
    public void A_column_can_fit_its_height_to_its_children()
    {
        var (stage, group, children) = Setup(200f, 320f, new Vector2(50f, 30f), new Vector2(80f, 30f));
        group.AddComponent(new ColumnLayout { Spacing = 20f, Padding = new Padding(10f), FitHeight = true });
        stage.Step(0.016f, 0.016f);
        Assert.Equal(100f, group.RectSize.Y);
        Assert.Equal([(10f, 10f, 50f, 30f), (10f, 60f, 80f, 30f)], Boxes(group, children));
    }

    /// <summary>
    /// Three cells and two gaps take 320 of the 350 width and a fourth would need 430, so rows hold
    /// three. The inactive child leaves no hole: the last one opens the second row, at 50 + 5 = 55.
    /// Cells set the size, as the children start at zero.
    /// </summary>
    [Fact]
    public void A_grid_fills_rows_and_skips_inactive_children()
    {
        var (stage, group, children) = Setup(350f, 400f, [.. Enumerable.Repeat(Vector2.Zero, 5)]);
        group.AddComponent(new GridLayout { CellSize = new Vector2(100f, 50f), Spacing = new Vector2(10f, 5f) });
        children[1].SetActive(false);
        stage.Step(0.016f, 0.016f);
        Assert.Equal(
            [(0f, 0f, 100f, 50f), (110f, 0f, 100f, 50f), (220f, 0f, 100f, 50f), (0f, 55f, 100f, 50f)],
            Boxes(group, [children[0], children[2], children[3], children[4]]));
    }

    /// <summary>
    /// The inner row has no size of its own until it fits its children: 40 + 10 + 40 = 90 wide. The
    /// tail lands at 90 only if that happens before the outer row is arranged, within the same
    /// step.
    /// </summary>
    [Fact]
    public void Nested_groups_are_sized_before_their_parent_arranges_them()
    {
        var stage = new Stage();
        var outer = new Node("outer") { Size = new Vector2(500f, 500f) };
        var inner = new Node("inner");
        stage.Root.Add(outer.Add(inner));
        inner.Add(new Node { Size = new Vector2(40f, 40f) }, new Node { Size = new Vector2(40f, 40f) });
        inner.AddComponent(new RowLayout { Spacing = 10f, FitWidth = true, FitHeight = true });
        var tail = new Node("tail") { Size = new Vector2(10f, 10f) };
        outer.Add(tail);
        outer.AddComponent(new RowLayout());
        stage.Step(0.016f, 0.016f);
        Assert.Equal(new Vector2(90f, 40f), inner.RectSize);
        Assert.Equal([(90f, 0f, 10f, 10f)], Boxes(outer, [tail]));
    }
}
