/*
 * Checks which pictures a wooden block shows once dressed as a given type, and that nothing of an
 * earlier type survives the pool. Both tests lay blocks with Place on a preloaded board; the
 * second returns a block and places another, relying on the pool to hand the same object out
 * again.
 */
using Quarrow.Core;
using static Quarrow.Game.Tests.Board.Lignal.WoodenBlocks;

namespace Quarrow.Game.Tests.Board.Lignal;

/// <summary>Which of a wooden block's pictures show for each type.</summary>
public class LignalDressingTests
{
    /// <summary>
    /// The flags are, in order, the wood, the frame, the element picture and the bomb.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Normal, true, false, false, false)]
    [InlineData(BlockType.Star, true, true, true, false)]
    [InlineData(BlockType.Magnet, true, false, true, false)]
    [InlineData(BlockType.TimerBomb, false, false, false, true)]
    [InlineData(BlockType.SpecialBlock, true, false, true, false)]
    [InlineData(BlockType.ColorChange, true, true, true, false)]
    [InlineData(BlockType.Dice, false, false, true, false)]
    [InlineData(BlockType.Random, false, false, true, false)]
    [InlineData(BlockType.FixedBlock, false, false, true, false)]
    [InlineData(BlockType.RandomColor, true, true, false, false)]
    [InlineData(BlockType.LockBlock, true, true, true, false)]
    [InlineData(BlockType.Key, true, true, true, false)]
    [InlineData(BlockType.MagicHatStars, false, false, true, false)]
    [InlineData(BlockType.FruitBasket, false, false, true, false)]
    [InlineData(BlockType.Toy, false, true, false, false)]
    [InlineData(BlockType.Barrel, false, true, false, false)]
    [InlineData(BlockType.PaintCan, false, false, true, false)]
    [InlineData(BlockType.PigmentBlock, true, true, false, false)]
    public void Each_type_shows_its_own_pictures(BlockType type, bool wood, bool frame, bool element, bool bomb)
    {
        using var game = EightBoard();
        // Gives the pigment block a colour to take; the other types run with the same setup.
        game.Core.LevelInfo.RandomPigmentBlockColorList.Add(PaintColorType.Green);
        // The points are set for every type, but before the type itself, so a die already has its
        // face when it is dressed.
        var block = Place(game, 3, 3, type, b => b.SetDicePoints(2));

        // The first three pictures are switched by their Image component, the bomb by its whole
        // node, hence the two kinds of flag.
        Assert.Equal((wood, frame, element, bomb),
            (block.bgImage.Enabled, block.elementImageParent.Enabled, block.elementImage.Enabled, block.bombImage.Node.ActiveSelf));
        foreach (var image in (Quarrow.Engine.Drawing.Image[])[block.bgImage, block.elementImageParent, block.elementImage])
        {
            // Having the right flag is not enough: an image that is on must also have a sprite.
            Assert.False(image.Enabled && image.Sprite == null, $"{image.Node.Name} draws a blank square");
        }
    }

    [Fact]
    public void A_block_given_back_to_its_pool_is_a_plain_block_again_and_a_reused_one_starts_clean()
    {
        using var game = EightBoard();
        // The ice and the bomb picture are the leftovers that the star must not inherit.
        var bomb = Place(game, 3, 3, BlockType.TimerBomb, b => b.SetIcePlies(2));
        bomb.ResetSelf();
        Assert.True(IsPooled(bomb));

        var again = Place(game, 4, 4, BlockType.Star);
        // Proves that the object was reused; on a fresh block the checks below would show nothing.
        Assert.Same(bomb, again);
        Assert.False(again.iceBound);
        Assert.Empty(again.iceParent.Children);
        Assert.False(again.bombImage.Node.ActiveSelf);
    }
}
