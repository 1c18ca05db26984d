using Quarrow.Tools.Bench.Frames;

namespace Quarrow.Tools.Bench;

/// <summary>Every benchmark that <c>bench</c> runs, in order. A new one is one line here.</summary>
internal static class Benchmarks
{
    public static IReadOnlyList<IBenchmark> All(BenchSettings settings) =>
    [
        new FrameBenchmark(settings),
        new Process.ProcessBenchmark(settings),
        new RulesBenchmark(),
        new RankingBenchmark(),
    ];
}

/// <summary>What the command line sets for a run of the benchmarks; <paramref name="Scenes"/>, when not empty, are the only frame scenes run.</summary>
/// <param name="Moves">Moves played before the memory after a long play is read; 0 plays an hour of game time.</param>
internal sealed record BenchSettings(int Frames, int WarmupFrames, int Width, int Height, IReadOnlyList<string>? Scenes = null, int Moves = 0);
