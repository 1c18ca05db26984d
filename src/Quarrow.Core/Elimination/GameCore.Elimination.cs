namespace Quarrow.Core;

public sealed partial class GameCore
{
    /// <summary>
    /// The elimination batch: one pass over the matches, one follow-up check at the first magnet (whose matches
    /// join <paramref name="matchInfos"/>), then every handler's end-of-batch hook, which runs also when nothing
    /// matched. True when the match list is not empty.
    /// </summary>
    public bool HandleEliminate(List<MatchInfo>? matchInfos, out List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        handleEliminateInfoList = null;
        if (matchInfos is { Count: > 0 })
        {
            HandleEliminateWithMatchInfo(matchInfos, out handleEliminateInfoList);
            var followUp = MatchesChecker.Check(out var followUpInfos);
            if (followUp is { Count: > 0 })
            {
                matchInfos.AddRange(followUp);
                handleEliminateInfoList.AddRange(followUpInfos ?? []);
            }

            HasEliminatedInNewWidgets = true;
        }

        OnHandleCompleted();
        return matchInfos is { Count: > 0 };
    }

    /// <summary>
    /// One pass: each match is finished, completion hooks included, before the next starts; a match whose causing
    /// blocks are all gone already is skipped. The pass scores every match it was given.
    /// </summary>
    public void HandleEliminateWithMatchInfo(List<MatchInfo> matchInfos, out List<HandleEliminateInfo> handleEliminateInfoList)
    {
        handleEliminateInfoList = [];
        var distinct = new EliminateDistinct();
        foreach (var match in matchInfos)
        {
            if (!IsDelegatorsAlive(match))
            {
                continue;
            }

            var info = new HandleEliminateInfo(match);
            DoEliminate(match, info, distinct);
            DoEliminateComplete(info.EliminatedBlocks);
            foreach (var block in info.EliminatedBlocks)
            {
                EliminateSpecifyHandler(block);
            }

            handleEliminateInfoList.Add(info);
        }

        CalculateScore(matchInfos);
    }

    private static bool IsDelegatorsAlive(MatchInfo match) =>
        match.Delegators.Count == 0 || !match.Delegators.Exists(block => block.HasEliminated);

    private void DoEliminate(MatchInfo match, HandleEliminateInfo info, EliminateDistinct distinct)
    {
        foreach (var cellBlock in match.MatchBlocks)
        {
            var block = cellBlock.MainBlock;
            if (block.HasEliminated || !distinct.IsDistinct(block, cellBlock, match)
                || Board.GetElementHandler(block) is not { } handler)
            {
                continue;
            }

            CheckCoverAndEliminate(handler, block, info);
        }

        info.NeighborBlocks = HandleNeighboringEliminate(info);
    }

    /// <summary>
    /// One hit on one block: the cover takes it first; a hit it lets through may eliminate the block, and credits
    /// the block's goal either way.
    /// </summary>
    public void CheckCoverAndEliminate(ElementHandler elementHandler, BlockData blockData, HandleEliminateInfo handleEliminateInfo)
    {
        elementHandler.OnMatched(handleEliminateInfo.MatchInfo);
        var absorbed = elementHandler.OnCoverEliminate(out var coverGoal, out var coverEliminated);
        if (!absorbed)
        {
            elementHandler.OnPreEliminate();
            if (elementHandler.CanBeEliminated())
            {
                elementHandler.OnEliminate();
                EliminateSpecifyBlock(blockData.X, blockData.Y);
                elementHandler.OnPostEliminate();
                handleEliminateInfo.EliminatedBlocks.Add(blockData);
            }

            if (CollectGoal(elementHandler, blockData, out var elementGoal) > 0 && elementGoal is not null)
            {
                handleEliminateInfo.ElementGoals.Add(elementGoal);
            }
        }

        if (coverEliminated)
        {
            handleEliminateInfo.CoverBlocks.Add(blockData);
        }

        if (coverGoal is not null && CollectGoalForCover(coverGoal) > 0)
        {
            handleEliminateInfo.CoverGoals.Add(coverGoal);
        }
    }

    /// <summary>Hits the neighbour-eliminable blocks next to the blocks the match eliminated; the hits spread no further.</summary>
    private List<BlockData> HandleNeighboringEliminate(HandleEliminateInfo info)
    {
        var cells = new List<BoardPlaceHolder>();
        foreach (var eliminated in info.EliminatedBlocks)
        {
            if (Board.GetElementHandler(eliminated)?.CanBeNeighboringEliminated() == true)
            {
                continue;
            }

            var (x, y) = (eliminated.X, eliminated.Y);
            AddNoContainsHolder(cells, x, y - 1);
            AddNoContainsHolder(cells, x, y + 1);
            AddNoContainsHolder(cells, x - 1, y);
            AddNoContainsHolder(cells, x + 1, y);
        }

        var neighbours = new List<BlockData>();
        foreach (var cell in cells)
        {
            if (cell.BlockData is not { } block || neighbours.Contains(block))
            {
                continue;
            }

            if (Board.GetElementHandler(block) is { } handler && handler.CanBeNeighboringEliminated())
            {
                neighbours.Add(block);
                CheckCoverAndEliminate(handler, block, info);
            }
        }

        return neighbours;
    }

    private void AddNoContainsHolder(List<BoardPlaceHolder> cells, int x, int y)
    {
        if (Board.GetPlaceholder(x, y) is { BlockData: not null } cell && !cells.Contains(cell))
        {
            cells.Add(cell);
        }
    }

    /// <summary>The completion hook of each eliminated block whose handler is still registered.</summary>
    public void DoEliminateComplete(List<BlockData> eliminatedBlocks)
    {
        foreach (var block in eliminatedBlocks.ToList())
        {
            Board.GetElementHandler(block)?.OnEliminateComplete();
        }
    }

    private void OnHandleCompleted() => Board.ForEachHandler(static handler => handler.OnHandleComplete());
}
