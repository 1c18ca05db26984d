/*
 * Drives the hero capsule machine, the hero list, the reveal and the unlock notice on a simulated
 * home screen, checking coins, ownership, saving and the order of dialogs. Each test builds its
 * own HomeScreen, sets the balance or the heroes, opens a dialog, then runs frames or seconds so
 * that animations can end before home.TopDialog is read. Balance, ownership and events go through
 * the UserData, HeroDataManager and Reg singletons, so a balance or listener must be in place
 * before the draw it is meant to observe. AssertStandsOn supplies the geometry for the layout
 * test.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Dialogs;
using Quarrow.Game.Tests.Home;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Heroes;

public class CapsuleTests
{
    [Fact]
    public void A_draw_costs_a_thousand_coins_reveals_a_hero_not_owned_and_the_list_equips_it_and_saves_at_once()
    {
        using var home = new HomeScreen(highest: 5);
        // Spending the whole balance first makes the next AddCoins set an exact figure, whatever
        // the home screen starts with.
        UserData.Instance.ReduceCoins(UserData.Instance.Coins);
        UserData.Instance.AddCoins(1000);
        // Taken before the draw, because afterwards the won hero has left it: the prize must be in
        // this list, and a fresh list must be one shorter.
        var lockedBefore = CapsuleDialog.LockedHeroes();
        var refreshes = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.REFRESH_HERO_LIST, _ => refreshes++, 0);
        CapsuleDialog.ShowDialog(null);
        home.Run.Frames(40);
        var machine = Assert.IsType<CapsuleDialog>(home.TopDialog);

        // Twenty frames leave the machine still turning, yet the price is already gone: 1000 -
        // 1000 = 0. Payment comes at the start of the act, not with the prize.
        home.Tap(machine.reduceBtn, frames: 20);
        Assert.True(machine.isRunning);
        Assert.Equal(0, UserData.Instance.Coins);
        // Back has to be ignored while the machine runs, or a draw already paid for could be left
        // halfway.
        home.Run.PressBack();
        home.Run.Frames(5);
        Assert.Same(machine, home.TopDialog);

        home.Run.Seconds(4);
        var reveal = Assert.IsType<RewardHeroDialog>(home.TopDialog);
        var won = machine.resultHero!;
        Assert.Contains(won, lockedBefore);
        Assert.True(HeroDataManager.Instance.IsUnLock(won));
        Assert.Equal(lockedBefore.Count - 1, CapsuleDialog.LockedHeroes().Count);
        Assert.Equal(1, refreshes);
        // The reveal takes the back key only once canClose is set, so its act runs out first. The
        // first back then uncovers the machine and the second empties the stack.
        home.Run.Seconds(5);
        Assert.True(reveal.canClose);
        home.Run.PressBack();
        home.Run.Frames(40);
        Assert.Same(machine, home.TopDialog);
        home.Run.PressBack();
        home.Run.Frames(40);
        Assert.Null(home.TopDialog);

        CharacterListDialog.ShowDialog(null);
        home.Run.Frames(40);
        var list = Assert.IsType<CharacterListDialog>(home.TopDialog);
        // Single also fails if the won hero has no cell or has two.
        var cell = list.characterItems.Single(c => c.heroData == won);
        Assert.Same(list.collectCharacterContainer, cell.Node.Parent);
        // The cell is tapped next, so its height is checked first; the message gives both
        // positions to show how far a failed layout is off.
        Assert.True(cell.Node.WorldPosition.Y > -960, $"cell at {cell.Node.WorldPosition}, list frame at {list.FrameImage!.WorldPosition}");
        home.Tap(cell.Node);
        var detail = Assert.IsType<CharacterSkillDialog>(home.TopDialog);
        Assert.True(detail.btnUse.ActiveSelf);
        home.Tap(detail.btnUse);
        home.Run.Frames(20);

        Assert.Same(won, HeroDataManager.Instance.EquipHero);
        // The fallback of -1 is no hero's id, as the roster's ids run from 0 to 5, so a missing
        // save can't pass for hero 0.
        Assert.Equal(won.id, KVStorage.GetInt(HeroDataManager.EquipHeroKey, -1));
        // The open list must reorder at once: the same cell node moves to the front of the owned
        // heroes.
        Assert.Same(cell.Node, list.collectCharacterContainer.Children[0]);
        Assert.Same(list.heroes[won.assetName], list.showedHero);
    }

    /// <summary>
    /// The first case is one coin short of the price and ends on the notice about coins. The second
    /// has coins enough but no hero left to win, so the machine itself stays on top.
    /// </summary>
    [Theory]
    [InlineData(999, false, "CoinNotEnoughDialog")]
    [InlineData(5000, true, "CapsuleDialog")]
    public void A_refused_draw_takes_no_coins(int coins, bool allOwned, string top)
    {
        using var home = new HomeScreen(highest: 300);
        if (allOwned)
        {
            foreach (var hero in HeroDataManager.Instance.Roster)
            {
                HeroDataManager.Instance.UnLockHero(hero);
            }
        }
        UserData.Instance.ReduceCoins(UserData.Instance.Coins);
        UserData.Instance.AddCoins(coins);
        var refreshes = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.REFRESH_HERO_LIST, _ => refreshes++, 0);
        CapsuleDialog.ShowDialog(null);
        home.Run.Frames(40);
        var machine = Assert.IsType<CapsuleDialog>(home.TopDialog);
        Assert.Equal(allOwned, machine.comingSoonButton.ActiveSelf);

        // Called directly instead of tapped, so the refusal is tested in the handler and doesn't
        // depend on which button is showing.
        machine.OnClickMoney();
        home.Run.Seconds(1);

        Assert.Equal(coins, UserData.Instance.Coins);
        Assert.Equal(0, refreshes);
        Assert.False(machine.isRunning);
        Assert.Equal(top, home.TopDialog!.GetType().Name);
    }

    [Fact]
    public void Too_few_coins_lead_to_a_shop_that_stands_on_the_dialog_stack_so_back_closes_it()
    {
        using var home = new HomeScreen(highest: 300);
        UserData.Instance.ReduceCoins(UserData.Instance.Coins);
        UserData.Instance.AddCoins(999);
        CapsuleDialog.ShowDialog(null);
        home.Run.Frames(40);
        Assert.IsType<CapsuleDialog>(home.TopDialog).OnClickMoney();
        home.Run.Seconds(1);

        // The shop takes the place of the coin notice: a single back from the shop must land on
        // the machine, with no notice in between.
        Assert.IsType<CoinNotEnoughDialog>(home.TopDialog).OnClickEvent();
        home.Run.Seconds(1);

        Assert.IsType<Quarrow.Game.Home.Shop.ShopDialog>(home.TopDialog);
        home.Run.PressBack();
        home.Run.Seconds(1);
        Assert.IsType<CapsuleDialog>(home.TopDialog);
    }

    [Fact]
    public void The_list_puts_the_equipped_hero_first_among_the_owned_and_ends_the_others_with_two_empty_cells()
    {
        using var home = new HomeScreen(highest: 8);
        var manager = HeroDataManager.Instance;
        // Highest level 8 just reaches this hero's unlock level, so it and the roster's first hero
        // are the two owned ones.
        var woodpecker = manager.Roster.Single(h => h.unLockLevel == 8);
        manager.SetEquipHero(woodpecker);

        CharacterListDialog.ShowDialog(null);
        home.Run.Frames(40);
        var list = Assert.IsType<CharacterListDialog>(home.TopDialog);

        var owned = list.collectCharacterContainer.Children.Select(c => c.GetComponent<CollectCharacterItem>()!.heroData).ToList();
        Assert.Equal([woodpecker, manager.Roster[0]], owned);
        var others = list.noCollectCharacterContainer.Children.Select(c => c.GetComponent<CollectCharacterItem>()!.heroData).ToList();
        // The locked heroes keep roster order: 6 in the roster less 2 owned gives 4 cells, then
        // the two empty ones, whose heroData is null.
        Assert.Equal([.. manager.Roster.Where(h => !manager.IsUnLock(h)), null, null], others);
        Assert.Same(list.heroes[woodpecker.assetName], list.showedHero);
    }

    [Fact]
    public void Play_on_the_hero_notice_twice_or_play_and_back_goes_on_once()
    {
        using var home = new HomeScreen(highest: 2);
        var plays = 0;
        HeroSystemUnlockDialog.ShowDialog(() => plays++);
        home.Run.Frames(40);
        var notice = Assert.IsType<HeroSystemUnlockDialog>(home.TopDialog);

        // No frame runs between the two clicks, so the second arrives before the dialog has had
        // time to close; the callback must still be spent only once.
        notice.OnPlayClick();
        notice.OnPlayClick();
        home.Run.PressBack();
        home.Run.Frames(60);

        Assert.Equal(1, plays);
        Assert.Null(home.TopDialog);
    }

    [Fact]
    public void The_hero_list_and_the_hero_detail_stand_their_hero_on_the_floor_of_the_stage_and_every_cell_shows_a_head()
    {
        using var home = new HomeScreen(highest: 5);
        CharacterListDialog.ShowDialog(null);
        home.Run.Frames(40);
        var list = Assert.IsType<CharacterListDialog>(home.TopDialog);
        AssertStandsOn(list.showedHero!.Figure, list.Node.FindInDescendants("Stage")!, "the list");
        // The cells still to come show a head in shadow rather than a bare slab.
        var heads = list.collectCharacterContainer.Children.Concat(list.noCollectCharacterContainer.Children)
            .Select(cell => cell.FindInDescendants("Head")?.GetComponent<Image>()?.Sprite)
            .ToList();
        Assert.All(heads, Assert.NotNull);
        // An exact count also catches a real hero whose own head was missing and which fell back
        // to the unknown one.
        Assert.Equal(CharacterListDialog.EmptyCells, heads.Count(h => h == BoardArt.Instance.Get(CollectCharacterItem.UnknownHead)));

        home.Tap(list.characterItems[0].Node);
        home.Run.Frames(40);
        var detail = Assert.IsType<CharacterSkillDialog>(home.TopDialog);
        AssertStandsOn(detail.character!.Figure, detail.Node.FindInDescendants("Floor")!, "the detail");
    }

    /// <summary>The lower of the two soles lies on the floor's oval, in the middle half of its height.</summary>
    private static void AssertStandsOn(HeroFigure figure, Node floor, string where)
    {
        // Both lower corners of each leg are taken to world space, because a turned leg can have
        // either corner lowest. The smallest Y of the four is the sole that carries the figure.
        var sole = new[] { figure.LegLeft, figure.LegRight }
            .Select(leg => (leg, r: leg.LocalRect))
            .SelectMany(p => new[] { p.leg.ToWorld(new(p.r.X, p.r.Y)), p.leg.ToWorld(new(p.r.X + p.r.Width, p.r.Y)) })
            .Min(p => p.Y);
        var r = floor.LocalRect;
        var bottom = floor.ToWorld(new(r.X, r.Y)).Y;
        var top = floor.ToWorld(new(r.X, r.Y + r.Height)).Y;
        // A floor from -100 to -60 gives a quarter of 10, so the sole must lie strictly between
        // -90 and -70.
        var quarter = (top - bottom) / 4;
        Assert.True(sole > bottom + quarter && sole < top - quarter, $"in {where} the soles are at {sole}, the floor from {bottom} to {top}");
    }

    [Fact]
    public void A_tap_on_the_reveal_s_ok_as_it_comes_in_leaves_it_shown_in_full_to_close_the_reveal_once_the_act_is_over()
    {
        using var home = new HomeScreen(highest: 5);
        RewardHeroDialog.ShowDialog(new RewardHeroDialogContext(HeroDataManager.Instance.Roster[1]));
        home.Run.Frames(10);
        var reveal = Assert.IsType<RewardHeroDialog>(home.TopDialog);
        // Full transparency shows that the button has not begun to fade in, so the tap below
        // really comes too early.
        Assert.Equal(0f, reveal.okBtn.WorldAlpha);

        // Too soon to close; the button goes on coming in, and rests at its own size.
        home.Tap(reveal.okBtn, frames: 1);
        home.Run.Seconds(5);
        Assert.True(reveal.canClose);
        Assert.Equal(1f, reveal.okBtn.WorldAlpha);
        // M11 carries the horizontal scale, so a button left shrunken or swollen by the early tap
        // would show here.
        Assert.Equal(1f, reveal.okBtn.WorldMatrix.M11, 0.01f);
        Assert.Same(reveal, home.TopDialog);

        home.Tap(reveal.okBtn);
        Assert.NotSame(reveal, home.TopDialog);
    }
}
