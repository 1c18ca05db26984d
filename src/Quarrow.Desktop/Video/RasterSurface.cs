using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>
/// The last resort without GL: Skia draws on the CPU straight into the window's own surface, which
/// SDL then copies to the screen. Slow (tens of milliseconds a frame) but the window still works.
/// </summary>
public sealed unsafe class RasterSurface(SdlWindow window, bool vsync) : IFrameSurface
{
    private SKSurface? surface;
    private SDL_Surface* wrapped;
    private bool vsyncAsked;

    public string Kind => "CPU";

    public GRContext? Gpu => null;

    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (!vsyncAsked)
        {
            SDL_SetWindowSurfaceVSync(window.Handle, vsync ? 1 : 0);
            vsyncAsked = true;
        }
        // SDL replaces the window surface after a resize, so it is fetched every frame.
        var current = SDL_GetWindowSurface(window.Handle);
        if (current == null)
        {
            throw new InvalidOperationException($"no window surface: {SDL_GetError()}");
        }
        if (surface == null || current != wrapped || current->w != surface.Canvas.DeviceClipBounds.Width || current->h != surface.Canvas.DeviceClipBounds.Height)
        {
            surface?.Dispose();
            wrapped = current;
            var info = new SKImageInfo(current->w, current->h, ColorTypeOf(current->format), SKAlphaType.Premul);
            surface = SKSurface.Create(info, current->pixels, current->pitch)
                ?? throw new InvalidOperationException("Skia could not wrap the window surface");
        }
        return surface.Canvas;
    }

    public void Present()
    {
        surface?.Flush();
        SDL_UpdateWindowSurface(window.Handle);
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Bgra8888,
    };

    public void Dispose() => surface?.Dispose();
}
