/*
 * Tests how GameDealer picks the special type for a deal. Dealer builds a fresh game from rows of
 * text and a dealer over its board; GetBlockTypeByStrategy makes the pick, and
 * CheckAvailableByGoal tells whether one type is still needed. A goal type is needed while the
 * board holds fewer than the goal still lacks, and the pick falls back to Normal when no candidate
 * qualifies.
 */
namespace Quarrow.Core.Tests;

public class SpecialTypeTests
{
    private static GameDealer Dealer(MainGameLevelData level, string rows = "....\n....\n....\n....", int seed = 1)
    {
        var core = BoardText.Game(rows, level: level, seed: seed);
        return new GameDealer(core.Board, core.LevelInfo, core.Random);
    }

    [Fact]
    public void A_goal_type_is_dealt_only_while_the_board_holds_too_few_to_finish_it()
    {
        var level = Rules.Goals(new Goal(BlockType.Star, 3));
        level.ElementTypes = [BlockType.Star];
        // The goal lacks three: two stars on the board leave room for another, three do not. Once
        // the count reaches 3 even an empty board gets none.
        Assert.Equal(BlockType.Star, Dealer(level, "**..\n....\n....\n....").GetBlockTypeByStrategy());
        Assert.Equal(BlockType.Normal, Dealer(level, "***.\n....\n....\n....").GetBlockTypeByStrategy());
        level.Goals[0].CurrentCount = 3;
        Assert.Equal(BlockType.Normal, Dealer(level).GetBlockTypeByStrategy());
    }

    [Fact]
    public void Keys_on_the_board_count_towards_a_lock_goal()
    {
        var level = Rules.Goals(new Goal(BlockType.LockBlock, 2));
        // With two locks wanted, one key and one lock leave room for a key but not for a lock. Two
        // keys leave room for neither, so keys also count against new locks.
        Assert.True(Dealer(level, "KL..\n....\n....\n....").CheckAvailableByGoal(BlockType.Key));
        Assert.False(Dealer(level, "KL..\n....\n....\n....").CheckAvailableByGoal(BlockType.LockBlock));
        Assert.False(Dealer(level, "KK..\n....\n....\n....").CheckAvailableByGoal(BlockType.Key));
        Assert.False(Dealer(level, "KK..\n....\n....\n....").CheckAvailableByGoal(BlockType.LockBlock));
    }

    [Fact]
    public void A_random_colour_goal_counts_only_blocks_of_its_colour_on_the_board()
    {
        var level = Rules.Goals(new Goal(BlockType.RandomColor, 1) { BlockColor = BlockColor.Blue });
        var core = BoardText.Game("....\n....\n....\n....", level: level);
        var dealer = new GameDealer(core.Board, core.LevelInfo, core.Random);
        var red = new BlockData(0, 0, BlockType.RandomColor) { CurrentColor = BlockColor.Red };
        core.Board.AddBlock(0, 0, red);
        Assert.True(dealer.CheckAvailableByGoal(BlockType.RandomColor));
        // Recolouring the record already on the board changes the answer, so the dealer must look
        // at the board on each call.
        red.CurrentColor = BlockColor.Blue;
        Assert.False(dealer.CheckAvailableByGoal(BlockType.RandomColor));
    }

    [Fact]
    public void Candidates_are_the_goals_when_they_match_the_element_types_else_the_element_types_with_their_repeats()
    {
        var same = Rules.Goals(new Goal(BlockType.Star, 9), new Goal(BlockType.Magnet, 9));
        // The same types as the goals but in another order, which still counts as a match.
        same.ElementTypes = [BlockType.Magnet, BlockType.Star];
        var other = Rules.Goals(new Goal(BlockType.Star, 9));
        other.ElementTypes = [BlockType.Key, BlockType.Key, BlockType.Dice];
        var dealtSame = Enumerable.Range(0, 3000).Select(seed => Dealer(same, seed: seed).GetBlockTypeByStrategy()).ToList();
        var dealtOther = Enumerable.Range(0, 3000).Select(seed => Dealer(other, seed: seed).GetBlockTypeByStrategy()).ToList();
        Assert.Equal([BlockType.Star, BlockType.Magnet], dealtSame.Distinct().Order());
        // Key fills two of the three entries, so about 0.667 of the picks. Star is a goal here but
        // not an element type, and must not appear.
        Assert.InRange(dealtOther.Count(type => type == BlockType.Key) / 3000.0, 0.62, 0.71);
        Assert.DoesNotContain(BlockType.Star, dealtOther);
    }
}
