/*
 * Sets up small boards drawn as text, names the cells an operation touched, and compares the
 * matches found with strings. Matches sends those cells through HandleMatches, and Describe turns
 * each result into its type followed by its blocks in order, so the tests pin the order of matches
 * and of blocks as well as their content. Where a string cannot tell two equal blocks apart, the
 * tests compare references. Two tests at the end cover the follow-up check and the skill path,
 * which report through null instead of an empty list.
 */
namespace Quarrow.Core.Tests;

public class MatchTests
{
    /// <summary>
    /// Only the out list is used; the method's own result is dropped. Calling it without cells runs
    /// the matchers for an operation that touched nothing.
    /// </summary>
    private static List<MatchInfo> Matches(GameCore core, params GridPoint[] cells)
    {
        core.HandleMatches(new OperationInfo(cells), out var matches);
        return matches;
    }

    private static string Describe(MatchInfo match) =>
        $"{match.MatchType}:{string.Join(' ', match.MatchBlocks.Select(block => $"{block.X},{block.Y}"))}";

    [Fact]
    public void A_piece_completing_a_row_and_a_column_gives_the_row_first_and_shares_the_crossing()
    {
        // Cell (2,0) is the only gap in both row 0 and column 2, so one block completes both
        // lines. It is the third block of the row and the first of the column.
        var core = StubRules.Game("""
            ##.#####
            ..#.....
            ..#.....
            ..#.....
            ..#.....
            ..#.....
            ..#.....
            ..#.....
            """);
        core.Board.AddBlock(2, 0, new BlockData(2, 0, BlockType.Normal));
        var matches = Matches(core, new GridPoint(2, 0));
        Assert.Equal(["Normal:0,0 1,0 2,0 3,0 4,0 5,0 6,0 7,0", "Normal:2,0 2,1 2,2 2,3 2,4 2,5 2,6 2,7"], matches.Select(Describe));
        Assert.Same(matches[0].MatchBlocks[2], matches[1].MatchBlocks[0]);
    }

    [Fact]
    public void A_gap_on_an_operation_cell_still_completes_the_row_without_it()
    {
        var core = StubRules.Game("""
            ###.####
            """);
        // The gap at x = 3 is forgiven only while it is an operation cell, and the match then
        // lists seven blocks. Naming the filled cell (2,0) leaves the same gap open, so nothing
        // matches.
        Assert.Equal(["Normal:0,0 1,0 2,0 4,0 5,0 6,0 7,0"], Matches(core, new GridPoint(3, 0)).Select(Describe));
        Assert.Empty(Matches(core, new GridPoint(2, 0)));
    }

    [Theory]
    [InlineData('L', false)]
    [InlineData('T', false)]
    [InlineData('O', false)]
    [InlineData('S', false)]
    [InlineData('F', true)]
    [InlineData('D', true)]
    [InlineData('H', true)]
    [InlineData('P', true)]
    [InlineData('p', true)]
    public void Whether_a_full_row_matches_depends_on_its_blocks_joining(char block, bool matches)
    {
        var core = StubRules.Game($"""
            ###{block}####
            """);
        Assert.Equal(matches, Matches(core, new GridPoint(0, 0)).Count == 1);
    }

    [Theory]
    [InlineData('.', true)]
    [InlineData('i', false)]
    [InlineData('I', false)]
    [InlineData('o', true)]
    [InlineData('O', false)]
    public void A_magnet_pulls_its_row_when_another_live_magnet_lies_in_it(char cover, bool pulls)
    {
        // The cover lies on the second magnet, at x = 5. When the pull works, the match takes the
        // filled cells from 0 to 5 and skips the empty ones at 1 and 4.
        var core = StubRules.Game("""
            M.#*.M..
            """, covers: $"""
            .....{cover}..
            """);
        var matches = Matches(core, new GridPoint(0, 0));
        Assert.Equal(pulls ? ["Magnet:0,0 2,0 3,0 5,0"] : [], matches.Select(Describe));
    }

    [Fact]
    public void A_magnet_match_names_the_placed_magnet_first_and_takes_both_its_lines()
    {
        var core = StubRules.Game("""
            M...M...
            ........
            ........
            M.......
            """);
        var match = Assert.Single(Matches(core, new GridPoint(4, 0)));
        Assert.Same(core.At(4, 0), match.Delegators[0]);
        Assert.Equal(2, match.Delegators.Count);

        match = Assert.Single(Matches(core, new GridPoint(0, 0)));
        // The placed magnet opens both its row and its column, so (0,0) appears twice among the
        // blocks but once among the delegators.
        Assert.Equal("Magnet:0,0 4,0 0,0 0,3", Describe(match));
        Assert.Equal([core.At(0, 0), core.At(4, 0), core.At(0, 3)], match.Delegators);
    }

    [Fact]
    public void A_spent_bomb_in_a_corner_blasts_only_plain_uncovered_blocks_on_the_board()
    {
        var core = StubRules.Game("""
            B#......
            *#......
            ........
            ........
            ........
            ........
            ........
            .......B
            """, covers: """
            .i......
            """);
        // Only the bomb whose Life is 0 goes off. Of its neighbours, (1,0) is covered and (0,1) is
        // a star, which leaves (1,1).
        core.At(0, 0).Life = 0;
        core.At(7, 7).Life = 1;
        Assert.Equal(["Bomb:0,0 1,1"], Matches(core).Select(Describe));
    }

    [Fact]
    public void Matchers_run_in_order_magnets_rows_columns_bombs()
    {
        // One operation cell sets off three matches: the magnet pair in row 0, the full row 0 and
        // the full column 0. The bomb at (7,1) joins through its Life of 0, not through the
        // operation.
        var core = StubRules.Game("""
            M######M
            #......B
            #.......
            #.......
            #.......
            #.......
            #.......
            #.......
            """);
        core.At(7, 1).Life = 0;
        var matches = Matches(core, new GridPoint(0, 0));
        Assert.Equal([MatchType.Magnet, MatchType.Normal, MatchType.Normal, MatchType.Bomb], matches.Select(match => match.MatchType));
    }

    [Fact]
    public void The_follow_up_check_finds_nothing_without_a_magnet()
    {
        var core = StubRules.Game("""
            ########
            """);
        // Row 0 is full, so the null shows that this check does not report plain lines.
        Assert.Null(core.MatchesChecker.Check(out var infos));
        Assert.Null(infos);
    }

    [Fact]
    public void A_skill_without_a_matcher_gives_no_list()
    {
        var core = StubRules.Game(string.Join('\n', Enumerable.Repeat("........", 8)));
        Assert.False(core.HandleSkillMatches(HeroSkillType.Wizard, 1, out var matches));
        Assert.Null(matches);
    }
}
