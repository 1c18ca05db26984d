using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Art drawn by code at the resolution it is shown at. Resolutions are rounded up to quarter steps of
/// a power of two from the screen's own scale, so a press that squashes a button reuses the same pixels
/// instead of rendering anew, and art at rest renders pixel for pixel, at any window size.
/// Nothing renders smaller than a few pixels across. Every resolution is kept while all of them
/// together hold no more than a few times the pixels of the largest: a sprite that grows from nothing
/// or shrinks away renders each step once, on its first play, and never again. On a GPU the kept
/// resolutions are textures, and one not drawn for a while goes (see <see cref="SpriteTextures"/>).
/// </summary>
internal sealed class VectorSprite(Vector2 size, Action<SKCanvas> draw, Insets border) : Sprite(size, border)
{
    private const int StepsPerDoubling = 4;

    /// <summary>From one resolution step to the next.</summary>
    private static readonly float StepRatio = MathF.Pow(2, 1f / StepsPerDoubling);

    /// <summary>How many steps above a resolution not kept one that is kept may stand in for it.</summary>
    private const int BorrowedSteps = 2;
    private const int MaxPixels = 4096;

    /// <summary>The fewest pixels across a rendering has: smaller ones look the same, only blurred away.</summary>
    private const float FewestPixels = 12f;

    /// <summary>How many times the largest resolution's pixels all the kept ones may hold together.</summary>
    private const float KeptPixels = 4f;

    /// <summary>Kept resolutions, the least recently used first.</summary>
    private readonly List<Kept> cache = [];

    /// <summary>
    /// Resolutions handed to workers and not yet asked for; made only for a sprite that renders ahead. Whoever comes to
    /// one first renders it, a worker or the drawing thread, and the other waits for it: a worker still busy elsewhere
    /// never holds up a frame that could have rendered the sprite itself.
    /// </summary>
    private List<(float Scale, Lazy<SpriteRaster> Render, Task Worker)>? ahead;

    /// <summary>Whether some kept resolution is a texture, so that <see cref="SpriteTextures"/> looks after this sprite.</summary>
    internal bool HoldsTextures { get; private set; }

    public override SpriteRaster Rasterize(float pixelScale, float screenScale)
    {
        var scale = ScaleFor(pixelScale, screenScale);
        var i = IndexOf(scale);
        if (i < 0 && AheadIndex(scale) < 0)
        {
            // A play of a sprite that grows or shrinks samples the steps it passes through where its frames fall, and
            // the next play falls elsewhere: a step it meets that is not kept takes a kept one just above, at most
            // half as fine again and drawn a little smaller, so that only a first play renders.
            var above = scale;
            for (var step = 0; step < BorrowedSteps && i < 0; step++)
            {
                above = Quantize(above * StepRatio, screenScale);
                i = IndexOf(above);
            }
        }
        if (i >= 0)
        {
            var kept = cache[i];
            cache.RemoveAt(i);
            cache.Add(kept);
            kept.Drawn = SpriteTextures.Now;
            return kept.Raster;
        }
        var raster = SpriteTextures.Upload(TakeAhead(scale) ?? Render(scale), this);
        HoldsTextures |= raster.Image.IsTextureBacked;
        cache.Add(new Kept(scale, raster) { Drawn = SpriteTextures.Now });
        while (cache.Count > 1 && Total() > KeptPixels * Largest())
        {
            Drop(0);
        }
        return raster;
    }

    /// <summary>
    /// Pixels on the CPU, for baking into other art: the kept ones where they are not a texture, else rendered anew
    /// and not kept.
    /// </summary>
    internal override SpriteRaster RasterizeOnCpu(float pixelScale, float screenScale)
    {
        var scale = ScaleFor(pixelScale, screenScale);
        var i = IndexOf(scale);
        return i >= 0 && !cache[i].Raster.Image.IsTextureBacked ? Rasterize(pixelScale, screenScale) : TakeAhead(scale) ?? Render(scale);
    }

    internal override float Resolution(float pixelScale, float screenScale) => ScaleFor(pixelScale, screenScale);

    /// <summary>Lets go of the textures last drawn before <paramref name="time"/>; false when none is left.</summary>
    internal bool ReleaseDrawnBefore(long time)
    {
        for (var i = cache.Count - 1; i >= 0; i--)
        {
            if (cache[i].Drawn < time && cache[i].Raster.Image.IsTextureBacked)
            {
                Drop(i);
            }
        }
        HoldsTextures = cache.Exists(kept => kept.Raster.Image.IsTextureBacked);
        return HoldsTextures;
    }

    /// <summary>Where the resolution rendered ahead at this scale stands in <see cref="ahead"/>; -1 when none was asked for.</summary>
    private int AheadIndex(float scale)
    {
        for (var i = 0; i < (ahead?.Count ?? 0); i++)
        {
            if (ahead![i].Scale == scale)
            {
                return i;
            }
        }
        return -1;
    }

    private int IndexOf(float scale)
    {
        for (var i = 0; i < cache.Count; i++)
        {
            if (cache[i].Scale == scale)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// A texture is freed here, on the drawing thread, and not left to a collection on another thread; draws already
    /// issued with it keep it alive until they are done.
    /// </summary>
    private void Drop(int i)
    {
        var raster = cache[i].Raster;
        cache.RemoveAt(i);
        if (raster.Image.IsTextureBacked)
        {
            raster.Release();
        }
    }

    public override void RenderAhead(float pixelScale, float screenScale)
    {
        var scale = ScaleFor(pixelScale, screenScale);
        if (IndexOf(scale) >= 0 || AheadIndex(scale) >= 0)
        {
            return;
        }
        var render = new Lazy<SpriteRaster>(() => Render(scale), LazyThreadSafetyMode.ExecutionAndPublication);
        // A failure reaches the drawing thread, which meets it again when it takes the value.
        (ahead ??= []).Add((scale, render, Task.Run(() =>
        {
            try
            {
                return render.Value;
            }
            finally
            {
                lock (RenderedAheadGate)
                {
                    renderedAhead++;
                    Monitor.PulseAll(RenderedAheadGate);
                }
            }
        })));
    }

    public override bool IsRendered(float pixelScale, float screenScale)
    {
        var scale = ScaleFor(pixelScale, screenScale);
        if (IndexOf(scale) >= 0)
        {
            return true;
        }
        var i = AheadIndex(scale);
        return i >= 0 && (ahead![i].Render.IsValueCreated || ahead[i].Worker.IsCompleted);
    }

    private static readonly object RenderedAheadGate = new();

    /// <summary>Renderings ahead that workers have finished, in every sprite, so that a thread may wait for the next.</summary>
    private static int renderedAhead;

    internal static int RenderedAhead
    {
        get
        {
            lock (RenderedAheadGate)
            {
                return renderedAhead;
            }
        }
    }

    /// <summary>Waits until a worker finishes a rendering ahead after the <paramref name="seen"/>th, or the clock passes <paramref name="deadline"/>.</summary>
    internal static bool WaitForRenderedAhead(int seen, long deadline)
    {
        lock (RenderedAheadGate)
        {
            while (renderedAhead == seen)
            {
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (left <= TimeSpan.Zero || !Monitor.Wait(RenderedAheadGate, left))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The resolution rendered ahead at this scale, rendered here if no worker has begun it; null when none was asked for.</summary>
    private SpriteRaster? TakeAhead(float scale)
    {
        var i = AheadIndex(scale);
        if (i < 0)
        {
            return null;
        }
        var render = ahead![i].Render;
        ahead.RemoveAt(i);
        return render.Value;
    }

    private float ScaleFor(float pixelScale, float screenScale) =>
        MathF.Max(Quantize(pixelScale, screenScale), Quantize(FewestPixels / MathF.Max(1f, MathF.Max(Size.X, Size.Y)), screenScale));

    private long Total()
    {
        var sum = 0L;
        foreach (var kept in cache)
        {
            sum += Area(kept.Raster);
        }
        return sum;
    }

    private long Largest()
    {
        var largest = 0L;
        foreach (var kept in cache)
        {
            largest = Math.Max(largest, Area(kept.Raster));
        }
        return largest;
    }

    private static long Area(SpriteRaster raster) => (long)raster.Image.Width * raster.Image.Height;

    /// <summary>
    /// <paramref name="pixelScale"/> rounded up to a quarter step of a power of two from <paramref name="screenScale"/>:
    /// counted from the screen's own scale, art at rest renders at exactly its scale, where counted from 1 a window
    /// between two steps would have it render up to a fifth larger than shown, and shrink it, a little blurred, as it draws.
    /// </summary>
    internal static float Quantize(float pixelScale, float screenScale)
    {
        var steps = MathF.Ceiling(MathF.Log2(Math.Clamp(pixelScale / screenScale, 1f / 64, 64f)) * StepsPerDoubling - 0.001f);
        return screenScale * MathF.Pow(2, steps / StepsPerDoubling);
    }

    /// <summary>Renders the drawing at a resolution; it touches nothing but its own surface, so it may run on a worker.</summary>
    private SpriteRaster Render(float scale)
    {
        scale = MathF.Min(scale, MaxPixels / MathF.Max(Size.X, Size.Y));
        var w = Math.Max(1, (int)MathF.Ceiling(Size.X * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / Size.X, h / Size.Y);
        draw(canvas);
        return new SpriteRaster(surface.Snapshot(), new SKRect(0, 0, w, h), w / Size.X);
    }

    private sealed class Kept(float scale, SpriteRaster raster)
    {
        public float Scale { get; } = scale;

        public SpriteRaster Raster { get; } = raster;

        /// <summary>When the resolution was last asked for, in milliseconds of the system's clock.</summary>
        public long Drawn { get; set; }
    }
}
