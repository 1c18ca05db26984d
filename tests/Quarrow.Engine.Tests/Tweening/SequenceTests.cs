/*
 * Checks how a sequence places its steps in time, completes early and loops. Each test builds a
 * timeline on a node of a new stage, advances it with stage.Run and compares values or callback
 * logs at known moments. The runs add up, so each expected value belongs to the total time so far.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Tests.Tweening;

public class SequenceTests
{
    private static (Stage Stage, Node Node) Setup() => Fixtures.NodeOnStage();

    /// <summary>
    /// Steps added without Then share a start: scale and move play from 0.2 to 0.5 seconds, and the
    /// fade from 0.5 to 1.1. The third check falls at 0.8, halfway through the fade.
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
    /// At 0.3 seconds no step has ended, so the first Complete must run every callback, nested
    /// tweens' ones included, in timeline order. The second must do nothing.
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

    [Fact]
    public void A_sequence_loops_forever_replaying_its_callbacks()
    {
        var (stage, node) = Setup();
        var frames = new List<int>();
        var sequence = node.Animate();
        for (var i = 0; i < 3; i++)
        {
            // A copy per pass, since the lambdas would otherwise share i and all log 3.
            var frame = i;
            sequence.Call(() => frames.Add(frame)).Wait(0.1f);
        }
        sequence.SetLoops(-1);
        stage.Run(0.8f);
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2], frames);
        Assert.True(sequence.IsActive);
    }

    /// <summary>
    /// One loop lasts a second: 0 to 10, then the call and 10 to 20. Restart plays the call in both
    /// loops, but a yoyo's backward pass does not run it, hence 1. The fifth sample, at 2.5
    /// seconds, shows that the final value holds after the end.
    /// </summary>
    [Theory]
    // At the end of its first loop a restarting sequence already shows its start again.
    [InlineData(LoopType.Restart, new[] { 10f, 0f, 10f, 20f, 20f }, 2)]
    [InlineData(LoopType.Yoyo, new[] { 10f, 20f, 10f, 0f, 0f }, 1)]
    public void A_looping_sequence_rewinds_its_children_or_plays_them_backwards(LoopType type, float[] every_half_second, int calls)
    {
        var (stage, node) = Setup();
        var called = 0;
        node.Animate()
            .MoveXTo(10f, 0.5f, Ease.Linear)
            .Then().Call(() => called++).MoveXTo(20f, 0.5f, Ease.Linear)
            .SetLoops(2, type);
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            stage.Run(0.5f);
            seen.Add(MathF.Round(node.Position.X, 3));
        }
        Assert.Equal(every_half_second, seen);
        Assert.Equal(calls, called);
    }
}
