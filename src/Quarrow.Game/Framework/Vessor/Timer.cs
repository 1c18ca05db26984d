/*
 * Forwards each call unchanged to the timer aliased as Shared, keeping no state here, so delays,
 * null tasks and the host's part are all settled in that class.
 */
using System.Collections;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;
using Quarrow.Game.Framework.Time;
using Shared = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Framework.Vessor;

/// <summary>The utility library's timer: the game's own, plus the host-first argument orders.</summary>
public static class Timer
{
    public static Routine Schedule(float delay, Action? task, Component host) => Shared.Schedule(delay, task, host);

    /// <summary>
    /// Only the argument order differs from the overload above; both reach the same shared call.
    /// </summary>
    public static Routine Schedule(Component host, float delay, Action? task) => Shared.Schedule(delay, task, host);

    public static void ScheduleRealtime(float delay, Action? task, Component host) => Shared.ScheduleRealtime(delay, task, host);

    public static void ScheduleEndOfFrame(Action? task, Component host) => Shared.ScheduleEndOfFrame(task, host);

    /// <summary>
    /// Goes to AtEndOfFrame, which yields a Routine to return; with the task first, the compiler
    /// picks the overload above, which returns nothing.
    /// </summary>
    public static Routine ScheduleEndOfFrame(Component host, Action? task) => Shared.AtEndOfFrame(task, host);

    public static ScoreUpdater ScheduleScoreUpdater(int from, int to, Action<int>? onProgress, Action<int>? onComplete, Component host) =>
        Shared.ScheduleScoreUpdater(from, to, onProgress, onComplete, host);

    public static IEnumerator DoUpdate(IUpdater updater) => Shared.DoUpdate(updater);
}
