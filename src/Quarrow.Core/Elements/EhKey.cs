namespace Quarrow.Core;

/// <summary>A key, once cleared, picks one lock on the board to open.</summary>
public sealed class EhKey(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData)
{
    /// <summary>The lock this key flies to; null while none was chosen or there was none.</summary>
    public EhLock? OpenLock { get; private set; }

    public override void OnEliminateComplete() => EliminateLockBlock();

    public void EliminateLockBlock()
    {
        var locks = new List<EhLock>();
        foreach (var cell in GameBoard.PlaceHolders)
        {
            if (cell.BlockData is { Type: BlockType.LockBlock } block && GameBoard.GetElementHandler(block) is EhLock handler)
            {
                locks.Add(handler);
            }
        }

        if (locks.Count == 0)
        {
            return;
        }

        OpenLock = locks[Random.Next(locks.Count)];
        OpenLock.ChosenBy(this);
    }
}
