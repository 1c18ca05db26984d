/*
 * Tests the props beside the tray on an empty board: the refresh, the rotate mode and the tip
 * panel that sells a new tray. The Game helper starts level 12 through LossTests and then sets the
 * purse and the free uses, so each test begins with known counts. The tests tap the props and read
 * coins and free uses back from UserData, which shows whether a free use, coins or nothing was
 * spent.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Tests.Flow;

public class PropTests
{
    /// <summary>
    /// Eight rows without a block, so pieces have room and the tests do not run into a loss.
    /// </summary>
    private const string Open = """
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        """;

    private static FlowGame Game(int coins, int freeRotations, int freeRefreshes)
    {
        var game = LossTests.LosingLevel(Open);
        var prefs = game.Run.App.Prefs;
        // Set after the level has started, so these values replace the 150 coins LosingLevel
        // gives.
        prefs.SetInt(GameDefine.COINS, coins);
        prefs.SetInt(GameDefine.TRANS_WIDGET_COUNT, freeRotations);
        prefs.SetInt(GameDefine.REFRESH_COUNT, freeRefreshes);
        return game;
    }

    [Fact]
    public void A_free_refresh_is_used_before_coins_and_then_the_refresh_costs_sixty()
    {
        using var game = Game(coins: 100, freeRotations: 0, freeRefreshes: 1);
        var bar = game.Controller.mainGameBottomUI;

        game.Tap(bar.refreshBtn, 1.5f);
        // The free use goes from 1 to 0 while the 100 coins stay untouched.
        Assert.Equal((0, 100), (UserData.Instance.RefreshCount, UserData.Instance.Coins));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.InRange(game.Piece(slot)!.id, 1, 8));

        game.Tap(bar.refreshBtn, 1.5f);
        Assert.Equal(100 - MainGameBottomUI.RefreshPrice, UserData.Instance.Coins);
        // Counts the free refresh and the paid one alike.
        Assert.Equal(2, bar.RefreshCount);

        // Short of coins the shop opens instead, and nothing is spent.
        game.Tap(bar.refreshBtn, 1.5f);
        // 40 coins are left, which is less than the price of 60.
        Assert.IsType<ShopDialog>(game.TopDialog);
        Assert.Equal(100 - MainGameBottomUI.RefreshPrice, UserData.Instance.Coins);
    }

    [Fact]
    public void Turning_pieces_is_free_until_one_is_placed_and_switching_the_rotate_mode_off_turns_them_back()
    {
        using var game = Game(coins: 120, freeRotations: 1, freeRefreshes: 0);
        var bar = game.Controller.mainGameBottomUI;
        var shapes = Enumerable.Range(0, 3).Select(slot => game.Piece(slot)!.id).ToList();

        game.Tap(bar.transWidgetBtn);
        Assert.True(game.Controller.isChangeWidgetState);
        game.Tap(game.Piece(0)!.Node);
        // One slot is noted as turned, which is what switching the mode off has to undo.
        Assert.Single(game.Controller.Rotations.Slots);
        game.Tap(bar.transWidgetBtn);
        Assert.False(game.Controller.isChangeWidgetState);
        // Ids are compared slot by slot, so a piece left turned or moved to another slot would
        // fail.
        Assert.Equal(shapes, Enumerable.Range(0, 3).Select(slot => game.Piece(slot)!.id).ToList());
        Assert.Equal((1, 120), (UserData.Instance.TransformWidgetCount, UserData.Instance.Coins));

        // A placement in the rotate mode pays: the free rotation first, then coins.
        game.Tap(bar.transWidgetBtn);
        LevelPlayTests.TryPlaceAny(game, clearLines: false);
        Assert.Equal((0, 120), (UserData.Instance.TransformWidgetCount, UserData.Instance.Coins));
        // The placement must have ended the rotate mode: if it were still on, this tap would
        // switch it off and the next placement would cost nothing.
        game.Tap(bar.transWidgetBtn);
        LevelPlayTests.TryPlaceAny(game, clearLines: false);
        Assert.Equal(120 - MainGameBottomUI.RotatePrice, UserData.Instance.Coins);
    }

    [Fact]
    public void In_the_rotate_mode_every_piece_is_ringed_over_the_tray_under_the_piece_and_inside_the_panel()
    {
        using var game = Game(coins: 120, freeRotations: 1, freeRefreshes: 0);
        game.Tap(game.Controller.mainGameBottomUI.transWidgetBtn);

        var order = new DrawOrder();
        order.Build(game.Run.App.Stage.Root);
        var drawn = Enumerable.Range(0, order.Count).ToDictionary(i => order[i]);
        for (var slot = 0; slot < 3; slot++)
        {
            var mark = game.Controller.mainGameUIController.rotateBg[slot];
            var panel = mark.Parent!.Parent!;
            Assert.True(mark.ActiveInHierarchy);
            // InRange includes its ends, so the +1 and -1 make the order strict: with the panel at
            // 10 and the piece at 20, the ring must lie from 11 to 19.
            Assert.InRange(drawn[mark], drawn[panel] + 1, drawn[game.Piece(slot)!.Node] - 1);
            var ring = MainGameUIController.RotateRingRadius;
            var offset = mark.WorldPosition.Y - panel.WorldPosition.Y;
            // The ring's centre must keep a full radius from the panel's top and bottom edges. For
            // a panel 200 high and a radius of 60, the offset may run from -40 to 40.
            Assert.InRange(offset, -(panel.Size.Y / 2) + ring, (panel.Size.Y / 2) - ring);
        }
    }

    [Fact]
    public void The_rotate_prop_is_heard_by_the_hands_of_its_own_run_and_a_hand_that_is_gone_is_dropped()
    {
        using var other = new Support.TestRun();
        var heardElsewhere = 0;
        // Subscribed before the game below creates its own run, so this handler belongs to `other`
        // and must stay silent when the prop is tapped there.
        MainGameBottomUI.Evt_PropClick += _ => heardElsewhere++;
        using var game = Game(coins: 120, freeRotations: 1, freeRefreshes: 0);
        var bar = game.Controller.mainGameBottomUI;
        var parent = game.Controller.Node;
        var hand = game.Run.App.Stage.Resources.Instantiate(Quarrow.Game.Flow.Guide.GuideHand.TemplateName, parent)!.GetComponent<Quarrow.Game.Flow.Guide.GuideHand>()!;
        hand.Node.Position = new System.Numerics.Vector2(300, 300);
        // One handler, the new hand's own: the counter subscribed above is not in this run's list.
        Assert.Single(PropClickListeners.Current.Handlers!.GetInvocationList());

        game.Tap(bar.transWidgetBtn);
        // The hand was put at (300, 300) so that its jump to zero on the click can be seen.
        Assert.Equal(System.Numerics.Vector2.Zero, hand.Node.Position);
        Assert.Equal(0, heardElsewhere);

        hand.Node.Destroy();
        // A delegate that loses its last handler becomes null, so null means the destroyed hand
        // unsubscribed itself.
        Assert.Null(PropClickListeners.Current.Handlers);
    }

    /// <summary>
    /// With 100 coins the refresh leaves 40 and deals a tray; 59 is one coin short, so nothing is
    /// paid and the shop opens. The hint type neither pays, deals nor opens the shop.
    /// </summary>
    [Theory]
    [InlineData(TipPanel.Refresh, 100, 40, true, false)]
    [InlineData(TipPanel.Refresh, 59, 59, false, true)]
    [InlineData(TipPanel.Hint, 100, 100, false, false)]
    public void The_tip_panels_ok_pays_sixty_for_a_new_tray_and_sends_a_player_short_of_them_to_the_shop(
        int gameType, int coins, int coinsAfter, bool dealt, bool shop)
    {
        using var game = Game(coins, freeRotations: 0, freeRefreshes: 0);
        var tray = Enumerable.Range(0, 3).Select(slot => game.Piece(slot)).ToList();
        var panel = TipPanel.Create(game.Controller.Node, gameType);
        game.Seconds(0.5f);

        game.Tap(game.Button("ok"), 1.5f);

        Assert.Equal(coinsAfter, UserData.Instance.Coins);
        Assert.Equal(dealt, !tray.SequenceEqual(Enumerable.Range(0, 3).Select(slot => game.Piece(slot))));
        Assert.Equal(shop, game.TopDialog is ShopDialog);
        // The panel closes in all three cases, also when nothing was bought.
        Assert.False(panel.IsAlive);
    }
}
