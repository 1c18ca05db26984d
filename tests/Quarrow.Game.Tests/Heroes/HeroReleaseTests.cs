/*
 * Tests the hero's skill button beside the board: how it charges, fires, clears its pattern and
 * hands back the mask, the actor and the back key. Equip readies a hero and its HeroPerformer; a
 * test then charges it through fixture.Clear() or SaveBitByBit, fires it by Tap or OnReleaseClick,
 * and runs eight seconds so the act can end. What a skill intends to clear is read while it is
 * releasing and compared with the board afterwards, with AssertPattern judging the shape. The
 * event dispatcher is shared, so listeners are added before the release they record.
 */
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Performer;
using Quarrow.Game.Heroes.Skills;
using Quarrow.Game.Tests.Board;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Heroes;

public class HeroReleaseTests
{
    /// <summary>Two full rows to charge the ring; below them a star, a lock, ice and a bubble among plain wood.</summary>
    private const string Rows = """
        ########
        ########
        ..#*#...
        .#i#.l..
        ...##.o.
        .#..##..
        ..#*##..
        #.....##
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_hero_charges_by_cleared_lines_fires_on_a_tap_clears_its_pattern_and_gives_the_board_back(int id)
    {
        using var fixture = new BoardFixture(Rows);
        var (performer, hero) = Equip(fixture, id);
        // Two cleared rows fill the ring: the test's hero needs two charges.
        hero.heroLevelData[0].releaseNeedCount = 2;

        // Clears the two full rows at the top of Rows. Each counts as one charge, so progress
        // reaches 2, the need count set just above; that change has to come before this call.
        fixture.Clear();
        Assert.Equal(2, performer.skillBasic!.skillProgress);
        Assert.True(performer.CanRelease);
        // Collects each back-key event from before the tap on, so the whole sequence can be
        // compared at the end: off once, then on once. A doubled or missing event fails.
        var backKey = new List<bool>();
        Reg.EventDispatcher.AddEventListener(AppEventType.SET_HANDLE_BACK_STAGE, e => backKey.Add(e.GetValue<bool>()), 0);
        // Notes the cover layers of each block before the skill, since a covered block may survive
        // a hit and only lose a layer.
        var plies = fixture.Core.Board.PlaceHolders.Where(c => !c.IsEmpty).Select(c => c.BlockData!).ToDictionary(b => b, b => b.CoverLayers);

        Tap(fixture, performer.Node.WorldPosition);
        Assert.True(performer.IsReleasing);
        Assert.True(performer.maskImg.ActiveSelf);
        // The lifted board's frame hides the mask under it; back under the mask, the board is darkened as it fades.
        var dimmer = performer.maskImg.GetComponent<Image>()!;
        Assert.Same(fixture.Board.BoardFrame!.frame.Node, dimmer.CoveredBy);
        // The plan is copied into a list of its own while the release is under way. A skill that
        // isn't an EliminateSeriesSkill leaves it empty, which only the Wizard gets away with, as
        // its branch returns before the plan is checked.
        var planned = performer.skillBasic is EliminateSeriesSkill plan ? [.. plan.matchInfos.SelectMany(m => m.MatchBlocks)] : new List<BlockData>();
        fixture.Run.Seconds(8);

        Assert.False(performer.IsReleasing);
        Assert.False(performer.maskImg.ActiveSelf);
        Assert.Null(dimmer.CoveredBy);
        Assert.True(performer.Actor!.IsReturned);
        Assert.Equal([false, true], backKey);
        fixture.AssertViewsFollowModel();
        var board = fixture.Core.Board;
        // The Wizard moves blocks instead of clearing them, so it is judged by where they end up
        // and not by a plan.
        if (hero.skillType == HeroSkillType.Wizard)
        {
            // Regrouped into the corners: nothing but the lock stands on the middle row or column.
            Assert.All(board.PlaceHolders.Where(c => !c.IsEmpty && (c.X == 4 || c.Y == 4)), c => Assert.Equal(BlockType.LockBlock, c.BlockType));
            return;
        }
        // Needed because Assert.All passes on an empty list: a skill that planned nothing would
        // otherwise look like a success.
        Assert.NotEmpty(planned);
        // A planned block counts as hit if its cell no longer holds that same object, or if it has
        // fewer layers than before, say 1 after 2. Comparing by reference lets another block stand
        // in the cell.
        Assert.All(planned, block => Assert.True(
            !ReferenceEquals(board.GetBlock(block.X, block.Y)?.MainBlock, block) || block.CoverLayers < plies[block],
            $"{hero.name} left ({block.X}, {block.Y}) standing"));
        AssertPattern(hero, planned);
    }

    /// <summary>The cleared cells have the skill's shape.</summary>
    private static void AssertPattern(HeroData hero, List<BlockData> planned)
    {
        // Power is the upper bound of the shape: the number of rows, of columns, or the side of
        // the square. Fewer are accepted, because cells without a block need not appear in the
        // plan.
        var power = hero.HeroLevelData.power;
        switch (hero.skillType)
        {
            case HeroSkillType.Horizontal:
                Assert.InRange(planned.Select(b => b.Y).Distinct().Count(), 1, power);
                break;
            case HeroSkillType.Vertical:
                Assert.InRange(planned.Select(b => b.X).Distinct().Count(), 1, power);
                break;
            case HeroSkillType.Matrix:
                // The spread is one less than the width: with a power of 3, columns 2 to 4 differ
                // by 2, which is the most allowed.
                Assert.InRange(planned.Max(b => b.X) - planned.Min(b => b.X), 0, power - 1);
                Assert.InRange(planned.Max(b => b.Y) - planned.Min(b => b.Y), 0, power - 1);
                break;
            case HeroSkillType.Guitarist:
                Assert.InRange(planned.Count, 1, 10);
                break;
        }
        // Only Cross may have a lock in its plan; for the other shapes a planned lock is a
        // failure.
        if (hero.skillType != HeroSkillType.Cross)
        {
            Assert.DoesNotContain(planned, b => b.Type == BlockType.LockBlock);
        }
    }

    [Fact]
    public void The_first_full_ring_shows_the_guide_once_a_placed_piece_puts_it_away_and_the_button_still_fires()
    {
        using var fixture = new BoardFixture(Rows);
        var (performer, hero) = Equip(fixture, 0);
        hero.heroLevelData[0].releaseNeedCount = 2;

        fixture.Clear();
        var guide = performer.heroSkillGuide;
        Assert.True(guide.maskLayer.ActiveSelf);
        // The stored mark is what keeps the guide to a single showing; the last part of the test
        // fills the ring again and expects no guide.
        Assert.Equal(1, CPlayerPrefs.GetInt(HeroPerformer.GuideKey));
        // Sent by hand in place of a real placement, which leaves the board and the charge as they
        // are while the guide is put away.
        Reg.EventDispatcher.DispatchEvent(AppEventType.CombineSuccess);
        fixture.Run.Seconds(1);
        Assert.False(guide.maskLayer.ActiveSelf);
        Tap(fixture, performer.Node.WorldPosition);
        Assert.True(performer.IsReleasing);
        fixture.Run.Seconds(8);
        Assert.False(guide.maskLayer.ActiveSelf);

        // The release has used up the charge, so two more events are needed to reach the need
        // count of 2 again.
        for (var i = 0; i < 2; i++)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.EliminateSuccess, MultiValue.Create(1, Quarrow.Core.MatchType.Normal));
        }
        fixture.Run.Seconds(1);
        Assert.True(performer.skillBasic!.fillComplete);
        Assert.False(guide.maskLayer.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_skill_that_finds_nothing_to_clear_still_lifts_the_mask_and_gives_the_back_key_back(int id)
    {
        using var fixture = new BoardFixture("""
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            """);
        var (performer, hero) = Equip(fixture, id);
        // An empty board has no lines to clear, so the ring is filled directly with the hero's
        // full need.
        performer.skillBasic!.SaveBitByBit(hero.HeroLevelData.NeedCount);
        var backKey = new List<bool>();
        Reg.EventDispatcher.AddEventListener(AppEventType.SET_HANDLE_BACK_STAGE, e => backKey.Add(e.GetValue<bool>()), 0);

        performer.OnReleaseClick();
        fixture.Run.Seconds(8);

        Assert.True(performer.Actor!.IsReturned);
        Assert.False(performer.IsReleasing);
        Assert.False(performer.maskImg.ActiveSelf);
        Assert.Equal([false, true], backKey);
    }

    [Fact]
    public void A_locked_hero_shows_the_hero_level_on_its_button_and_never_charges()
    {
        // Equip is not used here, as it would raise the level and unlock the hero, and this test
        // needs a hero still locked.
        using var fixture = new BoardFixture(Rows);
        var page = fixture.Board.Node.Parent!;
        var performer = HeroPerformer.Build(page, page, new System.Numerics.Vector2(-400, -858));
        fixture.Run.Frames(2);
        performer.Init(fixture.Core, fixture.Board.eliminator, fixture.Board);

        fixture.Clear();

        Assert.True(performer.lockGroup.ActiveSelf);
        Assert.Equal("Level 2", performer.lockTxt.Text);
        // With no skill there is nothing for the cleared rows to charge, and the click below has
        // to cope with the null.
        Assert.Null(performer.skillBasic);
        performer.OnReleaseClick();
        Assert.False(performer.IsReleasing);
    }

    private static (HeroPerformer Performer, HeroData Hero) Equip(BoardFixture fixture, int id)
    {
        // Level, unlocking and choice of hero all come before Init, which otherwise ends with the
        // button locked and skillBasic null, as the locked test shows.
        fixture.Run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 300);
        var manager = HeroDataManager.Instance;
        var hero = manager.Roster.Single(h => h.id == id);
        // A high level alone is not enough for each id: a hero with an unlock level of -1 opens
        // only by this call.
        manager.UnLockHero(hero);
        manager.SetEquipHero(hero);
        var page = fixture.Board.Node.Parent!;
        var performer = HeroPerformer.Build(page, page, new System.Numerics.Vector2(-400, -858));
        fixture.Run.Frames(2);
        performer.Init(fixture.Core, fixture.Board.eliminator, fixture.Board);
        return (performer, hero);
    }

    private static void Tap(BoardFixture fixture, System.Numerics.Vector2 at)
    {
        // Down and up at one spot make a tap with no drag; the frames after them let the app work
        // through the posted events.
        fixture.Run.App.Post(new PointerEvent(PointerPhase.Down, 0, at));
        fixture.Run.App.Post(new PointerEvent(PointerPhase.Up, 0, at));
        fixture.Run.Frames(2);
    }

    [Fact]
    public void A_full_ring_does_not_fire_once_the_game_is_over()
    {
        using var fixture = new BoardFixture(Rows);
        var (performer, _) = Equip(fixture, 0);
        // The ring is filled first, so the finished game is the one thing left that can refuse the
        // click.
        performer.skillBasic!.SaveBitByBit(performer.skillBasic.heroLevelData.NeedCount);
        fixture.Core.GameFail();

        performer.OnReleaseClick();
        fixture.Run.Frames(10);

        Assert.False(performer.IsReleasing);
        Assert.Null(performer.Actor);
        // A refused click must not spend the charge.
        Assert.True(performer.skillBasic.fillComplete);
    }
}
