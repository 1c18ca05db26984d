/*
 * Pins the behaviour of tweens, sequences and easing curves by driving a stage by hand. Tests that
 * need a clock start tweens on a node, advance time with stage.Run, then read the node's values or
 * a log filled by callbacks. Run calls within a test add up, so the expected numbers depend on
 * their order and on the total time so far. Each test builds its own stage, so no state passes
 * between tests. The easing tests call Easing.Evaluate directly and need no stage.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The node has to be on the stage before a test runs time, because a tween on a free node does
    /// not move until its node joins one.
    /// </summary>
    private static (Stage Stage, Node Node) Setup()
    {
        var stage = new Stage();
        var node = new Node("n");
        stage.Root.Add(node);
        return (stage, node);
    }

    /// <summary>
    /// At half time the default ease gives 1 - (1 - 0.5)² = 0.75, hence 75. The second run brings
    /// the total to 1.1 seconds, past the end, and there the value is compared without a tolerance:
    /// it must land on 100 itself.
    /// </summary>
    [Fact]
    public void A_move_eases_out_quad_by_default_and_ends_exactly()
    {
        var (stage, node) = Setup();
        var tween = node.MoveTo(new Vector2(100f, 0f), 1f);
        stage.Run(0.5f);
        Assert.Equal(75f, node.Position.X, 3);
        stage.Run(0.6f);
        Assert.Equal(100f, node.Position.X);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Wait moves the cursor, while a tween step starts at the cursor and leaves it there, so scale
    /// and move both play from 0.2 to 0.5 seconds. Then moves the cursor to 0.5, so the fade plays
    /// from 0.5 to 1.1. The four runs stop at 0.2, 0.5, 0.8 (fade half done) and 1.1.
    /// </summary>
    [Fact]
    public void A_timeline_places_steps_at_its_cursor()
    {
        var (stage, banner) = Setup();
        var done = 0;
        banner.Animate()
            .Wait(0.2f)
            .ScaleTo(2f, 0.3f, Ease.Linear)
            .MoveXTo(30f, 0.3f, Ease.Linear)
            .Then().FadeTo(0f, 0.6f, Ease.Linear)
            .OnComplete(() => done++);

        stage.Run(0.2f);
        Assert.Equal(Vector2.One, banner.Scale);
        stage.Run(0.3f);
        Assert.Equal(2f, banner.Scale.X, 4);
        Assert.Equal(30f, banner.Position.X, 4);
        Assert.Equal(1f, banner.Alpha, 4);
        stage.Run(0.3f);
        Assert.Equal(0.5f, banner.Alpha, 3);
        stage.Run(0.3f);
        Assert.Equal(0f, banner.Alpha, 4);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Complete is called at 0.3 seconds, before the first step has ended, so it has to run all
    /// five callbacks itself, in timeline order, with the sequence's own last. The second Complete
    /// and the later run must add nothing to the log.
    /// </summary>
    [Fact]
    public void Completing_a_sequence_runs_every_callback_once_in_order()
    {
        var (stage, node) = Setup();
        var other = new Node("other");
        stage.Root.Add(other);
        var log = new List<string>();
        var sequence = node.Animate()
            .Add(node.MoveXTo(10f, 0.5f).OnComplete(() => log.Add("move")))
            .Then().Call(() => log.Add("call"))
            .Add(other.ScaleTo(3f, 0.5f).OnComplete(() => log.Add("scale")))
            .Then().Wait(1f).Call(() => log.Add("late"));
        sequence.OnComplete(() => log.Add("sequence"));

        stage.Run(0.3f);
        sequence.Complete();
        sequence.Complete();
        stage.Run(2f);

        Assert.Equal(["move", "call", "scale", "late", "sequence"], log);
        Assert.Equal(10f, node.Position.X);
        Assert.Equal(new Vector2(3f), other.Scale);
    }

    /// <summary>
    /// The move does not advance the cursor, so Call sits at time 0 and has already run when Kill
    /// comes. Kill runs the OnKill handler but not OnComplete, and X stays at the 5 it had reached
    /// at half time.
    /// </summary>
    [Fact]
    public void Killing_runs_no_callback_and_leaves_the_value_where_it_was()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
        var sequence = node.Animate().MoveXTo(10f, 1f, Ease.Linear).Call(() => log.Add("call"));
        sequence.OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        stage.Run(0.5f);
        sequence.Kill();
        stage.Run(1f);
        Assert.Equal(["call", "kill"], log);
        Assert.Equal(5f, node.Position.X, 3);
    }

    /// <summary>
    /// Covers re-entrancy: Complete is called from inside the update or timeline callback of the
    /// very tween being completed, and the end callbacks must still run just once.
    /// </summary>
    [Fact]
    public void A_callback_may_complete_its_own_tween()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
        // Declared before it is assigned so that the lambda can capture the variable. The lambda
        // reads it only when an update runs, by which time the assignment is done.
        Tween? tween = null;
        tween = node.MoveXTo(10f, 1f).OnUpdate(() =>
        {
            log.Add("update");
            if (node.Position.X > 2f)
            {
                tween!.Complete();
            }
        }).OnComplete(() => log.Add("complete"));
        Sequence? sequence = null;
        // The callback at 0.1 seconds completes the sequence that is calling it. The remaining
        // step, due at 1.1 seconds, must still run, and before the sequence's own completion.
        sequence = node.Animate().Wait(0.1f).Call(() => sequence!.Complete()).Wait(1f).Call(() => log.Add("after"));
        sequence.OnComplete(() => log.Add("sequence"));

        stage.Run(1f);

        Assert.Equal(10f, node.Position.X);
        Assert.Equal(1, log.Count(l => l == "complete"));
        Assert.Equal(["after", "sequence"], log.Where(l => l is "after" or "sequence"));
    }

    /// <summary>
    /// Both a sequence and a plain tween are under way at 0.2 seconds. Destroying their node must
    /// end them without completion callbacks and leave the stage's tween list empty.
    /// </summary>
    [Fact]
    public void Destroying_the_node_kills_its_tweens()
    {
        var (stage, node) = Setup();
        var completed = false;
        node.Animate().MoveXTo(10f, 0.5f).OnComplete(() => completed = true);
        node.ScaleTo(2f, 0.5f).OnComplete(() => completed = true);
        stage.Run(0.2f);
        node.Destroy();
        stage.Run(1f);
        Assert.False(completed);
        Assert.Equal(0, stage.Tweens.Count);
    }

    /// <summary>
    /// CompleteTweens and KillTweens return how many tweens they ended. Completion runs the
    /// callbacks in the order the tweens were started and puts the values at their ends.
    /// </summary>
    [Fact]
    public void Completing_or_killing_a_nodes_tweens_by_target()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
        node.MoveXTo(10f, 1f).OnComplete(() => log.Add("move"));
        node.ScaleTo(2f, 1f).OnComplete(() => log.Add("scale"));
        stage.Run(0.1f);
        Assert.True(node.IsTweening());
        Assert.Equal(2, node.CompleteTweens());
        Assert.Equal(["move", "scale"], log);
        Assert.Equal(10f, node.Position.X);
        node.RotateTo(90f, 1f);
        Assert.Equal(1, node.KillTweens());
        Assert.False(node.IsTweening());
    }

    /// <summary>
    /// The samples fall at 0.5, 1, 1.5 and 2 seconds of two one-second loops. Only the last restart
    /// loop keeps its end value of 10; the incremental one starts its second loop from 10 and so
    /// ends at 20. The step callback runs once per loop, the last one included.
    /// </summary>
    [Theory]
    // At the end of the first loop a restart is back at its start value.
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 5f, 10f, 15f, 20f })]
    public void Loops_restart_go_back_or_build_on_each_other(LoopType type, float[] every_half_second)
    {
        var (stage, node) = Setup();
        var steps = 0;
        node.MoveXTo(10f, 1f, Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            stage.Run(0.5f);
            seen.Add(MathF.Round(node.Position.X, 3));
        }
        Assert.Equal(every_half_second, seen);
        Assert.Equal(2, steps);
    }

    /// <summary>
    /// One loop lasts 0.3 seconds, with calls at 0, 0.1 and 0.2. In 0.8 seconds the third loop,
    /// which starts at 0.6, just reaches its last call, which makes nine entries.
    /// </summary>
    [Fact]
    public void A_sequence_loops_forever_replaying_its_callbacks()
    {
        var (stage, node) = Setup();
        var frames = new List<int>();
        var sequence = node.Animate();
        for (var i = 0; i < 3; i++)
        {
            // Each lambda needs its own copy: a captured i would be shared and read as 3 by the
            // time the callbacks run.
            var frame = i;
            sequence.Call(() => frames.Add(frame)).Wait(0.1f);
        }
        sequence.SetLoops(-1);
        stage.Run(0.8f);
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2], frames);
        Assert.True(sequence.IsActive);
    }

    /// <summary>
    /// With a time scale of 0 the real-time move still finishes within the second, while the
    /// ordinary one stays at 0.
    /// </summary>
    [Fact]
    public void Real_time_tweens_ignore_the_time_scale_and_speed_and_relative_values_work()
    {
        var (stage, node) = Setup();
        var other = new Node();
        stage.Root.Add(other);
        stage.Time.TimeScale = 0f;
        node.MoveXTo(10f, 1f).SetRealtime();
        other.MoveXTo(10f, 1f);
        stage.Run(1f);
        Assert.Equal(10f, node.Position.X);
        Assert.Equal(0f, other.Position.X);

        stage.Time.TimeScale = 2f;
        var third = new Node();
        stage.Root.Add(third);
        third.Position = new Vector2(10f, 0f);
        // Speed-based makes 20 a speed rather than a duration: a distance of 40 takes 2 seconds.
        // At time scale 2 the half-second run counts as one second, half the way, so the relative
        // offset is (0, 20) from the start at (10, 0).
        var bySpeed = third.MoveTo(new Vector2(0f, 40f), 20f, Ease.Linear).SetSpeedBased().SetRelative();
        stage.Run(0.5f);
        Assert.Equal(new Vector2(10f, 20f), third.Position);
        Assert.Equal(2f, bySpeed.Duration, 4);
    }

    /// <summary>
    /// The three parts share one node and each starts where the last ended, so their order matters:
    /// the shake and the path both begin at (100, 0).
    /// </summary>
    [Fact]
    public void Jumps_shakes_and_paths_end_where_they_should()
    {
        var (stage, node) = Setup();
        var peak = 0f;
        node.JumpTo(new Vector2(100f, 0f), power: 50f, jumps: 1, duration: 1f, Ease.Linear)
            .OnUpdate(() => peak = MathF.Max(peak, node.Position.Y));
        stage.Run(1f);
        Assert.Equal(new Vector2(100f, 0f), node.Position);
        Assert.Equal(50f, peak, 0);

        var moved = 0f;
        // A shake must return to its starting point exactly. The range proves that it did move, by
        // at least 1, and that it strayed no further than about 10, less than the 14.1 length of
        // the strength vector.
        node.ShakePosition(0.5f, new Vector2(10f, 10f), vibrato: 20)
            .OnUpdate(() => moved = MathF.Max(moved, Vector2.Distance(node.Position, new Vector2(100f, 0f))));
        stage.Run(0.5f);
        Assert.Equal(new Vector2(100f, 0f), node.Position);
        Assert.InRange(moved, 1f, 10.01f);

        var passed = false;
        node.PathTo([new Vector2(100f, 100f), new Vector2(0f, 100f)], 2f, PathType.CatmullRom, Ease.Linear)
            .OnUpdate(() => passed |= Vector2.Distance(node.Position, new Vector2(100f, 100f)) < 5f);
        stage.Run(2f);
        Assert.True(passed);
        Assert.Equal(new Vector2(0f, 100f), node.Position);
    }

    /// <summary>
    /// The values follow from the standard formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125,
    /// OutSine at 1/3 is sin(30°) = 0.5 and InExpo at 0.5 is 2^-5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.Flash, 1f, 1f)]
    public void Easing_curves_hit_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    /// <summary>
    /// Looping over the enum puts a newly added ease under the same rule. The rule holds for the
    /// default overshoot: Flash with an overshoot of 2 ends at 0 instead.
    /// </summary>
    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1_and_back_overshoots()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 1f, overshoot: 2f), 4);
    }

    /// <summary>
    /// The first handler's exception goes to stage.Log as one line and keeps the second handler
    /// from running, yet the value still reaches its end.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_in_a_window_and_the_tween_still_ends()
    {
        var (stage, node) = Setup();
        var lines = new List<string>();
        stage.Headless = false;
        stage.Log = lines.Add;
        var after = false;
        node.MoveXTo(10f, 0.2f).OnComplete(() => throw new InvalidOperationException("oops")).OnComplete(() => after = true);
        stage.Run(0.3f);
        Assert.Single(lines);
        Assert.Equal(10f, node.Position.X);
        Assert.False(after);
    }

    /// <summary>
    /// The first run is longer than the tween, so X staying at 0 shows that its time does not pass
    /// while the node is free. After joining, it plays in full.
    /// </summary>
    [Fact]
    public void Tweens_started_on_a_free_node_wait_for_it_to_join_a_stage()
    {
        var stage = new Stage();
        var node = new Node();
        node.MoveXTo(10f, 0.2f);
        stage.Run(0.3f);
        Assert.Equal(0f, node.Position.X);
        stage.Root.Add(node);
        stage.Run(0.3f);
        Assert.Equal(10f, node.Position.X);
    }

    /// <summary>
    /// The first second warms up the code and its buffers; only the second one is measured. Both
    /// kinds of tween loop within it, so turning round and replaying a callback must not allocate
    /// either. The counter covers the current thread only.
    /// </summary>
    [Fact]
    public void Warm_tweens_make_no_garbage()
    {
        var (stage, _) = Setup();
        for (var i = 0; i < 200; i++)
        {
            var n = new Node();
            stage.Root.Add(n);
            n.MoveTo(new Vector2(i, i), 0.5f).SetLoops(-1, LoopType.Yoyo);
            n.Animate().ScaleTo(2f, 0.3f).Then().FadeTo(0.5f, 0.3f).Call(() => { }).SetLoops(-1);
        }
        stage.Run(1f, 1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Run(1f, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Half a fade from 255 is 127.5, so the range leaves room for rounding. Red must stay
    /// untouched by the fade.
    /// </summary>
    [Fact]
    public void Graphics_fade_and_change_colour_and_a_linked_component_ends_its_tween()
    {
        var (stage, node) = Setup();
        var box = node.AddComponent<Box>();
        box.FadeTo(0f, 1f, Ease.Linear);
        stage.Run(0.5f);
        Assert.InRange(box.Color.Alpha, 126, 129);
        Assert.Equal(SKColors.White.Red, box.Color.Red);
        // Starts while the one-second fade still has half a second to go, and the colour's own
        // alpha of 255 must win.
        box.ColorTo(new SKColor(0, 0, 0, 255), 0.2f);
        stage.Run(0.2f);
        Assert.Equal(new SKColor(0, 0, 0, 255), box.Color);

        var completed = false;
        // The tween moves the node but is linked to the box, so destroying the box at 0.2 seconds
        // ends it early, without completion, although the node lives on.
        node.MoveXTo(10f, 1f).SetLink(box).OnComplete(() => completed = true);
        stage.Run(0.2f);
        node.DestroyComponent(box);
        stage.Run(1f);
        Assert.False(completed);
        Assert.True(node.Position.X < 10f);
    }
}
