/*
 * Plays the board's timed animations on a headless run and checks the model and the views at
 * chosen moments. For a roll the model moves first and RollingBlocks then slides the views after
 * it; other calls, such as Clear and EliminateRandom, change both sides themselves. Run.Seconds
 * lets the animations advance, and AssertViewsFollowModel compares the two sides cell by cell, so
 * it is called once the board is at rest.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Moments;
using Quarrow.Game.Tests.Board.Support;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

public sealed class BoardAnimationTests
{
    private const string Empty = "........\n";

    [Fact]
    public void A_board_reset_mid_roll_for_the_next_level_can_roll_again()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "......#*\n" + Empty + Empty + Empty + Empty);
        f.Core.Board.RollBlocksToRight();
        f.Board.RollingBlocks(null);

        // The level is left while the board still rolls, as when its last move wins it.
        f.Board.Reset();
        // Twice the length of a roll, so a flag that the reset left set would still show here.
        f.Run.Seconds(1f);

        Assert.False(f.Board.IsRolling);
    }

    [Fact]
    public void A_roll_right_wraps_the_last_column_at_once_slides_the_rest_and_ends_with_the_model_matched()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "......#*\n" + Empty + Empty + Empty + Empty);
        var star = f.View(7, 3)!;
        var plain = f.View(6, 3)!;

        f.Core.Board.RollBlocksToRight();
        var seconds = f.Board.RollingBlocks(null);

        Assert.Equal(0.5f, seconds);
        Assert.True(f.Board.IsRolling);
        // The star leaves column 7 on the right, so it is put straight at column 0 instead of
        // sliding across the board.
        Assert.Equal(f.Board.CellPosition(0, 3), star.Node.Position);
        // The view is registered under its new column at once, while its node is still on the way
        // from column 6.
        Assert.Same(plain, f.View(7, 3));
        Assert.NotEqual(f.Board.CellPosition(7, 3), plain.Node.Position);
        f.Run.Seconds(0.6f);
        Assert.False(f.Board.IsRolling);
        Assert.Equal(f.Board.CellPosition(7, 3), plain.Node.Position);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_red_block_still_flying_in_when_the_board_rolls_ends_on_the_cell_it_rolled_to()
    {
        // The stickmen join no line, so nothing clears, and the red block can only come onto the free corner,
        // which the roll wraps round to the first column.
        using var game = TestBoard.AtLevel("""
            s######.
            #s######
            ##s#####
            ###s####
            ####s###
            #####s##
            ######s#
            #######s
            """, elements: [BlockType.SpecialBlock]);
        // A special block is due after this many pieces put down, so the loop brings out exactly
        // one.
        for (var piece = 0; piece < MovesResponse.SpecialBlockPeriod; piece++)
        {
            game.Zone.movesResponse.OnWidgetPutDown();
        }
        // Short enough that the block is already registered at its cell but still in flight when
        // the roll starts.
        game.Seconds(0.25f);
        var red = Assert.IsType<BlockSpecialRed>(game.Zone.GetBlockByRowColumn(7, 0));

        game.Model.RollBlocksToRight();
        // The flight was aimed at column 7, so the roll has to redirect it to column 0, or the
        // view would land away from its cell.
        game.Zone.RollingBlocks(null);
        game.RunUntilRest();

        Assert.Same(red, game.Zone.GetBlockByRowColumn(0, 0));
        Assert.Equal(game.Zone.CellPosition(0, 0), red.Node.Position);
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Fact]
    public void Closing_the_move_board_panel_rolls_the_model_and_its_views_together_once_and_removes_the_panel()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "#......*\n" + Empty + Empty + Empty + Empty);
        var node = new Node("MoveBoardPanel");
        node.SetParent(f.Run.App.Stage.Root);
        var button = new Node("close");
        node.Add(button);
        var bar = new Node("lightBar");
        node.Add(bar);
        var panel = node.AddComponent(new MoveBoardPanel { close = button.AddComponent(new Button()), lightBar = bar.AddComponent(new Image()), Board = f.Board });

        panel.close.Click();
        f.Run.Seconds(0.6f);

        Assert.False(node.IsAlive);
        // One roll takes the star from column 7 to 0 and the plain block from 0 to 1. A second
        // roll would put them at 1 and 2.
        Assert.Equal(BlockType.Star, f.Core.Board.GetBlock(0, 3)?.Type);
        Assert.Equal(BlockType.Normal, f.Core.Board.GetBlock(1, 3)?.Type);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_revive_clears_plain_blocks_only_from_the_model_and_the_view()
    {
        using var f = new BoardFixture(Empty + "#*#*#*..\n" + Empty + "..#*....\n" + Empty + Empty + Empty + Empty);

        f.Board.EliminateRandom();
        f.Run.Seconds(1.5f);

        for (var x = 0; x < 8; x++)
        {
            // A cleared cell has no block and counts as None, so both an empty cell and a star
            // pass.
            Assert.NotEqual(BlockType.Normal, f.Core.Board.GetBlock(x, 1)?.Type ?? BlockType.None);
        }
        // Three stars in row 1 and one in row 3 must outlive the revive.
        Assert.Equal(4, f.Board.BlockViews.ToArray().Count(v => v is { blockData.Type: BlockType.Star }));
        f.AssertViewsFollowModel();
    }

    /// <summary>
    /// The times fit 0.16 s a row plus 0.5 s: 8 * 0.16 + 0.5 = 1.78 and 10 * 0.16 + 0.5 = 2.1. The
    /// test looks 0.05 s before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(8, 1.78f)]
    [InlineData(10, 2.1f)]
    public void The_grey_out_takes_a_row_every_sixteenth_of_a_tenth_and_calls_back_half_a_second_after_the_last(int size, float seconds)
    {
        var row = new string('.', size) + "\n";
        using var f = new BoardFixture(string.Concat(Enumerable.Repeat(row, size)));
        var done = false;

        f.Board.OnGameOver(() => done = true);
        f.Run.Seconds(seconds - 0.05f);
        Assert.False(done);
        f.Run.Seconds(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void A_won_board_empties_its_model_at_once_and_its_views_later()
    {
        using var f = new BoardFixture(Empty + "..##....\n" + Empty + Empty + Empty + Empty + Empty + Empty);
        var done = false;

        f.Board.Clear(() => done = true);
        // Read before any frame runs, so the model must be emptied inside the call itself.
        Assert.Null(f.Core.Board.GetBlock(2, 1));
        f.Run.Seconds(3.4f);
        // The view stays for 3.4 s, is gone by 3.6 s, and the callback has come by 4.8 s.
        Assert.NotNull(f.View(2, 1));
        f.Run.Seconds(0.2f);
        Assert.Null(f.View(2, 1));
        f.Run.Seconds(1.2f);
        Assert.True(done);
    }
}
