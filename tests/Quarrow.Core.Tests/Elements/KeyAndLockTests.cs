/*
 * Follows keys and locks from the cleared line to the opened lock. Clearing a key makes it choose
 * a lock and register in that lock's Keys; the lock stays on the board until ClearLock is called,
 * as when a key arrives. The first arrival removes and credits the lock, and later ones do
 * nothing. In a headless game the same move does both steps.
 */
namespace Quarrow.Core.Tests;

public class KeyAndLockTests
{
    /// <summary>
    /// Each read builds a new level, so goal counts cannot leak from one test into another.
    /// </summary>
    private static MainGameLevelData LockGoal => Rules.Goals(new Goal(BlockType.LockBlock, 5));

    [Fact]
    public void A_lock_keeps_a_full_row_from_completing()
    {
        var core = BoardText.Game("##L#\n....\n....\n....");
        Assert.Empty(core.Clear(new GridPoint(0, 0)));
    }

    [Fact]
    public void A_magnet_line_through_a_lock_credits_its_goal_without_opening_it()
    {
        // The two magnets match across the row, so the lock is hit without having to join a full
        // line.
        var core = BoardText.Game("M#LM\n....\n....\n....", level: LockGoal);
        core.Clear(new GridPoint(0, 0));
        Assert.Equal(BlockType.LockBlock, core.At(2, 0).Type);
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_cleared_key_chooses_a_lock_which_opens_once_and_credits_once_though_two_keys_chose_it()
    {
        var core = BoardText.Game("KK##\n....\n....\n...L", level: LockGoal);
        var lockBlock = core.At(3, 3);
        var handler = core.Handler<EhLock>(3, 3);
        // Both keys go in one batch and there is a single lock, so both choose it.
        core.Clear(new GridPoint(0, 0));
        Assert.Equal(2, handler.Keys.Count);
        Assert.True(handler.ClearLock(out var credit));
        // The second arrival finds the lock already open: it returns false, gives no credit and
        // leaves the goal at 1.
        Assert.False(handler.ClearLock(out var again));
        Assert.Equal((1, null), (credit?.GoalCount, again));
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
        Assert.True(lockBlock.HasEliminated);
        Assert.Null(core.Board.GetBlock(3, 3));
        Assert.Null(core.Board.GetElementHandler(lockBlock));
    }

    [Fact]
    public void A_second_key_arriving_never_removes_a_block_that_has_since_come_onto_the_opened_cell()
    {
        var core = BoardText.Game("KK##\n....\n....\n...L", level: LockGoal);
        var handler = core.Handler<EhLock>(3, 3);
        core.Clear(new GridPoint(0, 0));
        Assert.True(handler.ClearLock(out _));
        var newcomer = new BlockData(3, 3, BlockType.Star);
        core.Board.AddBlock(3, 3, newcomer);
        // The second key must act on its lock and not on the cell, or it would remove the star now
        // there.
        Assert.False(handler.ClearLock(out _));
        Assert.Same(newcomer, core.Board.GetBlock(3, 3));
        Assert.NotNull(core.Board.GetElementHandler(newcomer));
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_key_with_no_lock_on_the_board_opens_nothing()
    {
        var core = BoardText.Game("K###\n....\n....\n....");
        var key = core.Handler<EhKey>(0, 0);
        core.Clear(new GridPoint(0, 0));
        Assert.Null(key.OpenLock);
    }

    [Fact]
    public void A_headless_move_opens_the_chosen_lock_at_once()
    {
        var game = Rules.Headless("""
            K##.
            ....
            ....
            ...L
            """, LockGoal);
        // The piece fills (3, 0) and completes row 0; the test makes no ClearLock call of its own.
        Assert.True(game.PlaceShape(1, 3, 0));
        Assert.Null(game.Board.GetBlock(3, 3));
        Assert.Equal(1, game.Core.LevelInfo.LevelGoals[0].CurrentCount);
    }
}
