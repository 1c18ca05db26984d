/*
 * Hits a magic hat and checks that it stays, credits each hit and replaces one uncovered plain
 * block with a star. The choice is made during the batch and collected afterwards through
 * PopChoice, while NewBlockData holds the star.
 */
namespace Quarrow.Core.Tests;

public class MagicHatTests
{
    [Fact]
    public void A_hat_hit_twice_in_one_batch_stays_and_turns_one_plain_block_into_a_star()
    {
        var core = BoardText.Game("""
            ##H#
            ..#.
            ..#.
            .###
            """, level: Rules.Goals(new Goal(BlockType.MagicHatStars, 5)));
        var hat = core.Handler<EhMagicHat>(2, 0);
        // The list is taken before the clear, since the chosen block is off the board afterwards.
        var plain = core.Board.PlaceHolders.Select(cell => cell.BlockData).OfType<BlockData>().Where(b => b.Type == BlockType.Normal).ToList();
        // Cell (0, 0) brings in row 0 and (2, 1) brings in column 2; both are full and cross at
        // the hat.
        core.Clear(new GridPoint(0, 0), new GridPoint(2, 1));
        Assert.Equal(BlockType.MagicHatStars, core.At(2, 0).Type);
        Assert.Equal(2, core.LevelInfo.LevelGoals[0].CurrentCount);
        var choice = hat.PopChoice();
        Assert.NotNull(choice);
        Assert.Contains(choice, plain);
        // PopChoice hands the choice over once.
        Assert.Null(hat.PopChoice());
        Assert.Same(hat.NewBlockData, core.At(choice.X, choice.Y));
        Assert.Equal(BlockType.Star, hat.NewBlockData!.Type);
        Assert.Single(core.Board.PlaceHolders, cell => cell.BlockType == BlockType.Star);
        Assert.Null(core.Board.GetElementHandler(choice));
    }

    [Fact]
    public void A_hat_hit_on_a_board_without_uncovered_plain_blocks_makes_no_star()
    {
        var core = BoardText.Game("""
            FFHF
            ..#.
            .*..
            ....
            """, covers: """
            ....
            ..i.
            ....
            ....
            """);
        var hat = core.Handler<EhMagicHat>(2, 0);
        core.Clear(new GridPoint(0, 0));
        Assert.Null(hat.PopChoice());
        Assert.Null(hat.NewBlockData);
        // The only plain block left is under ice, so the single star is the one the board began
        // with.
        Assert.Single(core.Board.PlaceHolders, cell => cell.BlockType == BlockType.Star);
    }
}
