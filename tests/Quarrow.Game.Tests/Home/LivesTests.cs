using Quarrow.Game.Framework.Events;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class LivesTests
{
    [Fact]
    public void A_new_player_has_ten_lives_and_comes_down_to_five_at_the_first_refill()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        Assert.Equal(10, lives.Hearts);

        Assert.Equal(9, lives.ConsumeHeart());
        run.Seconds(100);
        Assert.Equal(8, lives.ConsumeHeart());
        Assert.Equal(EnergyManager.HeartAutoFillSeconds, lives.GetHeartCountingTimeLeft());

        run.Play(TimeSpan.FromSeconds(301), frame: 0.5f);
        Assert.Equal((5, 0), (lives.Hearts, lives.StartCountDownTime));
    }

    [Fact]
    public void The_clock_refills_a_life_every_five_minutes_while_playing_and_tells_the_bus()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        lives.RefillHearts();
        lives.ConsumeHeart();
        lives.ConsumeHeart();
        var counts = new List<int>();
        run.App.Bus.AddEventListener(AppEventType.ENERGY_COUNT_CHANGE, e => counts.Add(e.GetValue<int>()), 0);

        run.Play(TimeSpan.FromSeconds(601), frame: 0.5f);

        Assert.Equal([4, 5], counts);
        Assert.True(lives.IsHeartsFull());
    }

    [Theory]
    [InlineData(1, 1000, 4, 200)]
    [InlineData(2, 7200, 5, null)]
    [InlineData(3, 299, 3, 1)]
    public void Time_away_is_caught_up_when_the_game_starts_again(int hearts, int secondsAgo, int expected, int? secondsToNext)
    {
        using var folder = new TempFolder();
        using (var first = new TestRun(keep: folder))
        {
            var prefs = first.App.Prefs;
            prefs.SetInt(EnergyManager.HeartsKey, hearts);
            prefs.SetInt(EnergyManager.CountDownStartKey, (int)first.Clock.GetUtcNow().ToUnixTimeSeconds() - secondsAgo);
        }

        using var second = new TestRun(keep: folder);
        var lives = EnergyManager.Instance;

        Assert.Equal(expected, lives.Hearts);
        Assert.Equal(secondsToNext, lives.IsHeartsFull() ? null : lives.GetHeartCountingTimeLeft());
    }

    [Fact]
    public void Lives_taken_before_a_restart_come_back_on_the_clock_after_it()
    {
        using var folder = new TempFolder();
        using (var first = new TestRun(keep: folder))
        {
            EnergyManager.Instance.RefillHearts();
            EnergyManager.Instance.ConsumeHeart();
            EnergyManager.Instance.ConsumeHeart();
        }

        using var second = new TestRun(keep: folder);
        Assert.Equal(3, EnergyManager.Instance.Hearts);
        second.Play(TimeSpan.FromSeconds(601), frame: 0.5f);
        Assert.Equal(5, EnergyManager.Instance.Hearts);
    }

    [Fact]
    public void Taking_a_life_at_none_takes_nothing()
    {
        using var run = new TestRun();
        var lives = EnergyManager.Instance;
        lives.AddHearts(-10);
        Assert.Equal(0, lives.ConsumeHeart());
        Assert.Equal(0, run.App.Prefs.GetInt(EnergyManager.HeartsKey, -1));
    }
}
