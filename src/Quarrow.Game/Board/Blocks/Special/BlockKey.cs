using Quarrow.Core;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>A key: cleared, it flies to the lock its rule chose and opens it; the lock's goal counts when it has opened.</summary>
public sealed class BlockKey : BaseBlock
{
    // Taken when the view is set up or its piece lands: once the key is cleared its rule has left the board.
    private EhKey? handler;

    /// <summary>The lock view this key opens; null when the rule found no lock.</summary>
    public BlockLock? lockBlock { get; private set; }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        handler = gameCore.Board.GetElementHandler(blockData) as EhKey;
        lockBlock = null;
    }

    protected override void OnJoinedBoard() => handler = gameCore.Board.GetElementHandler(blockData) as EhKey;

    public void SetOpenLock(BlockLock? openLock) => lockBlock = openLock;

    public override void EliminateBody(MatchType matchType)
    {
        if (lockBlock is null && handler?.OpenLock?.BlockData is { } chosen)
        {
            SetOpenLock(boardZone.GetBlockByRowColumn(chosen.X, chosen.Y) as BlockLock);
        }
        if (lockBlock is { } target && BoardArt.Instance.Find("goalspriteasset.key") is var sprite)
        {
            GoalCollectAnimation.Show(sprite, GoalCollectPosition(), target.Node.WorldPosition,
                () => target.UnLockAnima(() => CollectLock(target)), AnimationType.Normal);
        }
        RevertSelf();
    }

    /// <summary>The opened lock's goal flies to its icon; the rule has already counted it.</summary>
    private void CollectLock(BlockLock opened) =>
        boardZone.CollectGoalAnim(opened, BlockType.LockBlock, 1, null, AnimationType.Normal);
}
