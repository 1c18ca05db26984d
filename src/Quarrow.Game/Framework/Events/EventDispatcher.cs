namespace Quarrow.Game.Framework.Events;

/// <summary>
/// The bus: listeners of a type are called synchronously, higher priority first and equal priorities in
/// the order they subscribed, before the raise returns. Safe against re-entrance: a listener may raise
/// again, subscribe, unsubscribe or stop the delivery, and the running delivery stays consistent.
/// A delivery that isn't nested allocates nothing.
/// </summary>
public class EventDispatcher : IEventDispatcher
{
    private readonly object? targetDispatcher;
    private Dictionary<AppEventType, List<Listener>>? eventMap;
    private Dictionary<AppEventType, List<DispatchIterator>>? iterators;

    public EventDispatcher(object? target = null)
    {
        targetDispatcher = target;
    }

    public virtual void AddEventListener(AppEventType type, EventListener listener, int priority)
    {
        if (listener is null)
        {
            return;
        }
        eventMap ??= [];
        iterators ??= [];
        if (!eventMap.TryGetValue(type, out var list))
        {
            list = [new Listener(listener, priority)];
            eventMap[type] = list;
            iterators[type] = [new DispatchIterator(list)];
            return;
        }
        foreach (var entry in list)
        {
            if (entry.Match(listener))
            {
                return;
            }
        }
        foreach (var cursor in iterators[type])
        {
            if (cursor.Active)
            {
                cursor.Copy();
            }
        }
        AddEventListenerByPriority(list, new Listener(listener, priority));
    }

    public virtual void RemoveEventListener(AppEventType type, EventListener? listener)
    {
        if (eventMap is null || iterators is null || !eventMap.TryGetValue(type, out var list))
        {
            return;
        }
        var cursors = iterators[type];
        if (listener is null)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                RemoveAt(list, cursors, i);
            }
        }
        else
        {
            var position = list.FindIndex(entry => entry.Match(listener));
            if (position >= 0)
            {
                RemoveAt(list, cursors, position);
            }
        }
        if (list.Count == 0)
        {
            eventMap.Remove(type);
            iterators.Remove(type);
        }
        if (eventMap.Count == 0)
        {
            eventMap = null;
            iterators = null;
        }
    }

    public virtual void RemoveAllEventListeners()
    {
        eventMap = null;
        iterators = null;
    }

    public virtual void DispatchEvent(AppEvent? evt)
    {
        if (evt is null || eventMap is null || iterators is null || !eventMap.TryGetValue(evt.Type, out var live))
        {
            return;
        }
        if (evt.Target is null && targetDispatcher is not null)
        {
            evt.Target = this;
        }
        var cursors = iterators[evt.Type];
        var cursor = cursors[0];
        if (cursor.Active)
        {
            cursor = new DispatchIterator(live);
            cursors.Add(cursor);
        }
        cursor.Active = true;
        try
        {
            while (cursor.Next() is { } entry)
            {
                entry.Callback(evt);
                if (evt.IsCancelNow)
                {
                    break;
                }
            }
        }
        finally
        {
            // Also when a listener throws: the error reaches the sender, and the bus is left as it was.
            if (ReferenceEquals(cursor, cursors[0]))
            {
                cursor.Reset(live);
            }
            else
            {
                cursor.Active = false;
                cursors.Remove(cursor);
            }
        }
    }

    public virtual bool HasListener(AppEventType type) => eventMap?.ContainsKey(type) == true;

    /// <summary>How many listeners are subscribed, over every type: a figure that must not grow as the game goes on.</summary>
    public int ListenerCount => eventMap?.Values.Sum(list => list.Count) ?? 0;

    private static void AddEventListenerByPriority(List<Listener> list, Listener listener)
    {
        var position = list.FindIndex(entry => entry.Priority < listener.Priority);
        list.Insert(position < 0 ? list.Count : position, listener);
    }

    private static void RemoveAt(List<Listener> list, List<DispatchIterator> cursors, int position)
    {
        foreach (var cursor in cursors)
        {
            cursor.Remove(list[position], position);
        }
        list.RemoveAt(position);
    }
}
