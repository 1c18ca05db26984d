/*
 * Checks the life of a tween: its timing, completion, killing, looping, failing callbacks and the
 * stage's bookkeeping. Each test starts tweens on a node, moves the clock with stage.Run and reads
 * values, callback logs or the counts in stage.Tweens. Callbacks run inside Run, CompleteTweens or
 * Complete, so a log can be read as soon as the call returns.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Tests.Tweening;

public class TweenTests
{
    private static (Stage Stage, Node Node) Setup() => Fixtures.NodeOnStage();

    /// <summary>
    /// Halfway, the default curve is at 1 - 0.5² = 0.75. The final comparison has no tolerance, so
    /// the last update must write the target itself.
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
    /// Adding up float steps such as 1/60 need not give exactly 1, so an end test without some
    /// allowance could come a frame late. The call at 0.5 seconds must likewise fall on frame 5, 30
    /// or 15.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    public void A_one_second_tween_ends_on_the_frame_that_makes_one_second(float frame, int frames)
    {
        var (stage, node) = Setup();
        var ended = 0;
        var called = 0;
        node.MoveXTo(1f, 1f).OnComplete(() => ended = stage.Time.FrameCount);
        node.Animate().Wait(0.5f).Call(() => called = stage.Time.FrameCount).Wait(0.5f);
        stage.Run(2f, frame);
        Assert.Equal(frames, ended);
        Assert.Equal(frames / 2, called);
    }

    /// <summary>
    /// The call is at time 0, as a move leaves the cursor where it was, so it is logged before the
    /// kill. Nothing may be logged after it.
    /// </summary>
    [Fact]
    public void Killing_runs_no_callback_and_leaves_the_value_where_it_was()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
        var sequence = node.Animate().MoveXTo(10f, 1f, Ease.Linear).Call(() => log.Add("call"));
        sequence.OnComplete(() => log.Add("complete"));
        stage.Run(0.5f);
        sequence.Kill();
        stage.Run(1f);
        Assert.Equal(["call"], log);
        Assert.Equal(5f, node.Position.X, 3);
    }

    /// <summary>
    /// The update handler completes its own tween once X passes 2, and the sequence completes
    /// itself from its call at 0.1 seconds. Neither may run its end callbacks twice or skip the
    /// steps still to come.
    /// </summary>
    [Fact]
    public void A_callback_may_complete_its_own_tween()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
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
        sequence = node.Animate().Wait(0.1f).Call(() => sequence!.Complete()).Wait(1f).Call(() => log.Add("after"));
        sequence.OnComplete(() => log.Add("sequence"));

        stage.Run(1f);

        Assert.Equal(10f, node.Position.X);
        Assert.Equal(1, log.Count(l => l == "complete"));
        Assert.Equal(["after", "sequence"], log.Where(l => l is "after" or "sequence"));
    }

    /// <summary>
    /// Nothing may be left in the stage's list, whether it was a sequence or a plain tween.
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

    [Fact]
    public void Completing_or_killing_a_nodes_tweens_by_target()
    {
        var (stage, node) = Setup();
        var log = new List<string>();
        node.MoveXTo(10f, 1f).OnComplete(() => log.Add("move"));
        // Starts a tween on the same node while CompleteTweens is working through that node's
        // tweens. The new one must be neither counted nor completed, so the call returns 2 and Y
        // is still 0.
        node.ScaleTo(2f, 1f).OnComplete(() =>
        {
            log.Add("scale");
            node.MoveYTo(5f, 1f);
        });
        stage.Run(0.1f);
        Assert.True(node.IsTweening());
        Assert.Equal(2, node.CompleteTweens());
        Assert.Equal(["move", "scale"], log);
        Assert.Equal(10f, node.Position.X);
        // The move its callback started still plays.
        Assert.Equal(0f, node.Position.Y);
        node.RotateTo(90f, 1f);
        // Two, because the move started by the callback is killed along with the rotation.
        Assert.Equal(2, node.KillTweens());
        Assert.False(node.IsTweening());
    }

    /// <summary>
    /// Samples are taken every half second of two one-second loops. A restart holds 10 only after
    /// its last loop, a yoyo ends back at 0, and an incremental loop adds its 10 to where the
    /// previous one ended.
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
    /// Expects two log lines, one from the completion handler and one from the setter. The second
    /// completion handler is skipped because the first threw.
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
        var sets = 0;
        var broken = node.Tween(() => 0f, _ => throw new InvalidOperationException($"set {++sets}"), 1f, 1f);
        stage.Run(0.3f);
        Assert.Equal(2, lines.Count);
        Assert.Equal(10f, node.Position.X);
        Assert.False(after);
        // A setter that throws ends its tween rather than throwing every frame.
        Assert.Equal(1, sets);
        Assert.False(broken.IsActive);
    }

    /// <summary>
    /// The tween is longer in waiting than in playing: 0.3 seconds pass on a stage the node is not
    /// on, and none of them count towards its 0.2.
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
    /// The unmeasured first second lets buffers grow and code compile. The measured one includes
    /// loop turns and replayed callbacks, so those must not allocate either.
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
        Assert.Equal(0, Garbage.Of(() => stage.Run(1f, 1f / 60f)));
    }

    /// <summary>
    /// CountLasting goes by the time left, not the full length. After 0.5 seconds 1.5, 2.5, 8.5 and
    /// 19.5 remain, and the endless and the paused tween count for any limit. So a limit of 5 gives
    /// 4, a limit of 2 adds the delayed move, and a limit of 10 drops the sequence.
    /// </summary>
    [Fact]
    public void Only_tweens_that_outlast_the_given_seconds_count_as_lasting()
    {
        var (stage, node) = Setup();
        node.MoveXTo(1f, 2f);                                  // a short flight, ends by itself
        node.MoveXTo(1f, 1f).SetDelay(1f).SetLoops(2);         // three seconds in all
        node.Animate().Wait(3f).SetLoops(3);                   // nine seconds, a sequence counted once
        node.ScaleTo(2f, 1f).SetLoops(-1, LoopType.Yoyo);      // endless
        node.FadeTo(0f, 1f).Pause();                           // paused, never ends on its own
        node.MoveYTo(1f, 20f);                                 // long
        stage.Run(0.5f);

        Assert.Equal(6, stage.Tweens.Count);
        Assert.Equal(4, stage.Tweens.CountLasting(5f));
        Assert.Equal(5, stage.Tweens.CountLasting(2f));
        Assert.Equal(3, stage.Tweens.CountLasting(10f));
        // At 9.5 seconds the two X moves and the sequence have ended. The long move still has 10.5
        // seconds left, so it counts beside the endless and the paused one.
        stage.Run(9f);
        Assert.Equal(3, stage.Tweens.CountLasting(5f));
        Assert.Equal(3, stage.Tweens.Count);
    }
}
