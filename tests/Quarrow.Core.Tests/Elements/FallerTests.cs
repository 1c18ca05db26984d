/*
 * Checks the toy and the stickman, which share the EhFaller handler: they drop through free cells
 * at the end of a batch and leave the board on reaching the bottom row. Calling Clear with no
 * cells matches no line and so runs just that end-of-batch step.
 */
namespace Quarrow.Core.Tests;

public class FallerTests
{
    [Theory]
    [InlineData('T', BlockType.Toy)]
    [InlineData('S', BlockType.Stickman)]
    public void It_falls_through_the_free_cells_below_to_the_first_block(char letter, BlockType type)
    {
        var core = BoardText.Game($"..{letter}.\n....\n....\n..#.");
        var block = core.At(2, 0);
        var handler = Assert.IsAssignableFrom<EhFaller>(core.Board.GetElementHandler(block));
        core.Clear();
        // The block at (2, 3) stops the fall at row 2; Position keeps the starting cell.
        Assert.Equal((2, 2, true), (block.X, block.Y, handler.IsChanged));
        Assert.Equal(new GridPoint(2, 0), block.Position);
        Assert.Equal(type, core.At(2, 2).Type);
        // With nothing left to fall through, a second batch must reset IsChanged.
        core.Clear();
        Assert.False(handler.IsChanged);
    }

    [Theory]
    [InlineData(BlockType.Toy)]
    [InlineData(BlockType.Stickman)]
    public void Reaching_the_bottom_row_it_leaves_the_board_and_its_goal_counts_at_once(BlockType type)
    {
        var core = BoardText.Game("....\n....\n....\n....", level: Rules.Goals(new Goal(type, 2)));
        var block = new BlockData(1, 0, type);
        core.Board.AddBlock(1, 0, block);
        var handler = (EhFaller)core.Board.GetElementHandler(block)!;
        core.Clear();
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
        Assert.True(handler.HasLeftBoard);
        // The block keeps the bottom row as its Y even though no cell holds it any more.
        Assert.Equal(3, block.Y);
        Assert.All(core.Board.PlaceHolders, cell => Assert.Null(cell.BlockData));
        Assert.Empty(core.Board.ElementHandlers);
    }

    [Fact]
    public void A_toy_never_joins_a_line_and_a_hit_on_it_credits_only_on_the_bottom_row()
    {
        var core = BoardText.Game("##T#\n..#.\n....\n.T..", level: Rules.Goals(new Goal(BlockType.Toy, 5)));
        // Row 0 has no gap, yet the toy in it keeps the line from matching.
        Assert.Empty(core.Clear(new GridPoint(0, 0)));
        core.Hit(new GridPoint(2, 0));
        Assert.Equal(0, core.LevelInfo.LevelGoals[0].CurrentCount);
        // Hit skips line matching, so the toy can be struck directly; on row 3 this credits but
        // leaves it in place.
        core.Hit(new GridPoint(1, 3));
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
        Assert.Equal(BlockType.Toy, core.At(1, 3).Type);
    }
}
