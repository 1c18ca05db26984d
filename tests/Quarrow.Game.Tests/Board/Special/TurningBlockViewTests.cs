/*
 * Covers blocks that change into something else: the random block, the rainbow block and the magic
 * hat that turns plain blocks into stars. The model takes the new type or colour at once while the
 * view is still cycling or a star is in flight, so the tests look both in that gap and after it.
 * Sprites are compared by reference with those BoardArt returns for a lower-case colour name.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board.Special;

public sealed class TurningBlockViewTests
{
    private const string Empty = "........\n";

    [Fact]
    public void A_random_block_leaves_a_view_of_the_block_it_turned_into()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "###r####\n" + Empty + Empty + Empty);
        f.Clear();

        var turned = f.Core.Board.GetBlock(3, 4);
        Assert.NotNull(turned);
        // Comparing the block objects, not just the types, proves that the view was bound to the
        // new block and not left on the old one.
        Assert.Same(turned, f.View(3, 4)!.blockData);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void Rainbow_blocks_cycle_after_a_move_and_each_settles_on_the_colour_its_rule_chose()
    {
        // No row or column is full, so the clear removes nothing and the rainbows show just their
        // change after a move.
        using var f = new BoardFixture(Empty + "..w..w..\n" + Empty + ".w....w.\n" + Empty + Empty + Empty + Empty);
        var rainbows = new[] { (2, 1), (5, 1), (1, 3), (6, 3) }.Select(c => f.View<BlockRainbowBall>(c.Item1, c.Item2)).ToList();

        // At 0.2 seconds all four still cycle; 0.5 seconds later they must have settled.
        f.Clear(0.2f);
        Assert.All(rainbows, r => Assert.True(r.IsCycling));
        f.Run.Seconds(0.5f);

        Assert.All(rainbows, rainbow =>
        {
            Assert.False(rainbow.IsCycling);
            var colour = rainbow.blockData.CurrentColor.ToString().ToLowerInvariant();
            Assert.Same(BoardArt.Instance.Get($"colorspriteasset.{colour}"), rainbow.elementIcon!.Sprite);
            Assert.Same(BoardArt.Instance.Get($"blockframespriteasset.{colour}"), rainbow.elementFrame.Sprite);
        });
    }

    [Fact]
    public void A_rainbow_block_in_a_cleared_line_tumbles_away_on_its_plate_and_leaves_nothing_on_its_cell()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "###w####\n" + Empty + Empty + Empty);
        // The position is noted before the clear, since the view is gone when the cell is
        // searched.
        var cell = f.View<BlockRainbowBall>(3, 4).Node.WorldPosition;
        // Gathers one sprite per colour in a series. A colour for which Find gives null is dropped
        // by OfType, so the set holds real sprites alone.
        HashSet<Sprite> Art(string series) =>
            [.. Enum.GetValues<BlockColor>().Select(c => BoardArt.Instance.Find($"{series}.{c.ToString().ToLowerInvariant()}")).OfType<Sprite>()];
        var plates = Art("blockframespriteasset");
        var balls = Art("colorspriteasset");

        f.Clear(0.25f);

        var tumbles = f.Board.EffectLayer.Children.Where(n => n.Name == "Tumble").ToList();
        // The plain blocks of the row tumble as single images; the rainbow's tumble is the one
        // with a child, its ball lying on the plate.
        var ball = Assert.Single(tumbles, t => t.Children.Count > 0);
        Assert.Contains(ball.GetComponent<Image>()!.Sprite!, plates);
        Assert.Contains(ball.Children[0].GetComponent<Image>()!.Sprite!, balls);
        f.Run.Seconds(2f);
        // Searches the whole stage, not just the board's own views, for a visible plate or ball
        // less than one unit from the old cell, so an orphaned image is found too.
        Assert.DoesNotContain(f.Run.App.Stage.Root.Descendants(), n => n.ActiveInHierarchy && Vector2.Distance(n.WorldPosition, cell) < 1
            && n.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } && (plates.Contains(sprite) || balls.Contains(sprite)));
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_rainbow_block_cleared_while_its_plate_cycles_tumbles_in_the_colour_it_was_cleared_as()
    {
        using var f = new BoardFixture(Empty + Empty + Empty + Empty + "...w....\n" + Empty + Empty + Empty);
        var rainbow = f.View<BlockRainbowBall>(3, 4);
        // The colour is read before the cycle starts, since the plate shows other colours from
        // then on.
        var colour = rainbow.blockData.CurrentColor.ToString().ToLowerInvariant();
        var plate = BoardArt.Instance.Get($"blockframespriteasset.{colour}");
        // As a block just put down from the tray: its plate cycles through the colours before it settles.
        rainbow.OnHandleComplete();
        // Steps until the plate shows a colour other than the block's own. The limit of 60 frames
        // keeps a plate that never changes from looping forever, and the check below then fails.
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

    [Fact]
    public void A_magic_hat_in_a_cleared_line_stays_and_its_star_turns_one_plain_block_into_a_star_block()
    {
        // Row 3 clears with the hat in it, leaving the blocks at (2, 1) and (5, 5) as the plain
        // ones a star can go to.
        using var f = new BoardFixture(Empty + "..#.....\n" + Empty + "###h####\n" + Empty + ".....#..\n" + Empty + Empty, null, new Goal(BlockType.Star, 3));
        var hat = f.View<BlockMagicHat>(3, 3);

        f.Clear();

        Assert.Same(hat, f.View(3, 3));
        var stars = new[] { (2, 1), (5, 5) }.Where(c => f.View(c.Item1, c.Item2) is BlockStar).ToList();
        // Which of the two is turned is not fixed, so the test asks for exactly one star among
        // them.
        Assert.Single(stars);
        f.AssertViewsFollowModel();
    }

    [Fact]
    public void A_line_that_clears_the_block_a_hat_star_is_flying_to_leaves_the_cell_empty_on_screen_too()
    {
        // The block at (0, 6) is the one plain block, so the star must pick it. Row 6 lacks (7,
        // 6), which keeps it from clearing too early.
        using var f = new BoardFixture(Empty + Empty + Empty + "***h****\n" + Empty + Empty + "#******.\n" + Empty, null, new Goal(BlockType.Star, 30));
        f.Clear(0.5f);
        // The model already holds a star here while the view is still the plain block, because the
        // star has not landed.
        Assert.Equal(BlockType.Star, f.Core.Board.GetBlock(0, 6)?.Type);
        Assert.IsType<BlockNormal>(f.View(0, 6));

        // Filling the gap completes row 6 and clears the star's target under it; the landing must
        // not put a view back into the empty cell.
        f.Board.CreateSingleBlock(new BlockData(7, 6, BlockType.Star));
        f.Clear();

        Assert.Null(f.Core.Board.GetBlock(0, 6));
        Assert.Null(f.View(0, 6));
        Assert.Empty(RestCheck.Faults(f.Board, f.Core.Board));
    }

    [Fact]
    public void A_magic_hat_with_no_plain_block_left_sends_no_star()
    {
        // Apart from the hat, the board holds star blocks alone, so there is nothing to turn.
        using var f = new BoardFixture(Empty + "..*.....\n" + Empty + "***h****\n" + Empty + Empty + Empty + Empty, null, new Goal(BlockType.Star, 3));
        var hat = f.View<BlockMagicHat>(3, 3);

        f.Clear(0.1f);

        // Checked early, since a trigger set by mistake could be used up and its clip finished by
        // the end of the run.
        Assert.False(hat.animator.IsTriggerSet(BlockMagicHat.PopStar));
        Assert.Null(hat.animator.CurrentClip);
        f.Run.Seconds(3f);
        Assert.DoesNotContain(f.Board.EffectLayer.Children, c => c.Name == "HatStar");
        f.AssertViewsFollowModel();
    }
}
