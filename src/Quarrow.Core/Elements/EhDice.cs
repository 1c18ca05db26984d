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
        var candidates = 0;
        foreach (var cell in GameBoard.PlaceHolders)
        {
            candidates += IsLanding(cell) ? 1 : 0;
        }

        if (candidates == 0)
        {
            return;
        }

        // One uniform draw among the landing cells in board order, counted rather than listed.
        var pick = Random.Next(candidates);
        var target = GameBoard.PlaceHolders[0];
        foreach (var cell in GameBoard.PlaceHolders)
        {
            if (IsLanding(cell) && pick-- == 0)
            {
                target = cell;
                break;
            }
        }

        // A second hit in the same move, by a line the first throw took it out of, throws it on before its view
        // has followed: the view still stands on the cell it was first thrown from.
        if (!IsChanged)
        {
            block.SetUIPosition(block.X, block.Y);
        }

        GameBoard.RemoveBlock(block.X, block.Y);
        (block.X, block.Y) = (target.X, target.Y);
        GameBoard.AddBlock(target.X, target.Y, block, this);
        AdoptCover();
    }

    /// <summary>A free cell off the dice's row and column.</summary>
    private bool IsLanding(BoardPlaceHolder cell) => cell.CanPlace && cell.X != BlockData.X && cell.Y != BlockData.Y;
}
