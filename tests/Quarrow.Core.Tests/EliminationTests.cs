/*
 * Tests the elimination pass of GameCore with the handlers of StubRules, which record the names of
 * the hooks called on them. Place hands the placed cells to HandleEliminate, which finds the
 * matches, hits their blocks, covers and neighbours, makes a follow-up pass and ends with a hook
 * on the remaining handlers. The tests compare the returned infos, the recorded hooks, the goals
 * and the board. They settle how often a block is hit when lines, covers, baskets or barrels
 * overlap.
 */
namespace Quarrow.Core.Tests;

public class EliminationTests
{
    private static MainGameLevelData Goals(params Goal[] goals) => new() { Goals = [.. goals], ElementInterval = [1] };

    /// <summary>
    /// HandleEliminate gives null infos when nothing matched; an empty list lets the tests count
    /// without a check.
    /// </summary>
    private static List<HandleEliminateInfo> Place(GameCore core, params GridPoint[] cells)
    {
        core.HandleEliminate(new OperationInfo(cells), out _, out var infos);
        return infos ?? [];
    }

    [Fact]
    public void A_block_in_a_full_row_and_column_is_hit_once()
    {
        var core = StubRules.Game("""
            ########
            #.......
            #.......
            #.......
            #.......
            #.......
            #.......
            #.......
            """, level: Goals(new Goal(BlockType.Normal, 99)));
        // The hook list is fetched before the clear, because an eliminated block loses its
        // handler; the same list goes on filling during the batch.
        var hooks = core.HooksOf(core.At(0, 0));
        var infos = Place(core, new GridPoint(0, 0));
        Assert.Equal(2, infos.Count);
        Assert.Equal(1, hooks.Count(hook => hook == "OnMatched"));
        // Row and column hold 8 blocks each and share the corner, so 8 + 8 - 1 = 15 credits.
        Assert.Equal(15, core.LevelInfo.LevelGoals[0].CurrentCount);
        Assert.All(core.Board.PlaceHolders, cell => Assert.True(cell.IsEmpty));
    }

    [Fact]
    public void A_fixed_block_in_two_lines_is_hit_twice_stays_and_credits_nothing()
    {
        var core = StubRules.Game("""
            F#######
            #.......
            #.......
            #.......
            #.......
            #.......
            #.......
            #.......
            """, level: Goals(new Goal(BlockType.FixedBlock, 5)));
        var fixedBlock = core.At(0, 0);
        Place(core, new GridPoint(0, 0));
        // The fixed block is still there when the second line comes, so unlike a plain block it is
        // matched again.
        Assert.Equal(2, core.HooksOf(fixedBlock).Count(hook => hook == "OnMatched"));
        Assert.Same(fixedBlock, core.Board.GetBlock(0, 0));
        Assert.Equal(0, core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void Each_row_through_a_basket_costs_it_one_life()
    {
        var core = StubRules.Game("""
            ##Qq####
            ##qq####
            """, level: Goals(new Goal(BlockType.FruitBasket, 9)));
        var basket = core.At(2, 0);
        Place(core, new GridPoint(0, 0), new GridPoint(0, 1));
        // Both rows are full and each takes one life, which is also one goal credit per row.
        Assert.Equal(BlockData.BasketLife - 2, basket.Life);
        Assert.Equal(2, core.LevelInfo.LevelGoals[0].CurrentCount);

        // Here the row crosses two cells of the basket and must still cost a single life.
        var oneRow = StubRules.Game("""
            ##Qq####
            ..qq....
            """);
        Place(oneRow, new GridPoint(0, 0));
        Assert.Equal(BlockData.BasketLife - 1, oneRow.At(2, 0).Life);
    }

    [Fact]
    public void A_basket_out_of_life_leaves_with_all_its_cells()
    {
        var core = StubRules.Game("""
            ##Qq####
            ..qq....
            """);
        // With one life left, the next line removes the basket.
        core.At(2, 0).Life = 1;
        var info = Assert.Single(Place(core, new GridPoint(0, 0)));
        Assert.Contains(core.Board.PlaceHolders, cell => cell.Cell == new GridPoint(2, 1) && cell.IsEmpty);
        Assert.All(core.Board.PlaceHolders, cell => Assert.True(cell.IsEmpty));
        // The row has six plain blocks, and the basket counts once for its four cells: 6 + 1 = 7.
        Assert.Equal(7, info.EliminatedBlocks.Count);
    }

    /// <summary>
    /// Both covers have one layer. Losing it credits the cover's goal either way, but only the
    /// bubble lets the same hit go on to the block.
    /// </summary>
    [Theory]
    [InlineData('i', BlockType.Ice, true)]
    [InlineData('o', BlockType.Bubble, false)]
    public void One_layer_of_ice_saves_its_block_but_one_bubble_lets_the_hit_through(char cover, BlockType goal, bool stays)
    {
        var core = StubRules.Game("""
            ########
            """, covers: $"""
            ...{cover}....
            """, level: Goals(new Goal(goal, 5)));
        var covered = core.At(3, 0);
        var info = Assert.Single(Place(core, new GridPoint(0, 0)));
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
        Assert.Equal([covered], info.CoverBlocks);
        Assert.Single(info.CoverGoals);
        Assert.Equal(stays, core.Board.GetBlock(3, 0) == covered);
    }

    [Fact]
    public void Two_layers_of_ice_on_a_star_take_three_lines_to_clear()
    {
        var core = StubRules.Game("""
            *.......
            """, covers: """
            I.......
            """, level: Goals(new Goal(BlockType.Ice, 5), new Goal(BlockType.Star, 5)));
        var star = core.At(0, 0);
        var counts = new List<(int Ice, int Star, bool OnBoard)>();
        for (var hit = 0; hit < 3; hit++)
        {
            // The star is alone in its row, so the match is built by hand and passed straight to
            // the cover check.
            var info = new HandleEliminateInfo(new MatchInfo(MatchType.Normal, [star], []));
            core.CheckCoverAndEliminate(core.Board.GetElementHandler(star)!, star, info);
            counts.Add((core.LevelInfo.LevelGoals[0].CurrentCount, core.LevelInfo.LevelGoals[1].CurrentCount, core.Board.GetBlock(0, 0) == star));
        }

        // The first hit thins the ice without credit, the second removes the last layer and
        // credits the ice, and the third reaches the star.
        Assert.Equal([(0, 0, true), (1, 0, true), (1, 1, false)], counts);
    }

    [Fact]
    public void Barrels_next_to_a_cleared_row_break_once_and_do_not_spread()
    {
        var core = StubRules.Game("""
            ########
            .O.O....
            .O......
            """);
        var (first, second, below) = (core.At(1, 1), core.At(3, 1), core.At(1, 2));
        var hooks = core.HooksOf(first);
        var info = Assert.Single(Place(core, new GridPoint(0, 0)));
        // The barrel at (1, 2) touches only another barrel, not the cleared row, so a broken
        // barrel must not pass the hit on.
        Assert.Equal([first, second], info.NeighborBlocks);
        Assert.Equal(1, hooks.Count(hook => hook == "OnMatched"));
        Assert.Same(below, core.Board.GetBlock(1, 2));
    }

    [Fact]
    public void A_barrel_touching_two_blocks_of_one_match_is_hit_once()
    {
        var core = StubRules.Game("""
            M#..M...
            #O......
            ........
            M.......
            """, covers: """
            ........
            .I......
            """);
        // This barrel lies next to both (1, 0) and (0, 1), which belong to the same magnet match.
        var barrel = core.At(1, 1);
        var info = Assert.Single(Place(core, new GridPoint(0, 0)));
        Assert.Equal([barrel], info.NeighborBlocks);
        // Its ice started with two layers; a hit from each neighbour would have left 0.
        Assert.Equal(1, barrel.CoverLayers);
    }

    [Fact]
    public void A_cleared_basket_hits_only_the_barrels_beside_its_main_cell()
    {
        var core = StubRules.Game("""
            ..OO....
            ##Qq####
            ..qq....
            """);
        core.At(2, 1).Life = 1;
        var info = Assert.Single(Place(core, new GridPoint(0, 1)));
        // Both barrels sit above the basket, but the main cell is (2, 1), so only the one at (2,
        // 0) counts as its neighbour.
        Assert.Equal([new GridPoint(2, 0)], info.NeighborBlocks.Select(block => block.Cell));
        Assert.NotNull(core.Board.GetBlock(3, 0));
    }

    [Fact]
    public void A_covered_barrel_between_two_lines_loses_a_layer_to_each()
    {
        var core = StubRules.Game("""
            #######.
            #######O
            ......#.
            ......#.
            ......#.
            ......#.
            ......#.
            ......#.
            """, covers: """
            ........
            .......I
            """);
        // This block completes row 0. The barrel then touches row 0 through (7, 0) and column 6
        // through (6, 1).
        core.Board.AddBlock(7, 0, new BlockData(7, 0, BlockType.Normal));
        var barrel = core.At(7, 1);
        Place(core, new GridPoint(7, 0), new GridPoint(6, 1));
        // The once-per-match limit does not span matches: two lines take the ice from 2 to 0, and
        // the barrel itself survives.
        Assert.Equal(0, barrel.CoverLayers);
        Assert.Same(barrel, core.Board.GetBlock(7, 1));
    }

    [Fact]
    public void The_second_magnet_match_of_one_line_is_skipped_but_scores()
    {
        var core = StubRules.Game("""
            M#####M#
            """);
        // Each placed magnet yields a match for the same pair, and the full row adds a normal one,
        // so there are three matches.
        core.HandleEliminate(new OperationInfo([new(0, 0), new(6, 0)]), out var matches, out var infos);
        Assert.Equal([MatchType.Magnet, MatchType.Magnet, MatchType.Normal], matches.Select(match => match.MatchType));
        Assert.Equal([MatchType.Magnet, MatchType.Normal], infos!.Select(info => info.MatchInfo.MatchType));
        // The first magnet match has already emptied the row, so the normal match gets an info
        // with no blocks in it.
        Assert.Empty(infos![1].EliminatedBlocks);
        // Points follow the number of matches, 3, and not the 2 infos.
        Assert.Equal(GameCore.LinePoints(3), core.Scoreboard.Score);
    }

    [Fact]
    public void The_end_of_batch_hook_runs_on_every_handler_also_when_nothing_matched()
    {
        var core = StubRules.Game("""
            #.......
            ..*.....
            ........
            ........
            ........
            ........
            ........
            .......L
            """);
        Assert.False(core.HandleEliminate(new OperationInfo([new(0, 0)]), out _, out var infos));
        Assert.Null(infos);
        // No other hook may run on blocks that were not matched, near the placed cell or far from
        // it.
        Assert.All([core.At(0, 0), core.At(2, 1), core.At(7, 7)], block => Assert.Equal(["OnHandleComplete"], core.HooksOf(block)));
        Assert.False(core.HasEliminatedInNewWidgets);
    }

    [Fact]
    public void An_eliminated_block_sees_its_hooks_in_order_and_loses_its_handler()
    {
        var core = StubRules.Game("""
            ########
            """);
        var block = core.At(4, 0);
        // The handler is kept here because the board gives null for this block after the clear.
        var handler = (StubRules.Stub)core.Board.GetElementHandler(block)!;
        Place(core, new GridPoint(0, 0));
        // OnHandleComplete is absent, since the handler is gone before the end-of-batch step.
        Assert.Equal(["OnMatched", "OnPreEliminate", "OnEliminate", "OnPostEliminate", "OnEliminateComplete"], handler.Hooks);
        Assert.True(block.HasEliminated);
        Assert.Null(core.Board.GetElementHandler(block));
    }

    [Fact]
    public void The_follow_up_pass_clears_the_line_a_magnet_completes_after_the_first_pass()
    {
        var core = StubRules.Game("""
            ########
            .M.....M
            """);
        // Only (0, 0) is passed in, so the first pass finds row 0. The magnet pair in row 1 comes
        // from the follow-up, and both passes fill the same two lists.
        core.HandleEliminate(new OperationInfo([new(0, 0)]), out var matches, out var infos);
        Assert.Equal([MatchType.Normal, MatchType.Magnet], matches.Select(match => match.MatchType));
        Assert.Equal(2, infos!.Count);
        Assert.All(core.Board.PlaceHolders, cell => Assert.True(cell.IsEmpty));
    }
}
