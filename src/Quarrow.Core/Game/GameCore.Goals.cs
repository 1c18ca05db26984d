namespace Quarrow.Core;

public sealed partial class GameCore
{
    /// <summary>
    /// Credits the block to the first unfinished goal of its type whose handler counts it; the credit record and
    /// the count are returned, 0 when no goal took it.
    /// </summary>
    public int CollectGoal(ElementHandler elementHandler, BlockData blockData, out ElementGoalCollection? goalCollection)
    {
        goalCollection = null;
        if (!LevelInfo.IsContainsTarget(blockData.Type))
        {
            return 0;
        }

        foreach (var goal in LevelInfo.LevelGoals)
        {
            if (goal.Type != blockData.Type || goal.IsComplete)
            {
                continue;
            }

            var count = elementHandler.CollectGoal(goal);
            if (count <= 0)
            {
                continue;
            }

            goal.CurrentCount += count;
            goalCollection = new ElementGoalCollection(blockData, goal.Type, count);
            OnGoalCollected?.Invoke(goal.Type, count);
            return count;
        }

        return 0;
    }

    /// <summary>Credits a cover layer to the first goal of its kind; nothing when that goal is complete.</summary>
    public int CollectGoalForCover(CoverGoalCollection coverGoalCollection)
    {
        var goal = LevelInfo.LevelGoals.Find(g => g.Type == coverGoalCollection.GoalType);
        if (goal is null || goal.IsComplete)
        {
            return 0;
        }

        goal.CurrentCount += coverGoalCollection.GoalCount;
        OnGoalCollected?.Invoke(coverGoalCollection.GoalType, coverGoalCollection.GoalCount);
        return coverGoalCollection.GoalCount;
    }

    /// <summary>Line points for n matches of one pass: 5n + 5n².</summary>
    public static int LinePoints(int matches) => (5 * matches) + (5 * matches * matches);

    private void CalculateScore(List<MatchInfo> matchInfos)
    {
        if (matchInfos.Count > 0)
        {
            Scoreboard.AddLinePoints(LinePoints(matchInfos.Count));
        }
    }
}
