/*
 * Checks how heroes are unlocked and equipped, how a bad roster file is borne, and that each
 * hero's head and effects can be found. Each test starts its own TestRun and asks the
 * HeroDataManager and HeroAssetManager singletons, changing stored values after the start to see
 * that the next read follows them.
 */
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Tests.Flow;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Heroes;

public class RosterTests
{
    [Fact]
    public void Heroes_open_by_level_or_by_the_machine_and_the_first_is_equipped_on_a_first_run()
    {
        using var run = new TestRun();
        var manager = HeroDataManager.Instance;
        Assert.Equal(6, manager.Roster.Count);
        Assert.Same(manager.Roster[0], manager.EquipHero);
        // Being equipped doesn't depend on being unlocked: at the start the first hero is in use
        // while IsUnLock is false for all six.
        Assert.DoesNotContain(manager.Roster, manager.IsUnLock);

        run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 15);
        // The same manager answers differently once the stored level changes, so unlocking follows
        // the level at the time of asking.
        Assert.Equal([0, 1, 2], manager.Roster.Where(manager.IsUnLock).Select(h => h.id));
        var clown = manager.Roster.Single(h => h.unLockLevel == -1 && h.name == "Clown");
        manager.UnLockHero(clown);
        Assert.True(manager.IsUnLock(clown));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("{ not json", 0)]
    [InlineData("{ \"allHeroData\": null }", 0)]
    public void A_missing_or_broken_roster_leaves_a_game_without_heroes(string text, int heroes)
    {
        // The overlay replaces only the roster file. Empty text, broken JSON and a null list must
        // each end in no heroes, without an exception at startup.
        using var run = new TestRun(options: o => o with { Content = OverlayContent.OverShipped().File(HeroDataManager.RosterFile, text) });
        Assert.Equal(heroes, HeroDataManager.Instance.Roster.Count);
        Assert.Null(HeroDataManager.Instance.EquipHero);
        Assert.False(HeroDataManager.Instance.SystemIsUnlock);
    }

    [Fact]
    public void An_unknown_saved_hero_falls_back_to_the_first()
    {
        using var run = new TestRun();
        KVStorage.SetInt(HeroDataManager.EquipHeroKey, 99);
        Assert.Same(HeroDataManager.Instance.Roster[0], HeroDataManager.Instance.EquipHero);
    }

    [Fact]
    public void Every_hero_has_its_head_and_an_effect_set_whose_effects_play()
    {
        using var run = new TestRun();
        var assets = HeroAssetManager.Instance;
        foreach (var hero in HeroDataManager.Instance.Roster)
        {
            Assert.NotNull(assets.GetHeroHead(hero.assetName));
            var set = assets.GetHeroAssetDataBase(hero);
            Assert.NotNull(set);
            var names = new[] { set.heroShowEffect, set.heroReleaseEffect, set.heroReturnEffect, set.heroHideEffect };
            // The names come from data, so a misspelt or missing effect shows up only when it is
            // played.
            Assert.All(names, name => Assert.NotNull(GameEffectManager.Instance.ShowEffect(name!, System.Numerics.Vector2.Zero)));
        }
        var wizard = Assert.IsType<WizardAssetDataBase>(assets.GetHeroAssetDataBase(HeroDataManager.Instance.Roster.Single(h => h.assetName == "wizard")));
        Assert.NotNull(GameEffectManager.Instance.ShowEffect(wizard.vortexEffect!, System.Numerics.Vector2.Zero));
        Assert.Null(assets.GetHeroHead("nobody"));
    }
}
