/*
 * Carries out the hit on a single block when the elimination chain reaches it. The constructor
 * finds the view and any interceptor on it, because the chain needs the delay before Do runs. Do
 * then bursts the view, notes it in the list shared with the caller and flies the goal credit. A
 * credit flown here is marked collected, which keeps EliminateCompleteAction from flying it again.
 */
using Quarrow.Core;
using Quarrow.Game.Board.Blocks;


namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>One hit block's view bursts (or its cover breaks) and its goal credit flies.</summary>
public class DoEliminateAction : BaseAction
{
    protected readonly HandleEliminateInfo handleEliminateInfo;
    protected readonly BlockData blockData;
    protected readonly BaseBlock? baseBlock;
    protected EliminateInterceptor? eliminateInterceptor;
    /// <summary>
    /// Owned by the caller and filled by Do; null for covers, whose views are therefore not
    /// reported as eliminated.
    /// </summary>
    private readonly List<BaseBlock>? eliminatedBaseBlocks;

    public DoEliminateAction(GameCore gameCore, BoardZone boardZone, HandleEliminateInfo handleEliminateInfo, BlockData blockData,
        List<BaseBlock>? eliminatedBaseBlocks)
        : base(gameCore, boardZone)
    {
        this.handleEliminateInfo = handleEliminateInfo;
        this.blockData = blockData;
        this.eliminatedBaseBlocks = eliminatedBaseBlocks;
        var at = blockData.Position;
        baseBlock = boardZone.GetBlockByRowColumn(at.X, at.Y);
        eliminateInterceptor = baseBlock?.Node.GetComponent<EliminateInterceptor>();
        if (eliminateInterceptor != null)
        {
            // A positive time here wins over a later SetTimeDelay, which only fills an unset
            // delay: with 0.4 in place, SetTimeDelay(0.1) changes nothing.
            timeDelay = eliminateInterceptor.interceptTime;
        }
    }

    public override IAction? Do()
    {
        // The view may have been destroyed during the delay; the goal credit is still handled
        // below.
        if (baseBlock is { IsAlive: true })
        {
            baseBlock.OnEliminate(handleEliminateInfo.MatchInfo.MatchType);
            eliminatedBaseBlocks?.Add(baseBlock);
        }
        FlyCredit();
        timeDelay = 0;
        // The interceptor serves one hit. Left on the block, it would delay the next hit as well.
        if (eliminateInterceptor is { IsAlive: true })
        {
            eliminateInterceptor.Node.DestroyComponent(eliminateInterceptor);
        }
        return null;
    }

    protected virtual void FlyCredit()
    {
        var credit = handleEliminateInfo.ElementGoals.Find(goal => goal.BlockData == blockData);
        if (credit != null)
        {
            boardZone.CollectGoalAnim(baseBlock, credit.GoalType, credit.GoalCount, null, AnimationType.Normal);
            credit.IsCollected = true;
        }
    }
}

/// <summary>One hit cover breaks a layer; its cover goal's credit flies.</summary>
public sealed class DoEliminateCoverAction(GameCore gameCore, BoardZone boardZone, HandleEliminateInfo handleEliminateInfo, BlockData blockData)
    : DoEliminateAction(gameCore, boardZone, handleEliminateInfo, blockData, null)
{
    /// <summary>
    /// Differs from the base only in the list it searches: cover goals instead of element goals.
    /// </summary>
    protected override void FlyCredit()
    {
        var credit = handleEliminateInfo.CoverGoals.Find(goal => goal.BlockData == blockData);
        if (credit != null)
        {
            boardZone.CollectGoalAnim(baseBlock, credit.GoalType, credit.GoalCount, null, AnimationType.Normal);
            credit.IsCollected = true;
        }
    }
}
