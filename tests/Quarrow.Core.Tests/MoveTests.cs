/*
 * Plays whole moves through GameCore.Place and checks what follows from them: cleared lines,
 * score, handler calls and an untouched board after a refusal. The last test fills the board from
 * level JSON instead and then asks whether pieces fit on it. Boards are compared as rendered text,
 * which shows blocks but not covers, so a cover needs a check of its own.
 */
namespace Quarrow.Core.Tests;

public class MoveTests
{
    [Fact]
    public void A_placed_piece_lands_around_its_reference_cell_and_clears_what_it_completes()
    {
        var core = StubRules.Game("""
            ######..
            ######..
            """);
        // Piece 10 is two by two with its reference cell at the bottom right, so (7,1) fills x 6
        // to 7 in rows 0 and 1 and completes both.
        Assert.True(core.Place(10, new GridPoint(7, 1), out var eliminated));
        Assert.Equal(2, eliminated!.Count);
        Assert.Equal(30, core.Scoreboard.Score);
        Assert.Equal("........", BoardText.Render(core.Board).Split('\n')[0]);
        Assert.Equal(4, core.Scoreboard.PutDownWidgetWoodsNumber);
    }

    [Fact]
    public void A_piece_that_does_not_fit_changes_nothing()
    {
        var core = StubRules.Game("""
            ######.#
            """);
        var before = BoardText.Render(core.Board);
        // The piece would need (7,0), which is taken.
        Assert.False(core.Place(10, new GridPoint(7, 1), out _));
        Assert.Equal(before, BoardText.Render(core.Board));
    }

    [Fact]
    public void Handlers_hear_their_own_placement_then_every_handler_hears_the_landing()
    {
        var core = StubRules.Game("""
            *.......
            """);
        // The list is fetched before the move and read after it, so HooksOf has to hand out the
        // live record for this test to work.
        var old = core.HooksOf(core.At(0, 0));
        Assert.True(core.Place(1, new GridPoint(5, 5), out _));
        Assert.Equal(["OnWidgetCombined", "OnHandleComplete"], old);
        Assert.Equal(["OnCombined", "OnWidgetCombined", "OnHandleComplete"], core.HooksOf(core.At(5, 5)));
    }

    [Fact]
    public void A_level_puts_its_blocks_and_covered_cells_on_the_board()
    {
        var level = LevelFile.Read("Level_3", """
            { "AllBlock": [
                { "X": 1, "Y": 0, "Type": "Star" }, { "X": 2, "Y": 0, "Type": "None", "CoverType": "Ice", "CoverLayers": 1 },
                { "X": 3, "Y": 0, "Type": "None" }, { "X": 4, "Y": 0, "Type": "FruitBasket", "SizeW": 2, "SizeH": 2, "Life": 6 } ] }
            """);
        var core = new GameCore(new LevelInfo(3, level), GameModeType.Levels, new Random(1), handlers: StubRules.Table);
        // Four entries give three loaded ones, because a None entry without a cover puts nothing
        // on the board.
        Assert.Equal(3, core.LoadLevelBlocks().Count);
        Assert.Equal(".*..Qq..\n....qq..", string.Join('\n', BoardText.Render(core.Board).Split('\n').Take(2)));
        Assert.True(core.Board.GetPlaceholder(2, 0)!.HasCover);
        Assert.True(core.IsWidgetsCanBeCombined([WidgetData.Get(30)]));
        // Nine cells in a line cannot fit on a board eight wide, however empty it is.
        Assert.False(core.IsWidgetsCanBeCombined([Shape.Parse("111111111")]));
    }
}
