/*
 * Tests blocks that have a colour: rainbow blocks that change after each batch, goals that count
 * one colour, and colours given by the level. Colors puts the same list into BlockColors and
 * RandomColorList, so a test need not care which of them a block type draws from.
 */
namespace Quarrow.Core.Tests;

public class ColorBlockTests
{
    private static MainGameLevelData Colors(params BlockColor[] colors) => new() { BlockColors = [.. colors], RandomColorList = [.. colors] };

    [Fact]
    public void A_rainbow_block_changes_to_another_of_the_levels_colours_at_the_end_of_every_batch_unless_covered()
    {
        // The second map puts ice on the block at (1, 1) alone, leaving the one at (0, 0) free to
        // change.
        var core = BoardText.Game("C.\n.C", covers: "..\n.i", level: Colors(BlockColor.Red, BlockColor.Blue, BlockColor.Green));
        var open = core.At(0, 0);
        var covered = core.At(1, 1);
        var coveredColor = covered.CurrentColor;
        for (var batch = 0; batch < 20; batch++)
        {
            var before = open.CurrentColor;
            // A clear without any cells still ends a batch, and that is what triggers the colour
            // change.
            core.Clear();
            Assert.NotEqual(before, open.CurrentColor);
            Assert.Contains(open.CurrentColor, core.LevelInfo.BlockColors);
        }

        Assert.Equal(coveredColor, covered.CurrentColor);
    }

    [Fact]
    public void A_rainbow_block_on_a_level_of_one_colour_keeps_it()
    {
        var core = BoardText.Game("C.\n..", level: Colors(BlockColor.Purple));
        core.Clear();
        // There is no other colour to change to, so the block has to keep Purple.
        Assert.Equal(BlockColor.Purple, core.At(0, 0).CurrentColor);
    }

    [Theory]
    [InlineData(BlockType.ColorChange)]
    [InlineData(BlockType.RandomColor)]
    public void A_colour_goal_counts_a_block_only_in_its_colour_and_passes_it_to_the_next_goal(BlockType type)
    {
        var level = Colors(BlockColor.Blue);
        level.Goals = [new Goal(type, 5) { BlockColor = BlockColor.Red }, new Goal(type, 5) { BlockColor = BlockColor.Blue }];
        var core = BoardText.Game("##\n..", level: level);
        var block = new BlockData(0, 1, type);
        core.Board.AddBlock(0, 1, block);
        block.CurrentColor = BlockColor.Blue;
        core.Board.AddBlock(1, 1, new BlockData(1, 1, BlockType.Normal));
        core.Clear(new GridPoint(0, 1));
        // The red goal comes first and must let the blue block pass to the second. The block lies
        // on a full row and a full column but counts once.
        Assert.Equal([0, 1], level.Goals.Select(goal => goal.CurrentCount));
    }

    [Fact]
    public void A_random_colour_block_from_the_level_keeps_the_colour_the_level_gave_it()
    {
        var level = Colors(BlockColor.Red, BlockColor.Green);
        // Yellow is not among the level's colours, so finding it on the board shows that the block
        // was not coloured anew.
        level.AllBlock = [new BlockData(0, 0, BlockType.RandomColor, CoverType.None, 0, [], BlockColor.Yellow, PaintColorType.None)];
        var game = new HeadlessGame(new LevelInfo(1, level), GameModeType.Levels, new Random(3));
        Assert.Equal(BlockColor.Yellow, game.Board.GetBlock(0, 0)!.CurrentColor);
    }
}
