using System.Collections;
using Quarrow.Engine.Time;

namespace Quarrow.Engine.Scene;

public sealed partial class Node
{
    /// <summary>
    /// Starts a routine owned by the node itself: it ends when the node is deactivated or destroyed.
    /// The node must be active on a stage, as a component's host must.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) =>
        (GetComponent<RoutineHost>() ?? AddComponent<RoutineHost>()).StartRoutine(steps);

    /// <summary>Carries the routines that belong to a node rather than to one of its components.</summary>
    private sealed class RoutineHost : Component;
}
