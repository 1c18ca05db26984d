/*
 * Checks how a payment travels through PaymentController: GotoPayment makes a product pending and
 * opens the loading dialog, then the host's answer, given directly or as a host message, completes
 * or fails it. The tests watch the result in the user's balances, the bus events, the calls
 * recorded by FakeHost and the purchase records in KVStorage. The last ones send other host
 * messages and app events and look for what they store or raise on the bus. A payment must be
 * started before its answer, because an answer with nothing pending grants nothing.
 */
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Purchases;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Services;

public class PurchaseTests
{
    /// <summary>
    /// Single also demands that the catalogue holds the sku exactly once; a missing or doubled one
    /// throws here.
    /// </summary>
    private static PayableUnit Product(string sku) => PayableUnit.Catalogue.Single(p => p.Sku == sku);

    [Fact]
    public void A_completed_bundle_grants_its_coins_refreshes_and_rotations_once_with_no_shop_open()
    {
        var host = new FakeHost();
        using var run = new TestRun(host);
        var user = run.App.UserData;
        var payments = Events(run);

        PaymentController.Instance!.GotoPayment(Product("beginner_bundle"));
        Assert.NotNull(LoadingDialog.loadingPanel);
        // The answer is in capitals while the pending sku is in small letters: they must match
        // regardless of case, and the event must still carry the host's own spelling.
        PaymentController.Instance.PaymentSuccess("BEGINNER_BUNDLE");

        // A new user starts with 200 coins and the bundle adds 800, so 1000 is expected here and
        // again after the second answer.
        Assert.Equal((200 + 800, 5, 5), (user.Coins, user.RefreshCount, user.TransformWidgetCount));
        Assert.Equal(["succeed beginner_bundle BEGINNER_BUNDLE"], payments);
        Assert.Null(PaymentController.Instance.currentPayableUnit);
        Assert.Contains("GameActivity.buyCredits(\"beginner_bundle\", \"consumable\")", host.Calls);
        Assert.Contains("AnalyticsHelper.sendEvents(\"purchase_coins\", \"success\", \"800\")", host.Calls);
        Assert.Contains("AnalyticsHelper.sendRealTimeEvents(\"sku_click\", \"2.99\", \"success\")", host.Calls);
        Assert.Equal(1, KVStorage.GetInt("iap_cnt"));

        // A second answer for it finds nothing pending and grants nothing more.
        PaymentController.Instance.PaymentSuccess("beginner_bundle");
        Assert.Equal((1000, 5, 5), (user.Coins, user.RefreshCount, user.TransformWidgetCount));
    }

    [Fact]
    public void A_bundle_bought_in_the_open_shop_grants_its_refreshes_and_rotations_once()
    {
        using var home = new Home.HomeScreen(highest: 57);
        var user = home.Run.App.UserData;
        var coins = user.Coins;
        home.Tap("Coins");
        var row = home.Find("Bundle_beginner_bundle");
        home.Reveal(row, "ShopDialog/List");
        home.Tap(row.Find("Buy")!, frames: 10);

        // Delivered by receiver name, as a message from the host, while the shop is open. If the
        // shop and the controller both granted the bundle, refreshes and rotations would come to
        // 10 each, not 5.
        home.Run.App.HostMessages.Deliver("PaymentController", "PaymentSuccess", "beginner_bundle");
        home.Run.Seconds(2);

        Assert.Equal((coins + 800, 5, 5), (user.Coins, user.RefreshCount, user.TransformWidgetCount));
    }

    [Fact]
    public void An_answer_for_a_replaced_product_only_closes_the_loading_dialog()
    {
        using var run = new TestRun();
        var payments = Events(run);
        var payment = PaymentController.Instance!;

        payment.GotoPayment(Product("coin_2"));
        payment.GotoPayment(Product("coin_5"));
        // By now coin_5 has replaced coin_2 as the pending product, so this answer matches
        // nothing: no event is raised and coin_5 stays pending, yet the loading panel must go. The
        // later coin_5 failure is then reported as usual.
        payment.PaymentFailure("coin_2");

        Assert.Empty(payments);
        Assert.Equal("coin_5", payment.currentPayableUnit?.Sku);
        Assert.Null(LoadingDialog.loadingPanel);
        payment.PaymentFailure("coin_5");
        Assert.Equal(["failed coin_5 coin_5"], payments);
    }

    [Fact]
    public void Each_completed_purchase_is_recorded_in_order_and_the_player_is_a_buyer()
    {
        using var run = new TestRun();
        foreach (var sku in new[] { "coin_2", "coin_40", "coin_2" })
        {
            PaymentController.Instance!.GotoPayment(Product(sku));
            PaymentController.Instance.PaymentSuccess(sku);
        }

        var list = JsonNode.Parse(KVStorage.GetString(IapStrategy.SkuListKey))!.AsArray();
        // The stored list keeps repeats and order: coin_2 bought twice appears twice, with coin_40
        // between them.
        Assert.Equal(["coin_2:1.99", "coin_40:39.99", "coin_2:1.99"], list.Select(p => $"{p!["sku"]}:{p["price"]}"));
        Assert.True(IapStrategy.GetIsPurchased());
        Assert.Equal("coin_2", KVStorage.GetString("last_purchased_sku"));
    }

    [Fact]
    public void A_failure_shows_the_hosts_text_as_a_toast()
    {
        var host = new FakeHost();
        using var run = new TestRun(host);
        PaymentController.Instance!.GotoPayment(Product("coin_10"));
        // The one argument serves both to match the pending product and as the text of the toast.
        PaymentController.Instance.PaymentFailure("coin_10");
        Assert.Contains("GameActivity.showToast(\"coin_10\")", host.Calls);
        Assert.Equal(200, run.App.UserData.Coins);
    }

    /// <summary>
    /// Bids come in hundredths of a dollar, so 250 adds 2.5. Text that is no number, zero and
    /// negative bids add nothing, nor does 99999999999, which is beyond the largest int,
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("250", 2.5f)]
    [InlineData("nope", 0f)]
    [InlineData("0", 0f)]
    [InlineData("-4", 0f)]
    [InlineData("99999999999", 0f)]
    public void An_ad_impression_adds_its_bid_in_dollars(string bid, float dollars)
    {
        using var run = new TestRun();
        run.App.HostMessages.Deliver(PaymentController.ReceiverName, "OnAdImpressionWithBid", bid);
        Assert.Equal(dollars, KVStorage.GetFloat("ltv_advl"));
    }

    [Fact]
    public void Only_the_interstitials_close_is_passed_on()
    {
        using var run = new TestRun();
        var closes = 0;
        // Two closes with different codes are delivered below, and just one may raise this event.
        run.App.Bus.AddEventListener(AppEventType.INTERTITIALS_AD_CLOSE, _ => closes++, 0);
        run.App.HostMessages.Deliver(PaymentController.ReceiverName, "OnInterstitialAdClose", "1");
        run.App.HostMessages.Deliver(PaymentController.ReceiverName, "OnInterstitialAdClose", "2");
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_apps_pause_and_return_become_bus_events()
    {
        using var run = new TestRun();
        var seen = new List<AppEventType>();
        run.App.Bus.AddEventListener(AppEventType.GAME_SCREEN_LEAVE, e => seen.Add(e.Type), 0);
        run.App.Bus.AddEventListener(AppEventType.GAME_SCREEN_BACK, e => seen.Add(e.Type), 0);
        run.App.Post(new Engine.Input.PauseEvent(true));
        run.App.Post(new Engine.Input.PauseEvent(false));
        // Posted events wait for a frame; one frame must handle both, in the order they were
        // posted.
        run.Frames(1);
        Assert.Equal([AppEventType.GAME_SCREEN_LEAVE, AppEventType.GAME_SCREEN_BACK], seen);
        Assert.False(run.App.Stage.Input.MultiTouch);
    }

    /// <summary>
    /// Subscribes to both payment events and returns a list that goes on filling as they arrive, so
    /// it must be called before the payment under test. An entry reads as outcome, sku and host
    /// text, such as "failed coin_5 coin_5".
    /// </summary>
    private static List<string> Events(TestRun run)
    {
        var seen = new List<string>();
        void Add(string what, AppEvent e)
        {
            var (unit, text) = e.GetValue<MultiValue<PayableUnit, string>>();
            seen.Add($"{what} {unit.Sku} {text}");
        }
        run.App.Bus.AddEventListener(AppEventType.PAYMENT_SUCCEED, e => Add("succeed", e), 0);
        run.App.Bus.AddEventListener(AppEventType.PAYMENT_FAILED, e => Add("failed", e), 0);
        return seen;
    }
}
