namespace Quarrow.Core;

/// <summary>
/// A 2×2 fruit basket takes six hits, one per line and pass, and goes with the hit that empties its life.
/// Every hit goes to the main cell's handler; the other three cells only stand in for it.
/// </summary>
public sealed class EhFruitBasket(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    public override bool CanBeEliminated() => BlockData.Life <= 0;

    public override bool CanJoinMatch() => true;

    public override void OnMatched(MatchInfo matchInfo) => BlockData.Life--;

    /// <summary>The other cells left the board with the main one; their handlers go with them.</summary>
    public override void OnPostEliminate()
    {
        foreach (var part in BlockData.AssociatedBlocks ?? [])
        {
            part.HasEliminated = true;
            GameCore.EliminateSpecifyHandler(part);
        }
    }

    public override int CollectGoal(Goal levelGoal) => BlockData.IsAssociatedBlock ? 0 : 1;
}
