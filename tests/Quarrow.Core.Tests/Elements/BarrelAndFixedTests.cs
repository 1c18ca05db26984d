/*
 * Clears lines on small boards to show how barrels and fixed blocks react. Each test draws a
 * position as text, calls core.Clear with the cell just filled, and checks the returned infos, the
 * board or the goal count.
 */
namespace Quarrow.Core.Tests;

public class BarrelAndFixedTests
{
    [Fact]
    public void A_barrel_next_to_a_cleared_row_breaks_but_one_next_to_that_barrel_does_not()
    {
        var core = BoardText.Game("""
            ....
            .O..
            .O..
            ####
            """, level: Rules.Goals(new Goal(BlockType.Barrel, 5)));
        var infos = core.Clear(new GridPoint(0, 3));
        // Only the barrel at (1, 2) touches the cleared row. The one at (1, 1) touches just that
        // barrel, so breaking does not spread.
        Assert.Equal(BlockType.Barrel, Assert.Single(infos[0].NeighborBlocks).Type);
        Assert.Null(core.Board.GetBlock(1, 2));
        Assert.Equal(BlockType.Barrel, core.At(1, 1).Type);
        Assert.Equal(1, core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_row_with_a_barrel_never_completes()
    {
        var core = BoardText.Game("#O##\n....\n....\n....");
        Assert.Empty(core.Clear(new GridPoint(0, 0)));
    }

    [Fact]
    public void A_fixed_block_completes_its_lines_and_stays_crediting_nothing()
    {
        var core = BoardText.Game("F###\n#...\n#...\n#...", level: Rules.Goals(new Goal(BlockType.FixedBlock, 5)));
        var infos = core.Clear(new GridPoint(0, 0));
        // Row 0 and column 0 are both full and meet in the fixed block, hence two infos.
        Assert.Equal(2, infos.Count);
        Assert.Equal("F...\n....\n....\n....", BoardText.Render(core.Board));
        Assert.Equal(0, core.LevelInfo.LevelGoals[0].CurrentCount);
    }
}
