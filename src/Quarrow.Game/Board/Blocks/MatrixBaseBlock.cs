using System.Numerics;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks;

/// <summary>The view of a block that covers several cells, centred on them; it has no burst of its own per cell.</summary>
public abstract class MatrixBaseBlock : BaseBlock
{
    public override void SetLocalPosition() => SetPosition();

    public override void EliminateBody(MatchType matchType)
    {
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        EliminateDown();
    }

    /// <summary>What the block does once it is gone from the board.</summary>
    public virtual void EliminateDown()
    {
    }

    /// <summary>Half a cell right and down of its top-left cell for a 2 × 2 block: the centre of its cells.</summary>
    public void SetPosition()
    {
        if (blockData.SizeW == 0 || blockData.SizeH == 0)
        {
            return;
        }
        var width = boardZone.lignalWidth;
        Node.Position = boardZone.CellPosition(blockData.X, blockData.Y) + new Vector2(width / blockData.SizeW, -(width / blockData.SizeH));
    }

    public void SetActive(bool active) => Node.SetActive(active);
}
