/*
 * Follows single wooden blocks through landings, hits and greying, without playing pieces. Each
 * test gets a preloaded board from EightBoard or TenBoard and lays blocks with Place, which runs
 * the given setters before the type is set. Land then tells the blocks that a piece fell and runs
 * 0.6 seconds for their delayed step, while DoEliminate stands for a hit. Level settings such as
 * the colour lists are filled before Place, because dressing a block may draw on them.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Board.Lignal.Elements;
using static Quarrow.Game.Tests.Board.Lignal.WoodenBlocks;

namespace Quarrow.Game.Tests.Board.Lignal;

/// <summary>The wooden block through its life on a board: countdown, ice and bubbles, colour, the basket and the grey look.</summary>
public class LignalBlockTests
{
    [Fact]
    public void A_new_bomb_skips_its_first_landing_counts_down_rings_from_three_and_explodes_at_the_sixth()
    {
        using var game = EightBoard();
        var bomb = Place(game, 3, 3, BlockType.TimerBomb);
        Assert.Equal("5", bomb.stageCountText.Text);

        // The text after each of the first five landings: the first leaves 5 as it is, the next
        // four count down to 1, and the sixth, after the loop, destroys the bomb.
        string[] shown = ["5", "4", "3", "2", "1"];
        foreach (var count in shown)
        {
            Land(game, bomb);
            Assert.Equal(count, bomb.stageCountText.Text);
            // The ring must be there exactly while the count is at or below WarningStage; a ring
            // that was never made counts as absent.
            Assert.Equal(bomb.stageCount <= LignalBlock.WarningStage, bomb.bombCirl is { IsAlive: true });
        }
        Land(game, bomb);

        Assert.False(bomb.IsAlive);
    }

    [Fact]
    public void A_frozen_bomb_does_not_count_and_its_last_ply_gives_the_fuse_back()
    {
        using var game = EightBoard();
        var bomb = Place(game, 3, 3, BlockType.TimerBomb, b => b.SetIcePlies(1));
        Assert.False(bomb.bombFireEffect.ActiveSelf);

        // Two landings, so that the one a new bomb skips anyway cannot hide a countdown running
        // under the ice.
        Land(game, bomb);
        Land(game, bomb);
        Assert.Equal("5", bomb.stageCountText.Text);

        // The hit takes the single ply and spares the bomb itself.
        bomb.DoEliminate(new WidgetInfo(3, 3));
        Assert.False(bomb.iceBound);
        Assert.True(bomb.bombFireEffect.ActiveSelf);
        // The skipped first landing is still due after the thaw: the count stays at 5 here and
        // drops to 4 on the next.
        Land(game, bomb);
        Land(game, bomb);
        Assert.Equal("4", bomb.stageCountText.Text);
    }

    [Fact]
    public void Each_ply_breaks_to_the_one_under_it_and_a_third_ply_looks_like_the_second()
    {
        using var game = EightBoard();
        var block = Place(game, 2, 2, BlockType.Normal, b => b.SetIcePlies(3));
        var ice = BoardArt.Instance.Find("ice_block");
        var snow = BoardArt.Instance.Find("snow_block");

        (Quarrow.Engine.Drawing.Sprite? Outer, int Shown)[] looks = [(snow, 1), (snow, 1), (ice, 1)];
        // Three plies and then two both show snow, and the last shows ice. Each round checks the
        // look first and then hits once, so the block is bare after the loop.
        foreach (var (outer, shown) in looks)
        {
            // Hidden plies may still hang under the parent, so only active ones count.
            var plies = block.iceParent.Children.Where(ply => ply.ActiveSelf).ToList();
            Assert.Equal(shown, plies.Count);
            Assert.Same(outer, plies[0].GetComponent<Quarrow.Engine.Drawing.Image>()!.Sprite);
            block.DoEliminate(new WidgetInfo(2, 2));
            game.Frames(1);
        }
        Assert.False(block.iceBound);
        Assert.True(block.Node.ActiveSelf);

        // With no ice left, the fourth hit reaches the block and sends it back to its pool.
        block.DoEliminate(new WidgetInfo(2, 2));
        game.Seconds(0.5f);
        Assert.True(IsPooled(block));
    }

    /// <summary>
    /// A kept colour of None means that the block must change at each landing; any other value is
    /// the colour it has to stay on.
    /// </summary>
    [Theory]
    [InlineData(new[] { BlockColor.Red }, BlockColor.Red)]
    [InlineData(new[] { BlockColor.Red, BlockColor.Blue }, BlockColor.None)]
    public void A_colour_change_turns_to_another_colour_and_keeps_its_own_when_there_is_none(BlockColor[] colours, BlockColor kept)
    {
        using var game = EightBoard();
        // The list is replaced before Place, so the block can only pick from the colours under
        // test.
        game.Core.LevelInfo.BlockColors.Clear();
        game.Core.LevelInfo.BlockColors.AddRange(colours);
        var block = Place(game, 1, 1, BlockType.ColorChange);
        Assert.True(block.elementAnimator!.Enabled);

        for (var landing = 0; landing < 3; landing++)
        {
            var before = block.currentColor;
            Land(game, block);
            // Gives the change time to finish on top of the wait in Land; by then the animator
            // must be off and the still picture of the new colour shown.
            game.Seconds(0.6f);
            if (kept == BlockColor.None)
            {
                Assert.NotEqual(before, block.currentColor);
            }
            else
            {
                Assert.Equal(kept, block.currentColor);
            }
            var name = block.currentColor.ToString().ToLowerInvariant();
            Assert.Same(BoardArt.Instance.Find($"colorspriteasset.{name}"), block.elementImage.Sprite);
            Assert.False(block.elementAnimator.Enabled);
        }
    }

    [Fact]
    public void A_bubble_of_three_layers_takes_the_hit_and_stays_on_its_block()
    {
        using var game = EightBoard();
        var block = Place(game, 2, 5, BlockType.Normal, b => b.SetCover(CoverType.Bubble, 3));
        var bubble = Assert.Single(block.Covers!);

        // WidgetInfo takes the row first, so the block placed at x 2, y 5 is hit as (5, 2).
        block.DoEliminate(new WidgetInfo(5, 2));
        game.Seconds(0.5f);

        Assert.True(block.Node.ActiveSelf);
        // The same bubble object must remain, one layer thinner: 3 becomes 2.
        Assert.Same(bubble, Assert.Single(block.Covers!));
        Assert.Equal(2, bubble.layers);
    }

    [Fact]
    public void The_grey_look_fades_in_and_a_basket_greys_its_own_pictures_instead()
    {
        using var game = EightBoard();
        var star = Place(game, 0, 0, BlockType.Star);
        var basket = Place(game, 2, 2, BlockType.FruitBasket, b => b.SetOwnRowAndClo(2, 2));

        star.SetDiedBg(true, 0.5f);
        basket.SetDiedBg(true, 0.5f);
        // A little longer than the 0.5 second fade, so the end values are reached.
        game.Seconds(0.6f);

        Assert.True(star.diedGroup.ActiveSelf);
        Assert.Equal(1f, star.dieImage.Node.Alpha, 3);
        Assert.Same(star.elementImage.Sprite, star.dieImage.Sprite);
        // The basket never turns on the shared grey group; its element carries the grey amount
        // instead.
        Assert.False(basket.diedGroup.ActiveSelf);
        Assert.Equal(1f, basket.elementBase!.grayAmount, 3);

        // A duration of 0 takes effect at once, without a frame being run.
        star.SetDiedBg(false, 0);
        Assert.Equal(0f, star.dieImage.Node.Alpha);
    }

    [Fact]
    public void The_grey_look_follows_a_colour_given_after_dressing_and_puts_a_bomb_out()
    {
        using var game = EightBoard();
        game.Core.LevelInfo.RandomPigmentBlockColorList.Add(PaintColorType.Green);
        var pigment = Place(game, 0, 0, BlockType.PigmentBlock);
        var bomb = Place(game, 1, 0, BlockType.TimerBomb);

        // Changes the colour after Place has dressed the block, so a grey frame still holding the
        // earlier picture would fail the comparison below.
        pigment.SetRandomPaintColorType(PaintColorType.Blue);
        pigment.SetDiedBg(true, 0);
        bomb.SetDiedBg(true, 0);

        Assert.Same(pigment.elementImageParent.Sprite, pigment.dieFrameImage.Sprite);
        Assert.True(pigment.dieFrameImage.Node.ActiveSelf);
        Assert.False(bomb.bombFireEffect.ActiveSelf);
        bomb.SetDiedBg(false, 0);
        Assert.True(bomb.bombFireEffect.ActiveSelf);
    }

    [Fact]
    public void A_basket_sits_at_the_middle_of_its_four_cells_and_loses_a_fruit_to_each_hit()
    {
        using var game = TenBoard();
        var basket = Place(game, 2, 2, BlockType.FruitBasket, b =>
        {
            b.SetOwnRowAndClo(2, 2);
            b.SetEliminatePlies(6);
        });
        var element = Assert.IsType<FruitBasket>(basket.elementBase);
        // The offset is half a cell right and half a cell down from cell (2, 2), as y grows
        // upwards on screen; that is the point where the basket's four cells meet.
        Assert.Equal(game.Zone.CellPosition(2, 2) + new Vector2(47, -47), basket.Node.Position);
        Assert.False(basket.bgImage.Node.ActiveInHierarchy);

        element.OnEliminate();
        Assert.False(element.appleGroup[0].ActiveSelf);
        Assert.Equal(1, element.curAppleCount);

        // With the plies set to -1, a further hit must leave the next fruit showing.
        basket.SetEliminatePlies(-1);
        element.OnEliminate();
        Assert.True(element.appleGroup[1].ActiveSelf);
    }
}
