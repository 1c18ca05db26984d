using System.Diagnostics;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Flow;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Heroes.Skills;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Scenes;

public sealed class CodeWarmUpTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Set in the process of its own that the warm-up's test runs in.</summary>
    private const string Alone = "QUARROW_CODE_WARM_UP_ALONE";

    [Fact]
    public async Task The_code_warm_up_plays_a_level_and_compiles_the_game_without_a_fault_once_a_process()
    {
        // Compiled code is the process's: any test that ran before in this one may have compiled what is checked
        // here, which would then pass without the warm-up. So the test runs again, alone, in a process of its own.
        if (Environment.GetEnvironmentVariable(Alone) == null)
        {
            await RunAlone($"{typeof(CodeWarmUpTests).FullName}.{nameof(The_code_warm_up_plays_a_level_and_compiles_the_game_without_a_fault_once_a_process)}");
            return;
        }
        var level = run.App.GameDataSave.LoadMainGameLevelData(30, LevelNodeType.MainNode, text => LevelFile.Read("Level_30", text));
        var warming = CodeWarmUp.Begin(30, level, BlockTemplates.WarmUp);
        Assert.Same(warming, CodeWarmUp.Begin(1, null));
        // A fault on the worker would go unseen in the game: it is seen here.
        Assert.True(await warming > 1000);

        // The home page starts a level through an interface: that method was compiled too, so compiling it here does nothing.
        var enter = typeof(GameFlow).GetMethod(nameof(GameFlow.EnterGamePage))!;
        AssertCompiledAlready(enter);

        // Generic code too: the body that instances over classes share (a pool of any block's views, the making of a
        // block of any kind), and the bodies over the game's values (the skills' table, keyed by the skill type) down
        // to what they call in turn.
        AssertCompiledAlready(typeof(ObjectPool<BaseBlock>).GetMethod(nameof(ObjectPool<BaseBlock>.PopObject))!);
        AssertCompiledAlready(typeof(BlockTemplates).GetMethods().Single(m => m.Name == nameof(BlockTemplates.Build) && m.GetParameters().Length == 0).MakeGenericMethod(typeof(BlockStar)));
        // And over values that hold the game's types: the layout's sort of its groups, paired with their depths.
        AssertCompiledAlready(typeof(List<(int, Engine.UI.LayoutGroup)>).GetMethod(nameof(List<int>.Sort), [typeof(Comparison<(int, Engine.UI.LayoutGroup)>)])!);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var cross = SkillBasic.For(HeroSkillType.Cross);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.IsType<CrossSkill>(cross);
    }

    private static async Task RunAlone(string test)
    {
        // The tests run as a program of their own, or in the runtime's host given the assembly.
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(CodeWarmUpTests).Assembly.Location);
        }
        start.ArgumentList.Add("-method");
        start.ArgumentList.Add(test);
        start.Environment[Alone] = "1";
        using var alone = Process.Start(start)!;
        var cancel = TestContext.Current.CancellationToken;
        var (output, errors) = (alone.StandardOutput.ReadToEndAsync(cancel), alone.StandardError.ReadToEndAsync(cancel));
        await alone.WaitForExitAsync(cancel);
        // Total: 1 and not 0: a name that finds no test would pass as well.
        Assert.True(alone.ExitCode == 0 && (await output).Contains("Total: 1,", StringComparison.Ordinal), await output + await errors);
    }

    private static void AssertCompiledAlready(MethodInfo method)
    {
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }
}
