using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>
/// Baked texts shared by the labels that show the same text in the same box, colour and scale, and kept a few seconds
/// once none does, up to a couple of megabytes, the least recently let go first: most screens are built anew each time
/// they open, and baking each label again, and handing each image to the GPU again, took a dialog's first frame
/// several milliseconds, where the warm-up had baked them all a moment before. Kept longer, over a long play they held
/// megabytes of scores and counts gone by. An image is let go only once no label holds it. Safe to share between threads.
/// </summary>
internal sealed class BakeCache(long idleBytes, int idleCount, long idleMs)
{
    private readonly Dictionary<BakedText.BakeKey, Bake> byKey = [];
    private readonly LinkedList<Bake> idle = new();
    private readonly Lock gate = new();
    private long idleTotal;

    /// <summary>The bake made before for this key, now held once more; null when there is none.</summary>
    public Bake? Take(BakedText.BakeKey key)
    {
        lock (gate)
        {
            if (!byKey.TryGetValue(key, out var bake))
            {
                return null;
            }
            if (bake.Idle is { } node)
            {
                idle.Remove(node);
                idleTotal -= bake.Bytes;
                bake.Idle = null;
            }
            bake.Holders++;
            return bake;
        }
    }

    /// <summary>A bake just made, held once.</summary>
    public Bake Add(BakedText.BakeKey key, SKImage? image, SKRect bounds, TextLayout layout)
    {
        var bake = new Bake(this, key, image, bounds, layout) { Holders = 1 };
        lock (gate)
        {
            byKey[key] = bake;
        }
        return bake;
    }

    private void Release(Bake bake)
    {
        lock (gate)
        {
            if (--bake.Holders > 0)
            {
                return;
            }
            if (!byKey.TryGetValue(bake.Key, out var kept) || kept != bake)
            {
                bake.Image?.Dispose();
                return;
            }
            bake.Idle = idle.AddLast(bake);
            bake.IdleSince = Drawing.SpriteTextures.Now;
            idleTotal += bake.Bytes;
            while (idle.First is { } oldest && (idleTotal > idleBytes || idle.Count > idleCount || bake.IdleSince - oldest.Value.IdleSince > idleMs))
            {
                idle.RemoveFirst();
                var gone = oldest.Value;
                gone.Idle = null;
                idleTotal -= gone.Bytes;
                byKey.Remove(gone.Key);
                gone.Image?.Dispose();
            }
        }
    }

    /// <summary>A text baked once: its image (none for a text with nothing to draw), where it lies in the box, its layout.</summary>
    internal sealed class Bake(BakeCache owner, BakedText.BakeKey key, SKImage? image, SKRect bounds, TextLayout layout)
    {
        public BakedText.BakeKey Key { get; } = key;

        public SKImage? Image { get; } = image;

        public SKRect Bounds { get; } = bounds;

        public TextLayout Layout { get; } = layout;

        internal int Holders { get; set; }

        internal LinkedListNode<Bake>? Idle { get; set; }

        /// <summary>When the last label let it go, on the drawing's clock in milliseconds.</summary>
        internal long IdleSince { get; set; }

        internal long Bytes => Image == null ? 0 : 4L * Image.Width * Image.Height;

        /// <summary>Lets go of one hold on the bake.</summary>
        public void Release() => owner.Release(this);
    }
}
