using Quarrow.Engine.Resources;

namespace Quarrow.Game.Tests;

public sealed class StartWarmupTests
{
    /// <summary>
    /// Nothing waits on the warm-up, so a throw would go unseen: it must come through the shipped content,
    /// spoiled files and none at all, leaving the reports to the run.
    /// </summary>
    [Fact]
    public async Task Warms_on_shipped_spoiled_and_missing_content()
    {
        var spoiled = Flow.OverlayContent.OverShipped()
            .File(Game.Framework.Audio.SoundResources.Folder + Game.Framework.Audio.SoundConstants.Coins_Collect + ".ogg", "OggS not a sound")
            .File(Game.Framework.Data.GameDataSave.ChallengeLevelResource + ".json", "{\"Width\": \"wide\"")
            .File(Game.Heroes.Data.HeroDataManager.RosterFile, "[1, 2");
        var empty = Directory.CreateTempSubdirectory("quarrow-warm-");
        try
        {
            foreach (var content in new IContent[] { FolderContent.BesideExecutable(), spoiled, new FolderContent(empty.FullName) })
            {
                await StartWarmup.Begin(content).WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
            }
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
