namespace Quarrow.Game.Framework.Events;

/// <summary>
/// The cursor of one delivery over the listeners of one type. It keeps the delivery consistent while
/// listeners subscribe and unsubscribe during it: a listener added meanwhile moves the cursor onto a
/// private copy, so it isn't called in this delivery; one removed before it is reached is skipped.
/// </summary>
public sealed class DispatchIterator(List<Listener> list)
{
    private List<Listener> list = list;
    private int index;
    private bool isCopy;

    /// <summary>A delivery is running on this cursor.</summary>
    public bool Active { get; internal set; }

    /// <summary>The next listener to call, or null at the end.</summary>
    internal Listener? Next() => index < list.Count ? list[index++] : null;

    /// <summary>Moves onto a private copy of the list, once per delivery.</summary>
    internal void Copy()
    {
        if (!isCopy)
        {
            list = [.. list];
            isCopy = true;
        }
    }

    /// <summary>Told that the listener at <paramref name="listIndex"/> of the live list is being removed.</summary>
    internal void Remove(Listener listener, int listIndex)
    {
        if (!Active)
        {
            return;
        }
        if (!isCopy)
        {
            if (listIndex < index)
            {
                index--;
            }
            return;
        }
        var position = list.IndexOf(listener);
        if (position >= 0)
        {
            list.RemoveAt(position);
            if (position < index)
            {
                index--;
            }
        }
    }

    internal void Reset(List<Listener> live)
    {
        list = live;
        isCopy = false;
        index = 0;
        Active = false;
    }
}
