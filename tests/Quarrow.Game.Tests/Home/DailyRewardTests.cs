/*
 * Checks that the daily gift and the free coins can each be claimed once per calendar day, that a
 * claim outlasts a restart, and that the home screen's badge, dialog and coin counter agree with
 * it. Time is set by hand on the run's clock, so midnight is crossed without waiting. Restart
 * tests close one run and open a second on the same TempFolder, which leaves the stored data as
 * the only link between them. Where the home page itself is judged, the clock is set in the before
 * callback.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class DailyRewardTests
{
    /// <summary>
    /// Claim time, time of asking, and whether a new claim is open. One minute across midnight is
    /// enough, while 23 hours 58 minutes within one day are not, so the date counts and not the
    /// time elapsed. The other rows cover a new year, the same instant and a leap day.
    /// </summary>
    public static TheoryData<string, string, bool> Days => new()
    {
        { "2026-12-29 23:59", "2026-12-30 00:00", true },
        { "2026-12-30 00:01", "2026-12-30 23:59", false },
        { "2026-12-31 23:59", "2027-01-01 00:00", true },
        { "2027-01-01 00:00", "2027-01-01 00:00", false },
        { "2028-02-28 12:00", "2028-02-29 00:00", true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_reward_renews_at_midnight_of_the_calendar(string claimedAt, string askedAt, bool claimable)
    {
        using var run = new TestRun();
        run.Clock.SetUtcNow(At(claimedAt));
        // Both claims must succeed on a fresh run; otherwise the later answers would say nothing
        // about renewal.
        Assert.True(VIPManager.TryClaim(UserData.Instance));
        Assert.True(FreeCoins.TryClaim());

        run.Clock.SetUtcNow(At(askedAt));

        Assert.Equal(claimable, VIPManager.IsVIPRewardEnable());
        Assert.Equal(claimable, FreeCoins.IsAvailable());
    }

    [Fact]
    public void A_claim_pays_once_a_day_however_often_it_is_asked()
    {
        using var run = new TestRun();
        var user = UserData.Instance;

        // Count calls TryClaim five times and counts the grants, so the claims themselves happen
        // in this line.
        var granted = Enumerable.Range(0, 5).Count(_ => VIPManager.TryClaim(user));

        Assert.Equal(1, granted);
        // One payment gives 5 of each; paying on each of the five calls would give 25.
        Assert.Equal((5, 5), (user.RefreshCount, user.TransformWidgetCount));
        Assert.False(VIPManager.IsVIPRewardEnable());
    }

    [Fact]
    public void The_last_claim_survives_a_restart()
    {
        using var folder = new TempFolder();
        // The first run is disposed before the second opens the folder, so the answer has to come
        // from what was saved.
        using (new TestRun(keep: folder))
        {
            VIPManager.TryClaim(UserData.Instance);
            FreeCoins.TryClaim();
        }
        using var second = new TestRun(keep: folder);
        Assert.False(VIPManager.IsVIPRewardEnable());
        Assert.False(FreeCoins.IsAvailable());
    }

    /// <summary>
    /// The two levels on either side of the limit: 4 is still hidden, 5 is shown.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_entry_shows_from_level_five(int level, bool shown)
    {
        using var run = new TestRun();
        run.App.Prefs.SetInt("CurMainGameLevel", level);
        Assert.Equal(shown, VIPManager.IsShowVIPEntry());
    }

    /// <summary>
    /// The offset of zero makes the text UTC, which is what SetUtcNow expects.
    /// </summary>
    private static DateTimeOffset At(string text) =>
        new(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);

    [Fact]
    public void The_daily_reward_pays_once_however_fast_claim_is_pressed()
    {
        using (var home = new HomeScreen(highest: 57, before: r =>
        {
            r.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 31, 23, 58, 0, TimeSpan.Zero));
            // Adds the difference, so the balance is 1234 whatever the run starts with. Four
            // digits also bring the thousands separator into the counter's text.
            r.App.UserData.AddCoins(1234 - r.App.UserData.Coins);
        }))
        {
            var user = home.Run.App.UserData;
            var coins = user.Coins;
            var counter = home.Page.CoinText!;
            Assert.True(home.Find("DailyReward/Button/badge_red").ActiveInHierarchy);

            home.Tap("DailyReward/Button", frames: 30);
            var dialog = Assert.IsType<VIPDailyRewardDialog>(home.TopDialog);
            // The props' cream glyphs stand on the green of their buttons, not on the paper they fade into.
            var discs = dialog.Node.Descendants().Where(n => n.Name == "Disc").Select(n => n.GetComponent<Image>()!.Sprite).ToList();
            Assert.Equal(2, discs.Count);
            Assert.All(discs, disc => Assert.Same(KitSprites.Get(Kit.ButtonSprite(ButtonTone.Go, round: true)), disc));
            var claim = home.Find("VIPDailyRewardDialog/Claim");
            // The taps come two frames apart, quick enough to reach the button again before the
            // dialog is gone; only the first may pay.
            for (var i = 0; i < 4; i++)
            {
                home.Tap(claim, frames: 2);
            }
            // The top bar's counter counts up from where it stood, in its own "1,234" figures.
            int Shown() => int.Parse(counter.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);
            // From 1234 the counter may show at most 1533 here, one short of the final 1534, so a
            // jump straight to the end fails. Half a second later it must have moved by at least
            // 1.
            Assert.InRange(Shown(), coins, coins + 299);
            home.Run.Seconds(0.5f);
            Assert.InRange(Shown(), coins + 1, coins + 299);
            home.Run.Seconds(3);

            // By now the count has run out: 1234 + 300 = 1534 coins and one payment of 5 for each
            // prop, despite four taps.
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
            // The appended Z marks the text as UTC, so the result doesn't depend on the zone of
            // the machine running the test.
            first.Clock.SetUtcNow(DateTimeOffset.Parse(claimed + "Z", System.Globalization.CultureInfo.InvariantCulture));
            first.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 57);
            first.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 57);
            first.App.Prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
            VIPManager.TryClaim(first.App.UserData);
        }
        // The clock is moved in the callback because the page must already see the new time when
        // it decides on its dot.
        using var home = new HomeScreen(keep: folder, before: r => r.Clock.SetUtcNow(DateTimeOffset.Parse(reopened + "Z", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(dot, home.Find("DailyReward/Button").Children.Any(c => c.Name == "badge_red" && c.ActiveSelf));
    }
}
