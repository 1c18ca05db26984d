namespace Quarrow.Core;

/// <summary>A block that joins lines and bursts when hit, with no rule beyond that.</summary>
public abstract class EhPlain(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    public override bool CanBeEliminated() => true;

    public override bool CanJoinMatch() => true;
}
