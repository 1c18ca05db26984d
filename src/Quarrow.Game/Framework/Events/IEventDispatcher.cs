namespace Quarrow.Game.Framework.Events;

/// <summary>A publish/subscribe channel of <see cref="AppEvent"/>s.</summary>
public interface IEventDispatcher
{
    void AddEventListener(AppEventType type, EventListener listener, int priority);

    void RemoveEventListener(AppEventType type, EventListener? listener);

    void RemoveAllEventListeners();

    void DispatchEvent(AppEvent? evt);

    bool HasListener(AppEventType type);
}

/// <summary>One subscription.</summary>
public sealed class Listener(EventListener callback, int priority)
{
    public EventListener Callback { get; } = callback;

    public int Priority { get; } = priority;

    /// <summary>Delegate equality: the same method on the same object is the same listener.</summary>
    public bool Match(EventListener other) => Callback.Equals(other);
}
