namespace Quarrow.Game.Framework.Events;

/// <summary>A listener of the bus.</summary>
public delegate void EventListener(AppEvent evt);

/// <summary>One raised event: its kind, a cancel flag and at most one payload (several travel as a <see cref="MultiValue"/>).</summary>
public class AppEvent(AppEventType type)
{
    private object? value;

    public AppEventType Type { get; } = type;

    /// <summary>Set by <see cref="StopPropagation"/>: no listener after the current one is called.</summary>
    public bool IsCancelNow { get; private set; }

    /// <summary>The bus that delivered the event, when that bus was made with a target; otherwise empty.</summary>
    public IEventDispatcher? Target { get; internal set; }

    public static AppEvent Create<T>(AppEventType type, T value) => new(type) { value = value };

    public void StopPropagation() => IsCancelNow = true;

    /// <summary>
    /// The payload as <typeparamref name="T"/>, a plain cast: another type fails, and an empty payload
    /// fails for a value type and reads as empty for a class.
    /// </summary>
    public T GetValue<T>() => (T)value!;

    /// <summary>A new event of the same kind, with no payload, not cancelled and no target.</summary>
    public virtual AppEvent Clone() => new(Type);
}
