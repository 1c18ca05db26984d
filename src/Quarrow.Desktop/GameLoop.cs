using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Quarrow.Desktop.Audio;
using Quarrow.Desktop.Input;
using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Game;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop;

/// <summary>
/// The window's frame: all pending events become input, the game steps, then the frame is drawn
/// and shown. In that order a held piece is drawn where the pointer moved it in the same frame.
/// </summary>
public sealed unsafe class GameLoop(SdlWindow window, IFrameSurface surface, WoodBackdrop backdrop, AudioOutput audio, App app, DesktopHost host, ILogger log)
{
    private readonly FramePacer pacer = new(window, vsync: true);
    /// <summary>A stall longer than this (a drag of the window, a debugger) doesn't jump the game ahead.</summary>
    private const float LongestStep = 0.1f;

    /// <summary>
    /// While minimised the game still ticks this often, so clocks and saves keep going: twice a second keeps a
    /// held change within a second of the disk and the process well under 1 % of a core.
    /// </summary>
    private const int MinimisedTickMs = 500;

    /// <summary>Logged once, at the first frame drawn of a screen that takes play.</summary>
    public const string PlayableMessage = "playable after";

    /// <summary>The window's icon, still being drawn; given to the window once it is.</summary>
    public WindowIcon? Icon { get; set; }

    private readonly InputTranslator translator = new();
    private bool minimised;
    private bool playable;
    private bool closing;
    private long frames;

    public int Run()
    {
        var started = Stopwatch.GetTimestamp();
        var last = started;
        host.Viewport = CurrentViewport();
        SDL_Event e;
        while (true)
        {
            if (minimised && SDL_WaitEventTimeout(&e, MinimisedTickMs))
            {
                Handle(e);
            }
            while (SDL_PollEvent(&e))
            {
                Handle(e);
            }
            var now = Stopwatch.GetTimestamp();
            var real = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            app.Step(MathF.Min(real, LongestStep), real);
            if (closing || app.QuitRequested)
            {
                break;
            }
            if (!minimised)
            {
                Draw();
                if (++frames == 1)
                {
                    log.LogInformation("first frame drawn after {Ms:F0} ms ({Kind}, {W}x{H} px), {Start:F0} ms after the process started",
                        Stopwatch.GetElapsedTime(started).TotalMilliseconds, surface.Kind, host.Viewport.PixelWidth, host.Viewport.PixelHeight,
                        SinceProcessStart().TotalMilliseconds);
                }
                if (Icon?.ApplyWhenDrawn(window) == true)
                {
                    Icon = null;
                }
                if (!playable && app.Playable)
                {
                    playable = true;
                    log.LogInformation(PlayableMessage + " {Ms:F0} ms, {Start:F0} ms after the process started",
                        Stopwatch.GetElapsedTime(started).TotalMilliseconds, SinceProcessStart().TotalMilliseconds);
                }
            }
        }
        log.LogInformation("closed after {Frames} frames drawn", frames);
        return 0;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return TimeProvider.System.GetUtcNow() - self.StartTime.ToUniversalTime();
    }

    private void Draw()
    {
        var viewport = CurrentViewport();
        host.Viewport = viewport;
        var canvas = surface.Begin(viewport.PixelWidth, viewport.PixelHeight);
        app.DrawRehearsal(canvas, viewport);
        backdrop.Draw(canvas, viewport, surface.Gpu);
        app.Draw(canvas, viewport);
        surface.Present();
        pacer.AfterPresent();
    }

    private Viewport CurrentViewport()
    {
        var (w, h) = window.PixelSize;
        return new Viewport(w, h);
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                if (!closing)
                {
                    log.LogInformation("window closed");
                    closing = true;
                    app.Post(new QuitEvent());
                }
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.Post(new FocusEvent((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED));
                return;
        }
        if (translator.Translate(e, host.Viewport, window.PixelDensity) is not { } input)
        {
            return;
        }
        if (input is PointerEvent { Phase: not PointerPhase.Move } pointer)
        {
            log.LogInformation("pointer {Id} {Phase} at ({X:F0}, {Y:F0})", pointer.Id, pointer.Phase.ToString().ToLowerInvariant(), pointer.Position.X, pointer.Position.Y);
        }
        app.Post(input);
    }

    private void SetMinimised(bool value)
    {
        if (minimised == value)
        {
            return;
        }
        minimised = value;
        if (value)
        {
            log.LogInformation("minimised after {Frames} frames drawn: drawing and sound stop", frames);
        }
        else
        {
            log.LogInformation("restored after {Frames} frames drawn", frames);
        }
        audio.SetPaused(value);
        app.Post(new PauseEvent(value));
    }
}
