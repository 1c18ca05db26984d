/*
 * Measures start time, memory and idle processor use by launching child processes and reading what
 * they leave behind. Run goes first to the bare loop, because its medians set the budgets for the
 * game's start and memory figures. Probe starts this same program again with the hidden probe
 * command and collects figures from its standard output, while StartGame launches the built game
 * on a temporary data folder and takes its start time from the game's log. A child that fails or
 * takes too long to start raises an exception, which ends the whole run without figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quarrow.Game;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Bench.Process;

/// <summary>
/// What only a fresh process shows: the start to a playable screen and the memory of a whole process,
/// each beside the bare loop's in a process of its own; the memory after a long stretch of play; and the
/// processor time of the game minimised. Each start is taken a few times and its median kept.
/// </summary>
internal sealed partial class ProcessBenchmark(BenchSettings settings) : IBenchmark
{
    /// <summary>
    /// This and the memory budget are multiples of the bare loop's median: a bare first frame of
    /// 200 ms allows the game 400 ms. The processor budget below is an absolute percentage of one
    /// core.
    /// </summary>
    private const double StartBudget = 2.0;
    private const double MemoryBudget = 1.75;
    private const double MinimisedCpuBudget = 1.0;

    /// <summary>How often each start is taken; the median of them is the figure.</summary>
    private const int Starts = 3;

    /// <summary>A returning player, who starts on the home page and its map.</summary>
    private const int ReturningLevel = 30;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(90);

    public string Name => "process";

    public IReadOnlyList<BenchFigure> Run(Action<string> progress)
    {
        // The list runs the probes here, once each. Left lazy, every later pass over the results
        // would launch the processes again.
        var bares = Enumerable.Range(0, Starts).Select(_ => Probe(ProbeCommand.Bare, progress)).ToList();
        var bareFirst = Median(bares.Select(b => b["first-frame"]));
        var bareMemory = Median(bares.Select(b => b["memory"]));
        progress($"bare loop: first frame {string.Join(", ", bares.Select(b => $"{b["first-frame"]:F0}"))} ms; memory {string.Join(", ", bares.Select(b => $"{b["memory"]:F0}"))} MB");
        var figures = new List<BenchFigure>
        {
            new("bare first frame", bareFirst, "ms"),
            new("bare memory", bareMemory, "MB"),
        };
        // Level 1 leaves the data folder empty, as on a first launch; a higher level has its
        // preferences written beforehand.
        foreach (var (name, level) in new[] { ("first launch", 1), ("returning player", ReturningLevel) })
        {
            var starts = Enumerable.Range(0, Starts).Select(_ => StartGame(level)).ToList();
            progress($"{name}: playable after {string.Join(", ", starts.Select(s => $"{s.PlayableMs:F0}"))} ms; memory {string.Join(", ", starts.Select(s => $"{s.MemoryMb:F0}"))} MB");
            figures.Add(new($"start, {name}", Median(starts.Select(s => s.PlayableMs)), "ms", bareFirst * StartBudget));
            figures.Add(new($"memory, {name}", Median(starts.Select(s => s.MemoryMb)), "MB", bareMemory * MemoryBudget));
        }
        // Without a positive number of moves the option is left out, and the probe plays by game
        // time instead.
        var play = Probe(ProbeCommand.LongPlayKind, progress, settings.Moves > 0 ? ["--moves", settings.Moves.ToString(CultureInfo.InvariantCulture)] : []);
        progress($"long play: {play["levels"]:F0} levels ({play["won"]:F0} won), {play["moves"]:F0} moves, {play["played-minutes"]:F0} min of play in {play["real-seconds"]:F0} s");
        figures.Add(new("memory, after the first level", play["memory-first-level"], "MB", bareMemory * MemoryBudget));
        figures.Add(new($"memory, after {play["played-minutes"]:F0} min of play ({play["moves"]:F0} moves)", play["memory"], "MB", bareMemory * MemoryBudget));
        var minimised = Probe(ProbeCommand.Minimised, progress);
        // With a budget of 0, a single frame drawn while minimised is over it. A NaN share in the
        // next figure also counts as over budget, since it compares false with any limit.
        figures.Add(new("minimised frames drawn", minimised["minimised-frames"], "frames", 0));
        figures.Add(new("minimised processor", minimised["minimised-cpu"], "% of a core", MinimisedCpuBudget));
        return figures;
    }

    /// <summary>
    /// One launch's readings: the start time as the game logged it, and the working set after the
    /// settling time.
    /// </summary>
    private readonly record struct Start(double PlayableMs, double MemoryMb);

    /// <summary>The game's own executable on a data folder of a player at <paramref name="level"/>, until it is playable and settled.</summary>
    private static Start StartGame(int level)
    {
        // Each launch gets a folder of its own, so nothing saved or logged by one start reaches
        // the next.
        var data = Directory.CreateTempSubdirectory("quarrow-bench-");
        try
        {
            if (level > 1)
            {
                // The app lives only within this block: it saves the preferences and is disposed
                // before the game's process opens the same folder.
                using var app = new App(new AppOptions { DataFolder = data.FullName, Seed = 1 });
                app.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, level);
                app.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
                app.Prefs.SetInt(HomePage.NewVersionKey, 1);
                app.Prefs.Save();
            }
            var game = GameExecutable();
            var info = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "--data-dir", data.FullName, "--size", "720x1280", "--seed", "1" })
            {
                info.ArgumentList.Add(arg);
            }
            using var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
            // The output is thrown away but still has to be read: a redirected pipe that fills up
            // would block the game in the middle of its start.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            try
            {
                var log = Path.Combine(data.FullName, Desktop.Desktop.LogFileName);
                var clock = Stopwatch.StartNew();
                Match playable;
                // The log is polled until the line appears. The figure is the number inside that
                // line, so the polling interval adds nothing to it.
                while (!(playable = PlayableLine().Match(ReadShared(log))).Success)
                {
                    if (process.HasExited || clock.Elapsed > LongestStart)
                    {
                        throw new InvalidOperationException($"the game was not playable within {clock.Elapsed.TotalSeconds:F0} s:\n{ReadShared(log)}");
                    }
                    // A pause of up to 50 ms that ends early if the game exits, which the next
                    // pass then reports.
                    process.WaitForExit(50);
                }
                process.WaitForExit(ProbeCommand.SettleTime);
                // Process keeps the values it has read; the refresh makes the working set below a
                // reading from after the settling time.
                process.Refresh();
                return new Start(double.Parse(playable.Groups[1].Value, CultureInfo.InvariantCulture), process.WorkingSet64 / (1024.0 * 1024.0));
            }
            finally
            {
                if (!process.HasExited)
                {
                    process.Kill();
                    // Kill returns before the process is gone. The wait keeps the folder from
                    // being deleted while the game still holds files in it.
                    process.WaitForExit();
                }
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The game as built beside the tools, in the same configuration: its own output, whose runtime files
    /// are its own (the copy among the tools' files runs on theirs).
    /// </summary>
    private static string GameExecutable()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The tools' own output path ends in configuration then framework, and the same two names
        // pick the game's build.
        var (framework, configuration) = (output.Name, output.Parent?.Name ?? "");
        // Climbs from the output folder to the one holding the solution file; the parent of the
        // root is null, which ends the search.
        for (var folder = output; folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quarrow.slnx")))
            {
                var game = Path.Combine(folder.FullName, "src", "Quarrow.Desktop", "bin", configuration, framework, OperatingSystem.IsWindows() ? "quarrow.exe" : "quarrow");
                return File.Exists(game) ? game : throw new InvalidOperationException($"the game is not built at {game}: build the solution first");
            }
        }
        throw new InvalidOperationException($"no source tree above {output.FullName}, where the game's build would be");
    }

    /// <summary>Runs <c>bench-probe</c> in a fresh process and reads its figures.</summary>
    private static Dictionary<string, double> Probe(string kind, Action<string> progress, params string[] extra)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run through the dotnet host, the process path is the host itself, which needs the tools'
        // assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            info.ArgumentList.Add(typeof(ProcessBenchmark).Assembly.Location);
        }
        foreach (var arg in new[] { ProbeCommand.Name, kind }.Concat(extra))
        {
            info.ArgumentList.Add(arg);
        }
        using var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
        var figures = new Dictionary<string, double>();
        process.OutputDataReceived += (_, e) =>
        {
            // Takes lines of exactly three parts split at single spaces, such as "figure memory
            // 212.5". Other output is passed over, as is the null that marks the end of the
            // stream.
            if (e.Data?.Split(' ') is ["figure", var name, var value])
            {
                lock (figures)
                {
                    figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                // Progress lines lose their leading spaces and dots: "  .. level 5" becomes "level
                // 5".
                progress(line.TrimStart(' ', '.'));
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Waiting without a timeout also waits for both redirected streams to end, so the figures
        // are complete when they are returned.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{ProbeCommand.Name} {kind} exited with {process.ExitCode}");
        }
        return figures;
    }

    /// <summary>A file another process is writing, as it stands; empty when it is not there yet.</summary>
    internal static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }
        // Sharing for writing and deleting lets the log be opened while the game still has it open
        // for writing, and does not hinder the game meanwhile.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static double Median(IEnumerable<double> values)
    {
        // The middle of an odd count: 410, 380 and 900 give 410, so one slow start does not move
        // the figure. An even count would give the upper of the two middle values, and an empty
        // one throws.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Captures the second number, counted from the process's start: "playable after 350 ms, 900 ms
    /// after the process started" yields 900.
    /// </summary>
    [GeneratedRegex(@"playable after \d+ ms, (\d+) ms after the process started")]
    private static partial Regex PlayableLine();
}
