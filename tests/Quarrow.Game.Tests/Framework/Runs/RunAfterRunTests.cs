using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Runs;

[Collection(nameof(WholeHeap))]
public class RunAfterRunTests
{
    [Fact]
    public void Runs_started_and_ended_in_one_process_leave_nothing_behind()
    {
        // The first run warms the process's own caches; the ones after it must not add to the heap.
        PlayOneRun();
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var i = 0; i < 5; i++)
        {
            PlayOneRun();
        }
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;

        // A run that kept its fonts alone would leave several megabytes each time.
        Assert.True(grown < 2_000_000, $"the heap grew by {grown:N0} bytes over five runs");
    }

    private static void PlayOneRun()
    {
        using var run = new TestRun();
        run.App.Start();
        run.Seconds(LoadSceneUtil.CoverSeconds + 0.5f);
        Assert.Equal(GameScenes.MainGame, run.App.Stage.Scenes.Current);
        // Text in every script opens every font of the run.
        Assert.Equal(6, run.App.Stage.TextEngine!.Fonts.Fallbacks.Count());
    }
}
