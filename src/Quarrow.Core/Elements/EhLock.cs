namespace Quarrow.Core;

/// <summary>
/// A lock keeps its lines from completing and takes no hits; only a key opens it. Two keys may choose
/// one lock: it opens, and credits its goal, once.
/// </summary>
public sealed class EhLock(GameCore gameCore, BlockData blockData) : ElementHandler(gameCore, blockData)
{
    private readonly List<EhKey> keys = [];

    /// <summary>The keys flying to this lock; the first arrival opens it.</summary>
    public IReadOnlyList<EhKey> Keys => keys;

    public bool IsOpened { get; private set; }

    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => false;

    internal void ChosenBy(EhKey key) => keys.Add(key);

    /// <summary>
    /// Opens the lock when a key arrives: the lock leaves its cell, its handler goes, and its goal gets
    /// the credit. Only the lock itself is removed, never a block that has since come onto its cell.
    /// </summary>
    /// <returns>False when the lock was opened before or is no longer on the board.</returns>
    public bool ClearLock(out ElementGoalCollection? credit)
    {
        credit = null;
        var cell = GameBoard.GetPlaceholder(BlockData.X, BlockData.Y);
        if (IsOpened || !ReferenceEquals(cell?.BlockData, BlockData))
        {
            return false;
        }

        IsOpened = true;
        GameCore.EliminateSpecifyBlock(BlockData.X, BlockData.Y);
        GameCore.CollectGoal(this, BlockData, out credit);
        GameCore.EliminateSpecifyHandler(BlockData);
        return true;
    }
}
