/*
 * Checks how posted pointer, wheel and focus events become handler calls on nodes. Post queues an
 * event and Step delivers the queue in order, after which components are updated and can poll the
 * same input. Small components write the calls they get to a shared list, and the tests compare
 * that list, so the order of calls is part of what is checked. Setup gives two separate panels for
 * moving between, and the list test nests a button in a scroller to see which ancestor answers.
 */
using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests.Input;

public class PointerTests
{
    /// <summary>
    /// Takes the whole range of pointer calls. Enter and exit are logged without the pointer's id,
    /// and a drag with its x alone.
    /// </summary>
    private sealed class Probe(List<string> log, string name) : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerDown(PointerData p) => log.Add($"{name}.down{p.Id}");

        public void OnPointerUp(PointerData p) => log.Add($"{name}.up{p.Id}{(p.Canceled ? " canceled" : "")}");

        public void OnPointerClick(PointerData p) => log.Add($"{name}.click{p.Id}");

        public void OnBeginDrag(PointerData p) => log.Add($"{name}.begin{p.Id}");

        public void OnDrag(PointerData p) => log.Add($"{name}.drag{p.Id} {p.Position.X}");

        public void OnEndDrag(PointerData p) => log.Add($"{name}.end{p.Id}{(p.Canceled ? " canceled" : "")}");

        public void OnPointerEnter(PointerData p) => log.Add($"{name}.enter");

        public void OnPointerExit(PointerData p) => log.Add($"{name}.exit");
    }

    private sealed class ClickOnly(List<string> log) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerData p) => log.Add("button.click");
    }

    /// <summary>
    /// Has no begin or end handler, which shows that a drag needs no more than IDragHandler to be
    /// delivered.
    /// </summary>
    private sealed class Scroller(List<string> log) : Component, IScrollHandler, IDragHandler
    {
        public void OnScroll(PointerData p, float delta) => log.Add($"scroll {delta}");

        public void OnDrag(PointerData p) => log.Add($"scroller.drag {p.Position.Y}");
    }

    /// <summary>
    /// Panel a covers x -300 to -100 and b covers 100 to 300, with a gap between them that belongs
    /// to neither.
    /// </summary>
    private static Stage Setup(List<string> log, out Node a, out Node b)
    {
        var stage = new Stage();
        a = stage.Root.Panel("a", new Vector2(-200f, 0f), new Vector2(200f, 200f));
        b = stage.Root.Panel("b", new Vector2(200f, 0f), new Vector2(200f, 200f));
        a.AddComponent(new Probe(log, "a"));
        b.AddComponent(new Probe(log, "b"));
        return stage;
    }

    private static void Post(Stage stage, PointerPhase phase, int id, float x, float y = 0f) =>
        stage.Post(new PointerEvent(phase, id, new Vector2(x, y)));

    /// <summary>
    /// Leaves its node before throwing, so whatever deals with the error finds a component that is
    /// no longer attached.
    /// </summary>
    private sealed class Failing : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerData p)
        {
            Node.DestroyComponent(this);
            throw new InvalidOperationException("the handler's own fault");
        }
    }

    [Fact]
    public void A_handler_that_takes_itself_off_its_node_and_throws_is_reported_by_its_own_error()
    {
        var log = new List<string>();
        var stage = Setup(log, out var a, out _);
        a.AddComponent(new Failing());
        Post(stage, PointerPhase.Down, 1, -200f);

        var error = Assert.Throws<InvalidOperationException>(() => stage.Step(0.016f, 0.016f));
        // The type alone would not do, since InvalidOperationException is common: the message
        // proves that the handler's error came through and not one raised while reporting it.
        Assert.Equal("the handler's own fault", error.Message);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_make_a_click()
    {
        var log = new List<string>();
        var stage = Setup(log, out _, out _);
        Post(stage, PointerPhase.Down, 1, -200f);
        Post(stage, PointerPhase.Up, 1, -200f);
        Post(stage, PointerPhase.Down, 1, 200f);
        Post(stage, PointerPhase.Up, 1, 200f);
        // Posting calls no handler; that waits for the step.
        Assert.Empty(log);
        stage.Step(0.016f, 0.016f);
        // Touch 1 leaves the panel once it is lifted, so the second press at b enters afresh.
        Assert.Equal(
            ["a.enter", "a.down1", "a.up1", "a.click1", "a.exit", "b.enter", "b.down1", "b.up1", "b.click1", "b.exit"],
            log);
    }

    [Fact]
    public void The_pressed_node_captures_the_gesture_and_a_drag_cancels_the_click()
    {
        var log = new List<string>();
        var stage = Setup(log, out _, out _);
        Post(stage, PointerPhase.Down, 0, -200f);
        // A move of 5 units is too short to begin a drag, so the press could still become a click.
        Post(stage, PointerPhase.Move, 0, -195f);
        stage.Step(0.016f, 0.016f);
        Assert.DoesNotContain(log, l => l.StartsWith("a.begin", StringComparison.Ordinal));

        Post(stage, PointerPhase.Move, 0, 150f);
        Post(stage, PointerPhase.Move, 0, 250f);
        Post(stage, PointerPhase.Up, 0, 250f);
        stage.Step(0.016f, 0.016f);

        // Enter and exit follow the pointer to b, while the drag and release stay with a, where
        // the press began. The drag begins on the move to 150, up comes before end, and no click
        // follows. Pointer 0 gets no exit after its release, unlike touch 1 in the test above.
        Assert.Equal(
            ["a.enter", "a.down0", "a.exit", "b.enter", "a.begin0", "a.drag0 150", "a.drag0 250", "a.up0", "a.end0"],
            log);
    }

    [Fact]
    public void A_release_away_from_the_press_makes_no_click()
    {
        var log = new List<string>();
        var stage = Setup(log, out var a, out _);
        a.AddComponent(new ClickOnly(log));
        Post(stage, PointerPhase.Down, 1, -200f);
        // Nothing lies at 500, so the press and release have no node in common. Panel a still gets
        // the up, because it holds the gesture.
        Post(stage, PointerPhase.Up, 1, 500f);
        stage.Step(0.016f, 0.016f);
        Assert.Contains("a.up1", log);
        Assert.DoesNotContain(log, l => l.Contains("click", StringComparison.Ordinal));
    }

    [Fact]
    public void Touches_are_kept_apart_and_losing_focus_cancels_them()
    {
        var log = new List<string>();
        var stage = Setup(log, out _, out _);
        Post(stage, PointerPhase.Down, 1, -200f);
        Post(stage, PointerPhase.Down, 2, 200f);
        // Moves touch 1 by 100 units, enough for a drag, while touch 2 rests. At -100 it is on the
        // edge of a, which still counts as inside, so no exit is logged yet.
        Post(stage, PointerPhase.Move, 1, -100f);
        stage.Step(0.016f, 0.016f);
        Assert.Equal([1, 2], stage.Input.Touches.Select(t => t.Id));
        Assert.True(stage.Input.IsPointerOverUI(2));

        stage.Post(new FocusEvent(false));
        stage.Step(0.016f, 0.016f);

        // Losing focus releases both touches as canceled and without clicks. Touch 1 also ends its
        // drag, while touch 2 never began one and gets up and exit alone.
        Assert.Equal(
            ["a.enter", "a.down1", "b.enter", "b.down2", "a.begin1", "a.drag1 -100",
                "a.up1 canceled", "a.end1 canceled", "a.exit", "b.up2 canceled", "b.exit"],
            log);
        Assert.Empty(stage.Input.Touches);
        Assert.False(stage.Focused);
    }

    [Fact]
    public void Without_multi_touch_a_second_finger_is_ignored()
    {
        var log = new List<string>();
        var stage = Setup(log, out _, out _);
        stage.Input.MultiTouch = false;
        Post(stage, PointerPhase.Down, 1, -200f);
        Post(stage, PointerPhase.Down, 2, 200f);
        Post(stage, PointerPhase.Up, 2, 200f);
        stage.Step(0.016f, 0.016f);
        // The second finger's down and up are both dropped, so b sees neither half of a gesture.
        Assert.DoesNotContain(log, l => l.StartsWith("b.", StringComparison.Ordinal));
    }

    [Fact]
    public void Wheel_and_drags_inside_a_list_go_to_the_list_while_its_buttons_still_click()
    {
        var log = new List<string>();
        var stage = new Stage();
        var list = stage.Root.Panel("list", Vector2.Zero, new Vector2(400f, 400f));
        list.AddComponent(new Scroller(log));
        var button = list.Panel("button", Vector2.Zero, new Vector2(100f, 100f));
        button.AddComponent(new ClickOnly(log));

        // The pointer is over the button, which has no scroll handler, so the wheel passes to the
        // list above it in the tree.
        stage.Post(new WheelEvent(new Vector2(10f, 10f), -2f));
        Post(stage, PointerPhase.Down, 0, 0f);
        Post(stage, PointerPhase.Up, 0, 0f);
        Post(stage, PointerPhase.Down, 0, 0f);
        Post(stage, PointerPhase.Move, 0, 0f, 40f);
        // The release at y 40 is still on the button, which reaches 50. The missing second click
        // therefore comes from the drag and not from where the finger was lifted.
        Post(stage, PointerPhase.Up, 0, 0f, 40f);
        stage.Step(0.016f, 0.016f);

        Assert.Equal(["scroll -2", "button.click", "scroller.drag 40"], log);
    }

    /// <summary>
    /// Reads the input by polling in Update, the other way for a component to learn of presses
    /// besides the handlers.
    /// </summary>
    private sealed class Poller(List<string> log) : Component
    {
        protected internal override void Update(float deltaTime)
        {
            var input = Stage!.Input;
            if (input.WentDown(0, out var down))
            {
                log.Add($"down {down.X} over UI {input.IsPointerOverUI(0)}");
            }
            if (input.WentUp(0, out var up))
            {
                log.Add($"up {up.X}");
            }
        }
    }

    [Fact]
    public void A_frame_can_poll_the_presses_and_releases_of_its_own_input()
    {
        var log = new List<string>();
        var stage = Setup(log, out var a, out _);
        var polled = new List<string>();
        a.AddComponent(new Poller(polled));
        Post(stage, PointerPhase.Down, 0, -200f);
        stage.Step(0.016f, 0.016f);
        // A second step without events: the press must be reported for one frame and not again
        // while the pointer is held.
        stage.Step(0.016f, 0.016f);
        Post(stage, PointerPhase.Up, 0, 0f);
        stage.Step(0.016f, 0.016f);
        stage.Step(0.016f, 0.016f);
        Assert.Equal(["down -200 over UI True", "up 0"], polled);
    }
}
