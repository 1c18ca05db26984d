/*
 * Checks the order in which fall listeners are called and the cost of keeping the list. The first
 * test changes the list from inside a callback, and the second uses LeaveAndJoin to take a hundred
 * listeners out and put them back while counting allocated bytes.
 */
using Quarrow.Game.Board;

namespace Quarrow.Game.Tests.Board;

public class WidgetFallListenersTests
{
    [Fact]
    public void A_landing_calls_in_joining_order_those_that_listened_when_it_came()
    {
        var heard = new List<string>();
        var listeners = new WidgetFallListeners();
        Action<bool> second = _ => heard.Add("second");
        Action<bool> late = _ => heard.Add("late");
        // The first landing still reaches second, removed while it runs, and not late, added while
        // it runs. The next one reaches first and late, which gives the four entries expected
        // below.
        listeners.Add(_ =>
        {
            heard.Add("first");
            listeners.Remove(second);
            listeners.Add(late);
        });
        listeners.Add(second);

        listeners.Invoke(false);
        listeners.Invoke(true);

        Assert.Equal(["first", "second", "first", "late"], heard);
    }

    [Fact]
    public void Blocks_leaving_and_joining_again_make_no_garbage()
    {
        var listeners = new WidgetFallListeners();
        var blocks = Enumerable.Range(0, 100).Select(_ => (Action<bool>)(_ => { })).ToArray();
        foreach (var block in blocks)
        {
            listeners.Add(block);
        }

        // One round first: the first search makes the runtime's default comparer of the delegate type, once a process.
        LeaveAndJoin(listeners, blocks);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        LeaveAndJoin(listeners, blocks);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(blocks.Length, listeners.Count);
    }

    /// <summary>
    /// Removes all before adding any, so the list empties and fills up again in each round.
    /// </summary>
    private static void LeaveAndJoin(WidgetFallListeners listeners, Action<bool>[] blocks)
    {
        foreach (var block in blocks)
        {
            listeners.Remove(block);
        }
        foreach (var block in blocks)
        {
            listeners.Add(block);
        }
    }
}
