namespace Quarrow.Core;

/// <summary>
/// A dice is never cleared: each hit rolls it and throws it to a free cell off its row and column,
/// and credits its goal with the face it showed before the roll.
/// </summary>
public sealed class EhDice : ElementHandler
{
    // Percent chances on a draw of 1 to 100: low faces, middle faces, the rest high faces.
    private const int LowChance = 15;
    private const int MiddleChance = 85;

    public EhDice(GameCore gameCore, BlockData blockData)
        : base(gameCore, blockData)
    {
        RandomPoints();
        LastPoint = DicePoint;
    }

    /// <summary>The face shown now, 1 to 6.</summary>
    public int DicePoint { get; private set; }

    /// <summary>The face shown before the last roll: what a hit credits.</summary>
    public int LastPoint { get; private set; }

    /// <summary>The dice was thrown away from the cell its view stands on.</summary>
    public bool IsChanged => BlockData.Position != BlockData.Cell;

    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => true;

    public override void OnPreEliminate()
    {
        if (BlockData.HasCover)
        {
            return;
        }

        RandomPoints();
        Throw();
    }

    public override int CollectGoal(Goal levelGoal) => LastPoint;

    private void RandomPoints()
    {
        LastPoint = DicePoint;
        var r = Random.Next(1, 101);
        DicePoint = r <= LowChance ? Random.Next(1, 3) : r <= MiddleChance ? Random.Next(2, 5) : Random.Next(5, 7);
    }

    private void Throw()
    {
        var block = BlockData;
        var candidates = new List<BoardPlaceHolder>();
        foreach (var cell in GameBoard.PlaceHolders)
        {
            if (cell.CanPlace && cell.X != block.X && cell.Y != block.Y)
            {
                candidates.Add(cell);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var target = CollectionHelper.GetRandomItem(candidates, Random);
        block.SetUIPosition(block.X, block.Y);
        GameBoard.RemoveBlock(block.X, block.Y);
        (block.X, block.Y) = (target.X, target.Y);
        GameBoard.AddBlock(target.X, target.Y, block, this);
    }
}
