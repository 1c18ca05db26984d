/*
 * Checks how a ScrollView turns drags, flings, wheel turns and set positions into movement of its
 * content. Setup builds a fresh stage whose view spans -200 to 200 in Y, so the content can travel
 * 2000 - 400 = 1600 units. The tests post input to the stage, step it in frames of a sixtieth of a
 * second, then read content.Position.Y, which grows as the list scrolls down, and
 * VerticalPosition, which runs the other way, from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Tests.UI;

public class ScrollViewTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A 400 × 400 view over a 400 × 2000 column whose top starts at the view's top.</summary>
    private static (Stage Stage, ScrollView View, Node Content) Setup()
    {
        var stage = new Stage();
        var viewport = stage.Root.Panel("view", Vector2.Zero, new Vector2(400f, 400f));
        // The anchors stretch the content across the view's width, so its own width is 0, and pin
        // its top edge to the view's top, so a Position.Y of 0 means scrolled to the top.
        var content = new Node("content")
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = new Vector2(1f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            Size = new Vector2(0f, 2000f),
        };
        viewport.Add(content);
        var view = viewport.AddComponent(new ScrollView { Content = content });
        stage.Step(Frame, Frame);
        return (stage, view, content);
    }

    /// <summary>
    /// Moves pointer 1 in equal parts, one per frame: -150 to 150 in 6 frames goes 50 units a
    /// frame, about 3000 units a second. No step follows the release, so a caller must step or run
    /// the stage to see what comes after it.
    /// </summary>
    private static void Drag(Stage stage, float fromY, float toY, int frames)
    {
        stage.Post(new PointerEvent(PointerPhase.Down, 1, new Vector2(0f, fromY)));
        stage.Step(Frame, Frame);
        for (var i = 1; i <= frames; i++)
        {
            stage.Post(new PointerEvent(PointerPhase.Move, 1, new Vector2(0f, fromY + (toY - fromY) * i / frames)));
            stage.Step(Frame, Frame);
        }
        stage.Post(new PointerEvent(PointerPhase.Up, 1, new Vector2(0f, toY)));
    }

    [Fact]
    public void A_fling_goes_on_and_slows_to_a_stop()
    {
        var (stage, view, content) = Setup();
        Assert.Equal(1f, view.VerticalPosition, 3);
        Drag(stage, -150f, 150f, frames: 6);
        stage.Step(Frame, Frame);
        var released = content.Position.Y;
        var speed = view.Velocity.Y;
        // The drag takes hold once past the threshold, and the fling has had one frame.
        Assert.InRange(released, 250f, 300f);
        // The finger moved at about 3000 units a second, so this bound leaves ample room for
        // smoothing and for the first frame of slowing.
        Assert.True(speed > 1000f);

        stage.Run(0.5f, Frame);
        Assert.True(content.Position.Y > released + 100f);
        Assert.True(view.Velocity.Y < speed);
        stage.Run(5f, Frame);
        Assert.Equal(0f, view.Velocity.Y);
        var rest = content.Position.Y;
        stage.Run(0.5f, Frame);
        Assert.Equal(rest, content.Position.Y);
    }

    [Fact]
    public void An_edge_pulled_past_gives_less_than_the_finger_and_springs_back()
    {
        var (stage, view, content) = Setup();
        Drag(stage, 150f, -150f, frames: 6);
        // The finger went 300 units down from a list already at its top. A content that followed
        // it fully would stand near -300; the upper bound shows that it did give way.
        Assert.InRange(content.Position.Y, -300f, -20f);
        stage.Step(Frame, Frame);
        stage.Run(1f, Frame);
        Assert.Equal(0f, content.Position.Y, 1);
        Assert.Equal(1f, view.VerticalPosition, 3);
    }

    [Fact]
    public void A_clamped_view_stops_at_its_ends()
    {
        var (stage, view, content) = Setup();
        view.Movement = ScrollMovement.Clamped;
        // Leaves the content at 0.99 * 1600 = 1584, just 16 units short of its end, so the
        // 300-unit drag is bound to run into it.
        view.ScrollTo(new Vector2(0f, 0.01f));
        Drag(stage, -150f, 150f, frames: 3);
        stage.Run(2f, Frame);
        Assert.Equal(1600f, content.Position.Y, 1);
        Assert.Equal(0f, view.VerticalPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_within_its_ends()
    {
        var (stage, view, content) = Setup();
        var changes = new List<float>();
        view.ValueChanged += p => changes.Add(p.Y);
        stage.Post(new WheelEvent(Vector2.Zero, -2f));
        stage.Step(Frame, Frame);
        // A negative wheel delta moves the content up, towards the end of the list.
        Assert.Equal(2f * ScrollView.DefaultWheelStep, content.Position.Y, 3);
        stage.Post(new WheelEvent(Vector2.Zero, 10f));
        // This pointer is at x 300, beyond the view's right edge at 200. Were it counted, the
        // content would end five wheel steps below the top instead of at 0.
        stage.Post(new WheelEvent(new Vector2(300f, 0f), -5f));
        stage.Step(Frame, Frame);
        Assert.Equal(0f, content.Position.Y, 3);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Scrolling_to_a_position_and_hits_outside_the_view_miss_its_content()
    {
        var (stage, view, content) = Setup();
        var item = content.Panel("item", Vector2.Zero, new Vector2(400f, 100f));
        view.VerticalPosition = 0.5f;
        // Half of the 1600 units of travel. The item sits at the content's middle, 1000 units
        // below its top, so it is now centred at y 0 and covers -50 to 50.
        Assert.Equal(800f, content.Position.Y, 2);
        Assert.Equal(item, stage.Input.Raycast(new Vector2(0f, -20f)));
        view.ScrollTo(new Vector2(0f, 0.375f));
        // The content now stands at 0.625 * 1600 = 1000, which centres the item on the view's top
        // edge and has it cover 150 to 250.
        Assert.Equal(0.375f, view.VerticalPosition, 3);
        // The item now straddles the view's top edge: only its part inside the view can be hit.
        Assert.Equal(item, stage.Input.Raycast(new Vector2(0f, 180f)));
        Assert.Null(stage.Input.Raycast(new Vector2(0f, 230f)));
    }

    [Fact]
    public void Dragging_and_flinging_a_warm_list_makes_no_garbage()
    {
        var (stage, view, content) = Setup();
        for (var i = 0; i < 40; i++)
        {
            content.Panel($"row{i}", Vector2.Zero, new Vector2(400f, 40f));
        }
        content.AddComponent(new ColumnLayout { Spacing = 10f });
        // The moves are built ahead, as are the later press and release, so that making them does
        // not count as garbage of the scrolling.
        var events = Enumerable.Range(0, 120)
            .Select(i => new PointerEvent(PointerPhase.Move, 1, new Vector2(0f, -150f + i * 2.5f)))
            .ToArray();
        void Gesture()
        {
            stage.Post(new PointerEvent(PointerPhase.Down, 1, new Vector2(0f, -150f)));
            foreach (var e in events)
            {
                stage.Post(e);
                stage.Step(Frame, Frame);
            }
        }
        // A first full gesture and fling lets one-time allocations happen before the measured run
        // repeats the same input.
        Gesture();
        stage.Post(new PointerEvent(PointerPhase.Up, 1, new Vector2(0f, 150f)));
        stage.Run(1f, Frame);
        var down = new PointerEvent(PointerPhase.Down, 1, new Vector2(0f, -150f));
        var up = new PointerEvent(PointerPhase.Up, 1, new Vector2(0f, 150f));

        Assert.Equal(0, Garbage.Of(() =>
        {
            stage.Post(down);
            foreach (var e in events)
            {
                stage.Post(e);
                stage.Step(Frame, Frame);
            }
            stage.Post(up);
            stage.Run(1f, Frame);
        }));
        // Without these checks a list that ignored the input would also pass as free of garbage.
        Assert.NotEqual(0f, content.Position.Y);
        Assert.False(view.IsDragging);
    }
}
