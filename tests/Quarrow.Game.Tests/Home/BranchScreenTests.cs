/*
 * Plays a side road of the map from its first stop to its chest, and checks that side roads stay
 * hidden when switched off. The walk overlays the branch's levels with easy ones, switches
 * branches on through the host's config, and then repeats one round per stop: scroll, tap, play,
 * win, claim. Progress passes from round to round through BranchPlayManager and KVStorage, so the
 * stops must be won in order. ScrollTo brings a stop into view before its tap, and BranchRewardsOf
 * reads the expected prize from the game's own content.
 */
using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Home.Pages;
using Quarrow.Game.Tests.Flow;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class BranchScreenTests
{
    /// <summary>
    /// The two bottom rows lack only 2 and 1 cells, so a few pieces complete one, and a full row
    /// has eight cells, as many as the goal of 8 asks for.
    /// </summary>
    private const string NearlyFull = """
        ........
        ........
        ........
        ........
        ........
        ........
        ######..
        #######.
        """;

    private static FakeHost BranchesOn() => new() { Answers = { ["getConfig"] = """{"branch_play":1}""" } };

    [Fact]
    public void A_player_walks_a_side_road_of_four_stops_one_won_level_after_another_to_its_chest()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", MapBranch.File));
        // The road is picked from the shipped map by its length, so the test names no branch id
        // and follows the content.
        var branch = new LevelMapManager(MapBranch.Read(shipped)).Branches.First(b => b.LevelIds.Count == 4);
        var content = OverlayContent.OverShipped();
        foreach (var id in branch.LevelIds)
        {
            content.File($"DataFile/BranchGameLevels/Level_{id}.json", LevelFiles.Make(NearlyFull, """[{"type":"Normal","total":8}]""", "LimitMoves", 8));
        }
        // One level past the road's main level, so that the player has already passed the point
        // where it branches off.
        using var game = new FlowGame(highest: branch.MainLevel + 1, content: content, host: BranchesOn()).OpenMain();
        var map = HomePage.Live!.Map;
        var user = game.Run.App.UserData;
        var (coins, rotations, refreshes) = (user.Coins, user.TransformWidgetCount, user.RefreshCount);
        // Pieces can hold nulls, which have to be skipped before the level is looked up.
        var piece = map.Pieces.First(p => p != null && p.pieceInfo.Holds(branch.MainLevel))!;
        var stops = piece.BranchNodesOf(branch.MainLevel);
        // Compares only the last character of each label, the stop's letter, whatever stands
        // before it.
        Assert.Equal(["A", "B", "C", "D"], stops.Select(s => s.Node.GetComponentInChildren<Engine.Text.Label>()!.Text[^1..]));

        for (var i = 0; i < stops.Count; i++)
        {
            // At each round the stops after the current one must still be locked. In the last
            // round none are left and the check passes on an empty list.
            Assert.All(stops.Skip(i + 1), later => Assert.Equal(NodeLook.Locked, later.Look));
            ScrollTo(game, map, stops[i].Node.WorldPosition);
            game.Tap(stops[i].Node);
            game.RunUntil<ElementCollectDialog>();
            game.Tap(game.Button("play"), 3.5f);
            Assert.True(BranchPlayManager.Instance.TryGetConsignInfo(out var playing));
            Assert.Equal((branch.LevelIds[i], i), (playing!.BranchLevelID, playing.Index));
            // Eight tries match the move limit written into the level; the loop ends early once
            // the win dialog is up.
            for (var move = 0; move < 8 && game.TopDialog is not MainGameWinDialog; move++)
            {
                LevelPlayTests.TryPlaceAny(game);
            }
            game.RunUntil<MainGameWinDialog>(20);
            game.Tap(game.Button("claim"), 8f);
            Assert.False(map.mask.ActiveSelf);
            // The stored number counts won levels: 1 after the first stop, 4 after the last. Only
            // then, when i + 1 equals the number of stops, may the chest count as received.
            Assert.Equal(i + 1, KVStorage.GetInt($"branch_{branch.BranchId}", 0));
            Assert.Equal(i + 1 == stops.Count, BranchPlayManager.IsBranchRewardReceived(branch.BranchId));
        }

        // Four level rewards and the chest's prize came in, the chest stands open, and the map takes taps again.
        var prize = BranchRewardsOf(branch.BranchId);
        // Strictly more than the chest's coins, because the level rewards come on top and their
        // size is not fixed here.
        Assert.True(user.Coins > coins + prize.Coins, $"{user.Coins} after {coins}, the chest gives {prize.Coins}");
        Assert.Equal((rotations + prize.Rotate, refreshes + prize.Change), (user.TransformWidgetCount, user.RefreshCount));
        Assert.All(stops, s => Assert.Equal(NodeLook.Passed, s.Look));
        Assert.Same(Game.Framework.Widgets.KitSprites.Get("chest_open"), piece.Node.FindInDescendants("Chest")!.GetComponent<Engine.Drawing.Image>()!.Sprite);
        game.Tap(stops[0].Node);
        Assert.IsType<ElementCollectDialog>(game.TopDialog);
    }

    [Fact]
    public void With_side_roads_off_their_stops_and_chests_are_hidden()
    {
        using var home = new HomeScreen(highest: 200);
        var branch = LevelMapManager.Instance.Branches[0];
        home.Page.Map.MoveTo(branch.MainLevel);
        home.Run.Frames(2);
        // Piece ids count from 1 and the list from 0. The map is moved to the level first, so that
        // its piece is there to be read.
        var piece = home.Page.Map.Pieces[LevelMapManager.Instance.GetPieceIdByLevel(branch.MainLevel)!.id - 1]!;
        Assert.All(piece.BranchNodesOf(branch.MainLevel), n => Assert.False(n.Node.ActiveSelf));
        Assert.False(piece.Node.FindInDescendants("SideRoad")!.ActiveSelf);
    }

    /// <summary>Drags the map until the point sits in the middle of the view, holding still before letting go so it doesn't glide on.</summary>
    private static void ScrollTo(FlowGame game, MainLevelMap map, Vector2 at)
    {
        var from = map.Node.WorldPosition;
        // The drag is the gap between the view's middle and the point: with the middle at 0 and a
        // stop at 300, the finger moves by -300 and takes the stop to 0.
        var to = from + new Vector2(0, from.Y - at.Y);
        game.Post(PointerPhase.Down, from);
        game.Frames(1);
        for (var i = 1; i <= 20; i++)
        {
            game.Post(PointerPhase.Move, Vector2.Lerp(from, to, i / 20f));
            game.Frames(1);
        }
        game.Frames(20);
        game.Post(PointerPhase.Up, to);
        game.Frames(30);
    }

    private static (int Coins, int Rotate, int Change) BranchRewardsOf(int branchId)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", BranchPlayManager.RewardFile + ".json"));
        var entry = System.Text.Json.Nodes.JsonNode.Parse(text)!["context"]!.AsArray().First(e => (int)e!["id"]! == branchId)!;
        // A prize the entry doesn't mention counts as zero, so the comparison also holds for
        // chests without it.
        return ((int?)entry["coins"] ?? 0, (int?)entry["rotate"] ?? 0, (int?)entry["change"] ?? 0);
    }
}
