/*
 * Checks that Preload alone fills the pools of ice, snow, bomb ring and wooden block, so that a
 * board can draw on them later.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Lignal;

public class LignalPoolTests
{
    [Fact]
    public void The_start_up_loader_pools_the_real_plies_ring_and_block_before_any_board_exists()
    {
        // A bare run with no board, so whatever is popped below must come from the loader.
        using var run = new TestRun();
        GameAssetLoader.Instance.Preload();

        foreach (var name in (string[])[GameAssetLoader.IceBlock, GameAssetLoader.SnowBlock])
        {
            var ply = ObjectPool<Image>.PopObject(name);
            Assert.NotNull(ply);
            // The sprite must be the real art and not an empty image.
            Assert.Same(BoardArt.Instance.Find(name), ply.Sprite);
        }
        // The pool is typed by the base effect, so the node's name tells that it is the ring.
        var ring = ObjectPool<BaseEffect>.PopObject(GameAssetLoader.TimeBombEffect);
        Assert.Equal("BombCirlEffect", ring?.Node.Name);
        Assert.IsType<LignalBlock>(SimpleObjectPool<LignalBlock>.PopObject());
    }
}
