using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Game;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Play;

// The home page and the map: the next main level, or a side road's stop when one waits.
internal sealed partial class Pilot
{
    /// <summary>On the home page: the next stop of a side road when one waits, else the play button.</summary>
    private bool Home()
    {
        if (HomePage.Live is not { Node.ActiveInHierarchy: true } page || page.Map.mask.ActiveSelf || page.Node.Alpha < 1)
        {
            return false;
        }
        if (PlayBranches && NextBranchStop() is { } stop)
        {
            return Visit(page.Map, stop);
        }
        if (Pick(Screen.Targets(App, page.Node), "Play") is { } play)
        {
            Tap(play, $"home: play level {HomePage.PlayLevel()}");
            return true;
        }
        return false;
    }

    /// <summary>Side-road stops won, over every road.</summary>
    public static int BranchStopsWon() => LevelMapManager.Instance.Branches.Sum(branch =>
        Math.Min(branch.LevelIds.Count, KVStorage.GetInt(LevelMapNode.BranchUnlockPrefix + branch.BranchId.ToString(System.Globalization.CultureInfo.InvariantCulture), 0)));

    /// <summary>Side roads won to their end, and how many of those have their chest opened.</summary>
    public static (int Roads, int Chests) BranchChests()
    {
        var ended = LevelMapManager.Instance.Branches.Where(branch =>
            KVStorage.GetInt(LevelMapNode.BranchUnlockPrefix + branch.BranchId.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) >= branch.LevelIds.Count).ToList();
        return (ended.Count, ended.Count(branch => BranchPlayManager.IsBranchRewardReceived(branch.BranchId)));
    }

    /// <summary>The first side road, in map order, that is open and not yet won to its end: its main level and stop.</summary>
    public static (MapBranch Branch, int Index)? NextBranchStop()
    {
        var highest = UserData.Instance.CurMaxLevel;
        foreach (var branch in LevelMapManager.Instance.Branches)
        {
            var won = KVStorage.GetInt(LevelMapNode.BranchUnlockPrefix + branch.BranchId.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
            if (branch.MainLevel < highest && won < branch.LevelIds.Count)
            {
                return (branch, won);
            }
        }
        return null;
    }

    /// <summary>Wheels the map towards the stop, and taps it once it can be touched.</summary>
    private bool Visit(MainLevelMap map, (MapBranch Branch, int Index) stop)
    {
        var stops = new List<LevelMapNode>();
        map.Node.GetComponentsInChildren(stops);
        var node = stops.Find(n => n is { levelNodeType: LevelNodeType.BranchNode, branchLevelInfo: { } info }
            && info.BranchId == stop.Branch.BranchId && info.Index == stop.Index);
        var view = map.Node;
        var middle = view.WorldPosition.Y;
        if (node != null && Screen.Reaches(App, node.Node) && MathF.Abs(node.Node.WorldPosition.Y - middle) < view.RectSize.Y * 0.3f)
        {
            Tap(new Target(node.Node, null), $"home: side road {LevelNodeLook.BranchLabel(stop.Branch.MainLevel, stop.Index)}");
            return true;
        }
        var stopY = node?.Node.WorldPosition.Y ?? (map.LevelY(stop.Branch.MainLevel) + map.rollContent.Position.Y + view.WorldPosition.Y - (view.RectSize.Y / 2));
        App.Post(new WheelEvent(view.WorldPosition, stopY < middle ? -1 : 1));
        game.Run(0.1f);
        Last = "home: wheels the map";
        return true;
    }
}
