namespace Quarrow.Core;

/// <summary>A fixed block completes lines but never leaves the board, and credits nothing.</summary>
public sealed class EhFixedBlock(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => true;

    public override int CollectGoal(Goal levelGoal) => 0;
}
