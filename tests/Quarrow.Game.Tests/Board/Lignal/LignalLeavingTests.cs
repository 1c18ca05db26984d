/*
 * Takes blocks off the board by each of their ways out and checks what flies or tumbles and when
 * the block is back in its pool. Blocks come from Place on a preloaded board, with a goal in the
 * level where a flight to it matters. The tests then hit, open or collect and step time, since
 * some exits finish within the call and others only after an animation. IsPooled tells the end:
 * the node is inactive and the type is Normal again.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Board.Lignal.Elements;
using static Quarrow.Game.Tests.Board.Lignal.WoodenBlocks;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Tests.Board.Lignal;

/// <summary>How a wooden block leaves the board: a burst back into its pool, a tumble, or a flight to its goal.</summary>
public class LignalLeavingTests
{
    [Fact]
    public void A_hit_bursts_the_block_back_into_its_pool_and_a_star_flies_to_its_goal()
    {
        using var game = EightBoard(new Goal(BlockType.Star, 3));
        var plain = Place(game, 0, 7, BlockType.Normal);
        var star = Place(game, 1, 7, BlockType.Star);
        var coloured = Place(game, 2, 7, BlockType.RandomColor);
        // Kept before the hit, because a pooled block goes back to being plain.
        var colour = coloured.elementImageParent.Sprite;

        // The row comes first in WidgetInfo: the block placed at (0, 7) is hit as (7, 0).
        plain.DoEliminate(new WidgetInfo(7, 0));
        star.DoEliminate(new WidgetInfo(7, 1));
        coloured.DoEliminate(new WidgetInfo(7, 2));
        // The mark is set within the call, before any frame runs, though the block reaches its
        // pool only later.
        Assert.True(plain.isDestroied);
        // The flight is looked for soon after it starts, while it still hangs under the stage
        // root.
        game.Frames(2);
        var flight = game.Run.App.Stage.Root.GetComponentInChildren<GoalCollectAnimation>();
        Assert.Same(BoardArt.Instance.Find("goalspriteasset.star"), flight?.goalImg.Sprite);
        game.Seconds(0.3f);

        Assert.True(IsPooled(plain));
        Assert.True(IsPooled(star));
        Assert.Contains(game.Zone.EffectLayer.Children, node => node.Name == "Tumble");
        // A random-colour block tumbles off in its colour, not as bare wood.
        Assert.NotNull(colour);
        // The colour is looked up on the tumble's children, since the node itself need not carry
        // that picture.
        Assert.Contains(game.Zone.EffectLayer.Children, node => node.Name == "Tumble"
            && node.Children.Any(face => face.GetComponent<Quarrow.Engine.Drawing.Image>()?.Sprite == colour));
    }

    /// <summary>
    /// A look of null means that no tumble may appear for the type.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Normal, "wood")]
    [InlineData(BlockType.RandomColor, "colour")]
    [InlineData(BlockType.Star, null)]
    [InlineData(BlockType.Key, null)]
    public void Only_a_plain_or_coloured_block_tumbles_off_the_board_and_a_coloured_one_in_its_colour(BlockType type, string? look)
    {
        using var game = EightBoard();
        var block = Place(game, 3, 3, type);
        // Called for every type, so the plain block also shows that a colour set on it does not
        // change its bare wood.
        block.SetRandomColorType(BlockColor.Blue);
        // The sprite is read before the block leaves, as pooling it resets its pictures.
        var expected = look switch
        {
            null => null,
            "wood" => block.bgImage.Sprite,
            _ => block.elementImageParent.Sprite,
        };
        // Guards the test itself: a missing sprite would make the later search for it meaningless.
        Assert.Equal(look != null, expected != null);

        game.Zone.PlayEliminateModel(block);

        var tumble = game.Zone.EffectLayer.Children.SingleOrDefault(node => node.Name == "Tumble");
        // Gathers the sprites of the tumble node and of its direct children; without a tumble the
        // list is empty.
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

        // Three ways out: a die is hit, a plain block is eliminated with the flag true, and a star
        // leaves by EliminateFast.
        Action leave = how switch
        {
            "hit" => () => block.DoEliminate(new WidgetInfo(5, 5)),
            "hidden" => () => block.EliminateLignal(true),
            _ => block.EliminateFast,
        };
        leave();

        // No frame has run since the call, so the return to the pool must happen inside it.
        Assert.True(IsPooled(block));
    }

    [Fact]
    public void A_magnet_hit_waits_for_the_beam()
    {
        using var game = EightBoard(new Goal(BlockType.Magnet, 1));
        var magnet = Place(game, 4, 4, BlockType.Magnet);

        // The hit is marked as a magnet match, which starts the line and keeps the block on the
        // board.
        magnet.DoEliminate(new WidgetInfo(4, 4, (int)BlockType.Magnet, MatchType.Magnet));
        game.Seconds(0.5f);
        Assert.True(magnet.isUpdateMagnetLine);
        Assert.True(magnet.Node.ActiveSelf);

        // Half a second after the hit the magnet is still there; only this call lets it go.
        magnet.MagnetEliminate();
        game.Seconds(0.5f);
        Assert.True(IsPooled(magnet));
    }

    [Fact]
    public void An_opened_lock_rises_flies_to_its_goal_and_leaves_the_board()
    {
        using var game = EightBoard(new Goal(BlockType.LockBlock, 1));
        var block = Place(game, 6, 1, BlockType.LockBlock);
        // The body's place is noted first, because the lock is checked against it while it moves.
        var body = block.elementImage.Node.WorldPosition;

        block.UnLockAnima();
        game.Seconds(0.2f);
        // At 0.2 seconds the parts have separated: the element picture has not moved, while the
        // frame picture is already above it.
        Assert.True(Vector2.Distance(body, block.elementImage.Node.WorldPosition) < 0.01f);
        Assert.True(block.elementImageParent.Node.WorldPosition.Y > body.Y);

        // Leaves time for the rest of the rise and the flight, after which the block must be
        // pooled.
        game.Seconds(1.5f);
        Assert.True(IsPooled(block));
    }

    [Fact]
    public void Paint_flies_into_its_can_for_half_a_second_a_world_unit()
    {
        using var game = EightBoard();
        // The can spans 2 by 2 cells and needs three hits, which its counter shows as "3".
        var can = Place(game, 4, 4, BlockType.PaintCan, b =>
        {
            b.SetOwnRowAndClo(2, 2);
            b.SetEliminatePlies(3);
        });
        var element = Assert.IsType<PaintCan>(can.elementBase);
        Assert.Equal("3", element.eliminateCount.Text);
        var from = new Quarrow.Engine.Scene.Node("From");
        game.Page.Add(from);
        // Four world units at half a second each make a flight of 2 seconds. The checks at 1.9 and
        // 2.1 seconds bracket that moment.
        from.WorldPosition = element.flyPoint.WorldPosition + new Vector2(4 * BoardZone.WorldUnit, 0);
        var arrived = false;

        element.Collect(from, () => arrived = true);
        game.Seconds(1.9f);
        Assert.False(arrived);
        game.Seconds(0.2f);
        Assert.True(arrived);
    }
}
