using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class HomeDialogTests
{
    [Fact]
    public void The_daily_reward_pays_once_however_fast_claim_is_pressed()
    {
        using (var home = new HomeScreen(highest: 57, before: r =>
        {
            r.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 31, 23, 58, 0, TimeSpan.Zero));
            r.App.UserData.AddCoins(1234 - r.App.UserData.Coins);
        }))
        {
            var user = home.Run.App.UserData;
            var coins = user.Coins;
            var counter = home.Page.CoinText!;
            Assert.True(home.Find("DailyReward/Button/badge_red").ActiveInHierarchy);

            home.Tap("DailyReward/Button", frames: 30);
            Assert.IsType<VIPDailyRewardDialog>(home.TopDialog);
            var claim = home.Find("VIPDailyRewardDialog/Claim");
            for (var i = 0; i < 4; i++)
            {
                home.Tap(claim, frames: 2);
            }
            // The top bar's counter counts up from where it stood, in its own "1,234" figures.
            int Shown() => int.Parse(counter.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);
            Assert.InRange(Shown(), coins, coins + 299);
            home.Run.Seconds(0.5f);
            Assert.InRange(Shown(), coins + 1, coins + 299);
            home.Run.Seconds(3);

            Assert.Equal((coins + 300, 5, 5), (user.Coins, user.RefreshCount, user.TransformWidgetCount));
            Assert.Equal((coins + 300).ToString("n0", System.Globalization.CultureInfo.CurrentCulture), counter.Text);
            Assert.DoesNotContain(home.Find("DailyReward/Button").Children, c => c.Name == "badge_red" && c.ActiveSelf);
            Assert.Null(home.TopDialog);
        }
    }

    [Theory]
    [InlineData("2026-12-30T23:59:00", "2026-12-31T00:00:00", true)]
    [InlineData("2026-12-31T23:59:00", "2027-01-01T00:00:00", true)]
    [InlineData("2026-12-31T00:01:00", "2026-12-31T23:59:00", false)]
    public void The_gift_s_red_dot_comes_back_at_the_next_midnight_after_a_restart(string claimed, string reopened, bool dot)
    {
        using var folder = new TempFolder();
        using (var first = new TestRun(keep: folder))
        {
            first.Clock.SetUtcNow(DateTimeOffset.Parse(claimed + "Z", System.Globalization.CultureInfo.InvariantCulture));
            first.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 57);
            first.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 57);
            first.App.Prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
            VIPManager.TryClaim(first.App.UserData);
        }
        using var home = new HomeScreen(keep: folder, before: r => r.Clock.SetUtcNow(DateTimeOffset.Parse(reopened + "Z", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(dot, home.Find("DailyReward/Button").Children.Any(c => c.Name == "badge_red" && c.ActiveSelf));
    }

    [Fact]
    public void With_no_life_left_a_level_from_the_list_opens_the_lives_dialog_whose_refill_buys_all_five()
    {
        var host = new FakeHost { Answers = { ["getConfig"] = """{"energy_enable":1}""" } };
        using var home = new HomeScreen(highest: 57, before: r => EnergyManager.Instance.AddHearts(-10), host: host);
        home.Run.App.Prefs.SetInt(GameDefine.COINS, 150);
        var lives = EnergyManager.Instance;
        Assert.Equal("0", home.Find("Lives/icon_heart/Text").GetComponent<Label>()!.Text);

        home.Tap("LevelList");
        home.Tap("Level50");
        Assert.Empty(home.Flow.LevelStarts);
        var dialog = Assert.IsType<EnergyDialog>(home.TopDialog);
        Assert.Equal("OUT OF LIVES?", dialog.titleTxt!.Text);
        home.Tap("GetEnergyDialog/Refill");

        Assert.Equal((5, 50), (lives.Hearts, home.Run.App.UserData.Coins));
        Assert.IsType<LevelDialog>(home.TopDialog);
        home.Run.Seconds(1.1f);
        Assert.Equal(" Full", home.Find("Lives/Time").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Lives_spent_count_down_on_the_widget_and_refill_on_the_clock()
    {
        using var home = new HomeScreen(highest: 57, before: r => EnergyManager.Instance.RefillHearts());
        EnergyManager.Instance.ConsumeHeart();
        home.Run.Seconds(1.1f);
        Assert.Equal("04:59", home.Find("Lives/Time").GetComponent<Label>()!.Text);
        home.Run.Play(TimeSpan.FromSeconds(300), frame: 0.5f);
        Assert.Equal(" Full", home.Find("Lives/Time").GetComponent<Label>()!.Text);
    }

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
            var row = home.Find((product.FreeRefreshes > 0 ? "Bundle_" : "Coins_") + product.Sku);
            home.Reveal(row, "ShopDialog/List");
            home.Tap(row.Find("Buy")!, frames: 35);
        }
        Assert.Equal(ShopCatalogue.All.Select(p => p.Sku), store.Bought);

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

        home.Run.App.HostMessages.Deliver("PaymentController", "PaymentSuccess", "COIN_40");
        home.Run.Seconds(3);

        Assert.Equal(coins + 18500, user.Coins);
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
        home.Run.Seconds(1.1f);
        Assert.Equal((coins + 150, false), (user.Coins, button.Interactable));
        Assert.Matches("^Next in: 29:5[0-9]$", time.Text);
        home.Tap("VideoRow/Buy");
        Assert.Equal(coins + 150, user.Coins);

        home.Run.Play(TimeSpan.FromSeconds(1800), frame: 0.5f);
        Assert.Equal(("Limit: 3/3", true), (time.Text, button.Interactable));
    }

    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(599, "09:59")]
    [InlineData(1800, "30:00")]
    public void The_refill_clock_pads_minutes_only_below_ten(int seconds, string shown) =>
        Assert.Equal(shown, VideoAdItem.Clock(seconds));

    [Fact]
    public void The_ranking_lists_the_server_s_first_twenty_players_a_row_at_a_time_then_the_player_s_own()
    {
        var rows = string.Join(",", Enumerable.Range(1, 25).Select(i => $$"""{"userId":{{i}},"name":"Player {{i}}","score":{{5000 - i}},"ranking":{{i}}}"""));
        var reply = """{"code":0,"msg":"ok","data":{"user":{"userId":77,"name":"Me","score":12,"ranking":77},"lists":[""" + rows + "]}}";
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking(reply));

        home.Tap("Ranking/Button", frames: 6);
        var dialog = Assert.IsType<RankingDialog>(home.TopDialog);
        Assert.InRange(dialog.rankItems.Count, 1, 10);
        home.Run.Seconds(1.5f);

        Assert.Equal(20, dialog.rankItems.Count);
        Assert.Equal("Me", home.Find("MyItem/Name").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Nameless_players_show_as_you_on_the_own_rows_and_by_id_otherwise_and_rename_from_an_empty_box()
    {
        var reply = """{"code":0,"data":{"user":{"userId":77,"name":"","score":12,"ranking":77},"lists":[{"userId":4,"name":"Ada","score":90,"ranking":1},{"userId":5,"name":" ","score":80,"ranking":2},{"userId":77,"name":"","score":12,"ranking":3}]}}""";
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking(reply));
        home.Tap("Ranking/Button", frames: 60);
        var dialog = Assert.IsType<RankingDialog>(home.TopDialog);
        string Name(Engine.Scene.Node row) => row.Find("Name")!.GetComponent<Label>()!.Text;

        Assert.Equal(["Ada", "Player 5", "You"], dialog.rankItems.Select(Name));
        Assert.Equal("You", home.Find("MyItem/Name").GetComponent<Label>()!.Text);

        home.Tap("RenameBtn");
        Assert.Equal("", home.Find("NameInput/Input").GetComponent<TextBox>()!.Text);
        home.Run.App.Post(new TextEvent("Bo"));
        home.Run.Frames(2);
        home.Tap("EnterName");
        Assert.Equal(("Bo", "Bo"), (home.Run.App.UserData.PlayerName, home.Find("MyItem/Name").GetComponent<Label>()!.Text));
    }

    [Fact]
    public void The_player_renames_in_the_ranking_by_typing_in_any_script_up_to_twenty_letters()
    {
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking("""{"code":0,"data":{"user":{"name":"Me","ranking":9},"lists":[]}}"""));
        home.Tap("Ranking/Button", frames: 60);
        home.Tap("RenameBtn");
        home.Run.App.Post(new KeyEvent(Key.Backspace, true));
        home.Run.App.Post(new KeyEvent(Key.Backspace, true));
        home.Run.App.Post(new CompositionEvent("せかい", 2));
        home.Run.App.Post(new TextEvent("世界"));
        home.Run.App.Post(new TextEvent(" नमस्ते abcdefghijklmnopqrstuvwxyz"));
        home.Run.Frames(2);
        home.Tap("EnterName");

        var name = home.Run.App.UserData.PlayerName;
        Assert.StartsWith("世界 नमस्ते", name);
        Assert.Equal(PlayerName.MaxLength, new System.Globalization.StringInfo(name).LengthInTextElements);
    }

    [Fact]
    public void Confirming_the_rename_dialog_by_key_stores_the_pasted_name()
    {
        using var home = new HomeScreen(highest: 57);
        var closed = 0;
        RenameDialog.ShowDialog(() => closed++);
        home.Run.Frames(40);
        home.Run.App.Stage.Host.SetClipboardText("Ωmega\nRunner");
        home.Tap("RenameDialog/Input");
        home.Run.App.Post(new KeyEvent(Key.Paste, true));
        home.Run.Frames(1);
        Assert.Equal("Ωmega Runner", home.Find("RenameDialog/Input").GetComponent<TextBox>()!.Text);
        // The first back leaves the field; the next one confirms.
        home.Run.PressBack();
        home.Run.PressBack();
        home.Run.Frames(30);

        Assert.Equal(("Ωmega Runner", 1, 1), (home.Run.App.UserData.PlayerName, home.Run.App.Prefs.GetInt(GameDefine.IS_RENAME), closed));
    }

    [Fact]
    public void A_level_picked_from_the_list_opens_its_start_dialog_as_a_main_level_and_the_pager_stays_in_its_pages()
    {
        using var home = new HomeScreen(highest: 57, current: 57);
        home.Tap("LevelList");
        var list = Assert.IsType<LevelDialog>(home.TopDialog);
        Assert.Equal(4, list.currentPos);
        for (var i = 0; i < 30; i++)
        {
            home.Tap("LevelDialog/Right", frames: 32);
        }
        Assert.Equal(24, list.currentPos);
        home.Drag(new Vector2(-300, 0), new Vector2(100, 0));
        Assert.Equal(23, list.currentPos);
        home.Drag(new Vector2(0, 0), new Vector2(-50, 0));
        Assert.Equal(23, list.currentPos);

        for (var i = 0; i < 19; i++)
        {
            home.Tap("LevelDialog/Left", frames: 32);
        }
        home.Run.Seconds(1);
        home.Tap("Level58");
        Assert.Empty(home.Flow.LevelStarts);
        home.Tap("Level50");

        var (request, _) = Assert.Single(home.Flow.LevelStarts);
        Assert.Equal(new Game.Home.LevelStartRequest(50, LevelNodeType.MainNode), request);
        Assert.Equal(50, home.Run.App.Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL));
    }

    [Fact]
    public void Choosing_a_language_switches_every_text_and_leaves_the_settings_open()
    {
        using var home = new HomeScreen(highest: 57);
        home.Tap("Settings");
        home.Tap("SettingDialog/Language");
        // Every language has its row in view at once, the current one on the green plank.
        var list = Assert.IsType<LanguageDialog>(home.TopDialog).languageList;
        Assert.All(list.Containers, row => Assert.NotNull(row.Element));
        Assert.Equal(LanguageManager.Instance.ConfigLanguage.Count, list.Containers.Count);
        Assert.Equal(KitSprites.Get("button_green"), home.Find("LanguageDialog/en").GetComponentInChildren<Image>()!.Sprite);
        home.Tap("LanguageDialog/de");
        home.Run.Frames(30);

        Assert.Equal("de", LanguageManager.Instance.CurrentLang);
        Assert.IsType<SettingDialog>(home.TopDialog);
        Assert.Equal(LocalizedText.Text("levels"), home.Find("LevelList/Word/Text").GetComponent<Label>()!.Text);
        Assert.StartsWith(LocalizedText.Text("version") + ": ", home.Find("SettingDialog").Descendants().Select(n => n.GetComponent<Label>()?.Text ?? "").First(t => t.Contains(':')));
    }

    [Fact]
    public void The_daily_entry_takes_the_new_language_like_the_other_entries()
    {
        using var home = new HomeScreen(highest: 57);
        var daily = home.Find("DailyChallenge/Word/Text").GetComponent<Label>()!;
        var english = daily.Text;
        Assert.Equal(LocalizedText.Text("challenge"), english);

        home.Tap("Settings");
        home.Tap("SettingDialog/Language");
        home.Tap("LanguageDialog/fr");
        home.Run.Frames(30);

        Assert.Equal(LocalizedText.Text("challenge"), daily.Text);
        Assert.NotEqual(english, daily.Text);
    }

    [Fact]
    public void The_play_button_starts_the_level_it_shows()
    {
        using var home = new HomeScreen(highest: 57, current: 20);
        Assert.Equal("Level 57", home.Find("Play/Text").GetComponent<Label>()!.Text);
        home.Tap("Play");
        Assert.Equal(new Game.Home.LevelStartRequest(57, LevelNodeType.MainNode), home.Flow.LevelStarts.Single().Request);
    }

    private sealed class FixedRanking(string reply) : IRankingSource
    {
        public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost) => onSuccess(reply);
    }

    private sealed class FakeStore : IShopServices
    {
        public List<string> Bought { get; } = [];

        public event Action<ShopProduct>? PurchaseCompleted;

        public bool IsVideoReady { get; set; }

        public bool IsAdLimit { get; set; }

        public event Action? VideoLoaded;

        public void LoadVideo() => VideoLoaded?.Invoke();

        public string? GetSkuPrice(string sku) => null;

        public void Buy(ShopProduct product) => Bought.Add(product.Sku);

        /// <summary>The store's answer: the services grant the coins and any props, then tell the shop.</summary>
        public void Complete(ShopProduct product, UserData user)
        {
            user.AddCoins(product.Coins);
            user.AdditionRefreshCount(product.FreeRefreshes);
            user.AdditionTransWidget(product.FreeRotations);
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
