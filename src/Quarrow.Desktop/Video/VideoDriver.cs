using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>
/// On Linux, SDL tries Wayland before X11, and the Wayland library prints its own complaint when
/// there is no compositor. When only X11 is there, go straight to it; with neither, say so plainly.
/// A driver chosen through SDL's own environment variable is left alone.
/// </summary>
public static class VideoDriver
{
    public const string NoDisplayReason = "neither DISPLAY nor WAYLAND_DISPLAY is set";

    /// <summary>Sets SDL's video driver hint where it helps; false when there is plainly no display.</summary>
    public static bool Choose()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
        {
            return true;
        }
        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!wayland && x11)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        return wayland || x11;
    }
}
