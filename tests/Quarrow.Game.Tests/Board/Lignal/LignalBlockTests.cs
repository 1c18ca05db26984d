using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Board.Lignal.Elements;
using static Quarrow.Game.Tests.Board.Lignal.WoodenBlocks;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Tests.Board.Lignal;

/// <summary>The wooden block through its life on a board: countdown, ice, colour, lock, elimination, goals and the grey look.</summary>
public class LignalBlockTests
{
    [Fact]
    public void A_new_bomb_skips_its_first_landing_counts_down_rings_from_three_and_explodes_at_the_sixth()
    {
        using var game = EightBoard();
        var bomb = Place(game, 3, 3, BlockType.TimerBomb);
        Assert.Equal("5", bomb.stageCountText.Text);

        string[] shown = ["5", "4", "3", "2", "1"];
        foreach (var count in shown)
        {
            Land(game, bomb);
            Assert.Equal(count, bomb.stageCountText.Text);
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

        Land(game, bomb);
        Land(game, bomb);
        Assert.Equal("5", bomb.stageCountText.Text);

        bomb.DoEliminate(new WidgetInfo(3, 3));
        Assert.False(bomb.iceBound);
        Assert.True(bomb.bombFireEffect.ActiveSelf);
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
        foreach (var (outer, shown) in looks)
        {
            var plies = block.iceParent.Children.Where(ply => ply.ActiveSelf).ToList();
            Assert.Equal(shown, plies.Count);
            Assert.Same(outer, plies[0].GetComponent<Quarrow.Engine.Drawing.Image>()!.Sprite);
            block.DoEliminate(new WidgetInfo(2, 2));
            game.Frames(1);
        }
        Assert.False(block.iceBound);
        Assert.True(block.Node.ActiveSelf);

        block.DoEliminate(new WidgetInfo(2, 2));
        game.Seconds(0.5f);
        Assert.True(IsPooled(block));
    }

    [Theory]
    [InlineData(new[] { BlockColor.Red }, BlockColor.Red)]
    [InlineData(new[] { BlockColor.Red, BlockColor.Blue }, BlockColor.None)]
    public void A_colour_change_turns_to_another_colour_and_keeps_its_own_when_there_is_none(BlockColor[] colours, BlockColor kept)
    {
        using var game = EightBoard();
        game.Core.LevelInfo.BlockColors.Clear();
        game.Core.LevelInfo.BlockColors.AddRange(colours);
        var block = Place(game, 1, 1, BlockType.ColorChange);
        Assert.True(block.elementAnimator!.Enabled);

        for (var landing = 0; landing < 3; landing++)
        {
            var before = block.currentColor;
            Land(game, block);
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
    public void A_hit_bursts_the_block_back_into_its_pool_and_a_star_flies_to_its_goal()
    {
        using var game = EightBoard(new Goal(BlockType.Star, 3));
        var plain = Place(game, 0, 7, BlockType.Normal);
        var star = Place(game, 1, 7, BlockType.Star);
        var coloured = Place(game, 2, 7, BlockType.RandomColor);
        var colour = coloured.elementImageParent.Sprite;

        plain.DoEliminate(new WidgetInfo(7, 0));
        star.DoEliminate(new WidgetInfo(7, 1));
        coloured.DoEliminate(new WidgetInfo(7, 2));
        Assert.True(plain.isDestroied);
        game.Frames(2);
        var flight = game.Run.App.Stage.Root.GetComponentInChildren<GoalCollectAnimation>();
        Assert.Same(BoardArt.Instance.Find("goalspriteasset.star"), flight?.goalImg.Sprite);
        game.Seconds(0.3f);

        Assert.True(IsPooled(plain));
        Assert.True(IsPooled(star));
        Assert.Contains(game.Zone.EffectLayer.Children, node => node.Name == "Tumble");
        // A random-colour block tumbles off in its colour, not as bare wood.
        Assert.NotNull(colour);
        Assert.Contains(game.Zone.EffectLayer.Children, node => node.Name == "Tumble"
            && node.Children.Any(face => face.GetComponent<Quarrow.Engine.Drawing.Image>()?.Sprite == colour));
    }

    [Theory]
    [InlineData(BlockType.Normal, "wood")]
    [InlineData(BlockType.RandomColor, "colour")]
    [InlineData(BlockType.Star, null)]
    [InlineData(BlockType.Key, null)]
    public void Only_a_plain_or_coloured_block_tumbles_off_the_board_and_a_coloured_one_in_its_colour(BlockType type, string? look)
    {
        using var game = EightBoard();
        var block = Place(game, 3, 3, type);
        block.SetRandomColorType(BlockColor.Blue);
        var expected = look switch
        {
            null => null,
            "wood" => block.bgImage.Sprite,
            _ => block.elementImageParent.Sprite,
        };
        Assert.Equal(look != null, expected != null);

        game.Zone.PlayEliminateModel(block);

        var tumble = game.Zone.EffectLayer.Children.SingleOrDefault(node => node.Name == "Tumble");
        var shown = tumble?.Children.Prepend(tumble).Select(n => n.GetComponent<Image>()?.Sprite).Where(s => s != null).ToList() ?? [];
        Assert.Equal(look != null, tumble != null);
        Assert.Equal(expected != null, shown.Contains(expected));
        Assert.True(IsPooled(block));
    }

    [Theory]
    [InlineData(BlockType.Dice, "hit")]
    [InlineData(BlockType.Normal, "hidden")]
    [InlineData(BlockType.Star, "fast")]
    public void A_block_that_leaves_without_a_burst_is_back_in_its_pool_at_once(BlockType type, string how)
    {
        using var game = EightBoard();
        var block = Place(game, 5, 5, type);

        Action leave = how switch
        {
            "hit" => () => block.DoEliminate(new WidgetInfo(5, 5)),
            "hidden" => () => block.EliminateLignal(true),
            _ => block.EliminateFast,
        };
        leave();

        Assert.True(IsPooled(block));
    }

    [Fact]
    public void A_magnet_hit_waits_for_the_beam()
    {
        using var game = EightBoard(new Goal(BlockType.Magnet, 1));
        var magnet = Place(game, 4, 4, BlockType.Magnet);

        magnet.DoEliminate(new WidgetInfo(4, 4, (int)BlockType.Magnet, MatchType.Magnet));
        game.Seconds(0.5f);
        Assert.True(magnet.isUpdateMagnetLine);
        Assert.True(magnet.Node.ActiveSelf);

        magnet.MagnetEliminate();
        game.Seconds(0.5f);
        Assert.True(IsPooled(magnet));
    }

    [Fact]
    public void A_bubble_of_three_layers_takes_the_hit_and_stays_on_its_block()
    {
        using var game = EightBoard();
        var block = Place(game, 2, 5, BlockType.Normal, b => b.SetCover(CoverType.Bubble, 3));
        var bubble = Assert.Single(block.Covers!);

        block.DoEliminate(new WidgetInfo(5, 2));
        game.Seconds(0.5f);

        Assert.True(block.Node.ActiveSelf);
        Assert.Same(bubble, Assert.Single(block.Covers!));
        Assert.Equal(2, bubble.layers);
    }

    [Fact]
    public void An_opened_lock_rises_flies_to_its_goal_and_leaves_the_board()
    {
        using var game = EightBoard(new Goal(BlockType.LockBlock, 1));
        var block = Place(game, 6, 1, BlockType.LockBlock);
        var body = block.elementImage.Node.WorldPosition;

        block.UnLockAnima();
        game.Seconds(0.2f);
        Assert.True(Vector2.Distance(body, block.elementImage.Node.WorldPosition) < 0.01f);
        Assert.True(block.elementImageParent.Node.WorldPosition.Y > body.Y);

        game.Seconds(1.5f);
        Assert.True(IsPooled(block));
    }

    [Fact]
    public void The_grey_look_fades_in_and_a_basket_greys_its_own_pictures_instead()
    {
        using var game = EightBoard();
        var star = Place(game, 0, 0, BlockType.Star);
        var basket = Place(game, 2, 2, BlockType.FruitBasket, b => b.SetOwnRowAndClo(2, 2));

        star.SetDiedBg(true, 0.5f);
        basket.SetDiedBg(true, 0.5f);
        game.Seconds(0.6f);

        Assert.True(star.diedGroup.ActiveSelf);
        Assert.Equal(1f, star.dieImage.Node.Alpha, 3);
        Assert.Same(star.elementImage.Sprite, star.dieImage.Sprite);
        Assert.False(basket.diedGroup.ActiveSelf);
        Assert.Equal(1f, basket.elementBase!.grayAmount, 3);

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
        Assert.Equal(game.Zone.CellPosition(2, 2) + new Vector2(47, -47), basket.Node.Position);
        Assert.False(basket.bgImage.Node.ActiveInHierarchy);

        element.OnEliminate();
        Assert.False(element.appleGroup[0].ActiveSelf);
        Assert.Equal(1, element.curAppleCount);

        basket.SetEliminatePlies(-1);
        element.OnEliminate();
        Assert.True(element.appleGroup[1].ActiveSelf);
    }

    [Fact]
    public void Paint_flies_into_its_can_for_half_a_second_a_world_unit()
    {
        using var game = EightBoard();
        var can = Place(game, 4, 4, BlockType.PaintCan, b =>
        {
            b.SetOwnRowAndClo(2, 2);
            b.SetEliminatePlies(3);
        });
        var element = Assert.IsType<PaintCan>(can.elementBase);
        Assert.Equal("3", element.eliminateCount.Text);
        var from = new Quarrow.Engine.Scene.Node("From");
        game.Page.Add(from);
        from.WorldPosition = element.flyPoint.WorldPosition + new Vector2(4 * BoardZone.WorldUnit, 0);
        var arrived = false;

        element.Collect(from, () => arrived = true);
        game.Seconds(1.9f);
        Assert.False(arrived);
        game.Seconds(0.2f);
        Assert.True(arrived);
    }
}
