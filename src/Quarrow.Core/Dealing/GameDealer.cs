namespace Quarrow.Core;

/// <summary>
/// Chooses the special block of a special deal: a type that a goal still needs and that the board does not
/// already hold enough of to finish that goal.
/// </summary>
public sealed class GameDealer(GameBoard board, LevelInfo levelInfo, Random random)
{
    public BlockType GetBlockTypeByStrategy()
    {
        var candidates = new List<BlockType>();
        if (levelInfo.GoalNotSameElement())
        {
            foreach (var type in levelInfo.ElementTypes)
            {
                AddIfAvailable(candidates, type);
            }
        }
        else
        {
            foreach (var goal in levelInfo.LevelGoals)
            {
                AddIfAvailable(candidates, goal.Type);
            }
        }

        return candidates.Count == 0 ? BlockType.Normal : CollectionHelper.GetRandomItem(candidates, random);
    }

    /// <summary>Whether dealing <paramref name="type"/> still helps some goal towards its total.</summary>
    public bool CheckAvailableByGoal(BlockType type)
    {
        var related = false;
        foreach (var goal in levelInfo.LevelGoals)
        {
            if (!goal.IsRelated(type))
            {
                continue;
            }

            related = true;
            if (!goal.IsComplete && CountOnBoard(type, goal) < goal.Total - goal.CurrentCount)
            {
                return true;
            }
        }

        return !related;
    }

    private void AddIfAvailable(List<BlockType> candidates, BlockType type)
    {
        if (CheckAvailableByGoal(type))
        {
            candidates.Add(type);
        }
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
