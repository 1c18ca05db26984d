/*
 * Tests ResourceRegistry's loading ahead of use: a maker function is registered under a name,
 * LoadAhead sets it going, and a later Load collects the outcome. One test holds the maker at a
 * gate to show that Load waits for work already under way; the other covers makers that throw or
 * return null, and a name nobody registered.
 */
using Quarrow.Engine.Resources;

namespace Quarrow.Engine.Tests.Resources;

public sealed class ResourceRegistryTests
{
    [Fact]
    public void A_resource_loaded_ahead_is_made_once_on_a_worker_and_the_first_load_waits_for_it()
    {
        var registry = new ResourceRegistry();
        var caller = Environment.CurrentManagedThreadId;
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var loads = 0;
        var loadedOn = 0;
        registry.Register("clip", () =>
        {
            started.Set();
            gate.Wait();
            Interlocked.Increment(ref loads);
            loadedOn = Environment.CurrentManagedThreadId;
            return "decoded";
        });

        registry.LoadAhead("clip");
        registry.LoadAhead("clip");
        // The maker is now running and held at the gate, before any Load. Had LoadAhead run it on
        // this thread, the test would hang here.
        started.Wait(TestContext.Current.CancellationToken);
        // The gate opens from another thread because this one is about to block in Load.
        _ = Task.Delay(50, TestContext.Current.CancellationToken).ContinueWith(_ => gate.Set(), TaskScheduler.Default);

        Assert.Equal("decoded", registry.Load<string>("clip"));
        Assert.Equal("decoded", registry.Load<string>("clip"));
        Assert.Equal(1, loads);
        Assert.NotEqual(caller, loadedOn);
    }

    [Fact]
    public void Loaded_ahead_a_failure_is_thrown_by_the_load_and_a_missing_resource_is_looked_for_again()
    {
        var registry = new ResourceRegistry();
        registry.Register<string>("broken", () => throw new InvalidDataException("not a clip"));
        var found = false;
        // Reads found afresh at each call, so a null that was kept would show in the load after it
        // turns true.
        registry.Register("late", () => found ? "there" : null);

        registry.LoadAhead("broken");
        registry.LoadAhead("late");
        registry.LoadAhead("unknown");

        Assert.Throws<InvalidDataException>(() => registry.Load<string>("broken"));
        Assert.Null(registry.Load<string>("late"));
        found = true;
        Assert.Equal("there", registry.Load<string>("late"));
        Assert.Null(registry.Load<string>("unknown"));
    }
}
