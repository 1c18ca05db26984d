/*
 * Covers where pieces may go, what the spawner adds as moves pass, and how repeated hits on one
 * large block are told apart. The spawner tests build their own MovesResponse on the core's board
 * and drive it by calling OnWidgetPutDown once per move, without placing any piece. A bomb is put
 * on the board within that call, while a red block is only announced as due and needs a separate
 * call to SpawnSpecialBlock. The boards are drawn so that few cells qualify, which makes the
 * outcome predictable in spite of random draws.
 */
namespace Quarrow.Core.Tests;

public class PlacementTests
{
    private static readonly string EmptyBoard = string.Join('\n', Enumerable.Repeat("........", 8));

    /// <summary>
    /// Here the position is the top left corner of the shape's box, and cells are numbered y * 8 +
    /// x: shape 10 at (6,6) covers 54, 55, 62 and 63. Shape 5 at the origin hits the block there,
    /// while shape 7 leaves that corner out. Cell 9 is covered but empty, and a piece may still lie
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 0, false, new int[0])]
    [InlineData(10, 6, 6, true, new[] { 54, 55, 62, 63 })]
    [InlineData(10, -1, 0, false, new int[0])]
    [InlineData(5, 0, 0, false, new int[0])]
    [InlineData(7, 0, 0, true, new[] { 1, 8, 9 })]
    [InlineData(1, 1, 1, true, new[] { 9 })]
    public void A_shape_fits_only_on_empty_cells_of_the_board(int shapeId, int x, int y, bool fits, int[] cells)
    {
        var core = StubRules.Game("""
            #.......
            """, covers: """
            ........
            .I......
            """);
        Assert.Equal(fits, core.HandleCombine(new WidgetCombineInfo(WidgetData.Get(shapeId), new GridPoint(x, y)), out var covered));
        if (fits)
        {
            Assert.Equal(cells, covered);
        }
    }

    /// <summary>
    /// Shape 30 is three by three, so its reference cell is the middle one: a hint at (4,4) puts
    /// the top left corner at (3,3).
    /// </summary>
    [Fact]
    public void A_hint_cell_places_the_reference_cell_of_the_shape() =>
        Assert.Equal(new GridPoint(3, 3), WidgetCombineInfo.AtHint(WidgetData.Get(30), new GridPoint(4, 4)).Position);

    [Fact]
    public void Every_ninth_piece_brings_a_red_block_to_a_cell_without_any_record()
    {
        var core = StubRules.Game(EmptyBoard, level: new MainGameLevelData { ElementTypes = [BlockType.SpecialBlock] });
        var spawner = new MovesResponse(core.Board, core.LevelInfo, core.Random);
        // Moves 9 and 18 are the ones due, hence two in eighteen.
        var due = Enumerable.Range(1, 18).Where(_ => spawner.OnWidgetPutDown().SpecialBlockDue).ToList();
        Assert.Equal(2, due.Count);
        Assert.Equal(18, spawner.Count);

        var red = spawner.SpawnSpecialBlock()!;
        Assert.Same(red, core.Board.GetBlock(red.X, red.Y));
        Assert.Equal(BlockType.SpecialBlock, red.Type);
        Assert.NotNull(core.Board.GetElementHandler(red));
    }

    [Fact]
    public void A_red_block_never_lands_on_a_covered_empty_cell_and_needs_a_free_one()
    {
        // The single cell without a block, (7,7), lies under a cover, so no cell qualifies and the
        // spawn returns null.
        var full = string.Join('\n', Enumerable.Repeat("########", 7).Append("#######."));
        var core = StubRules.Game(full, covers: string.Join('\n', Enumerable.Repeat("........", 7).Append(".......i")));
        Assert.Null(new MovesResponse(core.Board, core.LevelInfo, core.Random).SpawnSpecialBlock());
    }

    [Fact]
    public void A_red_block_takes_the_free_cell_of_one_draw_below_their_number_in_board_order()
    {
        var rows = string.Join('\n', Enumerable.Repeat("#.#.####", 3).Append("..######").Concat(Enumerable.Repeat("########", 4)));
        var covers = ".i......";
        // The free cells row by row from the top. Cell (1,0) is empty too but covered, so it is
        // left out and seven remain.
        var free = new[] { new GridPoint(3, 0), new(1, 1), new(3, 1), new(1, 2), new(3, 2), new(0, 3), new(1, 3) };
        for (var seed = 0; seed < 40; seed++)
        {
            var core = StubRules.Game(rows, covers: covers, level: new MainGameLevelData { ElementTypes = [BlockType.SpecialBlock] });
            var red = new MovesResponse(core.Board, core.LevelInfo, new Random(seed)).SpawnSpecialBlock()!;
            // A second Random with the same seed repeats the spawner's first draw. Any extra draw
            // before the choice, or another order of cells, would break the match for some seeds.
            Assert.Equal(free[new Random(seed).Next(free.Length)], red.Cell);
        }
    }

    /// <summary>
    /// An interval of 4 gives a bomb every 12 moves. Zero counts as one, so its period is 3 and not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 12)]
    [InlineData(0, 3)]
    public void A_bomb_comes_every_three_times_the_drawn_interval(int interval, int period)
    {
        // A full board of plain blocks always leaves one to replace, so no bomb is skipped for
        // want of a place.
        var core = StubRules.Game(string.Join('\n', Enumerable.Repeat("########", 8)),
            level: new MainGameLevelData { ElementTypes = [BlockType.TimerBomb], ElementInterval = [interval] });
        var spawner = new MovesResponse(core.Board, core.LevelInfo, core.Random);
        var bombMoves = Enumerable.Range(1, period * 3).Where(_ => spawner.OnWidgetPutDown().Bomb is not null).ToList();
        Assert.Equal([period, period * 2, period * 3], bombMoves);
    }

    [Fact]
    public void A_bomb_replaces_only_an_uncovered_plain_block()
    {
        // Of the two plain blocks in row 0, the one at x = 3 is covered, so (0,0) is the only
        // candidate. The cover at (4,1) lies over an empty cell.
        var core = StubRules.Game("""
            #*R#....
            """, covers: """
            ...i....
            ....i...
            """, level: new MainGameLevelData { ElementTypes = [BlockType.TimerBomb], ElementInterval = [1] });
        var plain = core.At(0, 0);
        var spawner = new MovesResponse(core.Board, core.LevelInfo, core.Random);
        // With an interval of 1 the bomb comes on the third move, so only the last outcome carries
        // it.
        var outcome = Enumerable.Range(0, 3).Select(_ => spawner.OnWidgetPutDown()).ToList()[^1];
        Assert.Same(plain, outcome.ReplacedBlock);
        Assert.Same(outcome.Bomb, core.Board.GetBlock(0, 0));
        Assert.Null(core.Board.GetElementHandler(plain));
        Assert.NotNull(core.Board.GetElementHandler(outcome.Bomb!));
    }

    [Fact]
    public void A_basket_is_hit_once_per_line_through_it()
    {
        var basket = new BlockData(2, 0, BlockType.FruitBasket);
        var (topRight, bottomLeft) = (new BlockData(3, 0, BlockType.FruitBasket), new BlockData(2, 1, BlockType.FruitBasket));
        MatchInfo Line(params BlockData[] blocks) => new(MatchType.Normal, [.. blocks], []);
        var row0 = Line(new BlockData(0, 0, BlockType.Normal), basket, topRight, new BlockData(7, 0, BlockType.Normal));
        var row1 = Line(new BlockData(0, 1, BlockType.Normal), bottomLeft, new BlockData(7, 1, BlockType.Normal));
        var column2 = Line(basket, bottomLeft, new BlockData(2, 7, BlockType.Normal));
        // One instance remembers the hits it has accepted, so the order of the calls below
        // matters. The basket takes one hit each from row 0, row 1 and column 2; a second of its
        // cells on the same line is refused.
        var distinct = new EliminateDistinct();

        Assert.Equal(
            [true, false, true, true, false],
            [
                distinct.IsDistinct(basket, basket, row0),
                distinct.IsDistinct(basket, topRight, row0),
                distinct.IsDistinct(basket, bottomLeft, row1),
                distinct.IsDistinct(basket, basket, column2),
                distinct.IsDistinct(basket, bottomLeft, column2),
            ]);
    }

    /// <summary>
    /// Rows compare Y, so (0,0) and (5,0) clash; columns compare X, so 0 and 1 do not. For None,
    /// sharing X is already enough to clash. Different kinds never clash here, even on the same
    /// cell.
    /// </summary>
    [Theory]
    [InlineData(DistinctType.None, 0, 0, DistinctType.None, 1, 1, true)]
    [InlineData(DistinctType.None, 0, 0, DistinctType.None, 0, 1, false)]
    [InlineData(DistinctType.Row, 0, 0, DistinctType.Row, 5, 0, false)]
    [InlineData(DistinctType.Column, 0, 0, DistinctType.Column, 1, 0, true)]
    [InlineData(DistinctType.Row, 0, 0, DistinctType.Column, 0, 0, true)]
    public void Hits_of_one_kind_refuse_each_other_on_the_same_line(DistinctType kind, int x, int y, DistinctType otherKind, int ox, int oy, bool distinct) =>
        Assert.Equal(distinct, new DistinctData(x, y, kind).IsDistinct(new DistinctData(ox, oy, otherKind)));
}
