/*
 * Checks that Timer runs delayed, real-time and end-of-frame tasks at the right moment, and only
 * while their host lives. A TestRun supplies the stage and steps it by frames or seconds; probes
 * on that stage act as hosts, and the tasks write to a list whose order is then compared.
 */
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Tests.Support;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Tests.Framework.Time;

public class TimerTests
{
    [Fact]
    public void Tasks_run_in_the_order_of_their_delays_and_never_after_their_host_went()
    {
        using var run = new TestRun();
        var host = run.AddProbe();
        var doomed = run.AddProbe();
        var ran = new List<string>();
        Timer.Schedule(0.5f, () => ran.Add("0.5"), host);
        Timer.Schedule(0.2f, () => ran.Add("0.2"), host);
        Timer.Schedule(0.3f, () => ran.Add("doomed"), doomed);

        run.Seconds(0.1f);
        // Destroyed after 0.1 seconds, before its task is due at 0.3. The next run ends at about
        // 0.35, past that moment, so a surviving task would have shown up.
        doomed.Node.Destroy();
        run.Seconds(0.25f);
        Assert.Equal(["0.2"], ran);

        run.Seconds(0.3f);
        Assert.Equal(["0.2", "0.5"], ran);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var run = new TestRun();
        var host = run.AddProbe();
        var ran = new List<string>();
        run.App.Stage.Time.TimeScale = 0f;
        Timer.Schedule(0.1f, () => ran.Add("game"), host);
        Timer.ScheduleRealtime(0.1f, () => ran.Add("real"), host);

        // Ten times the delay, so the game-time task is missing because its clock stands still and
        // not because the run was short.
        run.Seconds(1f);

        Assert.Equal(["real"], ran);
    }

    [Fact]
    public void An_end_of_frame_task_runs_in_the_frame_it_was_asked_in_after_the_updates()
    {
        using var run = new TestRun();
        var order = new List<string>();
        Probe? host = null;
        var asked = false;
        host = run.AddProbe(() =>
        {
            order.Add($"update {run.App.Stage.Time.FrameCount}");
            // The probe's callback runs in both frames; the flag limits the request to the first,
            // so a second "end" entry would mean the task had repeated.
            if (!asked)
            {
                asked = true;
                Timer.ScheduleEndOfFrame(() => order.Add($"end {run.App.Stage.Time.FrameCount}"), host!);
            }
        });

        run.Frames(2);

        Assert.Equal(["update 1", "end 1", "update 2"], order);
    }

    [Fact]
    public void An_updater_gets_one_step_at_the_end_of_each_frame_until_complete()
    {
        using var run = new TestRun();
        var host = run.AddProbe();
        var done = new CountingUpdater(steps: 0);
        var counting = new CountingUpdater(steps: 3);
        host.StartRoutine(Timer.DoUpdate(done));
        host.StartRoutine(Timer.DoUpdate(counting));

        // Two frames more than the three steps needed. Completion is checked before a step, so the
        // updater that starts complete gets none.
        run.Frames(5);

        Assert.Equal(0, done.Steps);
        Assert.Equal(3, counting.Steps);
    }

    private sealed class CountingUpdater(int steps) : IUpdater
    {
        public int Steps { get; private set; }

        public bool IsCompleted => Steps >= steps;

        public void Update() => Steps++;

        /// <summary>
        /// Jumps to the end and ignores the flag, as this updater has no completion callback.
        /// </summary>
        public void Complete(bool callsCompletion) => Steps = steps;
    }
}
