namespace Quarrow.Game.Home.Map;

/// <summary>One row of the map: its 1-based id, how many stops its shape carries, and the levels before it.</summary>
public sealed record MapPieceInfo(int id, int levelCount, int from)
{
    /// <summary>The last level of the piece.</summary>
    public int to => from + levelCount;

    /// <summary>Whether the level lies on this piece.</summary>
    public bool Holds(int level) => level > from && level <= to;
}
