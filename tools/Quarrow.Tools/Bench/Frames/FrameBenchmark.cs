using System.Diagnostics;
using Quarrow.Game;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// Frame times, the update and garbage of each scene against the bare loop, measured in one
/// window in one run, so that the machine's speed cancels out of the budgets. Each scene's frames
/// are timed in turns with the bare loop's, so that a shared machine's changing load does too.
/// </summary>
internal sealed class FrameBenchmark(BenchSettings settings) : IBenchmark
{
    private const double MedianBudget = 1.25;
    private const double P99Budget = 2.0;
    private const double UpdateBudget = 0.1;
    private const double OpeningBudget = 5.0;

    /// <summary>Slices of scene and bare loop taken in turns while measuring a scene.</summary>
    private const int Turns = 10;

    public string Name => "frames";

    public IReadOnlyList<BenchFigure> Run(Action<string> progress)
    {
        using var window = BenchWindow.Open(settings.Width, settings.Height);
        var viewport = window.Viewport;
        progress($"{viewport.PixelWidth}x{viewport.PixelHeight} px, {window.Kind}, vsync off, {settings.Frames} frames after {settings.WarmupFrames}");

        using var bare = new BareLoop(window.Gpu);
        var bareStats = window.Measure(bare, settings.WarmupFrames, settings.Frames);
        progress($"bare loop: median {bareStats.MedianMs:F2} ms");
        var figures = new List<BenchFigure>
        {
            new("bare median", bareStats.MedianMs, "ms"),
            new("bare p99", bareStats.P99Ms, "ms"),
            new("bare longest frame", bareStats.MaxMs, "ms"),
            new("bare garbage", bareStats.GarbagePerFrame, "B/frame"),
        };

        foreach (var scene in Scenes.All.Where(s => settings.Scenes is not { Count: > 0 } chosen || chosen.Contains(s.Name)))
        {
            progress($"{scene.Name}");
            figures.AddRange(RunScene(window, scene, bare, progress));
        }
        return figures;
    }

    private IEnumerable<BenchFigure> RunScene(BenchWindow window, FrameScene scene, BareLoop bareLoop, Action<string> progress)
    {
        var data = Directory.CreateTempSubdirectory("quarrow-bench-");
        try
        {
            var started = Stopwatch.GetTimestamp();
            using var app = new App(new AppOptions { DataFolder = data.FullName, Seed = 1 });
            var block = BenchArt.Block(window.Gpu);
            using var frames = new EngineFrames(app, scene.Build(new SceneKit(app, block)), window.Gpu);
            window.Frame(frames, 0);
            var firstMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // The budgets are against the bare loop timed in turns with the scene, in the same minutes. An opening
            // is timed in one piece, so that no opening frame falls among the few left out at each turn.
            var (stats, bare) = scene.Budget == SceneBudget.Opening
                ? (window.Measure(frames, settings.WarmupFrames, settings.Frames), window.Measure(bareLoop, 0, settings.Frames))
                : window.MeasureInTurns(frames, bareLoop, settings.WarmupFrames, settings.Frames, Turns);
            block.Dispose();
            progress($"{scene.Name}: garbage {stats.UpdateGarbagePerFrame:F0} B/frame in the update, {stats.DrawGarbagePerFrame:F0} in the drawing");
            var name = scene.Name;
            var result = new List<BenchFigure> { new($"{name} bare median", bare.MedianMs, "ms") };
            if (scene.Budget == SceneBudget.Busy)
            {
                result.Add(new($"{name} median", stats.MedianMs, "ms", bare.MedianMs * MedianBudget));
                result.Add(new($"{name} p99", stats.P99Ms, "ms", bare.P99Ms * P99Budget));
            }
            else
            {
                result.Add(new($"{name} median", stats.MedianMs, "ms"));
            }
            if (scene.Budget == SceneBudget.Opening)
            {
                // On a loaded machine the bare loop has long frames of its own, when the display's threads wait for a core.
                result.Add(new($"{name} bare longest frame", bare.MaxMs, "ms"));
                result.Add(new($"{name} longest frame", stats.MaxMs, "ms", bare.MedianMs * OpeningBudget));
                result.Add(new($"{name} longest update", stats.MaxUpdateMs, "ms"));
            }
            result.Add(new($"{name} update", stats.UpdateMedianMs, "ms", bare.MedianMs * UpdateBudget));
            result.Add(new($"{name} garbage", stats.GarbagePerFrame, "B/frame", scene.ZeroGarbage ? 0 : null));
            result.Add(new($"{name} first frame", firstMs, "ms"));
            return result;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
