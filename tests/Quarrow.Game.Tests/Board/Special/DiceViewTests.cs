/*
 * Throws dice by clearing lines and checks that each view follows its block to the new cell. The
 * tests take hold of the view before the clear, because afterwards its cell may be empty or belong
 * to another block. They then read the landing cell from the view's blockData and ask the fixture
 * for the view there: it must be the same object. RestCheck or AssertViewsFollowModel compares the
 * rest of the board.
 */
using Quarrow.Driving;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Special;

public sealed class DiceViewTests
{
    /// <summary>
    /// Tests join eight rows, top row first, so a string's place in the sum is its y and a
    /// character's place in the string is its x.
    /// </summary>
    private const string Empty = "........\n";

    [Fact]
    public void A_dice_hit_by_a_line_is_thrown_and_its_view_lands_on_the_new_cell_with_the_new_face()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + "##d#####\n" + Empty + Empty);
        var dice = f.View<BlockDice>(2, 5);

        f.Clear(0.3f);
        // The clear stops at 0.3 seconds, in mid-throw: the view in the cell is hidden while
        // Flying is set.
        Assert.False(dice.Node.ActiveSelf);
        Assert.NotNull(dice.Flying);
        f.Run.Seconds(2f);

        var data = dice.blockData;
        Assert.NotEqual(5, data.Y);
        Assert.Same(dice, f.View(data.X, data.Y));
        Assert.True(dice.Node.ActiveSelf);
        // Dice points count from one and the sprites from zero, so a dice showing 4 uses
        // diceelementsprites.3.
        Assert.Same(BoardArt.Instance.Get($"diceelementsprites.{dice.handler!.DicePoint - 1}"), dice.elementIcon!.Sprite);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_dice_on_the_crossing_of_a_cleared_row_and_column_is_thrown_twice_and_its_view_leaves_its_first_cell()
    {
        const string Column = "...#....\n";
        // Row 3 and column 3 are both full and meet at (3, 3), so one clear hits the dice from two
        // lines.
        using var f = new BoardFixture(Column + Column + Column + "###d####\n" + Column + Column + Column + Column);
        var dice = f.View<BlockDice>(3, 3);

        f.Clear();

        Assert.Null(f.View(3, 3));
        Assert.Same(dice, f.View(dice.blockData.X, dice.blockData.Y));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_dice_thrown_onto_an_empty_bubble_takes_the_bubble_in_its_view_too()
    {
        // The one free cell off the dice's row and column is the bubble at (5, 0).
        const string Holed = "##.#####\n";
        // The holes of the other rows all lie in column 2, the dice's own column, which leaves (5,
        // 0) as the landing cell.
        using var f = new BoardFixture("#####O##\n" + Holed + Holed + Holed + Holed + "##d#####\n" + Holed + Holed);
        var dice = f.View<BlockDice>(2, 5);

        f.Clear(3f);

        Assert.Same(dice, f.View(5, 0));
        Assert.True(f.Core.Board.GetBlock(5, 0)!.HasCover);
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Two_dice_thrown_in_one_move_each_land_where_their_blocks_went_when_the_second_takes_the_cell_the_first_left(int firstX)
    {
        // Ice keeps every other block standing through the clears and row 2 holds every hole, so the dice of
        // column 0 can only land where the dice of row 5 stood: a view that comes later in cell order.
        const string Full = "########\n", Iced = "iiiiiiii\n";
        // For firstX = 3 the row is "###d####" and its ice "iii.iiii": the dice is the one block
        // of the row without ice, so it is free to leave.
        var row = new string('#', firstX) + "d" + new string('#', 7 - firstX) + "\n";
        var rowIce = new string('i', firstX) + "." + new string('i', 7 - firstX) + "\n";
        using var f = new BoardFixture(Full + Full + "d.......\n" + Full + Full + row + Full + Full,
            covers: Iced + Iced + "........\n" + Iced + Iced + rowIce + Iced + Iced);
        var first = f.View<BlockDice>(firstX, 5);
        var second = f.View<BlockDice>(0, 2);

        f.Clear();

        // The first dice must leave row 5 for a hole in row 2. That frees (firstX, 5), the one
        // cell the second can take outside its own row 2 and column 0.
        Assert.Equal((firstX, 5), (second.blockData.X, second.blockData.Y));
        Assert.Same(second, f.View(firstX, 5));
        Assert.Equal(2, first.blockData.Y);
        Assert.Same(first, f.View(first.blockData.X, 2));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_dice_thrown_by_the_winning_move_keeps_to_its_block_and_goes_with_the_board_when_a_stickman_drops_into_its_cell()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "s.......\n" + "d#######\n" + "#.......\n" + Empty);
        var dice = f.View<BlockDice>(0, 5);
        // The win is declared before the clear, so the dice is thrown in a game that is already
        // won.
        f.Core.GameWin();

        f.Clear();

        // The stickman drops one row from (0, 4) and is stopped by the block at (0, 6), which puts
        // him in the cell the dice left.
        Assert.IsType<BlockStickman>(f.View(0, 5));
        Assert.Same(dice, f.View(dice.blockData.X, dice.blockData.Y));
        f.AssertViewsFollowModel();
        f.Board.Clear(null);
        f.Run.Seconds(6f);
        // Looking through the parent's children, not the cells, also finds a view that no cell
        // refers to any more.
        Assert.DoesNotContain(f.Board.woodParentRect.Children, c => c.ActiveSelf && c.GetComponent<BaseBlock>() != null);
    }
}
