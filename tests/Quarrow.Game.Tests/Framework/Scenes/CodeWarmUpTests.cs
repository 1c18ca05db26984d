using Quarrow.Core;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Scenes;

public sealed class CodeWarmUpTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public async Task The_code_warm_up_plays_a_level_and_compiles_the_game_without_a_fault_once_a_process()
    {
        var level = run.App.GameDataSave.LoadMainGameLevelData(30, LevelNodeType.MainNode, text => LevelFile.Read("Level_30", text));
        var warming = CodeWarmUp.Begin(30, level);
        Assert.Same(warming, CodeWarmUp.Begin(1, null));
        // A fault on the worker would go unseen in the game: it is seen here.
        Assert.True(await warming > 1000);
    }
}
