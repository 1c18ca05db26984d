using System.Collections;
using Quarrow.Engine.Time;

namespace Quarrow.Engine.Scene;

public abstract partial class Component
{
    /// <summary>
    /// Starts a resumable routine on this component. It runs at once up to its first wait, and ends
    /// when it finishes or when the component stops being active (disabled, deactivated or destroyed),
    /// whichever comes first; a component that is not active starts nothing.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (!LiveEnabled || RegisteredStage is not { } stage)
        {
            return Routine.Done;
        }
        return stage.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RegisteredStage?.Routines.StopAll(this);
}
