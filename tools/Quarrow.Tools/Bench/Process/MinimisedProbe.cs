using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quarrow.Desktop;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Tools.Bench.Process;

/// <summary>
/// The real game in its window, minimised once it is playable: the window's minimise and restore reach
/// its loop as they would from a window manager, and the process's processor time is read in between.
/// The frames drawn meanwhile are read from the game's log.
/// </summary>
internal static unsafe partial class MinimisedProbe
{
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    public static int Run()
    {
        var data = Directory.CreateTempSubdirectory("quarrow-bench-");
        try
        {
            var log = Path.Combine(data.FullName, Desktop.Desktop.LogFileName);
            var share = 0.0;
            var driver = new Thread(() => share = Drive(log)) { IsBackground = true, Name = "minimiser" };
            driver.Start();
            var exit = Desktop.Desktop.Run(new LaunchOptions(data.FullName, new WindowSize(720, 1280), Seed: 1));
            driver.Join();
            var text = File.ReadAllText(log);
            var minimised = FramesAt(MinimisedLine(), text);
            var restored = FramesAt(RestoredLine(), text);
            ProbeCommand.Report("minimised-frames", restored - minimised);
            ProbeCommand.Report("minimised-cpu", share * 100);
            return exit;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Drive(string log)
    {
        var waited = Stopwatch.StartNew();
        while (!ProcessBenchmark.ReadShared(log).Contains(GameLoop.PlayableMessage, StringComparison.Ordinal))
        {
            if (waited.Elapsed > LongestStart)
            {
                Push(SDL_EventType.SDL_EVENT_QUIT);
                return double.NaN;
            }
            Wait(TimeSpan.FromMilliseconds(100));
        }
        Wait(ProbeCommand.SettleTime);
        Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        // The loop takes the event within a frame; the quarter second keeps that frame out of the figure.
        Wait(TimeSpan.FromMilliseconds(500));
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Wait(Measured);
        self.Refresh();
        var share = (self.TotalProcessorTime - cpu) / clock.Elapsed;
        Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        Wait(TimeSpan.FromSeconds(1));
        Push(SDL_EventType.SDL_EVENT_QUIT);
        return share;
    }

    private static void Wait(TimeSpan time) => SDL_Delay((uint)time.TotalMilliseconds);

    private static void Push(SDL_EventType type)
    {
        var e = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&e);
    }

    private static long FramesAt(Regex line, string log) =>
        line.Match(log) is { Success: true } m ? long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;

    [GeneratedRegex(@"minimised after (\d+) frames")]
    private static partial Regex MinimisedLine();

    [GeneratedRegex(@"restored after (\d+) frames")]
    private static partial Regex RestoredLine();
}
