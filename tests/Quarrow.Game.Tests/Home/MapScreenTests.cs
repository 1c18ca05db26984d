/*
 * Plays the map on a whole home page: where it opens, what a win sets in motion, how it scrolls,
 * and how its entries and scenery are laid out. Tests act through HomeScreen's taps, drags and
 * wheel, let frames pass, then read node positions, coins and the requests recorded by the flow.
 * Win stands in for a played level. Rewards go through LevelRewardLedger, which lets a win be paid
 * after a restart, and such tests run several games over one folder. A kept folder makes
 * HomeScreen leave the progress alone, so those tests write it themselves.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class MapScreenTests
{
    [Fact]
    public void The_map_opens_at_the_highest_level_with_the_tag_on_it_and_open_stops_start_their_level()
    {
        using var home = new HomeScreen(highest: 57);
        var map = home.Page.Map;
        var stop = map.NodeOf(57)!;

        // The stop sits at the middle of the map's view, give or take two units.
        Assert.InRange(stop.Node.WorldPosition.Y - map.Node.WorldPosition.Y, -2, 2);
        Assert.True(Vector2.Distance(stop.Node.WorldPosition, map.Tag!.Node.WorldPosition) < 1, $"{stop.Node.WorldPosition} {map.Tag!.Node.WorldPosition} {map.Tag.Node.Parent?.Name} {map.Tag.Node.Position}");
        Assert.Equal((NodeLook.Passed, NodeLook.Current, NodeLook.Locked), (map.NodeOf(56)!.Look, stop.Look, map.NodeOf(58)!.Look));

        // The locked stop is tapped first. Had it started anything, its request would stand before
        // the one for 56.
        home.Tap(map.NodeOf(58)!.Node);
        home.Tap(map.NodeOf(56)!.Node);
        Assert.Equal(["start 56"], home.Flow.Requests);
    }

    [Fact]
    public void A_win_pays_the_reward_from_the_won_stop_hops_the_tag_on_and_opens_the_next_start_dialog()
    {
        using var home = new HomeScreen(highest: 57);
        var coins = home.Run.App.UserData.Coins;
        Win(home, 57);

        home.Run.Seconds(0.4f);
        // While the coins fly and the tag hops the mask is up; it has to be down again at the end
        // or the map would take no input.
        Assert.True(home.Page.Map.mask.ActiveSelf);
        home.Run.Seconds(5);

        Assert.Equal(coins + UserData.GetRewardCoinsByVip(57), home.Run.App.UserData.Coins);
        Assert.True(Vector2.Distance(home.Page.Map.NodeOf(58)!.Node.WorldPosition, home.Page.Map.Tag!.Node.WorldPosition) < 1);
        // The first two requests come from Win itself, so only the last is the map's own doing.
        Assert.Equal(["game page Init", "home page Finish", "start 58"], home.Flow.Requests);
        Assert.False(home.Page.Map.mask.ActiveSelf);
    }

    [Fact]
    public void After_the_last_level_the_map_ends_at_300_pays_its_reward_and_takes_input()
    {
        using var home = new HomeScreen(highest: 300);
        var coins = home.Run.App.UserData.Coins;
        // This win moves the highest level to 301, for which the map has no stop.
        Win(home, 300);
        home.Run.Seconds(3);

        var map = home.Page.Map;
        Assert.Equal(coins + UserData.GetRewardCoinsByVip(300), home.Run.App.UserData.Coins);
        Assert.False(map.mask.ActiveSelf);
        Assert.Null(map.NodeOf(301));
        Assert.True(Vector2.Distance(map.NodeOf(300)!.Node.WorldPosition, map.Tag!.Node.WorldPosition) < 1);
        // Only some rows are built and the others are null, so the last one present is the top
        // row, which carries the notice.
        Assert.True(map.Pieces.Last(p => p != null)!.ComingSoon!.ActiveInHierarchy);
        // A tap that starts a level shows that the map takes input again after the reward.
        home.Tap(map.NodeOf(299)!.Node);
        Assert.Equal("start 299", home.Flow.Requests[^1]);
    }

    [Fact]
    public void A_won_level_s_reward_is_paid_at_the_next_start_when_the_game_closed_before_the_map()
    {
        using var folder = new TempFolder();
        int coins;
        using (var first = new HomeScreen(highest: 57, keep: null, before: null))
        {
            coins = first.Run.App.UserData.Coins;
        }
        // A bare run never opens the map, so the win is recorded but not paid, as if the game had
        // closed in between.
        using (var before = new TestRun(keep: folder))
        {
            // The highest level is already 58, as the move to the next level would have left it,
            // while the ledger still holds 57.
            before.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 58);
            before.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 58);
            coins = before.App.UserData.Coins;
            LevelRewardLedger.Instance.RecordWin(57);
        }
        using (var home = new HomeScreen(keep: folder))
        {
            home.Run.Seconds(3);
            Assert.Equal(coins + UserData.GetRewardCoinsByVip(57), home.Run.App.UserData.Coins);
            Assert.False(home.Page.Map.mask.ActiveSelf);
        }
        // A further start must find nothing owed, or the reward would be paid twice.
        using var again = new HomeScreen(keep: folder);
        again.Run.Seconds(3);
        Assert.Equal(coins + UserData.GetRewardCoinsByVip(57), again.Run.App.UserData.Coins);
    }

    [Fact]
    public void Coins_still_in_the_air_when_the_game_closes_are_credited_once()
    {
        using var folder = new TempFolder();
        int coins;
        // Writes the progress that HomeScreen skips for a kept folder. It is used for the first
        // start only, as the second has to find what the first one saved.
        void Level57(TestRun run)
        {
            run.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 57);
            run.App.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 57);
            run.App.Prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
        }
        using (var home = new HomeScreen(keep: folder, before: Level57))
        {
            coins = home.Run.App.UserData.Coins;
            Win(home, 57);
            home.Run.Seconds(1);
            // One second after the win some coins are still on their way: the purse lacks part of
            // the reward and coin nodes hang under the map. Without this check the test could pass
            // with the whole reward already landed.
            Assert.True(home.Run.App.UserData.Coins < coins + UserData.GetRewardCoinsByVip(57));
            Assert.Contains(home.Page.Map.Node.Children, n => n.Name == "CoinPre");
        }
        using var again = new HomeScreen(keep: folder);
        again.Run.Seconds(5);
        // The second start pays only what had not landed, so the total is one reward and not more.
        Assert.Equal(coins + UserData.GetRewardCoinsByVip(57), again.Run.App.UserData.Coins);
        Assert.Null(LevelRewardLedger.Instance.Unpaid);
    }

    [Fact]
    public void The_map_scrolls_by_drag_with_inertia_and_by_wheel_and_the_roll_button_brings_it_back()
    {
        using var home = new HomeScreen(highest: 57);
        var content = home.Page.Map.rollContent;
        var start = content.Position.Y;

        // The finger moves 800 units up in eight steps, and the content follows it. The release
        // comes straight after the last move, so speed is left for the glide.
        home.Drag(new Vector2(0, -400), new Vector2(0, 400), steps: 8);
        var released = content.Position.Y;
        home.Run.Seconds(0.5f);
        Assert.True(released > start + 500, "the drag moves the map with the finger");
        Assert.True(content.Position.Y > released + 50, "the map glides on after the release");

        // Read again just before the wheel turns, since the glide has moved the content since the
        // release.
        var before = content.Position.Y;
        home.Wheel(Vector2.Zero, -3);
        Assert.NotEqual(before, content.Position.Y);

        // Two long drags the other way carry level 57 far out of view, which is what makes the
        // roll button active.
        home.Drag(new Vector2(0, 500), new Vector2(0, -700), steps: 3);
        home.Drag(new Vector2(0, 500), new Vector2(0, -700), steps: 3);
        home.Run.Seconds(2);
        var roll = home.Page.Map.rollBtn!;
        Assert.True(roll.isActivation);
        // Ninety frames give the roll back to level 57 time to finish before the position is read.
        home.Tap(roll.Node, frames: 90);
        Assert.InRange(home.Page.Map.NodeOf(57)!.Node.WorldPosition.Y - home.Page.Map.Node.WorldPosition.Y, -2, 2);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(24, 5)]
    public void The_side_entries_stand_in_a_centred_row_on_the_top_bar_where_no_stop_can_hide_under_them(int highest, int shown)
    {
        using var home = new HomeScreen(highest: highest);
        var bar = home.Page.Node.Find("TopBar")!;
        string[] names = ["DailyReward", "DailyChallenge", "Shop", "Ranking", "Challenge"];
        // Single throws if an entry is missing or doubled, so an entry may drop out of the row
        // only by being inactive.
        var entries = names.Select(name => home.Page.Node.Descendants().Single(n => n.Name == name)).Where(n => n.ActiveInHierarchy).ToList();

        // Below level 5 the daily reward hides and the others close up.
        Assert.Equal(shown, entries.Count);
        Assert.All(entries, e => Assert.True(Bottom(e) >= Bottom(bar), $"{e.Name} reaches down over the map"));
        // The row's edges are taken from the entries' rectangles in world space, so entries of
        // unequal width are still centred as one group.
        var left = entries.Min(e => e.ToWorld(new Vector2(e.LocalRect.X, 0)).X);
        var right = entries.Max(e => e.ToWorld(new Vector2(e.LocalRect.Right, 0)).X);
        Assert.Equal(bar.WorldPosition.X, (left + right) / 2, 1);
        // Each says what it opens, in a word of its own.
        var words = entries.Select(e => e.Descendants().Select(n => n.GetComponent<Label>()).First(l => l != null)!.Text).ToList();
        Assert.Equal(words.Count, words.Distinct().Count());
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("jp")]
    public void The_side_entries_words_keep_a_readable_size_in_long_languages(string language)
    {
        using var home = new HomeScreen(highest: 24);
        // The language changes while the page is open, so the labels already built have to take
        // the new words and fit them again.
        Game.Framework.Languages.LanguageManager.Instance.SelectLang(language);
        home.Run.Play(TimeSpan.FromSeconds(0.5));
        string[] names = ["DailyReward", "DailyChallenge", "Shop", "Ranking", "Challenge"];
        // As large as the short English words get in the badge's height, rather than shrunk to fit a slot.
        foreach (var word in names.Select(name => home.Page.Node.Descendants().Single(n => n.Name == name))
            .Select(entry => entry.Descendants().Select(n => n.GetComponent<Label>()).First(l => l != null)!))
        {
            // Measure gives the size the text really gets after any shrinking to fit, not the size
            // that was asked for.
            Assert.True(word.Measure().FontSize >= 24, $"{word.Text} shrinks to {word.Measure().FontSize:0}");
        }
    }

    [Fact]
    public void The_bottom_entries_each_show_a_picture_of_their_own_apart_from_the_coin_counter_s_plus()
    {
        using var home = new HomeScreen(highest: 24);
        string[] names = ["Heroes", "HeroMachine", "LevelList"];
        // An entry's picture is its first child. The plus icon joins the list so that an entry
        // sharing it would also count as a double.
        var pictures = names.Select(name => home.Page.Node.Descendants().Single(n => n.Name == name).Children[0].GetComponent<Image>()!.Sprite)
            .Append(KitSprites.Get(Kit.PlusIcon))
            .ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// Y grows upwards, so the lower edge of the local rectangle is the node's bottom, and a
    /// greater value lies higher on the screen.
    /// </summary>
    private static float Bottom(Node node) => node.ToWorld(new Vector2(0, node.LocalRect.Y)).Y;

    /// <summary>
    /// Both conditions are needed to skip the map: highest level 1 and a flow that has a game page.
    /// With either missing, the home page shows and nothing is requested.
    /// </summary>
    [Theory]
    [InlineData(1, true, "game page ForceEnter", false)]
    [InlineData(2, true, null, true)]
    [InlineData(1, false, null, true)]
    public void A_new_player_goes_straight_into_level_1_and_everyone_else_lands_on_the_map(int highest, bool gamePage, string? request, bool homeShown)
    {
        using var home = new HomeScreen(highest: highest, before: _ => { }, flowHasGamePage: gamePage);
        Assert.Equal(request is null ? [] : [request], home.Flow.Requests);
        Assert.Equal(homeShown, home.Page.Node.ActiveSelf);
    }

    [Fact]
    public void Every_row_s_scenery_stands_whole_inside_its_row_and_off_every_road_and_stop()
    {
        // The config turns side roads on, so scenery has to keep clear of them too.
        using var home = new HomeScreen(highest: 300, host: new FakeHost { Answers = { ["getConfig"] = """{"branch_play":1}""" } });
        var map = home.Page.Map;
        var manager = LevelMapManager.Instance;
        var faults = new List<string>();
        foreach (var info in manager.mapPieceInfos)
        {
            // Moving there first gets the row built, as rows out of view may be null in Pieces.
            // The level is held to 300, the last stop.
            map.MoveTo(Math.Min(info.from + 1, 300));
            var piece = map.Pieces[info.id - 1]!;
            // Half widths of the roads: 65 for the main road and 46 for side roads.
            var roads = new List<(IReadOnlyList<Vector2> Line, float HalfWidth)> { (piece.Shape.Road, 65) };
            roads.AddRange(piece.SideRoads.Select(r => (r.Plan.Line(piece.Shape), 46f)));
            var stops = piece.Shape.Nodes.Concat(piece.SideRoads.SelectMany(r => r.Plan.Nodes)).ToList();
            var scenery = piece.Node.Descendants().Where(n => n.Name == "Scenery").ToList();
            // A row without scenery would pass all the checks below unseen.
            Assert.NotEmpty(scenery);
            foreach (var item in scenery)
            {
                // Position is the item's centre, so half its size each way gives the corners.
                var (min, max) = (item.Position - (item.Size / 2), item.Position + (item.Size / 2));
                var box = new SceneryBox(min.X, min.Y, max.X, max.Y);
                var what = $"row {info.id}: scenery at {item.Position}";
                // A row runs from minus half its width to plus half, but from 0 up to its height.
                if (min.X < -MapShape.Width / 2 || max.X > MapShape.Width / 2 || min.Y < 0 || max.Y > MapShape.Height)
                {
                    faults.Add($"{what} is cut by its row's edge");
                }
                // Each road segment is tested at nine points from end to end, with k at 4 the
                // middle, and none may come nearer to the box than the road's half width.
                if (roads.Any(r => r.Line.Zip(r.Line.Skip(1)).Any(s => Enumerable.Range(0, 9).Any(k => box.Distance(Vector2.Lerp(s.First, s.Second, k / 8f)) < r.HalfWidth))))
                {
                    faults.Add($"{what} stands on a road");
                }
                if (stops.Any(n => box.Distance(n) < LevelMapNode.Size / 2))
                {
                    faults.Add($"{what} covers a stop");
                }
            }
        }
        // Faults are gathered over all rows, so one failure names each badly placed item and not
        // just the first.
        Assert.Empty(faults);
    }

    /// <summary>What the game does around a won level: the game page, the move to the next level, the way home.</summary>
    private static void Win(HomeScreen home, int level)
    {
        // The order follows a real game: the game page opens, the progress moves on, and only then
        // does the map come back. The map plans its visit from the progress, so going home before
        // the move would show no new level.
        LoadSceneUtil.GoToGame(TranslateType.Init);
        home.Run.Seconds(0.6f);
        home.Run.App.GameDataSave.MoveToNextLevel(level);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Home, TranslateType.Finish);
        // Just two frames pass, so the map's show has barely begun and callers choose how far to
        // let it run.
        home.Run.Frames(2);
    }
}
