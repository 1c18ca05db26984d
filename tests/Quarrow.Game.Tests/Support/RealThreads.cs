namespace Quarrow.Game.Tests.Support;

/// <summary>
/// Tests whose work runs on real worker threads (a request, a store opening) and waits for it on real
/// time. Run on their own, so the other tests' busy threads can't starve the workers they wait for.
/// </summary>
[CollectionDefinition(nameof(RealThreads), DisableParallelization = true)]
public sealed class RealThreads;
