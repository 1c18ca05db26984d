namespace Quarrow.Game.Tests.Support;

/// <summary>Tests that weigh the whole heap, run on their own so no other test's objects come and go meanwhile.</summary>
[CollectionDefinition(nameof(WholeHeap), DisableParallelization = true)]
public sealed class WholeHeap;
