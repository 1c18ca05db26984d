using System.Runtime;
using System.Runtime.CompilerServices;
using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Flow;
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
        var warming = CodeWarmUp.Begin(30, level, BlockTemplates.WarmUp);
        Assert.Same(warming, CodeWarmUp.Begin(1, null));
        // A fault on the worker would go unseen in the game: it is seen here.
        Assert.True(await warming > 1000);

        // The home page starts a level through an interface: that method was compiled too, so compiling it here does nothing.
        var enter = typeof(GameFlow).GetMethod(nameof(GameFlow.EnterGamePage))!;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = enter.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(enter.MethodHandle);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }
}
