/*
 * Tests how rewards reach the player: the branch reward file, the coin flights and the branch
 * chest. A bare TestRun is enough here, with nodes added to its stage by hand and time stepped
 * with Frames or Play. The coin and chest tests compare the purse in UserData before and after,
 * and count callbacks to show that each payout ends as it should.
 */
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Flow;

public class RewardTests
{
    [Fact]
    public void The_reward_file_reads_each_kind_in_a_fixed_order_and_a_branch_pays_its_reward_once()
    {
        using var run = new TestRun();
        var manager = new BranchPlayManager("""
            {"context":[{"id":3,"change":1,"coins":50},{"id":7},{"id":8,"coins":"40","rotate":""}]}
            """);

        // Coins come first although the file lists change first, so the order does not depend on
        // how the file is written.
        Assert.Equal([new RewardInfo(50, RewardType.Coins), new RewardInfo(1, RewardType.Change)], manager.GetBranchFinishRewards(3));
        // Null means there is nothing to pay, because the branch was paid already or is unknown. A
        // known branch without rewards, like 7 below, gives an empty list instead, so callers must
        // handle both.
        Assert.Null(manager.GetBranchFinishRewards(3));
        Assert.Empty(manager.GetBranchFinishRewards(7)!);
        // A number written as text is read too, and the empty rotate entry is left out.
        Assert.Equal([new RewardInfo(40, RewardType.Coins)], manager.GetBranchFinishRewards(8));
        Assert.Null(manager.GetBranchFinishRewards(99));
        // A file that cannot be parsed does not throw; it acts like one without branches.
        Assert.Null(new BranchPlayManager("not a reward file").GetBranchFinishRewards(3));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(45)]
    [InlineData(150)]
    public void Jumping_coins_credit_every_coin_even_when_the_screen_goes_before_they_land(int coins)
    {
        using var run = new TestRun();
        var layer = new Node("Layer");
        run.App.Stage.Root.Add(layer);
        var before = UserData.Instance.Coins;
        var done = 0;

        CoinsAnimation.CreateCoins(coins, layer, default, () => done++, null);
        run.Frames(20);
        // The number of pictures is capped, so with large amounts one picture has to stand for
        // several coins.
        Assert.True(layer.Children.Count(n => n.Name == "CoinPre") <= CoinsAnimation.MaxCoinPictures);
        // Destroyed in mid-flight: the coins must still be credited in full, but the callback must
        // not run for a screen that is gone.
        layer.Destroy();
        run.Frames(2);

        Assert.Equal(before + coins, UserData.Instance.Coins);
        Assert.Equal(0, done);

        var landed = new Node("Layer");
        run.App.Stage.Root.Add(landed);
        CoinsAnimation.CreateCoins(coins, landed, default, () => done++, null);
        run.Play(TimeSpan.FromSeconds(4));
        // Both flights have paid by now: for 45 coins the purse is up by 90, while the callback
        // ran just for the second.
        Assert.Equal(before + (2 * coins), UserData.Instance.Coins);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_flight_of_nothing_still_calls_back_and_a_second_counter_flight_credits_too()
    {
        using var run = new TestRun();
        var layer = new Node("Layer");
        run.App.Stage.Root.Add(layer);
        var calls = 0;
        CoinsAnimation.CreateCoins(0, layer, default, () => calls++, null);
        // Checked before any time is stepped: with no coins to fly, the callback runs within the
        // call itself.
        Assert.Equal(1, calls);

        var before = UserData.Instance.Coins;
        var label = layer.AddComponent(new Quarrow.Engine.Text.Label { Text = "100" });
        CollectCoinsAnim.Collect(50, layer, layer, label, true, () => calls++);
        run.Play(TimeSpan.FromSeconds(0.5));
        // The second flight starts half a second after the first, on the same label. The label
        // must take both sums, 100 + 50 + 30 = 180, and neither may overwrite the other.
        CollectCoinsAnim.Collect(30, layer, layer, label, true, () => calls++);
        run.Play(TimeSpan.FromSeconds(3));
        Assert.Equal(before + 80, UserData.Instance.Coins);
        // One call from the empty flight and one from each counter flight.
        Assert.Equal(3, calls);
        Assert.Equal("180", label.Text);
    }

    /// <summary>
    /// The grouping follows the label: 1234 without a separator stays ungrouped, while 950 is too
    /// short to show a style and gets one on reaching 1,000. Each case adds 50.
    /// </summary>
    [Theory]
    [InlineData("en-US", "1,234", "1,284")]
    [InlineData("de-DE", "1.234", "1.284")]
    [InlineData("en-US", "1234", "1284")]
    [InlineData("en-US", "950", "1,000")]
    public void The_counter_flight_counts_a_label_up_in_the_figures_it_shows(string language, string shown, string ends)
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assert fails.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(language);
        try
        {
            using var run = new TestRun();
            var layer = new Node("Layer");
            run.App.Stage.Root.Add(layer);
            var label = layer.AddComponent(new Quarrow.Engine.Text.Label { Text = shown });
            // Parsed under the case's own culture, so the dot in 1.234 is read as a group
            // separator and the value is 1234, not a fraction.
            var coins = int.Parse(ends, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture)
                - int.Parse(shown, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);

            CollectCoinsAnim.Collect(coins, layer, layer, label, true, null);
            run.Play(TimeSpan.FromSeconds(3));

            Assert.Equal(ends, label.Text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_lone_coin_flies_to_the_counter_and_goes_without_crediting_and_ready_puts_it_above_its_shadow()
    {
        using var run = new TestRun();
        var counter = new Node("Coin") { Position = new System.Numerics.Vector2(300, 500) };
        var layer = new Node("Layer");
        run.App.Stage.Root.Add(counter, layer);
        var before = UserData.Instance.Coins;

        var lone = new Node("CoinPre");
        layer.Add(lone);
        lone.AddComponent<CoinAnim>();
        run.Play(TimeSpan.FromSeconds(0.1));
        // Still flying after 0.1 s and gone by 0.6 s; the flight is only a picture, so the purse
        // does not change.
        Assert.False(lone.IsDestroyed);
        run.Play(TimeSpan.FromSeconds(0.5));
        Assert.True(lone.IsDestroyed);
        Assert.Equal(before, UserData.Instance.Coins);

        var shadow = new Node("Shadow");
        var waiting = new Node("CoinPre");
        layer.Add(shadow, waiting);
        var coin = waiting.AddComponent(new CoinAnim { canFly = false, shadow = shadow });
        // Gives the counter a child of its own, so the shadow must go in before it and the coin
        // after it.
        counter.Add(new Node("Label"));
        coin.Ready();
        Assert.Same(shadow, counter.Children[0]);
        Assert.Same(waiting, counter.Children[^1]);
        run.Play(TimeSpan.FromSeconds(1));
        // With canFly off the coin stays, well past the time in which the lone coin had flown and
        // gone.
        Assert.False(waiting.IsDestroyed);
    }

    [Fact]
    public void A_chest_opens_once_and_its_callback_runs_once_also_when_its_reward_was_taken()
    {
        using var run = new TestRun();
        run.App.Stage.Scenes.Load(Game.Framework.Scenes.LoadSceneUtil.gameSceneName);
        run.Frames(5);
        var branch = new BranchLevelInfo { BranchId = 1, MainLevelId = 4 };
        var before = UserData.Instance.Coins;
        var calls = 0;

        BranchChest.Collect(branch, () => calls++);
        run.Play(TimeSpan.FromSeconds(6));
        // The same branch again: its reward is taken, yet the callback must still run, or whoever
        // waits for the chest would be stuck.
        BranchChest.Collect(branch, () => calls++);
        run.Play(TimeSpan.FromSeconds(1));

        Assert.Equal(2, calls);
        // Credited once: a second payout would make it 250 coins and two refreshes.
        Assert.Equal(before + 125, UserData.Instance.Coins);
        Assert.Equal(1, UserData.Instance.RefreshCount);
    }
}
