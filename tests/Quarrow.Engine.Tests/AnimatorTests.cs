/*
 * Tests clip playback on a node: triggers, timed events, follow-on clips, and switching the
 * component off and on. Setup builds a stage with one figure that carries an animator and a Relay,
 * which logs each event with the stage's game time. The tests then start clips by trigger, by name
 * or by entry clip, and move time on with Step and Run.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Tests;

public class AnimatorTests
{
    private sealed class Relay(List<string> log) : Component, IAnimationEventHandler
    {
        public void OnAnimationEvent(string name) => log.Add($"{name} at {Stage!.Time.GameTime:0.0}");
    }

    private static (Stage Stage, Animator Animator, List<string> Log) Setup()
    {
        var stage = new Stage();
        var figure = new Node("figure");
        stage.Root.Add(figure);
        var log = new List<string>();
        figure.AddComponent(new Relay(log));
        var animator = figure.AddComponent<Animator>();
        // Only Jump raises events, and it hands over to the looping Idle when it ends.
        animator
            .Add(new AnimationClip("Idle", a => a.Node.Animate().ScaleTo(1.1f, 0.5f).Then().ScaleTo(1f, 0.5f), Loop: true))
            .Add(new AnimationClip(
                "Jump",
                a => a.Node.Animate()
                    .MoveYTo(100f, 0.3f).At(0.2f).Call(() => a.Raise("run"))
                    .Then().MoveYTo(0f, 0.3f).Call(() => a.Raise("land")),
                Next: "Idle"))
            .OnTrigger("Hop", "Jump");
        return (stage, animator, log);
    }

    [Fact]
    public void A_trigger_plays_its_clip_whose_events_reach_the_node_at_their_times()
    {
        var (stage, animator, log) = Setup();
        var heard = new List<string>();
        animator.EventRaised += heard.Add;
        animator.SetTrigger("Hop");
        // The clip starts at 0.1, so "run", 0.2 into it, is logged at 0.3. "land" is logged at
        // 0.4, as the 0.3-second rise ends and the fall begins.
        stage.Step(0.1f, 0.1f);
        Assert.Equal("Jump", animator.CurrentClip);
        stage.Run(1f);
        Assert.Equal(["run at 0.3", "land at 0.4"], log);
        Assert.Equal(["run", "land"], heard);
        Assert.Equal("Idle", animator.CurrentClip);
        Assert.Equal(0f, animator.Node.Position.Y);
    }

    [Fact]
    public void A_reset_trigger_plays_nothing_and_switching_off_stops_the_clip()
    {
        var (stage, animator, log) = Setup();
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        stage.Run(0.5f);
        Assert.Null(animator.CurrentClip);

        animator.Play("Jump");
        // Stops short of the event at 0.2, so an empty log shows that disabling cut the clip
        // before it.
        stage.Run(0.1f);
        animator.Enabled = false;
        stage.Run(1f);
        Assert.Empty(log);
        Assert.False(animator.IsPlaying);

        // Set before enabling, because enabling starts the entry clip at once, with no step
        // between.
        animator.EntryClip = "Idle";
        animator.Enabled = true;
        Assert.Equal("Idle", animator.CurrentClip);
        stage.Run(3f);
        Assert.True(animator.IsPlaying);
        Assert.NotEqual(Vector2.Zero, animator.Node.Scale);
    }
}
