/*
 * Plays the shop dialog from the home screen: buying, claiming the daily free coins and watching
 * videos for coins. Two tests put a FakeStore into the static ShopServices.Current before the shop
 * opens, so that purchases and videos are answered by the test. The others leave the services as
 * they are, and one of them delivers the payment result as a host message. Results are read from
 * the user data and from the labels, after enough frames for the coins to arrive.
 */
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class ShopDialogTests
{
    [Fact]
    public void Every_shop_row_buys_its_product_and_a_completed_bundle_grants_its_props()
    {
        var store = new FakeStore();
        using var home = new HomeScreen(highest: 57, before: _ => ShopServices.Current = store);
        var user = home.Run.App.UserData;
        home.Tap("Coins");
        Assert.IsType<ShopDialog>(home.TopDialog);

        foreach (var product in ShopCatalogue.All)
        {
            // A product with free refreshes has a bundle row and the others a coin row, so the
            // prefix of the node name depends on the product.
            var row = home.Find((product.FreeRefreshes > 0 ? "Bundle_" : "Coins_") + product.Sku);
            // The row is brought into view in the scrolling list first, since a tap lands at a
            // place on the screen.
            home.Reveal(row, "ShopDialog/List");
            home.Tap(row.Find("Buy")!, frames: 35);
        }
        Assert.Equal(ShopCatalogue.All.Select(p => p.Sku), store.Bought);

        // Read after the purchases: FakeStore.Buy only notes the sku, and nothing is granted until
        // Complete.
        var coins = user.Coins;
        store.Complete(ShopCatalogue.PackA, user);
        home.Run.Seconds(2);
        Assert.Equal((coins + 800, 5, 5), (user.Coins, user.RefreshCount, user.TransformWidgetCount));
    }

    [Fact]
    public void A_row_bought_through_the_store_flies_its_coins_once_the_store_answers()
    {
        using var home = new HomeScreen(highest: 57);
        var user = home.Run.App.UserData;
        var coins = user.Coins;
        home.Tap("Coins");
        home.Reveal(home.Find("Coins_coin_40"), "ShopDialog/List");
        home.Tap(home.Find("Coins_coin_40").Find("Buy")!, frames: 10);

        // The message carries the product in capitals while the row is named with coin_40, and
        // both must lead to the same product.
        home.Run.App.HostMessages.Deliver("PaymentController", "PaymentSuccess", "COIN_40");
        home.Run.Seconds(3);

        Assert.Equal(coins + 18500, user.Coins);
        // The counter groups digits by the current culture, so the expected text is formatted the
        // same way rather than written out.
        Assert.Equal((coins + 18500).ToString("n0", System.Globalization.CultureInfo.CurrentCulture), home.Find("ShopDialog/TopBar/Counter/Number").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_free_coins_pay_once_a_day_however_fast_they_are_pressed()
    {
        using var home = new HomeScreen(highest: 57);
        var user = home.Run.App.UserData;
        var coins = user.Coins;
        home.Tap("Coins");
        var free = home.Find("FreeRow/Buy");
        // Four presses one frame apart come before the first reward has finished showing, yet only
        // one grant of 50 may count.
        for (var i = 0; i < 4; i++)
        {
            home.Tap(free, frames: 1);
        }
        home.Run.Seconds(2.5f);

        Assert.Equal(coins + 50, user.Coins);
        Assert.DoesNotContain(home.Find("ShopDialog").Descendants(), n => n.Name == "FreeRow" && n.ActiveSelf);
        Assert.False(FreeCoins.IsAvailable());
    }

    [Fact]
    public void With_the_video_limit_the_third_video_starts_the_half_hour_refill_that_the_row_counts_down()
    {
        var store = new FakeStore { IsVideoReady = true, IsAdLimit = true };
        using var home = new HomeScreen(highest: 57, before: _ =>
        {
            ShopServices.Current = store;
            // Claimed before the balance is read below, so the free coins are no part of the 150
            // that the videos pay.
            FreeCoins.TryClaim();
        });
        var user = home.Run.App.UserData;
        var coins = user.Coins;
        home.Tap("Coins");
        var time = home.Find("VideoRow/Time").GetComponent<Label>()!;
        var button = home.Find("VideoRow/Buy").GetComponent<Quarrow.Game.Framework.Widgets.AnimatedButton>()!;
        Assert.Equal("Limit: 3/3", time.Text);

        for (var i = 0; i < 3; i++)
        {
            home.Tap("VideoRow/Buy");
        }
        // The fake rewards at once, so three taps pay 3 × 50 coins. A little over a second later
        // the 1800-second countdown stands just under 29:59, and the pattern leaves room for the
        // frames spent.
        home.Run.Seconds(1.1f);
        Assert.Equal((coins + 150, false), (user.Coins, button.Interactable));
        Assert.Matches("^Next in: 29:5[0-9]$", time.Text);
        // With the limit used up, a fourth tap must pay nothing.
        home.Tap("VideoRow/Buy");
        Assert.Equal(coins + 150, user.Coins);

        // A few seconds of the half hour have already passed, so another 1800 seconds are sure to
        // reach the refill. Half-second frames keep the number of steps down.
        home.Run.Play(TimeSpan.FromSeconds(1800), frame: 0.5f);
        Assert.Equal(("Limit: 3/3", true), (time.Text, button.Interactable));
    }

    /// <summary>
    /// 599 seconds are 9 minutes 59, shown with a leading zero, and 1800 are 30 minutes, shown
    /// without an extra one.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(599, "09:59")]
    [InlineData(1800, "30:00")]
    public void The_refill_clock_pads_minutes_only_below_ten(int seconds, string shown) =>
        Assert.Equal(shown, VideoAdItem.Clock(seconds));

    private sealed class FakeStore : IShopServices
    {
        public List<string> Bought { get; } = [];

        public event Action<ShopProduct>? PurchaseCompleted;

        public bool IsVideoReady { get; set; }

        public bool IsAdLimit { get; set; }

        public event Action? VideoLoaded;

        /// <summary>
        /// Reports the video as loaded before returning, so listeners run inside the call.
        /// </summary>
        public void LoadVideo() => VideoLoaded?.Invoke();

        public string? GetSkuPrice(string sku) => null;

        public void Buy(ShopProduct product) => Bought.Add(product.Sku);

        /// <summary>The store's answer: the services grant the coins and any props, then tell the shop.</summary>
        public void Complete(ShopProduct product, UserData user)
        {
            user.AddCoins(product.Coins);
            user.AdditionRefreshCount(product.FreeRefreshes);
            user.AdditionTransWidget(product.FreeRotations);
            // Raised after the grants, so a listener already sees the new balance.
            PurchaseCompleted?.Invoke(product);
        }

        /// <summary>A video watched to its end and closed at once.</summary>
        public void ShowVideo(Action onRewarded)
        {
            if (IsVideoReady)
            {
                onRewarded();
            }
        }

        public void ResetAdVideoCount()
        {
        }
    }
}
