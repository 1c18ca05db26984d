/*
 * Checks the regrouping that gathers movable blocks in the four corners of the board. MoveBlocks
 * changes the board in place and returns the moves, so after it a move's Block.Cell is already the
 * new cell. Most tests call it directly on a board made from text; one goes through UseSkill, to
 * see the lines cleared that the regrouping completes.
 */
namespace Quarrow.Core.Tests;

public class WizardRegroupingTests
{
    private static (GameCore Core, List<BlockMove> Moves) Regroup(string rows, int seed = 1)
    {
        var core = BoardText.Game(rows, seed: seed);
        return (core, WizardRegrouping.MoveBlocks(core.Board, core.Random));
    }

    /// <summary>
    /// Turns a few placed letters into board text; the row index comes first, so a block at (x, y)
    /// is written to rows[y][x].
    /// </summary>
    private static string Board8(params (int X, int Y, char Letter)[] blocks)
    {
        var rows = Enumerable.Repeat("........", 8).Select(row => row.ToCharArray()).ToArray();
        foreach (var (x, y, letter) in blocks)
        {
            rows[y][x] = letter;
        }

        return string.Join('\n', rows.Select(row => new string(row)));
    }

    /// <summary>
    /// Five over four corners leaves one extra, which goes to the last corner: (7, 7) first, then
    /// (6, 7) beside it.
    /// </summary>
    [Fact]
    public void Five_blocks_go_one_to_each_of_three_corners_and_two_to_the_last_in_their_shuffled_order()
    {
        var (_, moves) = Regroup(Board8((3, 3, '#'), (4, 4, '*'), (2, 5, '#'), (6, 1, 'K'), (5, 6, '#')));
        Assert.Equal(
            [new GridPoint(0, 0), new GridPoint(7, 0), new GridPoint(0, 7), new GridPoint(7, 7), new GridPoint(6, 7)],
            moves.Select(move => move.Block.Cell));
        Assert.Equal(5, moves.Select(move => move.Block).Distinct().Count());
        Assert.All(moves, move => Assert.Equal(move.Block.Position, move.Block.Cell));
    }

    /// <summary>
    /// The plain block is the only one that moves. The magnet holds (0, 0), so it takes the next
    /// cell, (1, 0).
    /// </summary>
    [Fact]
    public void Unmovable_blocks_keep_their_cells_and_the_corners_fill_around_them()
    {
        var (core, moves) = Regroup(Board8((0, 0, 'M'), (5, 5, '#'), (6, 3, 'Q'), (2, 2, 'L'), (3, 6, 'T'), (1, 7, 'S'), (7, 7, 'F')));
        Assert.Equal(new GridPoint(1, 0), Assert.Single(moves).Block.Cell);
        // A raw string takes its line ends from the source file and Render writes '\n', so this
        // file needs plain line feeds.
        Assert.Equal("""
            M#......
            ........
            ..L.....
            ......Qq
            ......qq
            ........
            ...T....
            .S.....F
            """, BoardText.Render(core.Board));
    }

    [Fact]
    public void Sixteen_blocks_beside_a_fixed_block_complete_the_top_row_which_the_check_after_the_skill_clears()
    {
        // The sixteen blocks start in columns 1 to 3 of rows 2 to 7, and four go to each corner.
        // The left corner fills columns 0 to 3 of the top row and the right one columns 5 to 7,
        // with the fixed block between them; the right corner's fourth block lands on (7, 1).
        var blocks = Enumerable.Range(0, 16).Select(i => (1 + (i % 3), 2 + (i / 3), '#')).Append((4, 0, 'F')).ToArray();
        var game = Rules.Headless(Board8(blocks));
        game.Tray.AddWidget(game.Dealer.CreatNewWidget(1, BlockTypeStruct.Plain, 0));
        var cleared = new List<HandleEliminateInfo>();
        game.Eliminated += cleared.AddRange;
        game.UseSkill(HeroSkillType.Wizard, 1);
        var row = Assert.Single(cleared).MatchInfo;
        Assert.Equal(8, row.MatchBlocks.Count);
        Assert.All(row.MatchBlocks, block => Assert.Equal(0, block.Y));
        // The fixed block counts towards the full row but survives the clearing.
        Assert.Equal("F", BoardText.Render(game.Board).Split('\n')[0].Trim('.'));
        Assert.Equal([new GridPoint(7, 1)], game.Board.PlaceHolders.Where(cell => !cell.IsEmpty && cell.Y == 1).Select(cell => cell.Cell));
    }

    [Fact]
    public void The_middle_row_and_column_stay_empty_and_covered_empty_cells_move_with_their_cover()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            // Ten rows of five make 50 blocks, which fit in the 81 cells outside row 5 and column
            // 5. The ice lies on the block at (0, 0), which must later be found, as the same
            // object, at the coordinates it reports.
            var core = BoardText.Game(string.Join('\n', Enumerable.Repeat("#.#.#.#.#.", 10)), covers: "i.........\n" + string.Join('\n', Enumerable.Repeat("..........", 9)), seed: seed);
            var movedCover = core.Board.PlaceHolders[0].BlockData!;
            Assert.Equal(50, WizardRegrouping.MoveBlocks(core.Board, core.Random).Count);
            Assert.DoesNotContain(core.Board.PlaceHolders, cell => (cell.X == 5 || cell.Y == 5) && cell.BlockData is not null);
            Assert.Same(movedCover, core.Board.GetPlaceholder(movedCover.X, movedCover.Y)!.BlockData);
        }
    }

    /// <summary>
    /// A full board leaves no cell to spare, so the middle row and column are used as well.
    /// </summary>
    [Fact]
    public void With_more_blocks_than_corner_cells_the_rest_take_the_free_cells_and_none_is_lost()
    {
        var core = BoardText.Game(string.Join('\n', Enumerable.Repeat("########", 8)));
        var before = core.Board.PlaceHolders.Select(cell => cell.BlockData).ToHashSet();
        var moves = WizardRegrouping.MoveBlocks(core.Board, core.Random);
        Assert.Equal(64, moves.Count);
        Assert.Equal(before, core.Board.PlaceHolders.Select(cell => cell.BlockData).ToHashSet());
        // A block stores its own coordinates, which must agree with the cell that holds it.
        Assert.All(core.Board.PlaceHolders, cell => Assert.Equal((cell.X, cell.Y), (cell.BlockData!.X, cell.BlockData.Y)));
    }

    [Fact]
    public void A_board_without_movable_blocks_stays_as_it_is()
    {
        var (core, moves) = Regroup(Board8((3, 3, 'F'), (4, 4, 'M')));
        Assert.Empty(moves);
        Assert.Equal(BlockType.FixedBlock, core.At(3, 3).Type);
    }
}
