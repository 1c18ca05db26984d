using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>
/// Gives the window the art's icon, drawn at the sizes a desktop shows icons at. The drawing takes a
/// worker a tenth of a second, so the window opens and draws without it; the icon comes a few frames later.
/// </summary>
public sealed unsafe class WindowIcon
{
    public const string SpriteName = "window_icon";

    private static readonly int[] Sizes = [256, 64, 32, 16];

    /// <summary>The icon's surface, its smaller sizes attached; zero when SDL could not make one.</summary>
    private readonly Task<nint> drawing;

    private WindowIcon(Art.Sprite icon) => drawing = Task.Run(() => (nint)DrawAll(icon));

    /// <summary>Starts drawing the icon on a worker.</summary>
    public static WindowIcon DrawAhead(Art.Sprite icon) => new(icon);

    /// <summary>Gives the window its icon once it is drawn; true when there is nothing left to do.</summary>
    public bool ApplyWhenDrawn(SdlWindow window)
    {
        if (!drawing.IsCompleted)
        {
            return false;
        }
        var main = (SDL_Surface*)drawing.GetAwaiter().GetResult();
        if (main != null)
        {
            SDL_SetWindowIcon(window.Handle, main);
            SDL_DestroySurface(main);
        }
        return true;
    }

    private static SDL_Surface* DrawAll(Art.Sprite icon)
    {
        var main = Draw(icon, Sizes[0]);
        if (main == null)
        {
            return null;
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
        return main;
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
