/*
 * Tests when components get their callbacks as nodes are attached, switched, destroyed or changed
 * in the middle of a frame. Recorder components write each callback into a list shared within a
 * test, so one comparison checks the order across nodes as well as within one. Step advances the
 * stage by a single frame; enabling, disabling and destroying take effect between steps, without
 * waiting for one. The last test compares how a headless stage and a windowed one treat an
 * exception.
 */
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Recorder(List<string> log, string name) : Component
    {
        /// <summary>
        /// Lets a test run code of its own in the middle of the stage's update pass.
        /// </summary>
        public Action? OnEachUpdate { get; set; }

        protected internal override void OnCreate() => log.Add($"{name}.create");

        protected internal override void OnEnable() => log.Add($"{name}.enable");

        protected internal override void Start() => log.Add($"{name}.start");

        protected internal override void Update(float deltaTime)
        {
            // Logged before the hook runs, so an update that destroys its own node or throws still
            // leaves its entry, ahead of whatever the hook causes.
            log.Add($"{name}.update");
            OnEachUpdate?.Invoke();
        }

        protected internal override void LateUpdate(float deltaTime) => log.Add($"{name}.late");

        protected internal override void OnDisable() => log.Add($"{name}.disable");

        protected internal override void OnDestroy() => log.Add($"{name}.destroy");
    }

    [Fact]
    public void Callbacks_run_in_order_through_enable_and_disable_cycles()
    {
        var stage = new Stage();
        var log = new List<string>();
        var node = new Node("a");
        var a = node.AddComponent(new Recorder(log, "a"));
        // Creation happens on adding the component, while the node is on no stage; enabling waits
        // until the node is attached.
        Assert.Equal(["a.create"], log);

        stage.Root.Add(node);
        stage.Step(0.1f, 0.1f);
        node.SetActive(false);
        // A step with the node inactive must add nothing to the log.
        stage.Step(0.1f, 0.1f);
        node.SetActive(true);
        // Switched off and on with no step between, which still gives one disable and one enable.
        a.Enabled = false;
        a.Enabled = true;
        stage.Step(0.1f, 0.1f);
        node.Destroy();
        stage.Step(0.1f, 0.1f);

        // Start appears once, before the first update, and is not repeated by the later enables.
        // Destroying an enabled component disables it first.
        Assert.Equal(
            [
                "a.create", "a.enable", "a.start", "a.update", "a.late", "a.disable",
                "a.enable", "a.disable", "a.enable", "a.update", "a.late", "a.disable", "a.destroy",
            ],
            log);
        Assert.False(a.IsAlive);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void Detaching_a_node_disables_its_subtree_and_attaching_it_again_enables_it()
    {
        var stage = new Stage();
        var log = new List<string>();
        var parent = new Node("p");
        var child = new Node("c");
        parent.Add(child);
        child.AddComponent(new Recorder(log, "c"));
        stage.Root.Add(parent);
        // Detached before any step has run, so the child has been enabled but not started. Its
        // start must come only after the second enable, in the first step it spends on the stage.
        parent.SetParent(null);
        stage.Step(0.1f, 0.1f);
        stage.Root.Add(parent);
        stage.Step(0.1f, 0.1f);

        Assert.Equal(["c.create", "c.enable", "c.disable", "c.enable", "c.start", "c.update", "c.late"], log);
    }

    [Fact]
    public void Destroying_and_adding_during_update_is_safe()
    {
        var stage = new Stage();
        var log = new List<string>();
        var first = new Node("first");
        var second = new Node("second");
        stage.Root.Add(first, second);
        var killer = first.AddComponent(new Recorder(log, "first"));
        second.AddComponent(new Recorder(log, "second"));
        stage.Step(0.1f, 0.1f);
        // Drops the create, enable and first frame entries, so the list below begins with the
        // frame under test.
        log.Clear();

        // The first destroys the second before its turn, then itself, and adds a newcomer.
        killer.OnEachUpdate = () =>
        {
            second.Destroy();
            first.Destroy();
            stage.Root.Add(new Node("late").Add(new Node("inner")));
            stage.Root.Find("late")!.AddComponent(new Recorder(log, "late"));
        };
        stage.Step(0.1f, 0.1f);
        // Were the destroyed component still updated, the hook would add a second newcomer in the
        // next step.
        killer.OnEachUpdate = null;
        stage.Step(0.1f, 0.1f);

        // Over two steps the newcomer has just one start and one update, so it sits out the frame
        // it was added in. Neither destroyed component gets a late update, and the second gets no
        // update either.
        Assert.Equal(
            [
                "first.update", "second.disable", "second.destroy", "first.disable", "first.destroy",
                "late.create", "late.enable", "late.start", "late.update", "late.late",
            ],
            log);
    }

    private sealed class Wrecker(Action onDestroy) : Component
    {
        protected internal override void OnDestroy() => onDestroy();
    }

    [Fact]
    public void A_component_may_destroy_its_own_node_or_its_siblings_while_being_destroyed()
    {
        var stage = new Stage();
        var parent = new Node("parent");
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        stage.Root.Add(parent.Add(a, b, c));
        // Runs while the parent is already being destroyed. Destroying the parent here re-enters
        // that same call, and destroying the sibling changes the children being worked through;
        // neither may loop or fail.
        c.AddComponent(new Wrecker(() =>
        {
            b.Destroy();
            parent.Destroy();
        }));
        parent.Destroy();
        Assert.All(new[] { parent, a, b, c }, n => Assert.False(n.IsAlive));
        // The parent must also have left the root's children, not merely be marked as dead.
        Assert.Empty(stage.Root.Children);
    }

    [Fact]
    public void An_exception_in_a_callback_fails_a_headless_run_and_is_logged_in_a_window()
    {
        var stage = new Stage();
        var node = new Node();
        stage.Root.Add(node);
        var log = new List<string>();
        var thrower = node.AddComponent(new Recorder(log, "t"));
        var after = new Node();
        stage.Root.Add(after);
        after.AddComponent(new Recorder(log, "after"));
        thrower.OnEachUpdate = () => throw new InvalidOperationException("boom");

        // A new stage is headless unless told otherwise, so exceptions reach the caller of Step.
        Assert.True(stage.Headless);
        Assert.Throws<InvalidOperationException>(() => stage.Step(0.1f, 0.1f));

        var lines = new List<string>();
        stage.Headless = false;
        stage.Log = lines.Add;
        // Cleared so that an "after.update" found below can only come from the windowed step.
        log.Clear();
        stage.Step(0.1f, 0.1f);
        // This node was added behind the throwing one, so its update shows that the frame went on
        // past the exception.
        Assert.Contains("after.update", log);
        Assert.Contains(lines, l => l.Contains("boom", StringComparison.Ordinal));
    }
}
