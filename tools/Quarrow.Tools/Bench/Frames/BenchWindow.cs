using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Quarrow.Desktop;
using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The game's own window and drawing surface, with vsync off so that a frame takes as long as its
/// work does. Every scene, the bare loop included, is measured through <see cref="Measure"/>.
/// </summary>
internal sealed unsafe class BenchWindow : IDisposable
{
    private readonly SdlWindow window;
    private readonly IFrameSurface surface;

    private BenchWindow(SdlWindow window, IFrameSurface surface)
    {
        this.window = window;
        this.surface = surface;
    }

    public static BenchWindow Open(int width, int height)
    {
        if (!VideoDriver.Choose() || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"no display for the benchmark window ({SDL_GetError()}); run it under Xvfb");
        }
        var window = SdlWindow.Open(new WindowSize(width, height), allowOpenGl: true, out var error)
            ?? throw new InvalidOperationException($"no window: {error}");
        var surface = (window.OpenGl ? GlSurface.TryCreate(window, vsync: false, NullLogger.Instance) : null) as IFrameSurface
            ?? new RasterSurface(window, vsync: false);
        window.Show();
        return new BenchWindow(window, surface);
    }

    public string Kind => surface.Kind;

    public GRContext? Gpu => surface.Gpu;

    public Viewport Viewport
    {
        get
        {
            var (w, h) = window.PixelSize;
            return new Viewport(w, h);
        }
    }

    /// <summary>Draws one frame and shows it; returns how long the whole frame took.</summary>
    public TimeSpan Frame(IFrameWork work, int frame)
    {
        var start = Stopwatch.GetTimestamp();
        Pump();
        work.Update(frame);
        DrawAndPresent(work);
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Draws one frame of the work and shows it, without stepping it.</summary>
    public void Draw(IFrameWork work)
    {
        Pump();
        DrawAndPresent(work);
    }

    /// <summary>
    /// The runtime recompiles hot code for a while after it starts; frames timed before then would
    /// make the bare loop, which runs first, look slower than it is.
    /// </summary>
    private static readonly TimeSpan ShortestWarmup = TimeSpan.FromSeconds(1.5);

    /// <summary>Frames drawn unmeasured after switching from one work to the other, so a switch's cold caches don't count.</summary>
    private const int SettleFrames = 2;

    /// <summary>Draws at least <paramref name="warmup"/> frames unmeasured, then times <paramref name="frames"/> more.</summary>
    public FrameStats Measure(IFrameWork work, int warmup, int frames, int firstFrame = 1)
    {
        var frame = firstFrame;
        WarmUp(work, warmup, ref frame);
        work.BeginMeasuring(frame);
        var samples = new FrameSamples(frames);
        while (!samples.Full)
        {
            Time(work, frame++, samples);
        }
        return samples.Stats();
    }

    /// <summary>
    /// Times a scene and the bare loop in turns, a slice of each at a time, so that when the machine's
    /// load changes during the run it slows both alike and the budgets compare like with like.
    /// </summary>
    public (FrameStats Scene, FrameStats Bare) MeasureInTurns(IFrameWork scene, IFrameWork bare, int warmup, int frames, int turns)
    {
        int sceneFrame = 1, bareFrame = 1;
        WarmUp(scene, warmup, ref sceneFrame);
        scene.BeginMeasuring(sceneFrame);
        var sceneSamples = new FrameSamples(frames);
        var bareSamples = new FrameSamples(frames);
        var slice = Math.Max(1, frames / Math.Max(1, turns));
        while (!sceneSamples.Full || !bareSamples.Full)
        {
            TimeSlice(bare, ref bareFrame, bareSamples, slice);
            TimeSlice(scene, ref sceneFrame, sceneSamples, slice);
        }
        return (sceneSamples.Stats(), bareSamples.Stats());
    }

    /// <summary>However long a work takes to warm, the warm-up stops here.</summary>
    private const int LongestWarmup = 20_000;

    private void WarmUp(IFrameWork work, int warmup, ref int frame)
    {
        var warming = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmup || Stopwatch.GetElapsedTime(warming) < ShortestWarmup || (!work.Warm && i < LongestWarmup); i++)
        {
            Frame(work, frame++);
        }
    }

    private void TimeSlice(IFrameWork work, ref int frame, FrameSamples samples, int slice)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            Frame(work, frame++);
        }
        for (var i = 0; i < slice && !samples.Full; i++)
        {
            Time(work, frame++, samples);
        }
    }

    private void Time(IFrameWork work, int frame, FrameSamples samples)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Pump();
        work.Update(frame);
        var updated = Stopwatch.GetTimestamp();
        var afterUpdate = GC.GetAllocatedBytesForCurrentThread();
        DrawAndPresent(work);
        var end = Stopwatch.GetTimestamp();
        samples.Add(
            Stopwatch.GetElapsedTime(start, end).TotalMilliseconds,
            Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds,
            afterUpdate - allocated,
            GC.GetAllocatedBytesForCurrentThread() - afterUpdate);
    }

    private void DrawAndPresent(IFrameWork work)
    {
        var viewport = Viewport;
        var canvas = surface.Begin(viewport.PixelWidth, viewport.PixelHeight);
        work.Draw(canvas, viewport);
        surface.Present();
    }

    /// <summary>Keeps the window responsive; the benchmark takes no input from it.</summary>
    private static void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        window.Dispose();
        SDL_Quit();
    }
}
