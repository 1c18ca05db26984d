/*
 * Fixes the link between block types and their handlers, and the three answers the elimination
 * code asks of a handler. The first test adds a block to an empty board, which creates its
 * handler, and compares the exact class and the answers with a table. The second asks the handler
 * factory directly about each BlockType value.
 */
namespace Quarrow.Core.Tests;

public class HookAnswerTests
{
    /// <summary>
    /// The three flags are, in order, CanBeEliminated, CanJoinMatch and CanBeNeighboringEliminated.
    /// The barrel is the one row that answers true to the last: it stays out of lines but breaks
    /// beside them.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Normal, typeof(EhNormal), true, true, false)]
    [InlineData(BlockType.Star, typeof(EhStar), true, true, false)]
    [InlineData(BlockType.Magnet, typeof(EhMagnet), true, true, false)]
    [InlineData(BlockType.TimerBomb, typeof(EhTimerBomb), true, true, false)]
    [InlineData(BlockType.SpecialBlock, typeof(EhSpecialRed), true, true, false)]
    [InlineData(BlockType.ColorChange, typeof(EhRainbowBall), true, true, false)]
    [InlineData(BlockType.Dice, typeof(EhDice), false, true, false)]
    [InlineData(BlockType.Random, typeof(EhRandom), true, true, false)]
    [InlineData(BlockType.FixedBlock, typeof(EhFixedBlock), false, true, false)]
    [InlineData(BlockType.RandomColor, typeof(EhRandomColor), true, true, false)]
    [InlineData(BlockType.LockBlock, typeof(EhLock), false, false, false)]
    [InlineData(BlockType.Key, typeof(EhKey), true, true, false)]
    [InlineData(BlockType.MagicHatStars, typeof(EhMagicHat), false, true, false)]
    [InlineData(BlockType.Toy, typeof(EhToy), false, false, false)]
    [InlineData(BlockType.Barrel, typeof(EhBarrel), true, false, true)]
    [InlineData(BlockType.Stickman, typeof(EhStickman), false, false, false)]
    public void Each_block_type_has_its_handler_and_answers(BlockType type, Type handlerType, bool eliminated, bool joins, bool neighbour)
    {
        var core = BoardText.Game(string.Join('\n', Enumerable.Repeat("........", 8)));
        var block = new BlockData(3, 3, type);
        core.Board.AddBlock(3, 3, block);
        var handler = core.Board.GetElementHandler(block)!;
        // IsType accepts no subclass, so a handler derived from the expected one would fail here.
        Assert.IsType(handlerType, handler);
        Assert.Equal((eliminated, joins, neighbour), (handler.CanBeEliminated(), handler.CanJoinMatch(), handler.CanBeNeighboringEliminated()));
    }

    [Fact]
    public void Every_handled_type_makes_a_handler_of_its_own_kind_and_the_rest_none()
    {
        var core = BoardText.Game(string.Join('\n', Enumerable.Repeat("........", 8)));
        foreach (var type in Enum.GetValues<BlockType>())
        {
            var handler = core.Handlers.Create(core, new BlockData(0, 0, type));
            // These types must get null from the factory. A newly added BlockType counts as
            // handled, so this test fails until it has a handler or joins this list.
            var ruled = type is not (BlockType.HighScore or BlockType.None or BlockType.Ice or BlockType.Bubble
                or BlockType.PaintCan or BlockType.PigmentBlock);
            Assert.Equal(ruled, handler is not null);
        }
    }
}
