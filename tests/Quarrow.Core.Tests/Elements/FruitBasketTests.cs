/*
 * Wears down a 2×2 fruit basket with line hits and checks its lives, its goal credits and its
 * removal. The four cells act as one element: the main cell carries the life and the goal credit,
 * and the other cells go when it goes.
 */
namespace Quarrow.Core.Tests;

public class FruitBasketTests
{
    private const string Basket = """
        ........
        ........
        ........
        ###Qq###
        ...qq...
        ........
        ........
        ........
        """;

    [Fact]
    public void A_basket_survives_five_line_hits_goes_with_the_sixth_and_each_credits_its_goal()
    {
        var core = BoardText.Game(Basket, level: Rules.Goals(new Goal(BlockType.FruitBasket, 10)));
        var basket = core.At(3, 3);
        var parts = basket.AssociatedBlocks!.ToList();
        for (var hit = 1; hit <= 6; hit++)
        {
            core.Clear(new GridPoint(0, 3));
            Assert.Equal(hit, core.LevelInfo.LevelGoals[0].CurrentCount);
            // Cell (4, 4) lies outside the cleared row, so it shows whether the whole basket is
            // still there.
            Assert.Equal(hit < 6, core.Board.GetBlock(4, 4) is not null);
            // Each clear removes the six plain blocks of row 3, so they are put back for the next
            // hit; the two dots spare the basket's cells.
            BoardText.Fill(core.Board, """
                ........
                ........
                ........
                ###..###
                ........
                ........
                ........
                ........
                """);
        }

        Assert.True(basket.HasEliminated);
        Assert.All(parts, part => Assert.Null(core.Board.GetElementHandler(part)));
        // The last refill is never cleared, so only handlers of plain blocks may remain.
        Assert.All(core.Board.ElementHandlers, entry => Assert.Equal(BlockType.Normal, entry.Key.Type));
    }

    [Fact]
    public void Two_rows_through_the_basket_cost_it_two_lives_and_a_row_through_two_cells_one()
    {
        var core = BoardText.Game("""
            ........
            ........
            ........
            ###Qq###
            ###qq###
            ........
            ........
            ........
            """);
        core.Clear(new GridPoint(0, 3), new GridPoint(0, 4));
        // Each row crosses two basket cells but costs one life, so two rows cost two, not four.
        Assert.Equal(BlockData.BasketLife - 2, core.At(3, 3).Life);
    }

    [Fact]
    public void Only_the_main_cell_counts_for_the_goal()
    {
        var core = BoardText.Game(Basket);
        var goal = new Goal(BlockType.FruitBasket, 5);
        // Were the other cells to answer 1 as well, one hit could count several times.
        Assert.Equal(1, core.Handler<EhFruitBasket>(3, 3).CollectGoal(goal));
        Assert.Equal(0, core.Handler<EhFruitBasket>(4, 4).CollectGoal(goal));
    }
}
