/*
 * Checks which cells each skill matcher picks for a given board and power. Match builds a game
 * from text and runs a matcher on it; the tests read only the returned matches, with their blocks
 * and, for most skills, the row and column in Additional. Where a matcher draws at random, a test
 * repeats it over many seeds and checks either a rule that holds in every draw or the set of all
 * results together.
 */
namespace Quarrow.Core.Tests;

public class SkillMatcherTests
{
    private static string Empty8 => string.Join('\n', Enumerable.Repeat("........", 8));

    /// <summary>
    /// The matcher draws from the game's own generator, so the seed decides its random picks.
    /// </summary>
    private static List<MatchInfo> Match(SkillMatcher matcher, string rows, int power, int seed = 1)
    {
        var core = BoardText.Game(rows, seed: seed);
        return matcher.Match(core.Board, power, core.Random);
    }

    /// <summary>
    /// Works just for matchers that fill Additional; the isolated block skill leaves it null.
    /// </summary>
    private static List<int> Rows(List<MatchInfo> matches) => [.. matches.Select(m => m.Additional!.Row)];

    /// <summary>
    /// With two filled rows and a power of 2, nothing is left to chance.
    /// </summary>
    [Fact]
    public void The_row_skill_takes_every_filled_row_in_order_when_there_are_as_many_as_its_power()
    {
        var rows = Empty8.Split('\n');
        rows[3] = "#.#.....";
        rows[6] = "...#....";
        var matches = Match(new HorizontalSkillMatcher(), string.Join('\n', rows), 2);
        Assert.Equal([3, 6], Rows(matches));
        Assert.All(matches, match => Assert.Equal(MatchType.Skill, match.MatchType));
        Assert.Equal([2, 1], matches.Select(m => m.MatchBlocks.Count));
    }

    /// <summary>
    /// Row 5 is full, but its lock, toy and barrel stay out of the match, leaving 5 of 8 blocks. A
    /// power of 3 then needs two empty rows as padding.
    /// </summary>
    [Fact]
    public void The_row_skill_pads_with_distinct_empty_rows_and_never_takes_a_block_that_cannot_join()
    {
        var rows = Empty8.Split('\n');
        rows[5] = "##L#T#O#";
        for (var seed = 0; seed < 30; seed++)
        {
            var matches = Match(new HorizontalSkillMatcher(), string.Join('\n', rows), 3, seed);
            Assert.Equal(3, matches.Count);
            Assert.Equal((5, 5), (matches[0].Additional!.Row, matches[0].MatchBlocks.Count));
            Assert.All(matches.Skip(1), match => Assert.Empty(match.MatchBlocks));
            Assert.Equal(2, matches.Skip(1).Select(m => m.MatchBlocks).Distinct().Count());
        }
    }

    /// <summary>
    /// Power 2 leaves 2 + 2 = 4 rows to draw from. Of six filled rows, two are spared, one at each
    /// end: row 0 with one block and row 5 with six. With four filled rows none is spared.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 1, 2, 3, 4 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    public void With_many_filled_rows_the_emptiest_and_fullest_are_spared_beyond_power_plus_two(int filledRows, int[] drawable)
    {
        // Row r holds r + 1 blocks, so that the rows sort by their index.
        var rows = Enumerable.Range(0, 8).Select(r => r < filledRows ? new string('#', r + 1).PadRight(8, '.') : "........");
        var board = string.Join('\n', rows);
        // Each seed shows two rows; the union over 200 seeds shows the whole pool, and a spared
        // row would turn up here if it could be drawn.
        var drawn = Enumerable.Range(0, 200).SelectMany(seed => Rows(Match(new HorizontalSkillMatcher(), board, 2, seed))).ToHashSet();
        Assert.Equal(drawable, drawn.Order());
    }

    [Fact]
    public void The_column_skill_works_down_the_columns()
    {
        var rows = Empty8.Split('\n');
        rows[0] = ".#......";
        rows[7] = ".#....#.";
        var matches = Match(new VerticalSkillMatcher(), string.Join('\n', rows), 2);
        Assert.Equal([1, 6], matches.Select(m => m.Additional!.Column));
        Assert.Equal([new GridPoint(1, 0), new GridPoint(1, 7)], matches[0].MatchBlocks.Select(b => b.Cell));
    }

    /// <summary>
    /// Power is the side of the square, here 2. Additional names its top row 4 and left column 3,
    /// and the blocks are listed column by column. The lone block at (7, 5) plays no part.
    /// </summary>
    [Fact]
    public void The_square_skill_takes_a_full_square_anchored_at_its_top_left()
    {
        var rows = Empty8.Split('\n');
        rows[4] = "...##...";
        rows[5] = "...##..#";
        var match = Assert.Single(Match(new MatrixEliminateSkillMatcher(), string.Join('\n', rows), 2));
        Assert.Equal((4, 3), (match.Additional!.Row, match.Additional.Column));
        Assert.Equal([new GridPoint(3, 4), new GridPoint(3, 5), new GridPoint(4, 4), new GridPoint(4, 5)], match.MatchBlocks.Select(b => b.Cell));
    }

    /// <summary>
    /// No square of side 2 holds more than one block here. Those around (1, 6) start at column 0 or
    /// 1 and row 5 or 6, so column 0, row 5 wins. Going by row first would have picked the block at
    /// (6, 1).
    /// </summary>
    [Fact]
    public void Without_a_full_square_the_first_fullest_wins_smaller_column_then_row()
    {
        var rows = Empty8.Split('\n');
        rows[1] = "......#.";
        rows[6] = ".#......";
        var match = Assert.Single(Match(new MatrixEliminateSkillMatcher(), string.Join('\n', rows), 2));
        Assert.Equal((5, 0), (match.Additional!.Row, match.Additional.Column));
        Assert.Equal(new GridPoint(1, 6), Assert.Single(match.MatchBlocks).Cell);
    }

    /// <summary>
    /// The crossing is at row 2, column 2, where the lock stands, so the lock appears in both
    /// matches. An empty board gives no match rather than an empty one.
    /// </summary>
    [Fact]
    public void The_cross_skill_takes_the_row_and_column_of_the_busiest_crossing_locks_included()
    {
        var rows = Empty8.Split('\n');
        rows[2] = "..L..#..";
        var matches = Match(new CrossSkillMatcher(), string.Join('\n', rows), 1);
        Assert.Equal(2, matches.Count);
        Assert.Equal([BlockType.LockBlock, BlockType.Normal], matches[0].MatchBlocks.Select(b => b.Type));
        Assert.Equal(BlockType.LockBlock, Assert.Single(matches[1].MatchBlocks).Type);
        Assert.All(matches, m => Assert.Equal((2, 2), (m.Additional!.Row, m.Additional.Column)));
        Assert.Empty(Match(new CrossSkillMatcher(), Empty8, 1));
    }

    [Fact]
    public void The_isolated_block_skill_takes_ten_of_the_loneliest_blocks_at_random_among_equals()
    {
        // Fourteen blocks with no neighbour and off the edges, and one pair, which is never chosen.
        var rows = Enumerable.Range(0, 10).Select(y => y % 2 == 1 && y < 9 ? ".#.#.#.#.." : "..........").ToArray();
        rows[7] = ".#.#......";
        rows[9] = "##........";
        var board = string.Join('\n', rows);
        var seen = new HashSet<GridPoint>();
        for (var seed = 0; seed < 60; seed++)
        {
            var match = Assert.Single(Match(new GuitaristSkillMatcher(), board, 1, seed));
            Assert.Equal(10, match.MatchBlocks.Count);
            Assert.DoesNotContain(match.MatchBlocks, b => b.Y == 9);
            Assert.Null(match.Additional);
            seen.UnionWith(match.MatchBlocks.Select(b => b.Cell));
        }

        // Each draw takes ten, so reaching all fourteen proves that the choice varies with the
        // seed.
        Assert.Equal(14, seen.Count);
        Assert.Empty(Match(new GuitaristSkillMatcher(), Empty8, 1));
    }
}
