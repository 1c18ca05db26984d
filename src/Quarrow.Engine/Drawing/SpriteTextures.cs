using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>
/// Where art rendered by code lives when frames are drawn on a GPU. Each resolution a sprite renders moves into a
/// texture of its own and its pixels on the CPU are let go, so the art isn't held twice (with software GL a texture
/// is a copy in the process's memory as well). A texture not drawn for a while is let go in turn, as screens and
/// levels come and go, and the art renders again when it is drawn next. Without a GPU, rendered art stays on the CPU.
/// Used on the drawing thread only.
/// </summary>
public static class SpriteTextures
{
    /// <summary>Sprites that hold textures, so that those gone unused can be found.</summary>
    private static readonly List<VectorSprite> holders = [];

    /// <summary>The GPU context sprites upload to, or null when frames are drawn on the CPU.</summary>
    public static GRContext? Gpu { get; private set; }

    /// <summary>Starts uploading to <paramref name="gpu"/>, or stops with null; textures made for another context are let go first.</summary>
    public static void Use(GRContext? gpu)
    {
        if (gpu == Gpu)
        {
            return;
        }
        ReleaseUnused(-1);
        Gpu = gpu;
    }

    /// <summary>Lets go of the textures not drawn for <paramref name="unusedMs"/> milliseconds (all of them, when negative).</summary>
    public static void ReleaseUnused(long unusedMs)
    {
        var before = unusedMs < 0 ? long.MaxValue : Now - unusedMs;
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            if (!holders[i].ReleaseDrawnBefore(before))
            {
                holders.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The time textures are stamped with when drawn and aged by, in milliseconds: the real time of the stages that
    /// draw, as they count it for their tweens and routines, moved on as each frame begins to draw. A texture's age is
    /// then the time the game has run, whatever paces its frames, and never goes back when a stage starts anew.
    /// </summary>
    public static long Now { get; private set; }

    /// <summary>Moves <see cref="Now"/> on by the real time a stage has counted since it last drew.</summary>
    public static void Advance(float seconds) => Now += (long)MathF.Round(MathF.Max(0f, seconds) * 1000f);

    /// <summary>The raster moved into a texture, or itself when there is no GPU or the upload failed.</summary>
    internal static SpriteRaster Upload(SpriteRaster raster, VectorSprite holder)
    {
        if (Gpu == null || raster.Image.ToTextureImage(Gpu) is not { } texture)
        {
            return raster;
        }
        raster.Release();
        if (!holder.HoldsTextures)
        {
            holders.Add(holder);
        }
        return new SpriteRaster(texture, raster.Region, raster.PixelsPerUnit);
    }
}
