using SkiaSharp;

namespace Quarrow.Desktop.Video;

/// <summary>Where a frame is drawn: a GL back buffer, or pixels on the CPU that are blitted to the window.</summary>
public interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    /// <summary>The GPU context images can be uploaded to, or null when drawing on the CPU.</summary>
    GRContext? Gpu { get; }

    /// <summary>A canvas for this frame, at the window's pixel size.</summary>
    SKCanvas Begin(int pixelWidth, int pixelHeight);

    /// <summary>Flushes the frame and shows it.</summary>
    void Present();
}
