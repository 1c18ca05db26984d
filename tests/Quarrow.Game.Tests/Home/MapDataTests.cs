/*
 * Checks the data and plans the map is built from, without opening the home page. LevelMapManager
 * divides the levels into pieces, MapShape gives each piece its road and stops, and MapBranch with
 * the planner lays the side roads. MapVisit decides what an opening of the map does, LevelNodeLook
 * how a stop looks, and LevelRewardLedger which coins are still owed. Tests that need the
 * manager's or the ledger's Instance start a TestRun first; the others work on plain values.
 */
using System.Numerics;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class MapDataTests
{
    [Fact]
    public void The_pieces_carry_every_level_once_and_the_last_carries_300()
    {
        using var run = new TestRun();
        var map = LevelMapManager.Instance;
        var levels = Enumerable.Range(1, 300).Select(l => map.GetPieceIdByLevel(l)!).ToList();

        Assert.All(levels.Zip(Enumerable.Range(1, 300)), p => Assert.True(p.First.Holds(p.Second)));
        Assert.True(map.IsMaxPiece(levels[^1]));
        // Past the last piece the answer is null, so callers have to allow for it.
        Assert.Null(map.GetPieceIdByLevel(map.mapPieceInfos[^1].to + 1));
        // The shape's number is not the piece's id: piece 41 takes shape 38.
        Assert.Equal("PieceShape_38", LevelMapManager.GetPiecePrefabKey(new MapPieceInfo(41, 9, 0)));
        Assert.Equal(map.mapPieceInfos.Count, map.mapPieceInfos.Select(p => p.id).Distinct().Count());
    }

    [Fact]
    public void Every_shape_enters_and_leaves_at_the_centre_so_pieces_join_without_a_seam()
    {
        foreach (var id in Enumerable.Range(1, LevelMapManager.maxConfigCount))
        {
            var shape = MapShape.Create(id);
            // The road starts at (0, 0) and ends at (0, Height), so any shape can stand on any
            // other. Rounding forgives the small errors of float arithmetic.
            Assert.Equal(Vector2.Zero, Round(shape.Road[0]));
            Assert.Equal(new Vector2(0, MapShape.Height), Round(shape.Road[^1]));
            Assert.All(shape.Nodes.Zip(shape.Nodes.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) >= 140));
            // X is measured from the piece's middle, so this keeps each stop's centre at least 70
            // from either side.
            Assert.All(shape.Nodes, n => Assert.InRange(MathF.Abs(n.X), 0, (MapShape.Width / 2) - 70));
        }
    }

    [Fact]
    public void Every_side_road_of_the_map_file_is_laid_off_its_main_stop_clear_of_the_road_and_inside_its_piece()
    {
        using var run = new TestRun();
        var manager = LevelMapManager.Instance;
        var file = MapBranch.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", MapBranch.File)));
        // LayAll must return each branch of the file, ordered by main level, so a road that could
        // not be laid would show up here as missing.
        Assert.Equal(file.OrderBy(b => b.MainLevel).Select(b => (b.BranchId, b.BranchLevelIds)), manager.LayAll().Select(b => (b.BranchId, b.BranchLevelIds)));
        // Makes sure that the checks below meet a side road of four stops.
        Assert.Contains(file, b => b.LevelIds.Count == 4);

        foreach (var branch in manager.Branches)
        {
            var piece = manager.GetPieceIdByLevel(branch.MainLevel)!;
            var shape = manager.GetShape(piece.id);
            var plan = Assert.Single(manager.SideRoadsOf(piece.id), r => r.Branch == branch).Plan;
            // A piece's from is the level before its first, and the index counts from 0: with from
            // at 10, level 12 has index 1.
            Assert.Equal(branch.MainLevel - piece.from - 1, plan.MainIndex);
            Assert.Equal(branch.LevelIds.Count, plan.Nodes.Count);
            var line = plan.Line(shape);
            // The line begins at the main stop, which stands on the road itself, so only the side
            // stops after it are held to these distances.
            foreach (var at in line.Skip(1))
            {
                Assert.InRange(at.X, -410, 410);
                Assert.InRange(at.Y, 100, MapShape.Height - 150);
                Assert.True(RoadDistance(shape, at) >= 170, $"branch {branch.BranchId}: a stop at {at} stands on the road");
                Assert.All(shape.Nodes, n => Assert.True(Vector2.Distance(n, at) >= 160));
            }
            // Here the main stop counts too, so the first step off the road keeps the same spacing
            // as the others.
            Assert.All(line.Zip(line.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 150, 250));
        }
    }

    [Fact]
    public void A_side_road_the_map_cannot_show_is_reported_and_left_out()
    {
        // Reading and laying out report to this one list, so the count below covers both steps.
        var faults = new List<string>();
        var branches = MapBranch.Read("""
            {"nodes": [
              {"id": 12, "branchId": 1, "branchLevelIds": "1,2"},
              {"id": 12, "branchId": 2, "branchLevelIds": "3,4"},
              {"id": 400, "branchId": 3, "branchLevelIds": "5"},
              {"id": 30, "branchId": 4, "branchLevelIds": "6,x"},
              {"id": 40, "branchId": 5}
            ]}
            """, faults.Add);
        var manager = new LevelMapManager(branches, faults.Add);

        // Of the two branches on level 12 the first stays. The second, the one on level 400, the
        // one with an unreadable id and the one without ids make the four faults.
        Assert.Equal([1], manager.Branches.Select(b => b.BranchId));
        Assert.Equal(4, faults.Count);
        // Text that is not JSON gives an empty list and does not throw, so the map can still open
        // without side roads.
        Assert.Empty(MapBranch.Read("not json", faults.Add));
    }

    /// <summary>
    /// Measures to the road's segments and not just its points, as the nearest spot may lie between
    /// two points. The road needs at least two points, or Min has nothing to take and throws.
    /// </summary>
    private static float RoadDistance(MapShape shape, Vector2 at) =>
        shape.Road.Zip(shape.Road.Skip(1)).Min(s => SideRoadPlanner.SegmentDistance(at, s.First, s.Second));

    /// <summary>
    /// Each row gives the opening's type, the highest and current levels, whether a new level was
    /// reached and any unpaid win. The expected visit lists the level shown, the stop the tag
    /// starts on, the stop the coins fly from, the stop the tag jumps to and what follows. In the
    /// Finish rows the coins come from the level before the highest if a new one was reached, and
    /// otherwise from the one before the current: 21 pays from 20.
    /// </summary>
    public static TheoryData<TranslateType, int, int, bool, int?, MapVisit> Visits => new()
    {
        // The first opening after a start, at the highest level, with nothing to pay.
        { TranslateType.Init, 57, 57, false, null, new(57, 57, null, null, MapFollowUp.None) },
        // Level 57 won and "next": the coins fly from 57, the tag jumps to 58 and its start dialog opens.
        { TranslateType.Finish, 58, 58, true, null, new(58, 57, 57, 58, MapFollowUp.LevelStart) },
        // The same with the home button: coins only, the tag already on 58.
        { TranslateType.FinishBack, 58, 58, true, null, new(58, 58, 57, null, MapFollowUp.None) },
        // An older level replayed and won: coins from it, no jump, no dialog.
        { TranslateType.Finish, 58, 21, false, null, new(21, 58, 20, null, MapFollowUp.None) },
        // Winning level 1 leads to the heroes.
        { TranslateType.Finish, 2, 2, true, null, new(2, 1, 1, 2, MapFollowUp.HeroUnlock) },
        // The last level won: 300 stays the last stop, its reward is paid and nothing waits for a stop 301.
        { TranslateType.Finish, 301, 1, true, null, new(1, 300, 300, null, MapFollowUp.None) },
        { TranslateType.Finish, 301, 301, true, null, new(300, 300, 300, null, MapFollowUp.None) },
        { TranslateType.Init, 301, 1, false, null, new(300, 300, null, null, MapFollowUp.None) },
        // A reward the game recorded but the map never paid, as after closing the game on the win.
        { TranslateType.Init, 58, 58, false, 57, new(58, 58, 57, null, MapFollowUp.None) },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void An_opening_of_the_map_is_planned_from_the_progress(TranslateType type, int highest, int current, bool reachedNew, int? unpaid, MapVisit expected) =>
        Assert.Equal(expected, MapVisit.Plan(type, highest, current, reachedNew, unpaid));

    /// <summary>
    /// Stops below the highest level are passed and those above it locked. 301 is hidden because
    /// the map ends at 300, even when it is the highest level.
    /// </summary>
    [Theory]
    [InlineData(56, 57, NodeLook.Passed)]
    [InlineData(57, 57, NodeLook.Current)]
    [InlineData(58, 57, NodeLook.Locked)]
    [InlineData(301, 301, NodeLook.Hidden)]
    public void A_main_stop_looks_by_the_highest_level(int level, int highest, NodeLook look) =>
        Assert.Equal(look, LevelNodeLook.OfMain(level, highest));

    /// <summary>
    /// The first side stop needs only a highest level above its main one. The next also needs the
    /// unlock count to reach its index: index 1 is locked at 0 and open at 1.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 12, 0, NodeLook.Locked)]
    [InlineData(12, 0, 13, 0, NodeLook.Passed)]
    [InlineData(12, 1, 13, 0, NodeLook.Locked)]
    [InlineData(12, 1, 13, 1, NodeLook.Passed)]
    public void A_side_stop_opens_once_its_main_level_is_passed_and_the_one_before_it_won(int main, int index, int highest, int unlock, NodeLook look)
    {
        Assert.Equal(look, LevelNodeLook.OfBranch(main, index, highest, unlock));
        Assert.Equal(index == 0 ? "12A" : "12B", LevelNodeLook.BranchLabel(main, index));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_recorded_win_is_paid_once_even_across_a_restart_and_what_had_landed_is_not_paid_again(int landed)
    {
        using var folder = new TempFolder();
        int coinsBefore;
        using (var first = new TestRun(keep: folder))
        {
            coinsBefore = first.App.UserData.Coins;
            LevelRewardLedger.Instance.RecordWin(57);
            // With 0 nothing has landed yet, and with 7 part of the reward is in the purse before
            // the game closes.
            LevelRewardLedger.Instance.Credit(landed);
            Assert.Equal(coinsBefore + landed, first.App.UserData.Coins);
        }
        using var second = new TestRun(keep: folder);
        var ledger = LevelRewardLedger.Instance;
        // The win is worth 20 coins, so after 7 have landed the second run still owes 13.
        Assert.Equal((57, 20 - landed), (ledger.Unpaid, ledger.Owed));

        Assert.Equal(20 - landed, ledger.Pay());
        Assert.Equal(0, ledger.Pay());
        // Nothing is owed any more, so this credit must add nothing; the total below stays at 20.
        ledger.Credit(5);
        Assert.Equal(coinsBefore + 20, second.App.UserData.Coins);
    }

    /// <summary>
    /// Levels 1 and 45 have the first landscape's full red, 0x8E, and level 51 already has the next
    /// one's, 0x5E.
    /// </summary>
    [Theory]
    [InlineData(1f, 0x8E)]
    [InlineData(45f, 0x8E)]
    [InlineData(51f, 0x5E)]
    [InlineData(300f, 0x7E)]
    public void The_ground_keeps_a_landscape_s_colour_and_blends_into_the_next_at_its_end(float level, byte red)
    {
        Assert.Equal(red, MapLandscape.GroundAt(level, l => l.Ground).Red);
        var between = MapLandscape.GroundAt(48f, l => l.Ground).Red;
        // The bounds leave out both landscapes' own values, so level 48 must be a true blend.
        Assert.InRange(between, (byte)0x5F, (byte)0x8D);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
