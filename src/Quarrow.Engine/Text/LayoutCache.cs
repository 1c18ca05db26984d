namespace Quarrow.Engine.Text;

/// <summary>
/// The layouts made last, kept for the same text set again in the same box, the least recently used let go first.
/// Most screens are built anew each time they open, with new labels holding the same texts as before; shaping them all
/// again took a frame's time, the level list's 300 numbers several milliseconds. Safe to share between threads.
/// </summary>
internal sealed class LayoutCache(int capacity)
{
    private readonly Dictionary<BakedText.LayoutKey, LinkedListNode<(BakedText.LayoutKey Key, TextLayout Layout)>> byKey = [];
    private readonly LinkedList<(BakedText.LayoutKey Key, TextLayout Layout)> byUse = new();
    private readonly Lock gate = new();

    public bool TryGet(BakedText.LayoutKey key, out TextLayout layout)
    {
        lock (gate)
        {
            if (!byKey.TryGetValue(key, out var node))
            {
                layout = null!;
                return false;
            }
            byUse.Remove(node);
            byUse.AddLast(node);
            layout = node.Value.Layout;
            return true;
        }
    }

    public void Add(BakedText.LayoutKey key, TextLayout layout)
    {
        lock (gate)
        {
            if (byKey.ContainsKey(key))
            {
                return;
            }
            LinkedListNode<(BakedText.LayoutKey, TextLayout)> node;
            if (byKey.Count >= capacity && byUse.First is { } oldest)
            {
                // The oldest entry's node carries the new one, so a full cache makes no more than the layout did.
                byKey.Remove(oldest.Value.Key);
                byUse.RemoveFirst();
                oldest.Value = (key, layout);
                node = oldest;
            }
            else
            {
                node = new LinkedListNode<(BakedText.LayoutKey, TextLayout)>((key, layout));
            }
            byUse.AddLast(node);
            byKey[key] = node;
        }
    }
}
