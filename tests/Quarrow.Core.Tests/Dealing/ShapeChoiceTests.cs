/*
 * Samples the shape ids that GetRandomBlockProxy hands out and checks which ids occur and how
 * often. Ids makes one seeded proxy and draws from it 20000 times with the same arguments, so
 * shares can be held to narrow bands and the runs repeat.
 */
namespace Quarrow.Core.Tests;

public class ShapeChoiceTests
{
    private const int Draws = 20000;

    private static List<int> Ids(GameModeType mode, bool simple, int slot = 0, int hardSlot = 0, float progress = 0f, int seed = 5)
    {
        var proxy = new GetRandomBlockProxy(new Random(seed), mode);
        return [.. Enumerable.Range(0, Draws).Select(_ => proxy.GetWidgetId(simple, slot, hardSlot, progress))];
    }

    [Theory]
    [InlineData(GameModeType.Levels)]
    [InlineData(GameModeType.Challenge)]
    public void Simple_deals_give_the_eight_small_shapes_whatever_the_mode(GameModeType mode)
    {
        // Slot and hard slot are both 0 here and progress is high, the case that favours large
        // shapes in a normal deal; the simple flag must override it.
        var ids = Ids(mode, simple: true, progress: 0.9f);
        Assert.Equal(Enumerable.Range(1, 8), ids.Distinct().Order());
    }

    [Theory]
    [InlineData(GameModeType.Challenge)]
    [InlineData(GameModeType.Daily)]
    public void Outside_the_levels_four_in_five_come_from_the_ordinary_pool_and_never_shape_79(GameModeType mode)
    {
        // Used only to read the two pools; the draws come from the proxy inside Ids.
        var proxy = new GetRandomBlockProxy(new Random(1), mode);
        var ids = Ids(mode, simple: false);
        Assert.Equal(proxy.OrdinaryId.Concat(proxy.HardId).Order(), ids.Distinct().Order());
        Assert.InRange(ids.Count(proxy.OrdinaryId.Contains) / (double)Draws, 0.80, 0.82);
        Assert.DoesNotContain(79, ids);
    }

    /// <summary>
    /// The share steps up at 0.3, which already belongs to the middle band, and again somewhere
    /// above 0.7. The last step applies only when slot equals the hard slot, here 1. NaN behaves
    /// like 0.9 in both slots.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1, 0.212)]
    [InlineData(0.29f, 1, 0.212)]
    [InlineData(3f / 10, 1, 0.414)]
    [InlineData(0.5f, 1, 0.414)]
    [InlineData(0.7f, 1, 0.414)]
    [InlineData(0.9f, 0, 0.414)]
    [InlineData(0.9f, 1, 0.843)]
    [InlineData(float.NaN, 0, 0.414)]
    [InlineData(float.NaN, 1, 0.843)]
    public void In_the_levels_large_shapes_grow_with_the_progress_in_the_hard_slot(float progress, int slot, double largeShare)
    {
        var ids = Ids(GameModeType.Levels, simple: false, slot: slot, hardSlot: 1, progress: progress);
        Assert.All(ids, id => Assert.InRange(id, 1, 30));
        // The margin of 0.015 is over four standard deviations for 20000 draws.
        Assert.InRange(ids.Count(id => id > 12) / (double)Draws, largeShare - 0.015, largeShare + 0.015);
    }
}
