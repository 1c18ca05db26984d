using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Scenes;

public class HeapCompactionTests
{
    [Fact]
    public void After_a_burst_the_heap_is_compacted_once_when_the_building_is_over_and_the_screen_left_alone_with_no_dialog_in_a_drawn_run_only()
    {
        using var run = new TestRun();
        var node = new Node("Compaction");
        run.App.Stage.Root.Add(node);
        var heap = node.AddComponent<HeapCompaction>();
        var rest = HeapCompaction.QuietFrames + 2 * HeapCompaction.LookEvery;
        byte[]? burst = new byte[HeapCompaction.BurstBytes];

        // Headless, there is no player to wait for.
        run.Frames(rest);
        Assert.Equal(0, heap.Count);

        run.DrawOnce();
        // A finger on the screen holds it back.
        for (var i = 0; i < rest; i++)
        {
            run.App.Post(new PointerEvent(PointerPhase.Move, 0, new Vector2(i, 0)));
            run.Frames(1);
        }
        Assert.Equal(0, heap.Count);
        // So does building that goes on.
        for (var i = 0; i < rest; i++)
        {
            burst = new byte[HeapCompaction.CalmBytes / 8];
            run.Frames(1);
        }
        Assert.Equal(0, heap.Count);
        // And an open dialog.
        var dialog = new Node("Dialog").AddComponent(new Dialog());
        run.App.Stage.Root.Add(dialog.Node);
        dialog.Show();
        run.Frames(rest);
        Assert.Equal(0, heap.Count);
        dialog.Close(isCloseAnim: false);

        run.Frames(rest);
        Assert.Equal(1, heap.Count);
        // Nothing has been made since: nothing to give back.
        run.Frames(3 * rest);
        Assert.Equal(1, heap.Count);
        GC.KeepAlive(burst);
    }

    [Fact]
    public void A_builder_that_says_its_burst_is_over_has_the_heap_compacted_on_the_next_frame_at_rest_without_waiting_to_see_it_calm()
    {
        using var run = new TestRun();
        var heap = AtRestAfterABurst(run);

        var before = heap.Count;
        HeapCompaction.BuildingOver(run.App.Stage);
        run.Frames(1);

        Assert.Equal(before + 1, heap.Count);
    }

    [Fact]
    public void Building_that_goes_on_after_a_builder_said_its_burst_was_over_is_seen_calm_before_the_heap_is_compacted()
    {
        using var run = new TestRun();
        var heap = AtRestAfterABurst(run);
        var before = heap.Count;

        // A dialog's warm-up ends while the dialog holds the compaction back; then its play button closes it and opens a
        // level, which builds on that frame and on as it comes in.
        var dialog = new Node("Dialog").AddComponent(new Dialog());
        run.App.Stage.Root.Add(dialog.Node);
        dialog.Show();
        HeapCompaction.BuildingOver(run.App.Stage);
        run.Frames(5);
        Assert.Equal(before, heap.Count);
        dialog.Close(isCloseAnim: false);
        var building = new byte[HeapCompaction.CalmBytes];
        for (var i = 0; i < HeapCompaction.LookEvery + 5; i++)
        {
            building = new byte[HeapCompaction.CalmBytes / 8];
            run.Frames(1);
        }
        Assert.Equal(before, heap.Count);

        // Calm again: the next looks find it so.
        run.Frames(2 * HeapCompaction.LookEvery);
        Assert.Equal(before + 1, heap.Count);
        GC.KeepAlive(building);
    }

    /// <summary>The run's own compaction, which outlives every scene, in a drawn run left alone after a burst of building.</summary>
    private static HeapCompaction AtRestAfterABurst(TestRun run)
    {
        var heap = run.App.Stage.Root.GetComponentInChildren<HeapCompaction>(includeInactive: true)!;
        run.DrawOnce();
        run.Frames(HeapCompaction.QuietFrames + 1);
        for (var i = 0; i < HeapCompaction.BurstBytes / HeapCompaction.CalmBytes; i++)
        {
            GC.KeepAlive(new byte[HeapCompaction.CalmBytes]);
        }
        return heap;
    }
}
