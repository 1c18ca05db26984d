/*
 * Lets a run settle for 600 frames, then requires that 120 more allocate nothing.
 */
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework;

public class RestingGarbageTests
{
    [Fact]
    public void A_resting_run_makes_no_garbage_a_frame()
    {
        using var run = new TestRun();
        run.Frames(600);

        Assert.Equal(0, Garbage.Of(() => run.Frames(120)));
    }
}
