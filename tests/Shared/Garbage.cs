namespace Quarrow.Testing;

/// <summary>
/// Measures what warm code allocates. Now and then the runtime allocates on the test's own thread
/// while it recompiles a hot method, so the work runs a few times and the least figure counts: code
/// that makes garbage makes it every time.
/// </summary>
public static class Garbage
{
    public static long Of(Action work, int tries = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < tries && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
