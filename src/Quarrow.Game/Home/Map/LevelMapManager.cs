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
    private readonly Action<string>? fault;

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
        this.fault = fault;
        var shown = new List<MapBranch>();
        foreach (var branch in branches.OrderBy(b => b.MainLevel))
        {
            if (Check(branch, shown) is { } problem)
            {
                Report(branch, problem);
                continue;
            }
            shown.Add(branch);
        }
        Branches = shown;
    }

    public static LevelMapManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(LevelMapManager), static () =>
        {
            void Fault(string message) => App.Current.Log.LogError("{Fault}", message);
            return new LevelMapManager(MapBranch.Read(ReadContent(MapBranch.File), Fault), Fault);
        });

    public IReadOnlyList<MapPieceInfo> mapPieceInfos { get; }

    /// <summary>Every side road of the file that the map places, in level order.</summary>
    public IReadOnlyList<MapBranch> Branches { get; }

    public MapShape GetShape(int pieceId) => shapes[Math.Min(pieceId, maxConfigCount) - 1];

    /// <summary>
    /// The side roads laid on a piece, lowest main level first. A piece's roads are laid the first time they
    /// are asked for, so opening the map lays only the rows it shows; one with no room is reported and left out.
    /// </summary>
    public IReadOnlyList<MapSideRoad> SideRoadsOf(int pieceId)
    {
        if (sideRoads.TryGetValue(pieceId, out var laid))
        {
            return laid;
        }
        laid = sideRoads[pieceId] = [];
        var piece = mapPieceInfos[pieceId - 1];
        foreach (var branch in Branches)
        {
            if (!piece.Holds(branch.MainLevel))
            {
                continue;
            }
            var plan = SideRoadPlanner.Plan(GetShape(pieceId), branch.MainLevel - piece.from - 1, branch.LevelIds.Count, laid.Select(r => r.Plan));
            if (plan == null)
            {
                Report(branch, "no room beside the road for its stops");
                continue;
            }
            laid.Add(new MapSideRoad(branch, plan));
        }
        return laid;
    }

    /// <summary>Lays every piece's side roads, as a check of the map file does: the branches the map shows.</summary>
    public IReadOnlyList<MapBranch> LayAll() => [.. mapPieceInfos.SelectMany(p => SideRoadsOf(p.id)).Select(r => r.Branch)];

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

    /// <summary>Why the map can't show a side road, or null.</summary>
    private string? Check(MapBranch branch, List<MapBranch> shown)
    {
        if (branch.MainLevel is < 1 or > GameDefine.MAIN_GAME_MAX_LEVEL || GetPieceIdByLevel(branch.MainLevel) is null)
        {
            return "no such main level on the map";
        }
        if (branch.LevelIds.Count == 0)
        {
            return "no levels";
        }
        return shown.Any(b => b.BranchId == branch.BranchId || b.MainLevel == branch.MainLevel)
            ? "a main level carries one side road, and a branch id is used once"
            : null;
    }

    private void Report(MapBranch branch, string problem) =>
        fault?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{MapBranch.File}: branch {branch.BranchId} on level {branch.MainLevel}: {problem}"));

    private static string? ReadContent(string path)
    {
        using var stream = App.Current.Content.Open(path);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
