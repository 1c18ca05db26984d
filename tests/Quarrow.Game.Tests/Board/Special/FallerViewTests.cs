/*
 * Follows toys and stickmen as the cells under them empty or a column rolls up. The model moves
 * first and the views catch up over later frames, so the tests stop partway to look at a phase and
 * then run on to the end. Goals are read from the controller's Counted list, and a final check
 * compares views with model.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Special;

public sealed class FallerViewTests
{
    private const string Empty = "........\n";

    [Fact]
    public void A_block_spawned_into_the_cell_a_toy_fell_from_before_its_view_followed_leaves_the_toy_to_fall_and_go()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + "...t....\n" + "########\n" + Empty);
        var toy = f.View<BlockToy>(3, 5);
        f.Board.CheckExistMatches();
        // Two frames are enough for the model to empty the toy's cell, while its view has yet to
        // follow; the spawned block goes in during that gap.
        f.Run.Frames(2);
        Assert.Null(f.Core.Board.GetBlock(3, 5));

        // As a red block does that a move brings in while its chain still plays.
        var red = f.Board.CreateSingleBlock(new BlockData(3, 5, BlockType.SpecialBlock));
        f.Run.Seconds(4f);

        Assert.Same(red, f.View(3, 5));
        // The toy counts as gone if its view is either destroyed or hidden.
        Assert.False(toy.IsAlive && toy.Node.ActiveSelf);
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_toy_falls_through_the_cleared_line_and_off_the_bottom_row_into_its_goal()
    {
        // Once row 4 clears, column 3 is empty below the toy, so it drops from row 1 past row 7
        // and is counted.
        using var f = new BoardFixture(Empty + "...t....\n" + Empty + Empty + "########\n" + Empty + Empty + Empty, null, new Goal(BlockType.Toy, 1));
        var toy = f.View<BlockToy>(3, 1);

        f.Clear();

        Assert.Contains((BlockType.Toy, 1), f.Controller.Counted);
        Assert.False(toy.IsAlive);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_toy_that_lands_above_a_block_stands_there_again()
    {
        // The block at (3, 6) stops the fall at (3, 5), four rows down. The toy never passes the
        // bottom row, so nothing may be counted.
        using var f = new BoardFixture(Empty + "...t....\n" + Empty + Empty + "########\n" + Empty + "...#....\n" + Empty, null, new Goal(BlockType.Toy, 1));
        var toy = f.View<BlockToy>(3, 1);

        f.Clear();

        Assert.Same(toy, f.View(3, 5));
        Assert.True(toy.Node.ActiveSelf);
        Assert.Empty(f.Controller.Counted);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_stickman_falls_to_the_bottom_runs_to_the_door_counts_when_it_shuts_and_the_game_deals_again()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "....s...\n" + Empty + "########\n" + Empty + Empty, null, new Goal(BlockType.Stickman, 1));
        var stickman = f.View<BlockStickman>(4, 3);
        Assert.NotNull(stickman.restroomDoor);

        // One second in he is still in his jump, so the run to the door and the count fall within
        // the five seconds that follow.
        f.Clear(1f);
        Assert.Equal(StickmanFigure.Jump, stickman.Phase);
        f.Run.Seconds(5f);

        // Comparing the whole list also proves that he is counted once and that nothing else is.
        Assert.Equal([(BlockType.Stickman, 1)], f.Controller.Counted);
        Assert.Contains("CheckCanAddNewWidgets", f.Controller.Calls);
        Assert.False(stickman.Node.ActiveSelf);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_stickman_carried_up_by_a_rolling_column_rises_to_his_new_cell_then_shakes()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + Empty + "....s...\n" + "....#...\n", null, new Goal(BlockType.Stickman, 1));
        var stickman = f.View<BlockStickman>(4, 6);

        // The model rolls first and hands out what the view call needs, so these two calls must
        // keep this order.
        f.Core.Board.RollBlocksToUp(out var still);
        f.Board.RollingBlocksUp(still, null);
        f.Run.Frames(2);
        Assert.Equal(StickmanFigure.Up, stickman.Phase);
        f.Run.Seconds(0.6f);

        Assert.Equal(StickmanFigure.Shake, stickman.Phase);
        Assert.Same(stickman, f.View(4, 5));
        // The shake must start at the new cell's height, compared to one decimal place.
        Assert.Equal(f.Board.CellPosition(4, 5).Y, stickman.Node.Position.Y, 1);
    }
}
