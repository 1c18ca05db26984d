using System.Collections;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Time;

/// <summary>Steps a stage's routines: after the frame's updates, and again at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Stage stage;
    private readonly SlotList<Routine> routines = new();

    internal RoutineRunner(Stage stage) => this.stage = stage;

    internal Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(this, host, steps);
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component host)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { } r && r.Host == host)
            {
                r.Stop();
            }
        }
    }

    internal void Forget(Routine routine) => routines.Remove(routine);

    /// <summary>Resumes every routine whose wait is over; <paramref name="endOfFrame"/> selects the end-of-frame pass.</summary>
    internal void Resume(bool endOfFrame)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            if (routines[i] is { } r)
            {
                Resume(r, endOfFrame);
            }
        }
    }

    internal void Compact() => routines.Compact();

    /// <summary>Steps the routine if its wait is over; a wait condition that throws ends it like a step that throws.</summary>
    private void Resume(Routine routine, bool endOfFrame)
    {
        try
        {
            if (routine.Ready(stage.Time, endOfFrame))
            {
                routine.Step(stage.Time);
            }
        }
        catch (Exception e)
        {
            routine.Stop();
            stage.Report(e, $"routine on {routine.Host?.GetType().Name}");
        }
    }

    private void Step(Routine routine)
    {
        try
        {
            routine.Step(stage.Time);
        }
        catch (Exception e)
        {
            routine.Stop();
            stage.Report(e, $"routine on {routine.Host?.GetType().Name}");
        }
    }
}
