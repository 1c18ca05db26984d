/*
 * Wraps an event type and its loose values in a fresh AppEvent and passes that to the bus's own
 * DispatchEvent, so the sender builds neither the event nor its holder.
 */
namespace Quarrow.Game.Framework.Events;

/// <summary>How senders raise events: no value, one value as itself, or two to five in a <see cref="MultiValue"/>.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// The payload stays null: GetValue then fails for an int and gives null for a class.
    /// </summary>
    public static void DispatchEvent(this IEventDispatcher bus, AppEventType type) =>
        bus.DispatchEvent(new AppEvent(type));

    public static void DispatchEvent<T1>(this IEventDispatcher bus, AppEventType type, T1 value1) =>
        bus.DispatchEvent(AppEvent.Create(type, value1));

    /// <summary>
    /// T1 and T2 are inferred from the arguments' compile-time types, and the listener's GetValue
    /// must name the same pair, since a holder of string isn't a holder of object.
    /// </summary>
    public static void DispatchEvent<T1, T2>(this IEventDispatcher bus, AppEventType type, T1 value1, T2 value2) =>
        bus.DispatchEvent(AppEvent.Create(type, MultiValue.Create(value1, value2)));

    public static void DispatchEvent<T1, T2, T3>(
        this IEventDispatcher bus, AppEventType type, T1 value1, T2 value2, T3 value3) =>
        bus.DispatchEvent(AppEvent.Create(type, MultiValue.Create(value1, value2, value3)));

    public static void DispatchEvent<T1, T2, T3, T4>(
        this IEventDispatcher bus, AppEventType type, T1 value1, T2 value2, T3 value3, T4 value4) =>
        bus.DispatchEvent(AppEvent.Create(type, MultiValue.Create(value1, value2, value3, value4)));

    public static void DispatchEvent<T1, T2, T3, T4, T5>(
        this IEventDispatcher bus, AppEventType type, T1 value1, T2 value2, T3 value3, T4 value4, T5 value5) =>
        bus.DispatchEvent(AppEvent.Create(type, MultiValue.Create(value1, value2, value3, value4, value5)));
}
