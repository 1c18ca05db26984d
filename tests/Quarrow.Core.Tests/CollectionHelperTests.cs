/*
 * Fixes the exact results of the list helpers: sorting, shuffling, picking, appending, measuring a
 * path and searching a range. The sort tests pin the order of equal keys, which differs from that
 * of a stable sort, so replacing the helpers with LINQ's OrderBy would break them. Tests that need
 * chance use seeded generators and so repeat exactly.
 */
namespace Quarrow.Core.Tests;

public class CollectionHelperTests
{
    [Fact]
    public void Ascending_exchange_sort_can_pass_an_element_over_an_equal_one()
    {
        // Exchanging a with the smaller c gives c, b, a at once, and b and a are equal so they
        // stay. A stable sort would give "cab".
        var items = new List<(char Name, int Key)> { ('a', 2), ('b', 2), ('c', 1) };
        CollectionHelper.mOrderBy(items, item => item.Key);
        Assert.Equal("cba", string.Concat(items.Select(item => item.Name)));
    }

    [Fact]
    public void Descending_sort_on_a_boolean_puts_true_first_in_exchange_order()
    {
        // First a swaps with b, then with d, giving b, d, c, a. A stable sort would end in "ac".
        var items = new List<(char Name, bool Key)> { ('a', false), ('b', true), ('c', false), ('d', true) };
        CollectionHelper.mOrderByDescending(items, item => item.Key);
        Assert.Equal("bdca", string.Concat(items.Select(item => item.Name)));
    }

    [Fact]
    public void Shuffle_from_a_start_keeps_the_elements_before_it_and_all_the_others()
    {
        var random = new Random(7);
        for (var round = 0; round < 50; round++)
        {
            var list = Enumerable.Range(0, 8).ToList();
            CollectionHelper.Shuffle(list, 2, random);
            Assert.Equal([0, 1], list.Take(2));
            // Sorting the result back to 0..7 shows that no element was lost or doubled.
            Assert.Equal(Enumerable.Range(0, 8), list.Order());
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(2, 2)]
    public void Random_items_are_different_and_never_more_than_there_are(int asked, int expected)
    {
        // The source has six items but five different values, since 3 occurs twice; asking for 9
        // therefore yields 5.
        var picked = CollectionHelper.GetRandomItems(new[] { 1, 2, 3, 4, 5, 3 }, asked, new Random(3));
        Assert.Equal(expected, picked.Count);
        Assert.Equal(picked.Count, picked.Distinct().Count());
    }

    [Fact]
    public void Picks_in_a_row_from_the_run_generator_are_independent()
    {
        // Many blocks coloured in one loop must not all share one colour.
        var level = new LevelInfo(1, new MainGameLevelData { RandomColorList = [BlockColor.Red, BlockColor.Blue, BlockColor.Green] });
        var random = new Random(11);
        // One generator serves all thirty blocks; a new one with the same seed for each block
        // would repeat a single colour.
        var colours = Enumerable.Range(0, 30).Select(i => BlockData.ForPiece(i, 0, BlockType.RandomColor, level, random).CurrentColor);
        Assert.Equal(3, colours.Distinct().Count());
    }

    [Fact]
    public void Add_makes_a_list_only_when_there_is_something_to_add()
    {
        Assert.Null(CollectionHelper.Add<int>(null, []));
        Assert.Equal([4, 5], CollectionHelper.Add(null, [4, 5]));
        Assert.Equal([1, 4], CollectionHelper.Add([1], [4]));
    }

    /// <summary>
    /// The steps are 5 (sides 3 and 4) and 12, together 17.
    /// </summary>
    [Fact]
    public void Path_length_sums_the_straight_steps() =>
        Assert.Equal(17, CollectionHelper.GetPathLength([(0, 0, 0), (3, 4, 0), (3, 4, 12)]), 6);

    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 2)]
    public void Find_index_refuses_a_range_off_the_array(int start, int count) =>
        Assert.ThrowsAny<ArgumentException>(() => CollectionHelper.FindIndex(new[] { 1, 2, 3 }, start, count, _ => true));

    /// <summary>
    /// The first search sees index 0 alone and misses the 1. The second starts at index 1 and
    /// returns 2, a position in the array and not in the range.
    /// </summary>
    [Fact]
    public void Find_index_scans_only_its_range() =>
        Assert.Equal([-1, 2], [CollectionHelper.FindIndex(new[] { 5, 1, 5 }, 0, 1, x => x == 1), CollectionHelper.FindIndex(new[] { 5, 1, 5 }, 1, 2, x => x == 5)]);
}
