using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>Gives the window the art's icon, drawn at the sizes a desktop shows icons at.</summary>
public static unsafe class WindowIcon
{
    public const string SpriteName = "window_icon";

    private static readonly int[] Sizes = [256, 64, 32, 16];

    public static void Apply(SdlWindow window, Art.Sprite icon)
    {
        var main = Draw(icon, Sizes[0]);
        if (main == null)
        {
            return;
        }
        foreach (var size in Sizes.Skip(1))
        {
            var smaller = Draw(icon, size);
            if (smaller != null)
            {
                SDL_AddSurfaceAlternateImage(main, smaller);
                SDL_DestroySurface(smaller);
            }
        }
        SDL_SetWindowIcon(window.Handle, main);
        SDL_DestroySurface(main);
    }

    private static SDL_Surface* Draw(Art.Sprite icon, int pixels)
    {
        var surface = SDL_CreateSurface(pixels, pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (surface == null)
        {
            return null;
        }
        // ARGB8888 lies in memory as B, G, R, A, with straight alpha.
        var info = new SKImageInfo(pixels, pixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = SKSurface.Create(info, surface->pixels, surface->pitch))
        {
            canvas.Canvas.Clear(SKColors.Transparent);
            canvas.Canvas.Scale(pixels / icon.Size.Width, pixels / icon.Size.Height);
            icon.Draw(canvas.Canvas);
        }
        return surface;
    }
}
