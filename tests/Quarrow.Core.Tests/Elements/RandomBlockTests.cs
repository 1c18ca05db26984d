/*
 * Clears a random block over many seeds and checks what it turns into. TurnOnce plays one game per
 * seed and returns the block left in the cell, and the tests compare the set of results or their
 * shares with the level's RandomTypes and goals. The last test reads the log instead.
 */
namespace Quarrow.Core.Tests;

public class RandomBlockTests
{
    /// <summary>
    /// The random block completes row 0, so one clear both hits it and makes its replacement, which
    /// has to be in the same cell afterwards.
    /// </summary>
    private static BlockData TurnOnce(MainGameLevelData level, int seed)
    {
        var core = BoardText.Game("""
            ###?
            ....
            ....
            ....
            """, level: level, seed: seed);
        core.Clear(new GridPoint(0, 0));
        return core.Board.GetBlock(3, 0) ?? throw new InvalidOperationException("the random block left nothing");
    }

    [Fact]
    public void A_random_block_turns_into_a_star_only_on_a_level_with_a_star_goal()
    {
        var types = new MainGameLevelData { RandomTypes = [BlockType.Star] };
        var starred = new MainGameLevelData { RandomTypes = [BlockType.Star], Goals = [new Goal(BlockType.Star, 9)] };
        // Star is listed here but is no goal of the level, so no seed may produce one.
        var plain = Enumerable.Range(0, 60).Select(seed => TurnOnce(types, seed).Type).Distinct();
        var stars = Enumerable.Range(0, 60).Select(seed => TurnOnce(starred, seed).Type).Distinct();
        Assert.Equal([BlockType.Normal], plain);
        // Sorting is needed because Distinct keeps the order in which the seeds happened to give
        // the types.
        Assert.Equal([BlockType.Normal, BlockType.Star], stars.Order());
    }

    [Fact]
    public void Without_a_list_it_turns_into_a_plain_block_with_no_cover_half_the_time()
    {
        var made = Enumerable.Range(0, 400).Select(seed => TurnOnce(new MainGameLevelData(), seed)).ToList();
        Assert.All(made, block => Assert.Equal(BlockType.Normal, block.Type));
        var byCover = made.GroupBy(block => (block.CoverType, block.CoverLayers)).ToDictionary(g => g.Key, g => g.Count() / 400.0);
        // The ranges centre on about 0.5 for no cover, 0.4 for one layer of ice and 0.1 for two. A
        // cover that never came up would fail at the lookup, as its key would be absent.
        Assert.InRange(byCover[(CoverType.None, 0)], 0.42, 0.58);
        Assert.InRange(byCover[(CoverType.Ice, 1)], 0.32, 0.48);
        Assert.InRange(byCover[(CoverType.Ice, 2)], 0.05, 0.16);
    }

    [Fact]
    public void A_listed_red_block_or_bomb_comes_at_its_chance_and_a_fixed_block_bare()
    {
        var level = new MainGameLevelData { RandomTypes = [BlockType.SpecialBlock, BlockType.TimerBomb, BlockType.FixedBlock, BlockType.Magnet] };
        var made = Enumerable.Range(0, 600).Select(seed => TurnOnce(level, seed)).ToList();
        var share = made.GroupBy(block => block.Type).ToDictionary(g => g.Key, g => g.Count() / 600.0);
        // Magnet is listed without a matching goal, so it must not appear, just like the star
        // above.
        Assert.DoesNotContain(BlockType.Magnet, share.Keys);
        Assert.InRange(share[BlockType.SpecialBlock], 0.08, 0.2);
        Assert.InRange(share[BlockType.TimerBomb], 0.1, 0.25);
        Assert.All(made.Where(block => block.Type == BlockType.FixedBlock), block => Assert.Equal(CoverType.None, block.CoverType));
        Assert.All(made.Where(block => block.Type == BlockType.TimerBomb), block => Assert.Equal(EhTimerBomb.StartLife, block.Life));
    }

    [Fact]
    public void The_first_turn_notes_that_the_block_had_no_list_of_its_own()
    {
        var core = BoardText.Game("""
            ###?
            ....
            ....
            ....
            """);
        var lines = new List<string>();
        // The log is attached after the board is built, so it catches only what the clear itself
        // writes.
        core.Log = lines.Add;
        core.Clear(new GridPoint(0, 0));
        Assert.Equal(["Random block type error!!!"], lines);
    }
}
