namespace Quarrow.Core;

/// <summary>
/// Chooses the special block of a special deal: a type that a goal still needs and that the board does not
/// already hold enough of to finish that goal.
/// </summary>
public sealed class GameDealer(GameBoard board, LevelInfo levelInfo, Random random)
{
    public BlockType GetBlockTypeByStrategy()
    {
        var wanted = levelInfo.GoalNotSameElement()
            ? levelInfo.ElementTypes
            : levelInfo.LevelGoals.Select(goal => goal.Type).ToList();
        var candidates = wanted.Where(CheckAvailableByGoal).ToList();
        return candidates.Count == 0 ? BlockType.Normal : CollectionHelper.GetRandomItem(candidates, random);
    }

    /// <summary>Whether dealing <paramref name="type"/> still helps some goal towards its total.</summary>
    public bool CheckAvailableByGoal(BlockType type)
    {
        var related = levelInfo.LevelGoals.Where(goal => goal.IsRelated(type)).ToList();
        if (related.Count == 0)
        {
            return true;
        }

        return related.Any(goal => !goal.IsComplete && CountOnBoard(type, goal) < goal.Total - goal.CurrentCount);
    }

    private int CountOnBoard(BlockType type, Goal goal)
    {
        var count = 0;
        foreach (var cell in board.PlaceHolders)
        {
            if (cell.IsEmpty)
            {
                continue;
            }

            var block = cell.BlockData!;
            var sameKind = block.Type == type
                && (goal.Type != BlockType.RandomColor || block.CurrentColor == goal.BlockColor);
            if (sameKind || (block.Type == BlockType.Key && goal.Type == BlockType.LockBlock))
            {
                count++;
            }
        }

        return count;
    }
}
