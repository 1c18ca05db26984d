using Quarrow.Core;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board.Lignal;

/// <summary>Wooden blocks laid on a test board the way a scene that carries them sets them up.</summary>
internal static class WoodenBlocks
{
    /// <summary>A wooden block of the type from the pool, at (x, y), landed; <paramref name="dress"/> runs its setters first.</summary>
    public static LignalBlock Place(TestBoard game, int x, int y, BlockType type, Action<LignalBlock>? dress = null)
    {
        var block = SimpleObjectPool<LignalBlock>.PopObject(game.Zone.woodParentRect)!;
        block.Init();
        block.SetCell(x, y);
        dress?.Invoke(block);
        block.SetBlockType(type, forceChange: true);
        block.SetBlockState(BlockState.OnFall);
        block.SetScale(game.Zone.gameBoardType == GameModel.Eight ? 1.25f : 1f);
        block.SetLocalPosition();
        block.InitElement();
        return block;
    }

    /// <summary>An empty 8 × 8 level with these goals.</summary>
    public static TestBoard EightBoard(params Goal[] goals) => Loaded(TestBoard.AtLevel(Empty(8), goals: goals));

    public static TestBoard TenBoard() => Loaded(TestBoard.AtLevel(Empty(10)));

    /// <summary>What the splash does at start-up: the pools of the block, its plies and the bomb's ring.</summary>
    private static TestBoard Loaded(TestBoard game)
    {
        GameAssetLoader.Instance.Preload();
        return game;
    }

    private static string Empty(int side) => string.Join('\n', Enumerable.Repeat(new string('.', side), side));

    /// <summary>A piece lands: every wooden block hears it, and its delayed step has run.</summary>
    public static void Land(TestBoard game, params LignalBlock[] blocks)
    {
        foreach (var block in blocks)
        {
            block.OnWidgetFall(false);
        }
        game.Seconds(0.6f);
    }

    /// <summary>In the pool again: inactive, and a plain block.</summary>
    public static bool IsPooled(LignalBlock block) => block.IsAlive && !block.Node.ActiveSelf && block.curBlockType == BlockType.Normal;
}
