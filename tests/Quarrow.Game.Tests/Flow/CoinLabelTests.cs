/*
 * Compares two labels that show the player's coins: one rewrites itself on the ADD_COINS event,
 * the other only when SetCoins is called. The tests change the balance through UserData or the
 * stored prefs and then read the label text. AddCoins is followed by an explicit dispatch, since
 * the event is what the changing label is tested against.
 */
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Tests.Flow;

public class CoinLabelTests
{
    [Fact]
    public void The_changing_label_follows_every_coin_added_and_the_counter_only_when_asked()
    {
        using var game = new FlowGame(highest: 1);
        var root = game.Run.App.Stage.Root;
        var changing = new Node("Changing");
        var counting = new Node("Counting");
        root.Add(changing, counting);
        var changed = changing.AddComponent(new CoinsChanged { coinText = changing.AddComponent(new Label()) });
        var counter = counting.AddComponent(new CoinsCounter { coinsTxt = counting.AddComponent(new Label { Text = "-" }) });
        game.Frames(1);
        var start = UserData.Instance.Coins;
        Assert.Equal(start.ToString("n0"), changed.coinText.Text);

        // Past a thousand the figure is grouped, as the home page and the shop write it.
        UserData.Instance.AddCoins(1035);
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADD_COINS);
        Assert.Equal((start + 1035).ToString("n0"), changed.coinText.Text);
        // The dash set at creation is still there, which shows that the event did not reach the
        // counter.
        Assert.Equal("-", counter.coinsTxt.Text);
        counter.SetCoins();
        Assert.Equal((start + 1035).ToString("n0"), counter.coinsTxt.Text);
        // Guards the comparison above: a total under 1000 would have no separator, and the
        // grouping would go untested.
        Assert.Contains(NumberFormatInfo.CurrentInfo.NumberGroupSeparator, counter.coinsTxt.Text);

        changing.Destroy();
        game.Frames(1);
        // Nothing is asserted here: the test passes if dispatching after the label's node is
        // destroyed does not throw.
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADD_COINS);
    }

    [Fact]
    public void The_game_display_writes_the_coins_as_the_home_page_does()
    {
        // The balance goes into the prefs before the scene loads, so the display has to format
        // 1258 at opening, without any coin event.
        using var game = new FlowGame(highest: 1, before: run => run.App.Prefs.SetInt(GameDefine.COINS, 1258)).OpenMain();
        Assert.Equal(1258.ToString("n0"), game.Controller.mainGameUIController.coinText.Text);
    }
}
