namespace Quarrow.Core;

/// <summary>A credit to a goal: the block hit, the goal kind and the items credited.</summary>
public abstract class GoalCollection(BlockData blockData, BlockType goalType, int goalCount)
{
    public BlockData BlockData { get; } = blockData;

    public int GoalCount { get; } = goalCount;

    public BlockType GoalType { get; } = goalType;

    /// <summary>Set once the credit has been flown to the goal display.</summary>
    public bool IsCollected { get; set; }
}

/// <summary>A credit to a block goal.</summary>
public sealed class ElementGoalCollection(BlockData blockData, BlockType goalType, int goalCount)
    : GoalCollection(blockData, goalType, goalCount);

/// <summary>A credit to a cover goal (Ice or Bubble).</summary>
public sealed class CoverGoalCollection(BlockData blockData, BlockType goalType, int goalCount)
    : GoalCollection(blockData, goalType, goalCount);
