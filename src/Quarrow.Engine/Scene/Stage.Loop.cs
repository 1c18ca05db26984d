namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    /// <summary>
    /// One frame, in this order: the clocks move; queued input is handled in the order it came;
    /// components start and update; routines resume; tweens play; components late-update; layouts
    /// settle; end-of-frame routines and callbacks run.
    /// </summary>
    public partial void Step(float deltaTime, float realDeltaTime)
    {
        EndIdleRehearsal();
        Time.Advance(deltaTime, realDeltaTime);
        Input.Dispatch();
        Components.Update(Time.DeltaTime);
        Routines.Resume(endOfFrame: false);
        Tweens.Update(Time.DeltaTime, Time.RealDeltaTime);
        Components.LateUpdate(Time.DeltaTime);
        Layouts.Run();
        Routines.Resume(endOfFrame: true);
        RunEndOfFrame();
        Components.Compact();
        Routines.Compact();
        Input.EndFrame();
    }
}
