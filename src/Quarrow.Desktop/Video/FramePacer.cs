using System.Diagnostics;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>
/// Some displays ignore the request for vsync (virtual ones, some drivers), and the loop would then
/// spin at a thousand frames a second. When frames come far faster than the display refreshes, the
/// pacer waits out the rest of each refresh; while vsync works it never waits.
/// </summary>
public sealed unsafe class FramePacer
{
    private const float FallbackRefreshHz = 60f;
    private const int FramesToJudge = 30;

    /// <summary>Frames this much shorter than a refresh can't have waited for one.</summary>
    private const double TooFastShare = 0.5;

    private readonly double refreshSeconds;
    private readonly bool enabled;
    private long lastPresent = Stopwatch.GetTimestamp();
    private int fastFrames;
    private bool pacing;

    public FramePacer(SdlWindow window, bool vsync)
    {
        enabled = vsync;
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
        var hz = mode != null && mode->refresh_rate > 1 ? mode->refresh_rate : FallbackRefreshHz;
        refreshSeconds = 1.0 / hz;
    }

    /// <summary>Call after each present.</summary>
    public void AfterPresent()
    {
        if (!enabled)
        {
            return;
        }
        var elapsed = Stopwatch.GetElapsedTime(lastPresent).TotalSeconds;
        if (!pacing)
        {
            fastFrames = elapsed < refreshSeconds * TooFastShare ? fastFrames + 1 : 0;
            pacing = fastFrames >= FramesToJudge;
        }
        if (pacing && elapsed < refreshSeconds)
        {
            SDL_DelayPrecise((ulong)((refreshSeconds - elapsed) * 1e9));
        }
        lastPresent = Stopwatch.GetTimestamp();
    }
}
