using Quarrow.Game.Framework.Data;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class DailyRewardTests
{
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

        var granted = Enumerable.Range(0, 5).Count(_ => VIPManager.TryClaim(user));

        Assert.Equal(1, granted);
        Assert.Equal((5, 5), (user.RefreshCount, user.TransformWidgetCount));
        Assert.False(VIPManager.IsVIPRewardEnable());
    }

    [Fact]
    public void The_last_claim_survives_a_restart()
    {
        using var folder = new TempFolder();
        using (new TestRun(keep: folder))
        {
            VIPManager.TryClaim(UserData.Instance);
            FreeCoins.TryClaim();
        }
        using var second = new TestRun(keep: folder);
        Assert.False(VIPManager.IsVIPRewardEnable());
        Assert.False(FreeCoins.IsAvailable());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_entry_shows_from_level_five(int level, bool shown)
    {
        using var run = new TestRun();
        run.App.Prefs.SetInt("CurMainGameLevel", level);
        Assert.Equal(shown, VIPManager.IsShowVIPEntry());
    }

    private static DateTimeOffset At(string text) =>
        new(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);
}
