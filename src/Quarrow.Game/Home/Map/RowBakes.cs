using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The surfaces that the map's rows bake their ground and scenery into, lent to the rows in view and
/// given back when they leave it. Only a few rows meet the view at once, so a handful of surfaces is
/// reused all the way up the map: scrolling makes no new ones, and a row that comes into view costs
/// one bake rather than a full-screen mesh and its scenery in every frame.
/// </summary>
public sealed class RowBakes : IDisposable
{
    private readonly List<Entry> free = [];
    private int lent;
    private bool disposed;

    /// <summary>Surfaces lent out now and kept free, for the tests of the pool.</summary>
    public (int Lent, int Free) Count => (lent, free.Count);

    /// <summary>A cleared surface of the size on the device drawn to: the GPU, or the CPU when there is none.</summary>
    public SKSurface Rent(GRRecordingContext? gpu, int width, int height)
    {
        lent++;
        for (var i = 0; i < free.Count; i++)
        {
            var entry = free[i];
            if (entry.Gpu == gpu && entry.Width == width && entry.Height == height)
            {
                free.RemoveAt(i);
                entry.Surface.Canvas.Clear(SKColors.Transparent);
                return entry.Surface;
            }
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = (gpu != null ? SKSurface.Create(gpu, true, info) : null) ?? SKSurface.Create(info)
            ?? throw new InvalidOperationException($"no {width}x{height} surface for a map row");
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>Takes a surface back for the next row; surfaces of another device or size than the newest go.</summary>
    public void Return(SKSurface surface, GRRecordingContext? gpu, int width, int height)
    {
        lent--;
        if (disposed)
        {
            surface.Dispose();
            return;
        }
        for (var i = free.Count - 1; i >= 0; i--)
        {
            if (free[i].Gpu != gpu || free[i].Width != width || free[i].Height != height)
            {
                free[i].Surface.Dispose();
                free.RemoveAt(i);
            }
        }
        free.Add(new Entry(surface, gpu, width, height));
    }

    /// <summary>Lets go of the free surfaces, as when the map is left for a level.</summary>
    public void Trim()
    {
        foreach (var entry in free)
        {
            entry.Surface.Dispose();
        }
        free.Clear();
    }

    /// <summary>Lets go of the free surfaces, and of each lent one as it comes back.</summary>
    public void Dispose()
    {
        disposed = true;
        Trim();
    }

    private readonly record struct Entry(SKSurface Surface, GRRecordingContext? Gpu, int Width, int Height);
}
