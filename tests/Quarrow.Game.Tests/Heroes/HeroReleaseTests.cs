using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Performer;
using Quarrow.Game.Tests.Board;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Heroes;

public class HeroReleaseTests
{
    /// <summary>Two full rows and a lone block per corner; a star, a lock and ice beside plain wood.</summary>
    private const string Rows = """
        ########
        #*######
        ........
        ..#..l..
        ........
        ...#....
        ........
        #......#
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_hero_charges_by_cleared_lines_fires_on_a_tap_and_gives_the_board_back(int id)
    {
        using var fixture = new BoardFixture(Rows, covers: """
            ........
            ..i.....
            ........
            ........
            ........
            ........
            ........
            ........
            """);
        fixture.Run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 300);
        var manager = HeroDataManager.Instance;
        var hero = manager.Roster.Single(h => h.id == id);
        manager.UnLockHero(hero);
        manager.SetEquipHero(hero);
        var performer = HeroPerformer.Build(fixture.Board.Node.Parent!, fixture.Board.Node.Parent!, new System.Numerics.Vector2(-400, -858));
        fixture.Run.Frames(2);
        performer.Init(fixture.Core, fixture.Board.eliminator, fixture.Board);

        fixture.Clear();
        Assert.Equal(2, performer.skillBasic!.skillProgress);
        Assert.False(performer.CanRelease);
        performer.skillBasic.SaveBitByBit(hero.HeroLevelData.NeedCount);
        var before = fixture.Core.Board.PlaceHolders.Count(c => !c.IsEmpty);
        var backKey = new List<bool>();
        Reg.EventDispatcher.AddEventListener(AppEventType.SET_HANDLE_BACK_STAGE, e => backKey.Add(e.GetValue<bool>()), 0);

        var at = performer.Node.WorldPosition;
        fixture.Run.App.Post(new PointerEvent(PointerPhase.Down, 0, at));
        fixture.Run.App.Post(new PointerEvent(PointerPhase.Up, 0, at));
        fixture.Run.Frames(2);
        Assert.True(performer.IsReleasing);
        Assert.True(performer.maskImg.ActiveSelf);
        fixture.Run.Seconds(8);

        Assert.False(performer.IsReleasing);
        Assert.False(performer.maskImg.ActiveSelf);
        Assert.True(performer.Actor!.IsReturned);
        Assert.Equal(0, performer.skillBasic.skillProgress);
        Assert.Equal([false, true], backKey);
        fixture.AssertViewsFollowModel();
        var after = fixture.Core.Board.PlaceHolders.Count(c => !c.IsEmpty);
        if (hero.skillType != HeroSkillType.Wizard)
        {
            Assert.True(after < before, $"{hero.name} cleared nothing");
        }
    }

    [Fact]
    public void A_full_ring_does_not_fire_once_the_game_is_over()
    {
        using var fixture = new BoardFixture(Rows);
        fixture.Run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 300);
        var performer = HeroPerformer.Build(fixture.Board.Node.Parent!, fixture.Board.Node.Parent!, new System.Numerics.Vector2(-400, -858));
        fixture.Run.Frames(2);
        performer.Init(fixture.Core, fixture.Board.eliminator, fixture.Board);
        performer.skillBasic!.SaveBitByBit(performer.skillBasic.heroLevelData.NeedCount);
        fixture.Core.GameFail();

        performer.OnReleaseClick();
        fixture.Run.Frames(10);

        Assert.False(performer.IsReleasing);
        Assert.Null(performer.Actor);
        Assert.True(performer.skillBasic.fillComplete);
    }
}
