using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>
/// The game's one window: portrait, resizable, drawn at the display's true resolution. It tries
/// OpenGL first and keeps a plain window for drawing on the CPU when no GL context can be had.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Quarrow";

    /// <summary>Portrait at the design's 9:16, filling this much of the display's usable height.</summary>
    private const float ShareOfUsableHeight = 0.85f;
    private const float AspectWidthOverHeight = 9f / 16f;
    private const int MinimumSide = 240;

    /// <summary>The size asked for at opening, in window coordinates.</summary>
    private (int Width, int Height) opened;

    private SdlWindow(SDL_Window* handle, bool openGl)
    {
        Handle = handle;
        OpenGl = openGl;
    }

    public SDL_Window* Handle { get; }

    /// <summary>Whether the window was made for OpenGL; false means CPU drawing onto its surface.</summary>
    public bool OpenGl { get; }

    public SDL_WindowID Id => SDL_GetWindowID(Handle);

    /// <summary>Opens the window, hidden until <see cref="Show"/>. Returns null with a reason when none can be made.</summary>
    public static SdlWindow? Open(WindowSize? requested, bool allowOpenGl, out string error)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Window* handle = null;
        var openGl = false;
        if (allowOpenGl)
        {
            RequestGlAttributes();
            handle = SDL_CreateWindow(Title, MinimumSide, MinimumSide, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            openGl = handle != null;
        }
        if (handle == null)
        {
            handle = SDL_CreateWindow(Title, MinimumSide, MinimumSide, flags);
        }
        if (handle == null)
        {
            error = SDL_GetError() ?? "unknown reason";
            return null;
        }
        error = "";
        var window = new SdlWindow(handle, openGl);
        window.Resize(requested);
        SDL_SetWindowMinimumSize(handle, MinimumSide, MinimumSide);
        return window;
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>The drawable size in device pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    /// <summary>Device pixels per window coordinate (mouse positions and text areas are in window coordinates).</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is var d and > 0 ? d : 1f;

    /// <summary>
    /// The drawable size the window was opened at, in device pixels. Right after opening, some systems
    /// (X11 among them) still report the size the window was made at until they have applied the new one,
    /// so what is drawn ahead for the first frame is drawn at this size instead.
    /// </summary>
    public (int Width, int Height) OpenedPixelSize
    {
        get
        {
            var density = PixelDensity;
            return (Math.Max(1, (int)MathF.Round(opened.Width * density)), Math.Max(1, (int)MathF.Round(opened.Height * density)));
        }
    }

    public bool Minimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private void Resize(WindowSize? requested)
    {
        var (w, h) = requested is { } size ? ScaleForDisplay(size) : FitToDisplay();
        opened = (w, h);
        SDL_SetWindowSize(Handle, w, h);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED_MASK, (int)SDL_WINDOWPOS_CENTERED_MASK);
    }

    /// <summary>
    /// Where the system doesn't enlarge windows for a HiDPI display (X11 reports a display scale but a
    /// pixel density of 1), a size in points becomes that many points' worth of pixels.
    /// </summary>
    private (int, int) ScaleForDisplay(WindowSize size)
    {
        var scale = SDL_GetWindowDisplayScale(Handle) / PixelDensity;
        scale = scale is > 0 and < 8 ? scale : 1f;
        return ((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
    }

    /// <summary>The usable bounds are in window coordinates already, so they need no scaling.</summary>
    private (int, int) FitToDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetDisplayForWindow(Handle);
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
        {
            return (540, 960);
        }
        var h = usable.h * ShareOfUsableHeight;
        var w = h * AspectWidthOverHeight;
        if (w > usable.w * ShareOfUsableHeight)
        {
            w = usable.w * ShareOfUsableHeight;
            h = w / AspectWidthOverHeight;
        }
        return (Math.Max(MinimumSide, (int)w), Math.Max(MinimumSide, (int)h));
    }

    private static void RequestGlAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Skia's path rendering on GL needs a stencil buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    public void Dispose() => SDL_DestroyWindow(Handle);
}
