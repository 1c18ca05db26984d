/*
 * Pins how the board stores blocks, answers cell queries, keeps handlers and rolls its content
 * sideways or up. Games come from StubRules.Game, which reads rows of characters; a test then acts
 * on core.Board and compares the records, the handlers or the text that BoardText.Render gives
 * back. Coordinates are column first, then row, with row 0 the top line of the text. A cell stays
 * where it is while block records move between cells, and a handler is looked up by its record.
 */
namespace Quarrow.Core.Tests;

public class BoardTests
{
    /// <summary>
    /// Builds the map as n lines of n dots, so n = 2 gives "..", a line break and "..".
    /// </summary>
    private static GameCore Empty(int n = 8) => StubRules.Game(string.Join('\n', Enumerable.Repeat(new string('.', n), n)));

    [Theory]
    [InlineData(CoverType.Ice, 2, CoverType.Ice, 2)]
    [InlineData(CoverType.None, 0, CoverType.None, 0)]
    public void A_block_put_on_an_empty_cell_takes_the_cover_lying_there(CoverType lying, int layers, CoverType taken, int takenLayers)
    {
        var core = Empty();
        // A record of type None lays only a cover on the cell, so the cell still counts as empty
        // when the star arrives. The star is built without a cover, and whatever it holds
        // afterwards came from the cell.
        core.Board.AddBlock(2, 3, new BlockData(2, 3, BlockType.None, lying, layers));
        var star = new BlockData(2, 3, BlockType.Star);
        core.Board.AddBlock(2, 3, star);
        Assert.Equal((taken, takenLayers), (star.CoverType, star.CoverLayers));
        Assert.Equal(taken == CoverType.Ice, core.Board.GetElementHandler(star)?.EhCover is EhIce);
    }

    [Fact]
    public void A_covered_empty_cell_is_empty_to_every_query()
    {
        var core = StubRules.Game("""
            ........
            ..#.....
            """, covers: """
            ..i.....
            """);
        var cell = core.Board.GetPlaceholder(2, 0)!;
        Assert.True(cell is { IsEmpty: true, CanPlace: true, HasCover: true });
        // The cover in row 0 does not make its cell show up in the row query. Column 2 returns one
        // cell, the block in row 1.
        Assert.Empty(core.Board.GetPlaceholderByRow(0));
        Assert.Single(core.Board.GetPlaceholderColumn(2));
        Assert.Null(core.Board.GetElementHandler(cell.BlockData!));
    }

    [Fact]
    public void A_record_added_twice_keeps_its_first_handler()
    {
        var core = Empty();
        var block = new BlockData(1, 1, BlockType.Normal);
        core.Board.AddBlock(1, 1, block);
        var first = core.Board.GetElementHandler(block);
        // The second add brings its own stub handler, which must be ignored in favour of the one
        // already registered for this record.
        core.Board.AddBlock(1, 1, block, new StubRules.Stub(core, block, new(true, true)));
        Assert.Same(first, core.Board.GetElementHandler(block));
    }

    [Fact]
    public void A_basket_fills_its_square_and_leaves_it_whole_but_a_part_leaves_alone()
    {
        var core = Empty();
        var basket = new BlockData(3, 4, BlockType.FruitBasket, CoverType.None, 0, [], BlockColor.None, PaintColorType.None);
        core.Board.AddBlock(3, 4, basket);

        // The basket at (3, 4) is the corner of a two by two square. The other three cells are
        // listed column by column, without the basket's own, and this order is part of what is
        // checked.
        Assert.Equal([new(3, 5), new(4, 4), new(4, 5)], basket.AssociatedBlocks!.Select(part => part.Cell));
        Assert.All(basket.AssociatedBlocks!, part => Assert.Same(basket, part.DependBlock));
        Assert.All(basket.AssociatedBlocks!, part => Assert.NotNull(core.Board.GetElementHandler(part)));

        // Removing a part frees one cell of four. Removing the record at (3, 4), which is the
        // basket itself, takes the two remaining parts with it.
        core.Board.RemoveBlock(4, 5);
        Assert.Equal(3, core.Board.PlaceHolders.Count(cell => !cell.IsEmpty));
        core.Board.RemoveBlock(3, 4);
        Assert.All(core.Board.PlaceHolders, cell => Assert.True(cell.IsEmpty));
    }

    [Fact]
    public void A_walk_over_the_handlers_calls_those_of_its_start_while_the_hooks_change_the_board()
    {
        var core = Empty();
        var blocks = Enumerable.Range(0, 4).Select(x => new BlockData(x, 0, BlockType.Normal)).ToList();
        blocks.ForEach(block => core.Board.AddBlock(block.X, block.Y, block));
        var handlers = blocks.Select(block => core.Board.GetElementHandler(block)!).ToList();
        var added = new BlockData(5, 5, BlockType.Normal);
        var called = new List<int>();
        var inner = new List<int>();

        // The first handler called changes the board in the middle of the walk. The outer walk
        // must still reach the handler of block 2, already removed, and must not reach the added
        // one. The nested walk starts after the changes, so it skips block 2 and ends with the new
        // handler, which IndexOf reports as -1 because it is not in the list.
        core.Board.ForEachHandler(handler =>
        {
            called.Add(handlers.IndexOf(handler));
            if (handler == handlers[0])
            {
                core.Board.RemoveHandler(blocks[2]);
                core.Board.AddBlock(added.X, added.Y, added);
                core.Board.ForEachHandler(nested => inner.Add(handlers.IndexOf(nested)));
            }
        });

        Assert.Equal([0, 1, 2, 3], called);
        Assert.Equal([0, 1, 3, -1], inner);
        Assert.Equal([blocks[0], blocks[1], blocks[3], added], core.Board.ElementHandlers.Select(entry => entry.Key));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(8, 0)]
    [InlineData(0, 8)]
    [InlineData(0, -1)]
    public void Cells_off_the_board_are_absent(int x, int y) => Assert.Null(Empty().Board.GetPlaceholder(x, y));

    [Fact]
    public void Cells_are_indexed_by_column_plus_row_times_width()
    {
        var core = Empty(10);
        Assert.All(Enumerable.Range(0, 100), i => Assert.Equal(new GridPoint(i % 10, i / 10), core.Board.PlaceHolders[i].Cell));
        // 7 + 3 * 10 = 37; the line above checks the inverse, column i % 10 and row i / 10, for
        // all hundred cells.
        Assert.Equal(37, core.Board.IndexOf(7, 3));
    }

    /// <summary>
    /// The block stands in column 2, row 7, yet the name reads (7,2), so code that takes a cell
    /// from a name has to swap the two numbers.
    /// </summary>
    [Fact]
    public void A_block_name_gives_the_row_first() => Assert.Equal("Magnet_(7,2)", new BlockData(2, 7, BlockType.Magnet).GetBlockName());

    [Fact]
    public void Rolling_right_wraps_the_last_column_and_records_the_view_cell()
    {
        var core = StubRules.Game("""
            #......*
            .M......
            ........
            ........
            ........
            ........
            ........
            .......F
            """);
        // Fetched before the roll so that the same record can be followed from column 7 to column
        // 0.
        var star = core.At(7, 0);
        core.Board.RollBlocksToRight();
        // Raw strings take their line breaks from the source file, so they are brought to "\n"
        // before the comparison with the rendered text.
        Assert.Equal("""
            *#......
            ..M.....
            ........
            ........
            ........
            ........
            ........
            F.......
            """.ReplaceLineEndings("\n"), BoardText.Render(core.Board));
        Assert.Equal((0, 0, new GridPoint(0, 0)), (star.X, star.Y, star.Position));
        // Only blocks travel: each placeholder must keep its own cell after the roll, or index
        // lookups would go wrong.
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(new GridPoint(i % 8, i / 8), core.Board.PlaceHolders[i].Cell));
    }

    [Fact]
    public void Rolling_up_keeps_the_column_of_the_first_top_stickman_only()
    {
        var core = StubRules.Game("""
            ...S.S..
            ...#.#.#
            """);
        Assert.True(core.Board.RollBlocksToUp(out var pinned));
        Assert.Equal([3], pinned);
        // Column 3 is pinned and stays. In column 5 the stickman leaves the top and comes back in
        // row 7 while the block below it rises to row 0; the block in column 7 rises too.
        Assert.Equal("""
            ...S.#.#
            ...#....
            ........
            ........
            ........
            ........
            ........
            .....S..
            """.ReplaceLineEndings("\n"), BoardText.Render(core.Board));
    }

    [Fact]
    public void Rolling_up_waits_while_something_was_eliminated_since_the_deal()
    {
        var core = StubRules.Game("""
            ########
            #.......
            """);
        // Clearing the full top row marks the deal as having eliminated something. The roll is
        // then refused with the board unchanged, until OnAddNewWidgets starts a new deal.
        core.HandleEliminate(new OperationInfo([new(0, 0)]), out _, out _);
        var before = BoardText.Render(core.Board);
        Assert.False(core.Board.RollBlocksToUp(out _));
        Assert.Equal(before, BoardText.Render(core.Board));

        core.OnAddNewWidgets();
        Assert.True(core.Board.RollBlocksToUp(out _));
    }

    [Fact]
    public void A_square_query_reads_column_by_column_and_skips_the_edge()
    {
        var core = StubRules.Game("""
            *#......
            M.......
            """);
        // Column 0 gives the star and the magnet before column 1 gives the plain block; reading by
        // rows would put the plain block second.
        Assert.Equal([BlockType.Star, BlockType.Magnet, BlockType.Normal],
            core.Board.GetBlocksByMatrix(new GridPoint(0, 0), 3).Select(block => block.Type));
    }
}
