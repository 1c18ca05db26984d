namespace Quarrow.Core;

/// <summary>The kind of line through which a block was hit.</summary>
public enum DistinctType
{
    None = 0,
    Row = 1,
    Column = 2,
}

/// <summary>One hit on a block: the cell hit and the kind of line it came through.</summary>
public readonly record struct DistinctData(int X, int Y, DistinctType DistinctType)
{
    /// <summary>Whether this earlier hit leaves room for <paramref name="other"/>.</summary>
    public bool IsDistinct(DistinctData other) => (DistinctType, other.DistinctType) switch
    {
        _ when DistinctType != other.DistinctType => true,
        (DistinctType.Column, _) => X != other.X,
        (DistinctType.Row, _) => Y != other.Y,
        _ => X != other.X && Y != other.Y,
    };
}

/// <summary>
/// Keeps one elimination batch from hitting a multi-cell block twice through the same line: a row through two
/// cells of a basket hits it once, a second row or a column hits it again.
/// </summary>
public sealed class EliminateDistinct
{
    private readonly Dictionary<BlockData, List<DistinctData>> eliminatedDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the hit of <paramref name="matchInfo"/> on the cell of <paramref name="judgeBlock"/> acts on <paramref name="preEliBlock"/>; a yes is recorded.</summary>
    public bool IsDistinct(BlockData preEliBlock, BlockData judgeBlock, MatchInfo matchInfo)
    {
        var hit = new DistinctData(judgeBlock.X, judgeBlock.Y, LineKind(matchInfo.MatchBlocks));
        if (!eliminatedDict.TryGetValue(preEliBlock, out var hits))
        {
            eliminatedDict[preEliBlock] = [hit];
            return true;
        }

        foreach (var earlier in hits)
        {
            if (!earlier.IsDistinct(hit))
            {
                return false;
            }
        }

        hits.Add(hit);
        return true;
    }

    private static DistinctType LineKind(List<BlockData> blocks)
    {
        if (blocks.Count < 2)
        {
            return DistinctType.None;
        }

        var (first, last) = (blocks[0], blocks[^1]);
        return first.X == last.X ? DistinctType.Column
            : first.Y == last.Y ? DistinctType.Row
            : DistinctType.None;
    }
}
