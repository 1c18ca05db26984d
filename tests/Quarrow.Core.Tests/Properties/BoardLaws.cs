/*
 * Compares the board after a move with a snapshot from before it, and fails with the move's name
 * when a rule is broken. The constructor takes the first snapshot, and each Check ends by taking
 * the next, so Check has to run after each move for a failure to name the right one. Some rules
 * need only the present board, such as blocks and handlers agreeing; goals and lasting blocks need
 * the snapshot.
 */
namespace Quarrow.Core.Tests;

/// <summary>What must hold of a game after every move, whatever was played.</summary>
public sealed class BoardLaws
{
    /// <summary>
    /// Blocks of these types may leave the board only through the two exceptions tested in Check.
    /// </summary>
    private static readonly HashSet<BlockType> NeverCleared =
    [
        BlockType.Dice, BlockType.FixedBlock, BlockType.LockBlock, BlockType.MagicHatStars,
        BlockType.Toy, BlockType.Stickman, BlockType.PaintCan, BlockType.PigmentBlock,
    ];

    private readonly HeadlessGame game;
    private int[] goalCounts = [];
    /// <summary>
    /// The handler is kept beside its block because the board drops it once the block is gone, and
    /// its flags are then still needed to judge the loss.
    /// </summary>
    private List<(BlockData Block, ElementHandler? Handler)> keepers = [];

    public BoardLaws(HeadlessGame game)
    {
        this.game = game;
        Remember();
    }

    /// <summary>Checks every law against the state before the move, then remembers the state after it.</summary>
    public void Check(string move)
    {
        var board = game.Board;
        var n = board.BoardSize;
        // Compares by reference, so only the very same block object in two cells counts as a
        // duplicate.
        var onBoard = new HashSet<BlockData>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < n * n; i++)
        {
            var cell = board.PlaceHolders[i];
            Assert.True(cell.X == i % n && cell.Y == i / n, $"{move}: cell {i} stands at {cell.Cell}");
            if (cell.BlockData is not { } block)
            {
                continue;
            }

            Assert.True(block.X == cell.X && block.Y == cell.Y, $"{move}: {block} lies on cell {cell.Cell}");
            Assert.True(onBoard.Add(block), $"{move}: {block} stands on two cells");
            if (block.Type != BlockType.None && game.Core.Handlers.Handles(block.Type))
            {
                Assert.True(board.GetElementHandler(block)?.BlockData == block, $"{move}: {block} has no handler of its own");
            }
        }

        // The reverse of the check above: it relies on onBoard being complete, so it must follow
        // the loop over the cells.
        foreach (var (block, handler) in board.ElementHandlers)
        {
            Assert.True(onBoard.Contains(block), $"{move}: the handler of {block} outlived its block");
            Assert.True(handler is null || handler.BlockData == block, $"{move}: {block} is ruled by another block's handler");
        }

        var goals = game.Core.LevelInfo.LevelGoals;
        for (var g = 0; g < goals.Count; g++)
        {
            // Goals are paired with their old counts by index, so the list must keep its order and
            // length between checks.
            Assert.True(goals[g].CurrentCount >= goalCounts[g], $"{move}: goal {goals[g]} fell from {goalCounts[g]} to {goals[g].CurrentCount}");
        }

        foreach (var (block, handler) in keepers)
        {
            // The handler was remembered before the move, but its flag is read now, so a lock
            // opened by this very move is accepted.
            var leftRightly = handler is EhLock { IsOpened: true } || handler is EhFaller { HasLeftBoard: true };
            Assert.True(onBoard.Contains(block) || leftRightly, $"{move}: {block}, which nothing clears, is lost");
        }

        // Has to come last; taken earlier, the snapshot would be compared with itself.
        Remember();
    }

    private void Remember()
    {
        goalCounts = [.. game.Core.LevelInfo.LevelGoals.Select(goal => goal.CurrentCount)];
        keepers = [.. game.Board.PlaceHolders
            .Select(cell => cell.BlockData)
            .OfType<BlockData>()
            .Where(block => NeverCleared.Contains(block.Type))
            .Select(block => (block, game.Board.GetElementHandler(block)))];
    }
}
