using System.Globalization;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The map's rows: piece k carries the levels after those of pieces 1 to k − 1, on shape min(k, 38).
/// Pieces are added until they hold level 300, so the last may have stops beyond it, which stay hidden.
/// </summary>
public sealed class LevelMapManager
{
    public const int maxConfigCount = 38;

    private readonly MapShape[] shapes;

    public LevelMapManager()
    {
        shapes = [.. Enumerable.Range(1, maxConfigCount).Select(MapShape.Create)];
        var pieces = new List<MapPieceInfo>();
        var sum = 0;
        for (var id = 1; sum < GameDefine.MAIN_GAME_MAX_LEVEL; id++)
        {
            var count = GetShape(id).Nodes.Count;
            pieces.Add(new MapPieceInfo(id, count, sum));
            sum += count;
        }
        mapPieceInfos = pieces;
        var branches = new List<MapBranch>();
        foreach (var piece in pieces)
        {
            if (GetShape(piece.id).Branch is { } plan && piece.from + plan.MainIndex + 1 < GameDefine.MAIN_GAME_MAX_LEVEL)
            {
                var branchId = branches.Count + 1;
                branches.Add(new MapBranch(branchId, piece.from + plan.MainIndex + 1, plan.Nodes.Count));
            }
        }
        Branches = branches;
    }

    public static LevelMapManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(LevelMapManager), static () => new LevelMapManager());

    public IReadOnlyList<MapPieceInfo> mapPieceInfos { get; }

    /// <summary>Every side road of the map, in level order.</summary>
    public IReadOnlyList<MapBranch> Branches { get; }

    public MapShape GetShape(int pieceId) => shapes[Math.Min(pieceId, maxConfigCount) - 1];

    /// <summary>The piece that carries the level, or null beyond the last piece (and below level 1).</summary>
    public MapPieceInfo? GetPieceIdByLevel(int level)
    {
        // A plain walk: the map asks this every frame it scrolls.
        for (var i = 0; i < mapPieceInfos.Count; i++)
        {
            if (mapPieceInfos[i].Holds(level))
            {
                return mapPieceInfos[i];
            }
        }
        return null;
    }

    public int GetPieceFromLevel(MapPieceInfo piece) => piece.from;

    public bool IsMaxPiece(MapPieceInfo piece) => piece.id == mapPieceInfos.Count;

    public static string GetPiecePrefabKey(MapPieceInfo piece) =>
        "PieceShape_" + Math.Min(piece.id, maxConfigCount).ToString(CultureInfo.InvariantCulture);

    /// <summary>The side road that hangs off a main level, or null.</summary>
    public MapBranch? GetBranch(int mainLevel) => Branches.FirstOrDefault(b => b.MainLevel == mainLevel);
}

/// <summary>A side road: its branch id, the main level it leaves from, and its levels' file ids.</summary>
public sealed record MapBranch(int BranchId, int MainLevel, int NodeCount)
{
    /// <summary>The branch's level files, numbered on from the branches before it.</summary>
    public string BranchLevelIds => string.Join(",", Enumerable.Range(((BranchId - 1) * NodeCount) + 1, NodeCount).Select(i => i.ToString(CultureInfo.InvariantCulture)));

    public Quarrow.Core.BranchNodeInfo ToNodeInfo()
    {
        var info = new Quarrow.Core.BranchNodeInfo { BranchId = BranchId, BranchLevelIds = BranchLevelIds };
        info.Init();
        return info;
    }
}
