using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class BranchScreenTests
{
    private static FakeHost BranchesOn() => new() { Answers = { ["getConfig"] = """{"branch_play":1}""" } };

    [Fact]
    public void A_side_road_opens_once_its_main_level_is_passed_and_its_won_level_pays_from_its_stop_then_its_chest()
    {
        var branch = new LevelMapManager().Branches[0];

        using var home = new HomeScreen(highest: branch.MainLevel + 1, host: BranchesOn());
        var map = home.Page.Map;
        map.MoveTo(branch.MainLevel);
        home.Run.Frames(2);
        var piece = map.Pieces[LevelMapManager.Instance.GetPieceIdByLevel(branch.MainLevel)!.id - 1]!;
        var first = piece.BranchNodes[0];
        Assert.Equal((NodeLook.Passed, NodeLook.Locked), (first.Look, piece.BranchNodes[1].Look));

        home.Tap(piece.BranchNodes[1].Node);
        home.Tap(first.Node);
        var (request, _) = Assert.Single(home.Flow.LevelStarts);
        Assert.Equal((branch.MainLevel, LevelNodeType.BranchNode, 0), (request.Level, request.NodeType, request.Branch!.Index));

        // The side level is played and won; the map pays from its stop and the chest collects.
        home.Flow.ConsignedBranch = request.Branch;
        KVStorage.SetInt(LevelMapNode.BranchUnlockPrefix + branch.BranchId, 1);
        LoadSceneUtil.GoToGame(TranslateType.Init);
        home.Run.Seconds(0.6f);
        App.Current.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, branch.MainLevel + 1);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Home, TranslateType.FinishBack);
        home.Run.Seconds(3);

        Assert.Equal($"chest {branch.BranchId}", home.Flow.Requests[^1]);
        Assert.Equal(NodeLook.Passed, piece.BranchNodes[1].Look);
        Assert.False(map.mask.ActiveSelf);
    }

    [Fact]
    public void With_side_roads_off_their_stops_and_chests_are_hidden()
    {
        using var home = new HomeScreen(highest: 200);
        var branch = LevelMapManager.Instance.Branches[0];
        home.Page.Map.MoveTo(branch.MainLevel);
        home.Run.Frames(2);
        var piece = home.Page.Map.Pieces[LevelMapManager.Instance.GetPieceIdByLevel(branch.MainLevel)!.id - 1]!;
        Assert.All(piece.BranchNodes, n => Assert.False(n.Node.ActiveSelf));
        Assert.False(piece.Node.FindInDescendants("SideRoad")!.ActiveSelf);
    }
}
