/*
 * Checks bombs, locks, baskets, barrels and magnets on small text boards. Most tests build a
 * BoardFixture, keep a view, clear the lines and compare views with model; shorter clears stop in
 * mid-effect to look at what is drawn. The key dealt in a piece goes through TestBoard and a real
 * drag instead. The controller records its calls and counted goals, which is how shakes and goals
 * are checked.
 */
using Quarrow.Core;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Tests.Board.Support;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Special;

public sealed class SpecialBlockViewTests
{
    private const string Empty = "........\n";

    [Fact]
    public void A_timer_bomb_shows_its_count_burns_its_ring_from_three_and_blasts_its_square_when_the_count_runs_out()
    {
        // The middle string holds rows 2 to 4, with the bomb at (3, 3) inside a ring of eight
        // blocks. No line is full, so the blast can come only from the count.
        using var f = new BoardFixture(Empty + Empty + "..###...\n..#b#...\n..###...\n" + Empty + Empty + Empty);
        var bomb = f.View<BlockTimerBomb>(3, 3);
        var seen = new List<(string, bool)>();
        for (var move = 0; move < 4; move++)
        {
            seen.Add((bomb.lifeText.Text, bomb.bombCircle.ActiveSelf));
            // The core counts the move down first, then the board refreshes the face from it.
            // Without the second call the text would be read before its refresh.
            f.Core.OnWidgetCombinedComplete();
            f.Board.OnHandleCompletedToUI();
        }
        seen.Add((bomb.lifeText.Text, bomb.bombCircle.ActiveSelf));
        Assert.Equal([("5", false), ("4", false), ("3", true), ("2", true), ("1", true)], seen);

        // The last reading was 1, so this fifth finished move uses up the count and the clear
        // plays the blast.
        f.Core.OnWidgetCombinedComplete();
        f.Clear();

        Assert.Contains("ShakeStrong(0.5, 1)", f.Controller.Calls);
        Assert.Null(f.Core.Board.GetBlock(3, 3));
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_covered_bomb_keeps_its_face_and_one_cleared_by_a_line_only_tumbles()
    {
        // Two bombs: the one at (1, 2) lies under ice, and the one at (3, 5) completes row 5 and
        // goes with that line.
        using var f = new BoardFixture(Empty + Empty + ".b......\n" + Empty + Empty + "###b####\n" + Empty + Empty, covers: Empty + Empty + ".i......\n" + Empty + Empty + Empty + Empty + Empty);
        var covered = f.View<BlockTimerBomb>(1, 2);
        f.Core.OnWidgetCombinedComplete();
        f.Board.OnHandleCompletedToUI();
        // A finished move would take an uncovered bomb from 5 to 4; under ice the count stands
        // still.
        Assert.Equal("5", covered.lifeText.Text);

        f.Clear();

        Assert.DoesNotContain(f.Controller.Calls, c => c.StartsWith("ShakeStrong", StringComparison.Ordinal));
        Assert.Null(f.View(3, 5));
        f.AssertViewsFollowModel();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_opens_its_lock_which_flies_to_its_goal_or_tumbles_away_and_leaves_the_board_in_both(bool lockGoal)
    {
        // Without a lock goal the star goal takes its place, and the opened lock must then leave
        // without being counted.
        Goal[] goals = lockGoal ? [new Goal(BlockType.LockBlock, 1)] : [new Goal(BlockType.Star, 1)];
        using var f = new BoardFixture(Empty + "..l.....\n" + Empty + Empty + Empty + Empty + "###k####\n" + Empty, null, goals);
        var padlock = f.View<BlockLock>(2, 1);

        // Stops while the lock is opening, since after the full run the padlock is hidden and its
        // shackle can no longer be checked.
        f.Clear(1.6f);
        Assert.True(padlock.elementImageParent.Node.Position.Y > 0, "the shackle rises as the key arrives");
        f.Run.Seconds(4f);

        Assert.Null(f.Core.Board.GetBlock(2, 1));
        Assert.Equal(lockGoal, f.Controller.Counted.Contains((BlockType.LockBlock, 1)));
        Assert.False(padlock.Node.ActiveSelf);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_key_dealt_in_a_piece_opens_a_lock_once_its_line_clears()
    {
        using var game = TestBoard.AtLevel("""
            ........
            ..l.....
            ........
            ........
            ........
            ........
            ###.####
            ........
            """, goals: [new Goal(BlockType.LockBlock, 1)]);
        // The key lies in the tray piece, so it reaches the board by the drag into (3, 6), the one
        // gap in row 6.
        game.SetPiece(0, 1, BlockType.Key, 0, 0);

        game.Drag(slot: 0, to: (3, 6));
        game.RunUntilRest();

        Assert.Null(game.Model.GetBlock(2, 1));
        Assert.Equal(1, game.Core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_fruit_basket_gives_up_a_fruit_a_match_from_the_last_and_its_goals_fly_from_where_they_sat()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "...B....\n" + Empty + Empty + Empty + Empty);
        var basket = f.View<BlockFruitBasket>(3, 3);
        // The basket covers (3, 3) to (4, 4), and each of these cells must lead to the same view.
        Assert.Same(basket, f.View(4, 4));
        // The places are noted while all six fruits still hang, as the goals must start from them
        // later.
        var spots = basket.appleGroup.Select(fruit => fruit.WorldPosition).ToList();

        for (var i = 0; i < 3; i++)
        {
            basket.OnMatchComplete(new MatchInfo());
        }

        Assert.Equal([true, true, true, false, false, false], basket.appleGroup.Select(fruit => fruit.ActiveSelf));
        // Each call hands out the next place, so calling it has an effect: spots 5, 4 and 3 for
        // the three matches, then the basket's own position when none is left.
        Assert.Equal([spots[5], spots[4], spots[3], basket.Node.WorldPosition], Enumerable.Range(0, 4).Select(_ => basket.GoalCollectPosition()));
    }

    [Fact]
    public void A_barrel_beside_a_cleared_line_breaks_at_once()
    {
        using var f = new BoardFixture(Empty + Empty + "...a....\n" + "########\n" + Empty + Empty + Empty + Empty);
        var barrel = f.View<BlockBarrel>(3, 2);

        // The match check is started directly and followed for three frames, so a barrel that
        // waited for the line's effect would still be visible here.
        f.Board.CheckExistMatches();
        f.Run.Frames(3);

        Assert.False(barrel.Node.ActiveSelf);
        f.Run.Seconds(3f);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void Magnets_draw_their_pull_and_their_line_bursts_after_it()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "m######m\n" + Empty + Empty + Empty + Empty);

        f.Clear(0.3f);
        // At 0.3 seconds the pull is being drawn and the line must still stand.
        Assert.NotNull(f.View(3, 3));
        // Seven pulls for a row of eight cells, one fewer than its blocks.
        Assert.Equal(7, f.Board.EffectLayer.Children.Count(c => c.Name == MagnetEffect.Name && c.ActiveSelf));
        f.Run.Seconds(3f);

        Assert.Null(f.View(3, 3));
        f.AssertViewsFollowModel();
    }
}
