/*
 * Runs the set-wide checks on the source tree itself, and plays a few early levels with a bot to
 * show that they can be won.
 */
using Quarrow.Tools.Levels;

namespace Quarrow.Tools.Tests;

/// <summary>The shipped level files, read from the source tree.</summary>
public class ShippedLevelTests
{
    [Fact]
    public void The_shipped_set_passes_every_check()
    {
        Assert.Empty(SetCheck.Faults(LevelSet.FromSourceTree()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(31)]
    public void The_good_bot_wins_early_levels(int id)
    {
        var json = File.ReadAllText(LevelSet.FromSourceTree().MainPath(id));
        // Seeds 0 to 9 give ten runs, each with its own new player; six wins are enough.
        var wins = Enumerable.Range(0, 10).Count(seed => LevelRun.Play(json, seed, _ => new GoodPlayer()).Won);
        Assert.True(wins >= 6, $"level {id}: the good bot won {wins} of 10");
    }
}
