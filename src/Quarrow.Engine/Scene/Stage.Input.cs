/*
 * Queues posted input, which Step dispatches after advancing the clocks.
 */
using Quarrow.Engine.Input;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    public partial void Post(InputEvent inputEvent) => Input.Enqueue(inputEvent);
}
