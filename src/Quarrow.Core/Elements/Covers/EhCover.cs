namespace Quarrow.Core;

/// <summary>The rule of an ice or bubble cover on a block: each hit takes one layer.</summary>
public abstract class EhCover
{
    protected EhCover(GameCore gameCore, BlockData blockData)
    {
        GameCore = gameCore;
        GameBoard = gameCore.Board;
        BlockData = blockData;
    }

    public GameCore GameCore { get; }

    public GameBoard GameBoard { get; }

    /// <summary>The covered block.</summary>
    public BlockData BlockData { get; }

    /// <summary>The layer count at or above which the cover still absorbs a hit.</summary>
    public abstract int EliminatedLayer { get; }

    /// <summary>The goal kind a cover credits when its last layer goes.</summary>
    protected abstract BlockType GoalType { get; }

    /// <summary>Whether the cover no longer protects its block.</summary>
    public bool CanBeEliminated => EliminatedLayer >= BlockData.CoverLayers;

    /// <summary>One hit: a layer goes. True when the cover still absorbs the hit.</summary>
    public virtual bool OnEliminate(out CoverGoalCollection? goalCollection, out bool coverEliminated)
    {
        coverEliminated = BlockData.CoverLayers > 0;
        BlockData.CoverLayers--;
        TryCollectGoal(out goalCollection);
        return BlockData.CoverLayers >= EliminatedLayer;
    }

    protected void TryCollectGoal(out CoverGoalCollection? goalCollection) =>
        goalCollection = BlockData.CoverLayers == 0 ? new CoverGoalCollection(BlockData, GoalType, 1) : null;
}

/// <summary>Ice keeps its block untouched until a hit after its last layer broke.</summary>
public sealed class EhIce(GameCore gameCore, BlockData blockData) : EhCover(gameCore, blockData)
{
    public override int EliminatedLayer => 0;

    protected override BlockType GoalType => BlockType.Ice;
}

/// <summary>A bubble lets through the hit that pops its last layer.</summary>
public sealed class EhBubble(GameCore gameCore, BlockData blockData) : EhCover(gameCore, blockData)
{
    public override int EliminatedLayer => 1;

    protected override BlockType GoalType => BlockType.Bubble;
}
