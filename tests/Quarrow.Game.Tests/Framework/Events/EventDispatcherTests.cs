/*
 * Pins down the delivery rules of EventDispatcher: order, stopping, changes to the listener list
 * during a delivery, nested raises, exceptions and payload reading. Most tests subscribe handlers
 * that write their name into the shared calls list, dispatch, and compare the list with the
 * expected order. A handler's identity matters throughout, because subscribing twice and removing
 * both depend on delegate equality, which means the same target object and the same method.
 */
using Quarrow.Game.Framework.Events;

namespace Quarrow.Game.Tests.Framework.Events;

public class EventDispatcherTests
{
    private const AppEventType Pause = AppEventType.GAME_PAUSE;

    private readonly EventDispatcher bus = new();
    private readonly List<string> calls = [];

    [Fact]
    public void Listeners_run_by_priority_then_in_subscription_order_and_a_handler_subscribes_once()
    {
        var a = new Named("5a", calls);
        bus.AddEventListener(Pause, a.Hear, 5);
        bus.AddEventListener(Pause, new Named("0", calls).Hear, 0);
        bus.AddEventListener(Pause, new Named("5b", calls).Hear, 5);
        bus.AddEventListener(Pause, new Named("10", calls).Hear, 10);
        // This makes a new delegate equal to the first one, since target and method are the same,
        // so it counts as already subscribed. Had priority 99 been taken, 5a would come first or
        // appear twice.
        bus.AddEventListener(Pause, a.Hear, 99);

        bus.DispatchEvent(Pause);

        Assert.Equal(["10", "5a", "5b", "0"], calls);
    }

    [Fact]
    public void A_listener_that_stops_propagation_is_the_last_one_called()
    {
        bus.AddEventListener(Pause, Record("first"), 0);
        bus.AddEventListener(Pause, evt => { calls.Add("stopper"); evt.StopPropagation(); }, 0);
        bus.AddEventListener(Pause, Record("never"), 0);

        bus.DispatchEvent(Pause);

        Assert.Equal(["first", "stopper"], calls);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_delivery_keep_every_other_listener_called_once()
    {
        // Kept in variables because removal needs an equal delegate, and another call to Record
        // would give one that does not match.
        EventListener late = Record("late");
        EventListener skipped = Record("skipped");
        // Assigned in two steps, since the lambda has to name its own variable in order to remove
        // itself.
        EventListener self = null!;
        self = _ => { calls.Add("self"); bus.RemoveEventListener(Pause, self); };
        bus.AddEventListener(Pause, Record("a"), 0);
        bus.AddEventListener(Pause, _ => { calls.Add("adder"); bus.AddEventListener(Pause, late, 0); }, 0);
        bus.AddEventListener(Pause, self, 0);
        bus.AddEventListener(Pause, _ => { calls.Add("remover"); bus.RemoveEventListener(Pause, skipped); }, 0);
        bus.AddEventListener(Pause, skipped, 0);
        bus.AddEventListener(Pause, Record("z"), 0);

        bus.DispatchEvent(Pause);
        // The late listener joins only the next delivery, and skipped is gone before its turn.
        // Removing self, which is being called at that moment, must not make the walk jump over
        // remover.
        Assert.Equal(["a", "adder", "self", "remover", "z"], calls);

        calls.Clear();
        bus.DispatchEvent(Pause);
        // The adder subscribes late a second time in this round, which is ignored, so late is
        // heard once.
        Assert.Equal(["a", "adder", "remover", "z", "late"], calls);
    }

    [Fact]
    public void A_nested_raise_of_the_same_type_runs_all_listeners_before_the_outer_delivery_goes_on()
    {
        var nested = false;
        bus.AddEventListener(Pause, Record("a"), 0);
        bus.AddEventListener(Pause, _ =>
        {
            calls.Add("raiser");
            // Without this flag the handler would raise the event again inside its own delivery
            // without end.
            if (!nested)
            {
                nested = true;
                bus.DispatchEvent(Pause);
            }
        }, 0);
        bus.AddEventListener(Pause, Record("z"), 0);

        bus.DispatchEvent(Pause);

        // The outer delivery gives a and raiser, the nested one a, raiser and z, and then the
        // outer one resumes with its own z.
        Assert.Equal(["a", "raiser", "a", "raiser", "z", "z"], calls);
    }

    [Fact]
    public void A_listener_that_throws_reaches_the_sender_and_leaves_the_bus_as_it_was()
    {
        var fail = true;
        var heard = 0;
        bus.AddEventListener(Pause, _ => { heard++; if (fail) { throw new InvalidOperationException("boom"); } }, 1);
        bus.AddEventListener(Pause, _ => heard += 10, 0);
        // Built once and reused, so that the allocation check measures the dispatch and not the
        // creation of an event.
        var evt = new AppEvent(Pause);

        Assert.Throws<InvalidOperationException>(() => bus.DispatchEvent(evt));
        Assert.Equal(1, heard);

        fail = false;
        bus.DispatchEvent(evt);
        // A cursor left running would make every later delivery build a new one.
        Assert.Equal(0, Garbage.Of(() => bus.DispatchEvent(evt), tries: 1));
        // The failed dispatch added 1 before throwing, and the two complete ones 1 + 10 each: 1 +
        // 11 + 11 = 23. It also shows that Garbage.Of ran its action once.
        Assert.Equal(23, heard);
    }

    [Fact]
    public void Removing_with_no_listener_forgets_the_type_and_the_last_removal_empties_the_bus()
    {
        var one = new Named("one", calls);
        bus.AddEventListener(Pause, one.Hear, 0);
        bus.AddEventListener(Pause, Record("two"), 0);
        bus.AddEventListener(AppEventType.GAME_WIN, one.Hear, 0);

        // A null listener removes all listeners of this type, while GAME_WIN keeps its own.
        bus.RemoveEventListener(Pause, null);
        Assert.False(bus.HasListener(Pause));
        // Same name but another target object, so the delegates are not equal and nothing is
        // removed.
        bus.RemoveEventListener(AppEventType.GAME_WIN, new Named("one", calls).Hear);
        Assert.True(bus.HasListener(AppEventType.GAME_WIN));
        bus.RemoveEventListener(AppEventType.GAME_WIN, one.Hear);
        Assert.False(bus.HasListener(AppEventType.GAME_WIN));

        bus.DispatchEvent(Pause);
        bus.DispatchEvent(null);
        Assert.Empty(calls);
    }

    [Fact]
    public void Payloads_travel_as_themselves_or_in_a_multi_value_and_read_by_plain_cast()
    {
        object? read = null;
        bus.AddEventListener(AppEventType.Select_Level, evt => read = evt.GetValue<int>(), 0);
        bus.AddEventListener(AppEventType.EliminateSuccess, evt => read = evt.GetValue<MultiValue<int, string>>(), 0);

        bus.DispatchEvent(AppEventType.Select_Level, 12);
        Assert.Equal(12, read);
        // Two arguments are packed into one MultiValue, readable through v1 and v2 or by an index
        // from 0; index 2 is therefore out of range.
        bus.DispatchEvent(AppEventType.EliminateSuccess, 1, "Magnet");
        var pair = Assert.IsType<MultiValue<int, string>>(read);
        Assert.Equal((1, "Magnet"), (pair.v1, pair.v2));
        Assert.Equal("Magnet", pair[1]);
        Assert.Throws<IndexOutOfRangeException>(() => pair[2]);

        var empty = new AppEvent(AppEventType.Start_up);
        // With no payload the cast works on null: unboxing null to int throws, while null as a
        // string is simply null. A string payload read as int fails as a wrong type instead.
        Assert.Throws<NullReferenceException>(() => empty.GetValue<int>());
        Assert.Null(empty.GetValue<string>());
        Assert.Throws<InvalidCastException>(() => AppEvent.Create(AppEventType.Start_up, "text").GetValue<int>());
    }

    private EventListener Record(string name) => _ => calls.Add(name);

    private sealed class Named(string name, List<string> calls)
    {
        public void Hear(AppEvent evt) => calls.Add(name);
    }
}
