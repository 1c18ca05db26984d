using System.Numerics;
using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Platform;
using Quarrow.Engine.Scene;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop;

/// <summary>The engine's host in a desktop window: SDL's clipboard and its text input with the input method.</summary>
public sealed unsafe class DesktopHost(SdlWindow window) : IHost
{
    /// <summary>The viewport of the frame being drawn; the loop keeps it current.</summary>
    public Viewport Viewport { get; set; } = new(1080, 1920);

    public string? GetClipboardText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetClipboardText(string text) => SDL_SetClipboardText(text);

    public void StartTextInput(Rect area)
    {
        // The input method places its window beside this rectangle, given in window coordinates (y down).
        var topLeft = Viewport.ToPixels(new Vector2(area.Left, area.Top)) / window.PixelDensity;
        var bottomRight = Viewport.ToPixels(new Vector2(area.Right, area.Bottom)) / window.PixelDensity;
        var rect = new SDL_Rect
        {
            x = (int)topLeft.X,
            y = (int)topLeft.Y,
            w = Math.Max(1, (int)(bottomRight.X - topLeft.X)),
            h = Math.Max(1, (int)(bottomRight.Y - topLeft.Y)),
        };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
