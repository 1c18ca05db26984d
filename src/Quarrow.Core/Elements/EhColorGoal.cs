namespace Quarrow.Core;

/// <summary>A coloured block that a colour goal counts only while it shows that goal's colour.</summary>
public abstract class EhColorGoal(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData)
{
    public override int CollectGoal(Goal levelGoal) => levelGoal.BlockColor == BlockData.CurrentColor ? 1 : 0;
}
