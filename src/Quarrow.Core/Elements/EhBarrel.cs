namespace Quarrow.Core;

/// <summary>A barrel keeps its lines from completing and breaks when a block beside it is cleared.</summary>
public sealed class EhBarrel(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    public override bool CanBeEliminated() => true;

    public override bool CanJoinMatch() => false;

    public override bool CanBeNeighboringEliminated() => true;
}
