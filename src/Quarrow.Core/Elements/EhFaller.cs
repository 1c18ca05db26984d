namespace Quarrow.Core;

/// <summary>
/// A block that never joins lines or bursts, and falls at the end of every move through the free cells
/// below it. On the bottom row it leaves the board and its goal counts at once.
/// </summary>
public abstract class EhFaller(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    /// <summary>It fell during the last end of move.</summary>
    public bool IsChanged { get; private set; }

    /// <summary>It reached the bottom row and left the board.</summary>
    public bool HasLeftBoard { get; private set; }

    private int Bottom => GameBoard.BoardSize - 1;

    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => false;

    public override void OnHandleComplete() => TryFallDown();

    public override int CollectGoal(Goal levelGoal) => BlockData.Y == Bottom ? 1 : 0;

    private void TryFallDown()
    {
        var block = BlockData;
        IsChanged = false;
        if (!ReferenceEquals(GameBoard.GetPlaceholder(block.X, block.Y)?.BlockData, block))
        {
            return;
        }

        var target = block.Y;
        while (GameBoard.GetPlaceholder(block.X, target + 1) is { CanPlace: true })
        {
            target++;
        }

        IsChanged = target != block.Y;
        if (!IsChanged)
        {
            return;
        }

        block.SetUIPosition(block.X, block.Y);
        GameBoard.RemoveBlock(block.X, block.Y);
        block.Y = target;
        if (target < Bottom)
        {
            GameBoard.AddBlock(block.X, target, block, this);
            return;
        }

        // Its view flies the block to the goal itself, so the credit record is not kept; the handler goes with
        // the block, as nothing is left on the board for it to rule.
        HasLeftBoard = true;
        GameCore.CollectGoal(this, block, out _);
        GameCore.EliminateSpecifyHandler(block);
    }
}
