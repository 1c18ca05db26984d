using System.CommandLine;
using System.Diagnostics;

namespace Quarrow.Tools.Bench;

/// <summary>
/// <c>bench</c>: runs the benchmarks and prints each figure beside its budget. Budgets are for
/// reading, not for failing: the exit code is non-zero only when a benchmark could not run.
/// </summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames measured in each scene", DefaultValueFactory = _ => 600 };
        var warmup = new Option<int>("--warmup") { Description = "Frames drawn before measuring", DefaultValueFactory = _ => 120 };
        var only = new Option<string[]>("--only") { Description = "Run only the benchmarks with these names", AllowMultipleArgumentsPerToken = true };
        var moves = new Option<int>("--moves") { Description = "Moves played before the memory after a long play is read (by default, as many as an hour of play takes)" };
        var command = new Command("bench", "Measures frame times, garbage, start-up and memory against their budgets.") { frames, warmup, only, moves };
        command.SetAction(parsed =>
        {
            // Every frame is measured, the bare loop's too, on the allocator as the game's own process sets it.
            Desktop.NativeHeap.Tune();
            var names = parsed.GetValue(only) ?? [];
            // A frame scene's name, such as "map fling", runs the frames benchmark with only the scenes named.
            var scenes = names.Where(n => Frames.Scenes.All.Any(s => s.Name == n)).ToList();
            var settings = new BenchSettings(Math.Max(10, parsed.GetValue(frames)), Math.Max(0, parsed.GetValue(warmup)), 720, 1280, scenes, Math.Max(0, parsed.GetValue(moves)));
            var all = Benchmarks.All(settings);
            var unknown = names.Where(n => all.All(b => b.Name != n) && !scenes.Contains(n)).ToList();
            if (unknown.Count > 0)
            {
                Console.Error.WriteLine($"bench: no benchmark or scene named {string.Join(", ", unknown)}; there are {string.Join(", ", all.Select(b => b.Name).Concat(Frames.Scenes.All.Select(s => s.Name)))}");
                return 2;
            }
            return Run(all.Where(b => names.Length == 0 || names.Contains(b.Name) || (b is Frames.FrameBenchmark && scenes.Count > 0)).ToList());
        });
        return command;
    }

    private static int Run(IReadOnlyList<IBenchmark> benchmarks)
    {
        var figures = new List<BenchFigure>();
        var failed = new List<string>();
        foreach (var benchmark in benchmarks)
        {
            var clock = Stopwatch.StartNew();
            Console.WriteLine($"bench: {benchmark.Name}");
            try
            {
                var measured = benchmark.Run(line => Console.WriteLine($"  .. {line}"));
                BenchReport.Print(Console.Out, measured);
                figures.AddRange(measured);
                Console.WriteLine($"  ({clock.Elapsed.TotalSeconds:F1} s)");
            }
            catch (Exception e)
            {
                failed.Add(benchmark.Name);
                Console.Error.WriteLine($"bench: {benchmark.Name} could not run: {e}");
            }
        }
        BenchReport.Table(Console.Out, figures);
        Console.WriteLine(BenchReport.Summary(benchmarks.Count, failed.Count, figures));
        return failed.Count == 0 ? 0 : 1;
    }
}
