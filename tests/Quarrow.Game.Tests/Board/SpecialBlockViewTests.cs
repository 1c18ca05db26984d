/*
 * Checks how special blocks look while they are hit, moved or changed, and that the views agree
 * with the model afterwards. Most tests write a board as text for BoardFixture, keep a view, clear
 * the lines for a given time and compare. The kept reference matters: blocks move between cells,
 * so identity shows whether the same view travelled along. Some tests call single steps of the
 * board to stop between the model's change and the view's, and the dealt key is played by a real
 * drag. The controller's recorded calls and counts show shakes and goals.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Tests.Board.Support;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

public sealed class SpecialBlockViewTests
{
    /// <summary>
    /// One empty row, ending in its line break. Eight rows make a board; the row's place in the sum
    /// is y, from 0 at the top, and the character's place is x.
    /// </summary>
    private const string Empty = "........\n";

    [Fact]
    public void A_timer_bomb_shows_its_count_burns_its_ring_from_three_and_blasts_its_square_when_the_count_runs_out()
    {
        // Rows 2 to 4 come from one string: eight plain blocks around the bomb at (3, 3). With no
        // full line on the board, a blast must come from the count.
        using var f = new BoardFixture(Empty + Empty + "..###...\n..#b#...\n..###...\n" + Empty + Empty + Empty);
        var bomb = f.View<BlockTimerBomb>(3, 3);
        var seen = new List<(string, bool)>();
        // Each turn reads the face before it finishes a move, which gives 5, 4, 3 and 2; the
        // reading after the loop gives 1.
        for (var move = 0; move < 4; move++)
        {
            seen.Add((bomb.lifeText.Text, bomb.bombCircle.ActiveSelf));
            // The count lives in the model, so the core must finish the move before the board is
            // told to redraw the face.
            f.Core.OnWidgetCombinedComplete();
            f.Board.OnHandleCompletedToUI();
        }
        seen.Add((bomb.lifeText.Text, bomb.bombCircle.ActiveSelf));
        Assert.Equal([("5", false), ("4", false), ("3", true), ("2", true), ("1", true)], seen);

        // This is the fifth finished move, one past the reading of 1, so the clear that follows
        // finds a bomb whose count has run out.
        f.Core.OnWidgetCombinedComplete();
        f.Clear();

        Assert.Contains("ShakeStrong(0.5, 1)", f.Controller.Calls);
        Assert.Null(f.Core.Board.GetBlock(3, 3));
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_covered_bomb_keeps_its_face_and_one_cleared_by_a_line_only_tumbles()
    {
        // The cover text lines up with the board text cell by cell: its 'i' puts ice on the bomb
        // at (1, 2) and leaves the bomb at (3, 5) open in the full row 5.
        using var f = new BoardFixture(Empty + Empty + ".b......\n" + Empty + Empty + "###b####\n" + Empty + Empty, covers: Empty + Empty + ".i......\n" + Empty + Empty + Empty + Empty + Empty);
        var covered = f.View<BlockTimerBomb>(1, 2);
        f.Core.OnWidgetCombinedComplete();
        f.Board.OnHandleCompletedToUI();
        // An open bomb would show 4 after one finished move; the ice holds the count at 5.
        Assert.Equal("5", covered.lifeText.Text);

        f.Clear();

        // A bomb taken by a line goes without a blast, which shows as the absence of a recorded
        // strong shake.
        Assert.DoesNotContain(f.Controller.Calls, c => c.StartsWith("ShakeStrong", StringComparison.Ordinal));
        Assert.Null(f.View(3, 5));
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_dice_hit_by_a_line_is_thrown_and_its_view_lands_on_the_new_cell_with_the_new_face()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + "##d#####\n" + Empty + Empty);
        var dice = f.View<BlockDice>(2, 5);

        // Looks at the throw partway: the view is hidden and the dice is seen as the Flying object
        // until it lands.
        f.Clear(0.3f);
        Assert.False(dice.Node.ActiveSelf);
        Assert.NotNull(dice.Flying);
        f.Run.Seconds(2f);

        var data = dice.blockData;
        // The landing cell is not fixed by the test, so it is read from the block; the one thing
        // known beforehand is that it lies outside row 5.
        Assert.NotEqual(5, data.Y);
        Assert.Same(dice, f.View(data.X, data.Y));
        Assert.True(dice.Node.ActiveSelf);
        // The sprite list starts at zero, so a dice with 1 point shows diceelementsprites.0.
        Assert.Same(BoardArt.Instance.Get($"diceelementsprites.{dice.handler!.DicePoint - 1}"), dice.elementIcon!.Sprite);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_dice_on_the_crossing_of_a_cleared_row_and_column_is_thrown_twice_and_its_view_leaves_its_first_cell()
    {
        const string Column = "...#....\n";
        // Column 3 is '#' in seven rows and the dice in row 3, which is full as well. The dice is
        // thus hit by both lines in one clear.
        using var f = new BoardFixture(Column + Column + Column + "###d####\n" + Column + Column + Column + Column);
        var dice = f.View<BlockDice>(3, 3);

        f.Clear();

        // If the view had stayed registered where it started, the first cell would still return it
        // after the second throw.
        Assert.Null(f.View(3, 3));
        Assert.Same(dice, f.View(dice.blockData.X, dice.blockData.Y));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_dice_thrown_onto_an_empty_bubble_takes_the_bubble_in_its_view_too()
    {
        // The one free cell off the dice's row and column is the bubble at (5, 0).
        const string Holed = "##.#####\n";
        // Rows 1 to 4, 6 and 7 each have a hole, but in column 2, where the dice itself stands, so
        // the empty bubble is the target left.
        using var f = new BoardFixture("#####O##\n" + Holed + Holed + Holed + Holed + "##d#####\n" + Holed + Holed);
        var dice = f.View<BlockDice>(2, 5);

        f.Clear(3f);

        Assert.Same(dice, f.View(5, 0));
        // The cover belongs to the cell the dice landed in, and it must now be the cover of the
        // dice block.
        Assert.True(f.Core.Board.GetBlock(5, 0)!.HasCover);
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Two_dice_thrown_in_one_move_each_land_where_their_blocks_went_when_the_second_takes_the_cell_the_first_left(int firstX)
    {
        // Ice keeps every other block standing through the clears and row 2 holds every hole, so the dice of
        // column 0 can only land where the dice of row 5 stood: a view that comes later in cell order.
        const string Full = "########\n", Iced = "iiiiiiii\n";
        var row = new string('#', firstX) + "d" + new string('#', 7 - firstX) + "\n";
        // For firstX = 6 this gives "iiiiii.i": ice over the plain blocks of the row and none over
        // its dice, so the line throws the dice and leaves the others standing.
        var rowIce = new string('i', firstX) + "." + new string('i', 7 - firstX) + "\n";
        // Seven rows are full, and so is column 0 because its cell in row 2 holds the second dice.
        // One clear therefore throws both dice.
        using var f = new BoardFixture(Full + Full + "d.......\n" + Full + Full + row + Full + Full,
            covers: Iced + Iced + "........\n" + Iced + Iced + rowIce + Iced + Iced);
        var first = f.View<BlockDice>(firstX, 5);
        var second = f.View<BlockDice>(0, 2);

        f.Clear();

        // The second dice cannot stay in row 2 or column 0, so it takes (firstX, 5) as soon as the
        // first has left it. Moving the views must not let one dice overwrite the other's entry.
        Assert.Equal((firstX, 5), (second.blockData.X, second.blockData.Y));
        Assert.Same(second, f.View(firstX, 5));
        Assert.Equal(2, first.blockData.Y);
        // The first dice may land in any of several holes of row 2, so its column is read from the
        // block.
        Assert.Same(first, f.View(first.blockData.X, 2));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_dice_thrown_by_the_winning_move_keeps_to_its_block_and_goes_with_the_board_when_a_stickman_drops_into_its_cell()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "s.......\n" + "d#######\n" + "#.......\n" + Empty);
        var dice = f.View<BlockDice>(0, 5);
        // Winning comes first so that the clear plays out in a finished game, where the dice must
        // still keep its view.
        f.Core.GameWin();

        f.Clear();

        // With row 5 gone the stickman falls from (0, 4) to (0, 5) and rests on the block at (0,
        // 6), exactly where the dice stood.
        Assert.IsType<BlockStickman>(f.View(0, 5));
        Assert.Same(dice, f.View(dice.blockData.X, dice.blockData.Y));
        f.AssertViewsFollowModel();
        f.Board.Clear(null);
        f.Run.Seconds(6f);
        // A view that lost its cell would be missed by a search through the cells, so the children
        // of the parent node are searched.
        Assert.DoesNotContain(f.Board.woodParentRect.Children, c => c.ActiveSelf && c.GetComponent<BaseBlock>() != null);
    }

    [Fact]
    public void A_block_spawned_into_the_cell_a_toy_fell_from_before_its_view_followed_leaves_the_toy_to_fall_and_go()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + "...t....\n" + "########\n" + Empty);
        var toy = f.View<BlockToy>(3, 5);
        // Starts the matches and stops after two frames: row 6 is matched and the toy has left (3,
        // 5) in the model, but its view has not yet followed.
        f.Board.CheckExistMatches();
        f.Run.Frames(2);
        Assert.Null(f.Core.Board.GetBlock(3, 5));

        // As a red block does that a move brings in while its chain still plays.
        var red = f.Board.CreateSingleBlock(new BlockData(3, 5, BlockType.SpecialBlock));
        f.Run.Seconds(4f);

        // The new block must keep the cell. A toy view that cleared its old cell when it caught up
        // would remove the wrong entry.
        Assert.Same(red, f.View(3, 5));
        Assert.False(toy.IsAlive && toy.Node.ActiveSelf);
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_random_block_leaves_a_view_of_the_block_it_turned_into()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "###r####\n" + Empty + Empty + Empty);
        f.Clear();

        var turned = f.Core.Board.GetBlock(3, 4);
        Assert.NotNull(turned);
        // The same block object must be behind the model's cell and the view, so a view still
        // bound to the random block fails even if it looks right.
        Assert.Same(turned, f.View(3, 4)!.blockData);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void Rainbow_blocks_cycle_after_a_move_and_each_settles_on_the_colour_its_rule_chose()
    {
        using var f = new BoardFixture(Empty + "..w..w..\n" + Empty + ".w....w.\n" + Empty + Empty + Empty + Empty);
        var rainbows = new[] { (2, 1), (5, 1), (1, 3), (6, 3) }.Select(c => f.View<BlockRainbowBall>(c.Item1, c.Item2)).ToList();

        // With no full line the clear leaves the four rainbows in place, and 0.2 seconds is short
        // enough to catch them cycling.
        f.Clear(0.2f);
        Assert.All(rainbows, r => Assert.True(r.IsCycling));
        f.Run.Seconds(0.5f);

        Assert.All(rainbows, rainbow =>
        {
            Assert.False(rainbow.IsCycling);
            // The model's colour is the truth here; icon and frame are separate images, and both
            // must have stopped on it. The sprite names use lower case, hence the conversion.
            var colour = rainbow.blockData.CurrentColor.ToString().ToLowerInvariant();
            Assert.Same(BoardArt.Instance.Get($"colorspriteasset.{colour}"), rainbow.elementIcon!.Sprite);
            Assert.Same(BoardArt.Instance.Get($"blockframespriteasset.{colour}"), rainbow.elementFrame.Sprite);
        });
    }

    [Fact]
    public void A_rainbow_block_in_a_cleared_line_tumbles_away_on_its_plate_and_leaves_nothing_on_its_cell()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "###w####\n" + Empty + Empty + Empty);
        // Kept as a plain position because the view will have left the cell by the time the stage
        // is searched around it.
        var cell = f.View<BlockRainbowBall>(3, 4).Node.WorldPosition;
        // Collects the sprites of one series over all colours, skipping colours for which Find
        // returns null. The rainbow may show any of them, so the test looks for membership and not
        // for one sprite.
        HashSet<Sprite> Art(string series) =>
            [.. Enum.GetValues<BlockColor>().Select(c => BoardArt.Instance.Find($"{series}.{c.ToString().ToLowerInvariant()}")).OfType<Sprite>()];
        var plates = Art("blockframespriteasset");
        var balls = Art("colorspriteasset");

        f.Clear(0.25f);

        var tumbles = f.Board.EffectLayer.Children.Where(n => n.Name == "Tumble").ToList();
        // A child tells the rainbow's tumble from those of the plain blocks: the outer image is
        // the plate and the child is the ball.
        var ball = Assert.Single(tumbles, t => t.Children.Count > 0);
        Assert.Contains(ball.GetComponent<Image>()!.Sprite!, plates);
        Assert.Contains(ball.Children[0].GetComponent<Image>()!.Sprite!, balls);
        f.Run.Seconds(2f);
        // Any visible image within one unit of the old cell that uses a plate or ball sprite
        // counts as left behind, wherever it hangs in the stage.
        Assert.DoesNotContain(f.Run.App.Stage.Root.Descendants(), n => n.ActiveInHierarchy && Vector2.Distance(n.WorldPosition, cell) < 1
            && n.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } && (plates.Contains(sprite) || balls.Contains(sprite)));
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_rainbow_block_cleared_while_its_plate_cycles_tumbles_in_the_colour_it_was_cleared_as()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "...w....\n" + Empty + Empty + Empty);
        var rainbow = f.View<BlockRainbowBall>(3, 4);
        // Taken before the cycle begins: this is the colour the tumble must show, whatever the
        // plate displays when the hit comes.
        var colour = rainbow.blockData.CurrentColor.ToString().ToLowerInvariant();
        var plate = BoardArt.Instance.Get($"blockframespriteasset.{colour}");
        // As a block just put down from the tray: its plate cycles through the colours before it settles.
        rainbow.OnHandleComplete();
        // Waits until the plate visibly differs from the block's colour, or the test would pass
        // without proving anything. After 60 frames it gives up and the next check fails.
        for (var frame = 0; frame < 60 && rainbow.elementFrame.Sprite == plate; frame++)
        {
            f.Run.Frames(1);
        }
        Assert.NotSame(plate, rainbow.elementFrame.Sprite);

        // A skill's hit bursts at once, with no random wait for the cycle to pass the right colour by.
        rainbow.EliminateBody(Quarrow.Core.MatchType.Skill);
        f.Run.Frames(1);

        var ball = Assert.Single(f.Board.EffectLayer.Children, t => t.Name == "Tumble" && t.Children.Count > 0);
        Assert.Same(plate, ball.GetComponent<Image>()!.Sprite);
        Assert.Same(BoardArt.Instance.Get($"colorspriteasset.{colour}"), ball.Children[0].GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_opens_its_lock_which_flies_to_its_goal_or_tumbles_away_and_leaves_the_board_in_both(bool lockGoal)
    {
        // Both cases open the lock; they differ in whether the level asks for it. With the star
        // goal the lock must not appear among the counted goals.
        Goal[] goals = lockGoal ? [new Goal(BlockType.LockBlock, 1)] : [new Goal(BlockType.Star, 1)];
        using var f = new BoardFixture(Empty + "..l.....\n" + Empty + Empty + Empty + Empty + "###k####\n" + Empty, null, goals);
        var padlock = f.View<BlockLock>(2, 1);

        // Row 6 clears with the key in it, and 1.6 seconds in, the shackle must have risen while
        // the padlock can still be examined.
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
        // Row 6 lacks (3, 6) alone, so the dragged piece both brings the key and completes the
        // line that uses it.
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
        game.SetPiece(0, 1, BlockType.Key, 0, 0);

        game.Drag(slot: 0, to: (3, 6));
        game.RunUntilRest();

        Assert.Null(game.Model.GetBlock(2, 1));
        // The count is read from the level's goal itself, so the test covers the way from the drag
        // to the goal.
        Assert.Equal(1, game.Core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_toy_falls_through_the_cleared_line_and_off_the_bottom_row_into_its_goal()
    {
        // After row 4 clears, nothing stands below the toy in column 3. It falls from row 1
        // through row 7 and leaves the board, which is what counts it.
        using var f = new BoardFixture(Empty + "...t....\n" + Empty + Empty + "########\n" + Empty + Empty + Empty, null, new Goal(BlockType.Toy, 1));
        var toy = f.View<BlockToy>(3, 1);

        f.Clear();

        Assert.Contains((BlockType.Toy, 1), f.Controller.Counted);
        Assert.False(toy.IsAlive);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_toy_that_lands_above_a_block_stands_there_again()
    {
        // Row 4 clears, but the block at (3, 6) is in no full line and stays, so the toy comes to
        // rest at (3, 5) uncounted.
        using var f = new BoardFixture(Empty + "...t....\n" + Empty + Empty + "########\n" + Empty + "...#....\n" + Empty, null, new Goal(BlockType.Toy, 1));
        var toy = f.View<BlockToy>(3, 1);

        f.Clear();

        Assert.Same(toy, f.View(3, 5));
        // The same view must be visible again after the fall, not just be registered in the cell.
        Assert.True(toy.Node.ActiveSelf);
        Assert.Empty(f.Controller.Counted);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_stickman_falls_to_the_bottom_runs_to_the_door_counts_when_it_shuts_and_the_game_deals_again()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "....s...\n" + Empty + "########\n" + Empty + Empty, null, new Goal(BlockType.Stickman, 1));
        var stickman = f.View<BlockStickman>(4, 3);
        Assert.NotNull(stickman.restroomDoor);

        // Stops during the jump; the remaining five seconds cover the run, the door and the count.
        f.Clear(1f);
        Assert.Equal(StickmanFigure.Jump, stickman.Phase);
        f.Run.Seconds(5f);

        Assert.Equal([(BlockType.Stickman, 1)], f.Controller.Counted);
        // Once he has left, the controller must be asked whether new pieces can be dealt.
        Assert.Contains("CheckCanAddNewWidgets", f.Controller.Calls);
        Assert.False(stickman.Node.ActiveSelf);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_magic_hat_in_a_cleared_line_stays_and_its_star_turns_one_plain_block_into_a_star_block()
    {
        // The hat stands in the full row 3. The blocks at (2, 1) and (5, 5) lie outside it and
        // stay plain until the star lands.
        using var f = new BoardFixture(Empty + "..#.....\n" + Empty + "###h####\n" + Empty + ".....#..\n" + Empty + Empty, null, new Goal(BlockType.Star, 3));
        var hat = f.View<BlockMagicHat>(3, 3);

        f.Clear();

        Assert.Same(hat, f.View(3, 3));
        // The star may pick either block, so both cells are examined and exactly one may have
        // become a star.
        var stars = new[] { (2, 1), (5, 5) }.Where(c => f.View(c.Item1, c.Item2) is BlockStar).ToList();
        Assert.Single(stars);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_line_that_clears_the_block_a_hat_star_is_flying_to_leaves_the_cell_empty_on_screen_too()
    {
        // Row 3 frees the star, and the '#' at (0, 6) is its one possible target. Row 6 has a gap
        // at x = 7 so that it clears when the test wants it to.
        using var f = new BoardFixture(Empty + Empty + Empty + "***h****\n" + Empty + Empty + "#******.\n" + Empty, null, new Goal(BlockType.Star, 30));
        f.Clear(0.5f);
        Assert.Equal(BlockType.Star, f.Core.Board.GetBlock(0, 6)?.Type);
        // The model changes when the star is sent and the view when it lands; the clear below has
        // to fall between the two.
        Assert.IsType<BlockNormal>(f.View(0, 6));

        // Completes row 6 while the star is in the air, so its target is cleared before it
        // arrives.
        f.Board.CreateSingleBlock(new BlockData(7, 6, BlockType.Star));
        f.Clear();

        Assert.Null(f.Core.Board.GetBlock(0, 6));
        Assert.Null(f.View(0, 6));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_magic_hat_with_no_plain_block_left_sends_no_star()
    {
        using var f = new BoardFixture(Empty + "..*.....\n" + Empty + "***h****\n" + Empty + Empty + Empty + Empty, null, new Goal(BlockType.Star, 3));
        var hat = f.View<BlockMagicHat>(3, 3);

        // Stops after 0.1 seconds, when a wrongly started star animation would still show in the
        // trigger or the current clip.
        f.Clear(0.1f);

        Assert.False(hat.animator.IsTriggerSet(BlockMagicHat.PopStar));
        Assert.Null(hat.animator.CurrentClip);
        f.Run.Seconds(3f);
        Assert.DoesNotContain(f.Board.EffectLayer.Children, c => c.Name == "HatStar");
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_stickman_carried_up_by_a_rolling_column_rises_to_his_new_cell_then_shakes()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + Empty + Empty + "....s...\n" + "....#...\n", null, new Goal(BlockType.Stickman, 1));
        var stickman = f.View<BlockStickman>(4, 6);

        // The board rolls its blocks first and returns the value the view call takes, so the calls
        // cannot be swapped.
        f.Core.Board.RollBlocksToUp(out var still);
        f.Board.RollingBlocksUp(still, null);
        f.Run.Frames(2);
        Assert.Equal(StickmanFigure.Up, stickman.Phase);
        f.Run.Seconds(0.6f);

        Assert.Equal(StickmanFigure.Shake, stickman.Phase);
        // He rises one row, from (4, 6) to (4, 5), and the shake must begin there and not on the
        // way.
        Assert.Same(stickman, f.View(4, 5));
        Assert.Equal(f.Board.CellPosition(4, 5).Y, stickman.Node.Position.Y, 1);
    }

    [Fact]
    public void A_fruit_basket_gives_up_a_fruit_a_match_from_the_last_and_its_goals_fly_from_where_they_sat()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + "...B....\n" + Empty + Empty + Empty + Empty);
        var basket = f.View<BlockFruitBasket>(3, 3);
        // One 'B' in the text makes a basket of two by two cells, so the far corner must return
        // the same view.
        Assert.Same(basket, f.View(4, 4));
        // Noted before any match, in the order of appleGroup, so that index 5 is the first fruit
        // to go.
        var spots = basket.appleGroup.Select(fruit => fruit.WorldPosition).ToList();

        for (var i = 0; i < 3; i++)
        {
            basket.OnMatchComplete(new MatchInfo());
        }

        Assert.Equal([true, true, true, false, false, false], basket.appleGroup.Select(fruit => fruit.ActiveSelf));
        // The places come out in the order the fruits were taken, one per call. A fourth call,
        // with three matches made, falls back to the basket's own position.
        Assert.Equal([spots[5], spots[4], spots[3], basket.Node.WorldPosition], Enumerable.Range(0, 4).Select(_ => basket.GoalCollectPosition()));
    }

    [Fact]
    public void A_barrel_beside_a_cleared_line_breaks_at_once()
    {
        using var f = new BoardFixture(Empty + Empty + "...a....\n" + "########\n" + Empty + Empty + Empty + Empty);
        var barrel = f.View<BlockBarrel>(3, 2);

        // Runs the match check alone and looks three frames later: the barrel next to row 3 must
        // not wait for the line to finish its own effect.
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
        // The line waits for the pull to end, so its blocks still have views at 0.3 seconds; three
        // seconds later they must be gone.
        Assert.NotNull(f.View(3, 3));
        Assert.Equal(7, f.Board.EffectLayer.Children.Count(c => c.Name == MagnetEffect.Name && c.ActiveSelf));
        f.Run.Seconds(3f);

        Assert.Null(f.View(3, 3));
        f.AssertViewsFollowModel();
    }
}
