namespace Quarrow.Core;

/// <summary>
/// The rule handler of each block record on a board, keyed by record identity, in the order the records came.
/// The hooks walk every handler twice a move while they may add and remove blocks: a walk runs over a copy
/// of the order taken when it starts, in a buffer kept for the next walk at the same depth, so that a move
/// allocates nothing for it.
/// </summary>
internal sealed class HandlerRegistry
{
    private readonly Dictionary<BlockData, ElementHandler?> byBlock;
    private readonly List<KeyValuePair<BlockData, ElementHandler?>[]> walkBuffers = [];
    private KeyValuePair<BlockData, ElementHandler?>[] order;
    private int count;
    private int walkDepth;

    /// <summary>Sized for <paramref name="capacity"/> records, one a cell, so that a game rarely grows it.</summary>
    public HandlerRegistry(int capacity)
    {
        byBlock = new(capacity, ReferenceEqualityComparer.Instance);
        order = new KeyValuePair<BlockData, ElementHandler?>[Math.Max(capacity, 1)];
    }

    public int Count => count;

    public bool Contains(BlockData block) => byBlock.ContainsKey(block);

    public bool TryGetValue(BlockData block, out ElementHandler? handler) => byBlock.TryGetValue(block, out handler);

    public void Add(BlockData block, ElementHandler? handler)
    {
        byBlock.Add(block, handler);
        if (count == order.Length)
        {
            Array.Resize(ref order, count * 2);
        }

        order[count++] = new(block, handler);
    }

    public bool Remove(BlockData block, out ElementHandler? handler)
    {
        if (!byBlock.Remove(block, out handler))
        {
            return false;
        }

        var index = 0;
        while (!ReferenceEquals(order[index].Key, block))
        {
            index++;
        }

        count--;
        Array.Copy(order, index + 1, order, index, count - index);
        order[count] = default;
        return true;
    }

    public void Clear()
    {
        byBlock.Clear();
        Array.Clear(order, 0, count);
        count = 0;
    }

    /// <summary>The entries in board order, copied.</summary>
    public KeyValuePair<BlockData, ElementHandler?>[] Entries() => order[..count];

    /// <summary>Calls <paramref name="hook"/> on every handler registered when the walk starts, in board order.</summary>
    public void ForEach(Action<ElementHandler> hook)
    {
        var walked = count;
        var buffer = WalkBuffer(walked);
        order.AsSpan(0, walked).CopyTo(buffer);
        walkDepth++;
        try
        {
            for (var i = 0; i < walked; i++)
            {
                if (buffer[i].Value is { } handler)
                {
                    hook(handler);
                }
            }
        }
        finally
        {
            walkDepth--;
            Array.Clear(buffer, 0, walked);
        }
    }

    // A hook may start a walk of its own: each depth has its buffer.
    private KeyValuePair<BlockData, ElementHandler?>[] WalkBuffer(int size)
    {
        if (walkDepth == walkBuffers.Count)
        {
            walkBuffers.Add([]);
        }

        if (walkBuffers[walkDepth].Length < size)
        {
            walkBuffers[walkDepth] = new KeyValuePair<BlockData, ElementHandler?>[order.Length];
        }

        return walkBuffers[walkDepth];
    }
}
