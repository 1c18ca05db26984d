/*
 * Checks the BoardZone's layout, its reuse of tiles, how covers pass to placed blocks, and the
 * restroom door. Most checks build a whole game from a text grid through TestBoard.AtLevel and
 * read the zone directly. The tile test also calls Reset and Init itself, in that order, because
 * Reset is what frees the old tiles for the next level.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game.Board;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

public class BoardZoneTests
{
    private static string Empty(int n) => string.Join('\n', Enumerable.Repeat(new string('.', n), n));

    /// <summary>
    /// Cells are 118 units apart on a board of 8 and 94 on one of 10, so column 0 lies at -3.5 *
    /// 118 = -413 or -4.5 * 94 = -423. Y falls as the row number grows.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0, -413, 413)]
    [InlineData(8, 7, 7, 413, -413)]
    [InlineData(10, 0, 9, -423, -423)]
    public void Cells_are_centred_on_the_board_row_0_at_the_top(int n, int x, int y, float px, float py)
    {
        using var game = TestBoard.AtLevel(Empty(n));

        Assert.Equal(new Vector2(px, py), game.Zone.CellPosition(x, y));
        Assert.Equal(new Vector2(px, py), game.Zone.GetUIWood(x, y)!.Node.Position);
    }

    [Fact]
    public void A_smaller_board_keeps_its_spare_tiles_for_a_bigger_one()
    {
        using var game = TestBoard.AtLevel(Empty(10));
        var zone = game.Zone;
        zone.Reset();

        zone.Init(new LevelInfo(2, new MainGameLevelData { Width = 8 }), new GameCore(new LevelInfo(2, new MainGameLevelData { Width = 8 }), GameModeType.Levels, new Random(1)));
        // Of the 100 tiles the board of 10 made, 64 are in use and 36 wait in the pool. Going back
        // to 10 takes those 36 out again.
        Assert.Equal((64, 36), (zone.AllPlaceHolderWood.Count, zone.PooledTiles));

        zone.Reset();
        zone.Init(new LevelInfo(3, new MainGameLevelData { Width = 10 }), new GameCore(new LevelInfo(3, new MainGameLevelData { Width = 10 }), GameModeType.Levels, new Random(1)));
        Assert.Equal((100, 0), (zone.AllPlaceHolderWood.Count, zone.PooledTiles));
    }

    [Fact]
    public void A_block_placed_on_a_lone_cover_takes_it_over_and_the_ice_thin_on_the_empty_cell_thickens_over_it()
    {
        using var game = TestBoard.AtLevel("""
            ........
            ........
            ...I....
            ........
            ........
            ........
            ........
            ........
            """, tray: [1, 1, 1]);
        var cover = game.Zone.GetCoverByRowColumn(3, 2)!;
        // On the empty cell the well shows through the ice, so it does not pass for a block that fills its line.
        Assert.Same(BoardArt.Instance.Get("icefilm.0"), cover.coverIcon!.Sprite);

        game.Drag(slot: 0, to: (3, 2));
        game.RunUntilRest();

        Assert.Null(game.Zone.GetCoverByRowColumn(3, 2));
        // The same cover object moves from the cell to the block, so its layers go with it, and
        // just its sprite changes from film to full ice.
        Assert.Same(cover, Assert.Single(game.Zone.GetBlockByRowColumn(3, 2)!.Covers!));
        Assert.Same(BoardArt.Instance.Get("icecover.0"), cover.coverIcon!.Sprite);
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stickman_level_gets_the_restroom_door_until_the_board_is_reset(bool stickmanGoal)
    {
        using var game = TestBoard.AtLevel(Empty(8), goals: stickmanGoal ? [new Goal(BlockType.Stickman, 1)] : []);

        Assert.Equal(stickmanGoal, game.Zone.miniGame!.restroomDoor != null);
        // Reset must leave no door in either case, or the next level would start with one it has
        // no goal for.
        game.Zone.Reset();
        Assert.Null(game.Zone.miniGame.restroomDoor);
    }
}
