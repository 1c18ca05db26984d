/*
 * Tests routines, which are iterators that yield what they wait for and are resumed by the stage.
 * Setup gives each test a fresh stage with one node and a bare component to start routines on.
 * Time moves only when a test calls Run or Step, and the checks read what the routines logged or
 * set, and whether they still count as running.
 */
using System.Collections;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Tests;

public class RoutineTests
{
    private sealed class Host : Component;

    private static (Stage Stage, Host Host) Setup()
    {
        var stage = new Stage();
        var node = new Node("host");
        stage.Root.Add(node);
        return (stage, node.AddComponent<Host>());
    }

    /// <summary>
    /// The first advance of the iterator yields the wait; the action runs only if the routine is
    /// resumed afterwards, so an action that never ran means the routine was ended or is still
    /// waiting.
    /// </summary>
    private static IEnumerator After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    [Fact]
    public void Delays_end_in_order_of_their_length()
    {
        var (stage, host) = Setup();
        var log = new List<string>();
        // The longer delay is started first, so the expected order cannot come from the order of
        // starting.
        host.StartRoutine(After(Wait.Seconds(0.5f), () => log.Add($"0.5 at {stage.Time.GameTime:0.0}")));
        host.StartRoutine(After(Wait.Seconds(0.2f), () => log.Add($"0.2 at {stage.Time.GameTime:0.0}")));
        stage.Run(1f);
        Assert.Equal(["0.2 at 0.2", "0.5 at 0.5"], log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    public void A_routine_ends_with_its_host(string how)
    {
        var (stage, host) = Setup();
        var ran = false;
        var routine = host.StartRoutine(After(Wait.Seconds(0.3f), () => ran = true));
        // Only 0.1 of the 0.3 seconds pass, so the routine is still waiting when its host is taken
        // away.
        stage.Run(0.1f);
        switch (how)
        {
            case "destroy": host.Node.Destroy(); break;
            // The node is active again before time moves on, so the routine must end at the moment
            // of deactivation; one that was merely paused would finish in the next run. The
            // disable case works the same way.
            case "deactivate": host.Node.SetActive(false); host.Node.SetActive(true); break;
            case "disable": host.Enabled = false; host.Enabled = true; break;
            default: host.StopRoutine(routine); break;
        }
        stage.Run(1f);
        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_and_real_time_waits_go_on()
    {
        var (stage, host) = Setup();
        var game = false;
        var real = false;
        stage.Time.TimeScale = 0f;
        host.StartRoutine(After(Wait.Seconds(0.2f), () => game = true));
        host.StartRoutine(After(Wait.Realtime(0.2f), () => real = true));
        stage.Run(1f);
        Assert.False(game);
        Assert.True(real);
        stage.Time.TimeScale = 1f;
        // The wait made no progress at scale zero, so it needs its full 0.2 seconds, which this
        // run just covers.
        stage.Run(0.2f);
        Assert.True(game);
    }

    [Fact]
    public void End_of_frame_runs_in_the_same_frame_after_updates_and_tweens()
    {
        var (stage, host) = Setup();
        var log = new List<string>();
        // The tween lasts exactly as long as the single step below, so it completes within that
        // frame.
        host.Node.MoveXTo(100f, 0.1f, Ease.Linear).OnComplete(() => log.Add("tween"));
        IEnumerator Frame()
        {
            yield return null;
            log.Add($"next frame {stage.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            log.Add($"end of frame {stage.Time.FrameCount}");
        }
        // Starting runs the routine up to its first yield at once. That is why the null wait is
        // already over in frame 1 and not in frame 2.
        host.StartRoutine(Frame());
        stage.Step(0.1f, 0.1f);
        Assert.Equal(["next frame 1", "tween", "end of frame 1"], log);
    }

    [Fact]
    public void Nested_routines_conditions_and_tweens_are_waited_for()
    {
        var (stage, host) = Setup();
        var log = new List<string>();
        var open = false;
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.2f);
            log.Add("inner");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add($"outer after inner {stage.Time.GameTime:0.0}");
            // The condition stays false through the first run, holding the routine here from 0.2
            // until open is set after 0.5 seconds.
            yield return Wait.Until(() => open);
            log.Add("opened");
            yield return host.Node.MoveXTo(5f, 0.3f);
            log.Add($"moved {host.Node.Position.X}");
        }
        var routine = host.StartRoutine(Outer());
        stage.Run(0.5f);
        open = true;
        stage.Run(1f);
        // The inner routine ends at 0.2 and the outer goes on in the same frame. The 0.3 second
        // tween then fits well inside the second run.
        Assert.Equal(["inner", "outer after inner 0.2", "opened", "moved 5"], log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void An_inactive_component_starts_nothing()
    {
        var (stage, host) = Setup();
        host.Enabled = false;
        var ran = false;
        // Even a wait of zero seconds must not reach its action. The call still returns a routine
        // object, which reports that it is not running.
        var routine = host.StartRoutine(After(Wait.Seconds(0f), () => ran = true));
        stage.Run(0.3f);
        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_node_owns_routines_of_its_own_that_end_when_it_is_deactivated()
    {
        var (stage, host) = Setup();
        var node = host.Node;
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = node.StartRoutine(Tick());
        stage.Run(0.3f);
        // One tick comes from StartRoutine itself, the other three from the frames of the run.
        Assert.Equal(4, ticks);
        node.SetActive(false);
        node.SetActive(true);
        stage.Run(0.3f);
        // Activating the node again does not revive the routine, so the count stays at 4.
        Assert.Equal(4, ticks);
        Assert.False(routine.IsRunning);
    }
}
