namespace Quarrow.Core;

/// <summary>What one handled match did in the model; the views animate from it.</summary>
public sealed class HandleEliminateInfo(MatchInfo matchInfo)
{
    public MatchInfo MatchInfo { get; } = matchInfo;

    /// <summary>Blocks removed from the board, in hit order, neighbour-eliminated ones included.</summary>
    public List<BlockData> EliminatedBlocks { get; } = [];

    /// <summary>Neighbour-eliminable blocks hit because they touch an eliminated block.</summary>
    public List<BlockData> NeighborBlocks { get; set; } = [];

    /// <summary>Blocks whose cover lost a layer.</summary>
    public List<BlockData> CoverBlocks { get; } = [];

    /// <summary>Cover goal credits that a goal accepted.</summary>
    public List<CoverGoalCollection> CoverGoals { get; } = [];

    /// <summary>Block goal credits.</summary>
    public List<ElementGoalCollection> ElementGoals { get; } = [];
}
