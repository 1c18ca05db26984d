using Microsoft.Extensions.Logging;
using Quarrow.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quarrow.Desktop.Video;

/// <summary>Skia drawing into the window's default framebuffer through SDL's GL context.</summary>
public sealed unsafe class GlSurface : IFrameSurface
{
    private const int StencilBits = 8;

    /// <summary>
    /// Skia keeps every texture it made (an uploaded image, a layer, a cached path) until its cache is full at
    /// a quarter of a gigabyte, and with software GL each is a copy in the process's own memory. So those not
    /// drawn for this long are let go, as screens and levels come and go; one drawn again is made again.
    /// </summary>
    private const long UnusedTextureMs = 5000;

    /// <summary>
    /// The textures sprites render into are the only copy of their art, which must be rendered again on the CPU
    /// (dearer than an upload, and garbage besides) once they go; so they are kept longer, and a map scrolled up
    /// and back, or a screen left and come back to, finds its art still there.
    /// </summary>
    private const long UnusedSpriteTextureMs = 30000;

    /// <summary>Frames between two looks for textures that have gone unused.</summary>
    private const int PurgeEveryFrames = 120;

    private long presented;

    private readonly SdlWindow window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int W, int H) size;

    private GlSurface(SdlWindow window, SDL_GLContextState* glContext, GRGlInterface glInterface, GRContext gpu)
    {
        this.window = window;
        this.glContext = glContext;
        this.glInterface = glInterface;
        this.gpu = gpu;
        SpriteTextures.Use(gpu);
    }

    public string Kind => "GL";

    public GRContext? Gpu => gpu;

    /// <summary>Makes a GL context for the window, or returns null (and logs why) so the caller can draw on the CPU.</summary>
    public static GlSurface? TryCreate(SdlWindow window, bool vsync, ILogger log)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context == null)
        {
            log.LogWarning("no GL context ({Error}); drawing on the CPU", SDL_GetError());
            return null;
        }
        SDL_GL_MakeCurrent(window.Handle, context);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        var glInterface = GRGlInterface.Create(LoadGlFunction);
        var gpu = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (gpu == null)
        {
            log.LogWarning("Skia could not use the GL context; drawing on the CPU");
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }
        return new GlSurface(window, context, glInterface!, gpu);
    }

    /// <summary>
    /// Skia probes for EGL entry points as well; under X11 SDL hands out GLX ones whose EGL
    /// counterparts crash when called, so those names must look absent.
    /// </summary>
    private static IntPtr LoadGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        if (surface == null || size != (pixelWidth, pixelHeight))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (pixelWidth, pixelHeight);
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"Skia could not wrap the {pixelWidth}x{pixelHeight} framebuffer");
        }
        return surface.Canvas;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window.Handle);
        if (++presented % PurgeEveryFrames == 0)
        {
            SpriteTextures.ReleaseUnused(UnusedSpriteTextureMs);
            gpu.PurgeUnusedResources(UnusedTextureMs);
        }
    }

    public void Dispose()
    {
        if (SpriteTextures.Gpu == gpu)
        {
            SpriteTextures.Use(null);
        }
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(glContext);
    }
}
