using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Quarrow.Game;
using Quarrow.Game.Framework.Registry;
using Quarrow.Tools.Bench.Frames;

namespace Quarrow.Tools.Bench.Process;

/// <summary>
/// <c>bench-probe</c>: one measurement that needs a process of its own (a first frame, a process's memory),
/// run by <c>bench</c> and read back from its output as <c>figure NAME VALUE</c> lines. Hidden: not for players.
/// </summary>
internal static class ProbeCommand
{
    public const string Name = "bench-probe";
    public const string Bare = "bare";
    public const string LongPlayKind = "long-play";
    public const string Minimised = "minimised";

    /// <summary>How long a process draws before its memory is read, so that it has settled.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);

    /// <summary>Where the long play starts: past the first lessons, among the special blocks.</summary>
    private const int FirstLevel = 5;

    /// <summary>Levels in a row that take no move before the long play gives up: it would never end.</summary>
    private const int MostIdleLevels = 10;

    /// <summary>The long play draws one frame in this many; the others are stepped only.</summary>
    private const int DrawEvery = 10;

    public static Command Create()
    {
        var kind = new Argument<string>("kind") { Description = $"{Bare}, {LongPlayKind} or {Minimised}" };
        var moves = new Option<int>("--moves") { Description = "Moves played by the long play (by default, as many as an hour of play takes)" };
        var command = new Command(Name, "Runs one measurement of bench in a process of its own.") { kind, moves };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            // Each process on the allocator as the game's own sets it, the bare loop's too (it holds too few large
            // blocks for it to matter there).
            Desktop.NativeHeap.Tune();
            return parsed.GetValue(kind) switch
            {
                Bare => RunBare(),
                LongPlayKind => RunLongPlay(Math.Max(0, parsed.GetValue(moves))),
                Minimised => MinimisedProbe.Run(),
                var other => Fail($"no probe named {other}"),
            };
        });
        return command;
    }

    public static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value}"));

    public static double WorkingSetMb()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>From the process's start to now.</summary>
    public static TimeSpan SinceProcessStart()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return TimeProvider.System.GetUtcNow() - self.StartTime.ToUniversalTime();
    }

    private static int RunBare()
    {
        using var window = BenchWindow.Open(720, 1280);
        using var bare = new BareLoop(window.Gpu);
        window.Frame(bare, 0);
        Report("first-frame", SinceProcessStart().TotalMilliseconds);
        var clock = Stopwatch.StartNew();
        for (var frame = 1; clock.Elapsed < SettleTime; frame++)
        {
            window.Frame(bare, frame);
        }
        Report("memory", WorkingSetMb());
        ReportGpuCache(window);
        return 0;
    }

    /// <summary>
    /// Plays levels from <see cref="FirstLevel"/> on, won or lost, until <paramref name="moves"/> moves are made,
    /// or with none, until an hour of game time is played.
    /// </summary>
    private static int RunLongPlay(int moves)
    {
        using var window = BenchWindow.Open(720, 1280);
        var data = Directory.CreateTempSubdirectory("quarrow-bench-");
        try
        {
            using var app = new App(new AppOptions { DataFolder = data.FullName, Seed = 1 });
            using var frames = new EngineFrames(app, new NoInput(), window.Gpu);
            var count = 0;
            var play = new LongPlay(app, _ =>
            {
                if (++count % DrawEvery == 0)
                {
                    window.Draw(frames);
                }
            });
            HomeScenes.OpenHome(app, GameDefine.MAIN_GAME_MAX_LEVEL);
            var clock = Stopwatch.StartNew();
            var won = 0;
            var levels = 0;
            var idle = 0;
            double? afterFirst = null;
            for (var level = FirstLevel; moves > 0 ? play.Moves < moves : play.Played < LongPlay.Hour; level = level >= GameDefine.MAIN_GAME_MAX_LEVEL ? FirstLevel : level + 1)
            {
                levels++;
                var before = play.Moves;
                won += play.PlayLevel(level) ? 1 : 0;
                idle = play.Moves == before ? idle + 1 : 0;
                if (idle == MostIdleLevels)
                {
                    throw new InvalidOperationException($"{idle} levels in a row up to {level} took no move");
                }
                afterFirst ??= WorkingSetMb();
                Console.Error.WriteLine($"  .. level {level}: {play.Moves} moves so far, {play.Played.TotalMinutes:F1} min of play, {WorkingSetMb():F0} MB{Holding(window)}");
            }
            Report("levels", levels);
            Report("won", won);
            Report("moves", play.Moves);
            Report("played-minutes", play.Played.TotalMinutes);
            Report("real-seconds", clock.Elapsed.TotalSeconds);
            Report("memory-first-level", afterFirst ?? 0);
            Report("memory", WorkingSetMb());
            ReportGpuCache(window);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Where the memory lies, read without collecting (which would change what is measured): the collector's
    /// committed heap, and the drawing surface's textures. The rest is the libraries' own and the images' pixels.
    /// </summary>
    private static string Holding(BenchWindow window)
    {
        var heap = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        var textures = "";
        if (window.Gpu is { } gpu)
        {
            gpu.GetResourceCacheUsage(out var count, out var bytes);
            textures = $", {count} textures {bytes / (1024.0 * 1024.0):F0} MB";
        }
        return $" (managed heap {heap:F0} MB{textures})";
    }

    /// <summary>What the drawing surface keeps of the images it was given: on software GL, in the process's own memory.</summary>
    private static void ReportGpuCache(BenchWindow window)
    {
        if (window.Gpu is { } gpu)
        {
            gpu.GetResourceCacheUsage(out var count, out var bytes);
            Report("gpu-cache-images", count);
            Report("gpu-cache", bytes / (1024.0 * 1024.0));
            Report("gpu-cache-limit", gpu.GetResourceCacheLimit() / (1024.0 * 1024.0));
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"{Name}: {message}");
        return 2;
    }
}
