namespace Quarrow.Engine.Scene;

/// <summary>Something that remembers its index in a <see cref="SlotList{T}"/>.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// The list behind each per-frame pass: removal leaves a hole (so a pass in progress is never
/// disturbed, whatever its callbacks add or remove) and the holes are closed between passes.
/// Items keep the order in which they were added. Nothing here allocates once the list has grown.
/// </summary>
internal sealed class SlotList<T>
    where T : class, ISlotted
{
    private T?[] items = new T?[16];
    private int holes;

    /// <summary>Slots in use, holes included; a pass reads this once and visits only those slots.</summary>
    public int Count { get; private set; }

    public T? this[int slot] => items[slot];

    public void Add(T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        item.Slot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        var slot = item.Slot;
        if (slot < 0 || slot >= Count || items[slot] != item)
        {
            return;
        }
        items[slot] = null;
        item.Slot = -1;
        holes++;
    }

    /// <summary>Closes the holes. Only call between passes.</summary>
    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }
        var to = 0;
        for (var from = 0; from < Count; from++)
        {
            if (items[from] is { } item)
            {
                item.Slot = to;
                items[to++] = item;
            }
        }
        Array.Clear(items, to, Count - to);
        Count = to;
        holes = 0;
    }
}
