using System.Globalization;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Home.Map;

/// <summary>A side road as the map lays it: the branch and where its stops and chest stand on its piece.</summary>
public sealed record MapSideRoad(MapBranch Branch, MapBranchPlan Plan);

/// <summary>
/// The map's rows: piece k carries the levels after those of pieces 1 to k − 1, on shape min(k, 38).
/// Pieces are added until they hold level 300, so the last may have stops beyond it, which stay hidden.
/// The side roads come from the map file and are laid beside the main stops the file names.
/// </summary>
public sealed class LevelMapManager
{
    public const int maxConfigCount = 38;

    private readonly MapShape[] shapes;
    private readonly Dictionary<int, List<MapSideRoad>> sideRoads = [];

    /// <param name="branches">The map file's side roads.</param>
    /// <param name="fault">Told of each side road the map cannot show.</param>
    public LevelMapManager(IReadOnlyList<MapBranch> branches, Action<string>? fault = null)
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
        var laid = new List<MapBranch>();
        foreach (var branch in branches.OrderBy(b => b.MainLevel))
        {
            if (Lay(branch) is { } problem)
            {
                fault?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{MapBranch.File}: branch {branch.BranchId} on level {branch.MainLevel}: {problem}"));
                continue;
            }
            laid.Add(branch);
        }
        Branches = laid;
    }

    public static LevelMapManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(LevelMapManager), static () =>
        {
            void Fault(string message) => App.Current.Log.LogError("{Fault}", message);
            return new LevelMapManager(MapBranch.Read(ReadContent(MapBranch.File), Fault), Fault);
        });

    public IReadOnlyList<MapPieceInfo> mapPieceInfos { get; }

    /// <summary>Every side road the map shows, in level order.</summary>
    public IReadOnlyList<MapBranch> Branches { get; }

    public MapShape GetShape(int pieceId) => shapes[Math.Min(pieceId, maxConfigCount) - 1];

    /// <summary>The side roads laid on a piece, lowest main level first.</summary>
    public IReadOnlyList<MapSideRoad> SideRoadsOf(int pieceId) => sideRoads.TryGetValue(pieceId, out var list) ? list : [];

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
    public MapBranch? GetBranch(int mainLevel)
    {
        for (var i = 0; i < Branches.Count; i++)
        {
            if (Branches[i].MainLevel == mainLevel)
            {
                return Branches[i];
            }
        }
        return null;
    }

    /// <summary>Lays a side road on its main level's piece; the reason when it can't be shown.</summary>
    private string? Lay(MapBranch branch)
    {
        if (branch.MainLevel is < 1 or > GameDefine.MAIN_GAME_MAX_LEVEL || GetPieceIdByLevel(branch.MainLevel) is not { } piece)
        {
            return "no such main level on the map";
        }
        if (branch.LevelIds.Count == 0)
        {
            return "no levels";
        }
        if (sideRoads.Values.Any(list => list.Any(r => r.Branch.BranchId == branch.BranchId || r.Branch.MainLevel == branch.MainLevel)))
        {
            return "a main level carries one side road, and a branch id is used once";
        }
        var onPiece = sideRoads.TryGetValue(piece.id, out var list) ? list : sideRoads[piece.id] = [];
        var plan = SideRoadPlanner.Plan(GetShape(piece.id), branch.MainLevel - piece.from - 1, branch.LevelIds.Count, onPiece.Select(r => r.Plan));
        if (plan == null)
        {
            return "no room beside the road for its stops";
        }
        onPiece.Add(new MapSideRoad(branch, plan));
        return null;
    }

    private static string? ReadContent(string path)
    {
        using var stream = App.Current.Content.Open(path);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
