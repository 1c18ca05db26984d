namespace Quarrow.Core;

/// <summary>The kind of a match.</summary>
public enum MatchType
{
    /// <summary>A full row or column.</summary>
    Normal = 0,
    Magnet = 1,
    Bomb = 2,

    /// <summary>Made by a hero skill.</summary>
    Skill = 3,
}

/// <summary>The anchor cell of a skill match, for the actors and effects.</summary>
public sealed class MatchAdditional
{
    public int Row { get; set; }

    public int Column { get; set; }
}

/// <summary>One match: the blocks to hit and the blocks that caused it.</summary>
public sealed class MatchInfo
{
    public MatchInfo()
    {
    }

    public MatchInfo(MatchType matchType, List<BlockData> matchBlocks, List<BlockData> delegators)
    {
        MatchType = matchType;
        MatchBlocks = matchBlocks;
        Delegators = delegators;
    }

    public MatchType MatchType { get; set; }

    /// <summary>The blocks to hit, in matching order; a block may be listed twice.</summary>
    public List<BlockData> MatchBlocks { get; set; } = [];

    /// <summary>The magnets of a magnet line, the exploding bomb; empty for lines and skills.</summary>
    public List<BlockData> Delegators { get; set; } = [];

    /// <summary>Set by hero skill matchers only.</summary>
    public MatchAdditional? Additional { get; set; }

    public override string ToString() => $"{MatchType} [{string.Join(", ", MatchBlocks.Select(b => b.GetBlockName()))}]";
}

/// <summary>The cells that triggered a check: a placed piece's, new blocks', or one magnet's.</summary>
public sealed class OperationInfo
{
    public OperationInfo()
    {
    }

    public OperationInfo(IEnumerable<GridPoint> cells) => OperationIndex.AddRange(cells);

    public List<GridPoint> OperationIndex { get; } = [];
}
