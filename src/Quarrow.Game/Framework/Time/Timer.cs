using System.Collections;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;

namespace Quarrow.Game.Framework.Time;

/// <summary>
/// Delayed work on a host component. The wait is a routine of the host, so when the host is
/// destroyed or switched off first, the task silently never runs; nothing keeps a list of pending work.
/// </summary>
public static class Timer
{
    /// <summary>Runs the task after <paramref name="delay"/> seconds of game time (which stands still at time scale 0).</summary>
    public static Routine Schedule(float delay, Action? task, Component host) =>
        host.StartRoutine(After(Wait.Seconds(delay), task));

    /// <summary>Runs the task after <paramref name="delay"/> seconds of real time.</summary>
    public static void ScheduleRealtime(float delay, Action? task, Component host) =>
        host.StartRoutine(After(Wait.Realtime(delay), task));

    /// <summary>Runs the task at the end of the current frame, after every update, tween and layout.</summary>
    public static void ScheduleEndOfFrame(Action? task, Component host) => AtEndOfFrame(task, host);

    /// <summary>The end-of-frame task with its routine's handle, for the library's host-first form.</summary>
    internal static Routine AtEndOfFrame(Action? task, Component host) =>
        host.StartRoutine(After(Wait.EndOfFrame, task));

    /// <summary>Counts from one value to another, one step at the end of each frame, on the host.</summary>
    public static ScoreUpdater ScheduleScoreUpdater(int from, int to, Action<int>? onProgress, Action<int>? onComplete, Component host)
    {
        var updater = new ScoreUpdater(from, to, onProgress, onComplete, App.Current.Time);
        host.StartRoutine(DoUpdate(updater));
        return updater;
    }

    /// <summary>Gives the updater one step at the end of every frame until it reports completion.</summary>
    public static IEnumerator DoUpdate(IUpdater updater)
    {
        while (!updater.IsCompleted)
        {
            yield return Wait.EndOfFrame;
            updater.Update();
        }
    }

    private static IEnumerator After(Wait wait, Action? task)
    {
        yield return wait;
        task?.Invoke();
    }
}
