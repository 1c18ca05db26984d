/*
 * Plays level flow end to end through a FlowGame, from the first launch or the home page through
 * the start dialog, the board and the win or retry. Each test builds its own game, sends taps,
 * drags or raw pointer events, and steps time until the expected dialog is up, so the order of
 * calls is the script of the test. Two tests build a DrawOrder of the stage and compare node
 * positions in it. PlayOn and TryPlaceAny play pieces without a fixed plan; PlayOn loops over
 * TryPlaceAny, which the loss and prop tests also call to fill a board.
 */
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Game.Tests.Flow;

public class LevelPlayTests
{
    [Fact]
    public void A_first_launch_goes_straight_into_level_1_and_its_lesson_leads_to_the_win_and_on_to_level_2()
    {
        using var game = new FlowGame(highest: 1).OpenMain();

        Assert.Equal(1, game.Core.CurLevel);
        Assert.Equal(MGameState.Running, game.Core.GameState);
        Assert.False(game.Controller.backBtn!.ActiveInHierarchy);

        // The lesson only takes the first piece on its own cell: elsewhere it goes back to the tray.
        game.Drag(slot: 0, to: (3, 0));
        Assert.NotNull(game.Piece(0));
        game.Drag(slot: 0, to: (3, 7));
        // The piece completes the bottom row, so an empty cell at column 0 of row 7 shows that the
        // row was cleared, not just that the drop was taken.
        Assert.Null(game.Core.Board.GetBlock(0, 7));
        PlayOn(game);

        var win = game.RunUntil<MainGameWinDialog>(20);
        // Progress is already stored while the win dialog is still up, before claim is tapped.
        Assert.Equal(2, UserData.Instance.CurMaxLevel);
        Assert.True(Game.Framework.Storage.CPlayerPrefs.HasKey(MainGameController.ShowGuidePrefix + "1"));
        // The ribbon names the level, and the win is said once.
        var shown = win.Node.Descendants().Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<Quarrow.Engine.Text.Label>()?.Text).ToList();
        // Single fails on no match as well as on two, so this proves the title is there and not
        // doubled. Hidden nodes are left out, and nodes without a label give a null text that
        // matches nothing.
        Assert.Single(shown, t => t == Game.Framework.Languages.LocalizedText.Text("level_complete"));
        Assert.Single(shown, t => t == "LEVEL 1");

        // Home again, heroes open, and their notice goes on to the level just reached.
        game.Tap(game.Button("claim"));
        game.RunUntil<Game.Heroes.Dialogs.HeroSystemUnlockDialog>();
        game.Tap(game.Button("play"));
        Assert.Equal(2, game.RunUntil<ElementCollectDialog>().curLevel);
    }

    [Fact]
    public void The_level_start_dialog_shows_the_goals_and_the_equipped_hero_and_back_from_the_hero_list_the_one_equipped_there()
    {
        using var game = new FlowGame(highest: 12).OpenMain();
        var heroes = Game.Heroes.Data.HeroDataManager.Instance;
        // The home page's play button opens the start dialog of the current level.
        game.Tap("Play");
        var start = game.RunUntil<ElementCollectDialog>();
        // No board has been made yet, and still the goals show.
        var goals = start.Node.Descendants().Count(n => n.GetComponent<Game.Board.Goals.GameGoalBase>() != null);
        // Goals are counted by their component rather than by name, and compared with the level
        // info the dialog itself was given.
        Assert.Equal(start.Context!.levelInfo!.LevelGoals.Count, goals);
        Assert.Same(heroes.EquipHero, start.heroData);
        Assert.True(start.character!.Node.ActiveInHierarchy);
        Assert.True(start.character.IsUIShowed);

        game.Tap("ShowHeroPoint");
        game.RunUntil<Game.Heroes.Dialogs.CharacterListDialog>();
        // The hero of the start dialog must step aside while the list is open, though the dialog
        // object lives on underneath.
        Assert.False(start.character.Node.ActiveInHierarchy);
        // First throws if the roster holds no other hero. The hero is unlocked before being
        // equipped, as the test does not go through the list's own buttons.
        var other = heroes.Roster.First(h => !heroes.IsEquipHero(h));
        heroes.UnLockHero(other);
        heroes.SetEquipHero(other);
        game.Press(Key.Back);
        game.RunUntil<ElementCollectDialog>();
        // The checks read the `start` taken before the list was opened, so the same dialog must
        // have picked up the new hero on its return.
        Assert.Same(other, start.heroData);
        Assert.True(start.character!.Node.ActiveInHierarchy);
        // Exactly one hero node may be left: the previous hero's node has to go when the new one
        // is put in.
        Assert.Single(start.Node.Descendants(), n => n.Name.StartsWith("Hero_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_of_a_retried_level_closed_the_moment_it_opens_still_leads_home()
    {
        using var game = new FlowGame(highest: 12).OpenMain();
        game.Tap("Play");
        game.RunUntil<ElementCollectDialog>();
        game.Tap(game.Button("play"), 3.5f);
        game.Tap(game.Controller.backBtn!);
        game.RunUntil<PauseDialog>();
        // With no wait here and an unsettled dialog below, the next tap lands while the start
        // dialog is still opening.
        game.Tap(game.Button("retry"), 0);

        var start = game.RunUntil<ElementCollectDialog>(settled: false);
        game.Tap(start.Node.Descendants().First(n => n.Name == "Close"), 0.1f);
        game.Seconds(1);
        // The early tap on Close may or may not be taken. If the dialog is still up after a
        // second, a second tap closes it, and either way the player must end up on the home page.
        if (game.TopDialog is ElementCollectDialog)
        {
            game.Tap("Close", 1f);
        }

        Assert.Null(game.TopDialog);
        Assert.True(Game.Home.Pages.HomePage.Live!.Node.ActiveInHierarchy, "the home page should be back");
        Assert.False(game.Controller.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The cases reach retry by two routes, from the pause dialog or from the lost dialog after the
    /// revive offer is declined. They also vary how long the start dialog is read before play: 0.2
    /// s presses on early, 1.5 s gives it time.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(false, 0.2f)]
    [InlineData(true, 1.5f)]
    public void A_retried_level_shows_its_goals_under_its_start_dialog_and_play_keeps_one_set(bool lost, float readFor)
    {
        using var game = LossTests.LosingLevel();
        if (lost)
        {
            LossTests.FillUntilDialog(game);
            game.RunUntil<LevelBackLifeDialog>();
            game.Tap("Close");
            game.RunUntil<LevelGameOverDialog>(10);
        }
        else
        {
            game.Tap(game.Controller.backBtn!);
            game.RunUntil<PauseDialog>();
        }
        game.Tap(game.Button("retry"), 0);
        game.RunUntil<ElementCollectDialog>(settled: false);
        var display = game.Controller.mainGameUIController;
        // A local function, so each call reads the container afresh. It counts direct children
        // that are active and carry a goal component, so hidden leftovers do not count as shown.
        int Shown() => display.BranchGoalUi!.GoalContainer.Children.Count(n => n.ActiveInHierarchy && n.GetComponent<Game.Board.Goals.GameGoalBase>() != null);
        var goals = game.Core.LevelInfo.LevelGoals.Count;
        Assert.Equal(goals, Shown());

        game.Seconds(readFor);
        game.Tap(game.Button("play"), 3f);
        // The level file lists one goal, so a second set added by play would make this 2. The
        // display's own list is checked as well, since it could keep stale entries whose nodes are
        // no longer seen.
        Assert.Equal(goals, Shown());
        Assert.Equal(goals, display.Goals.Count);
    }

    [Fact]
    public void A_lifted_piece_draws_and_takes_touches_in_front_of_the_display_the_board_and_the_props()
    {
        using var game = new FlowGame(highest: 1).OpenMain();
        var piece = game.Piece(0)!;
        var controller = game.Controller;
        var goals = controller.mainGameUIController.levelPanel.Descendants().First(n => n.Name == "Goals");

        // Held up at the top of the page, the piece hangs over the goal panel.
        game.Post(PointerPhase.Down, controller.woodBuilder.widgetsPosition[0].WorldPosition);
        // The press gets a frame of its own before the move, so that the piece is lifted first and
        // then dragged.
        game.Frames(1);
        game.Post(PointerPhase.Move, goals.WorldPosition);
        game.Frames(10);

        var order = new DrawOrder();
        order.Build(game.Run.App.Stage.Root);
        // Maps each drawn node to its place in the draw order; a higher number is drawn later and
        // so stands in front.
        var drawn = Enumerable.Range(0, order.Count).ToDictionary(i => order[i]);
        var page = new[] { controller.mainGameUIController.Node, controller.boardZone.Node, controller.mainGameBottomUI.Node, controller.woodBuilder.widgetsPosition[0].Parent! };
        // Only the guide's hand, which shows the way, may stand in front of the piece.
        var hand = game.Run.App.Stage.Root.Descendants().Where(n => n.Name == GuideHand.TemplateName).SelectMany(n => n.Descendants().Prepend(n)).ToHashSet();
        // The highest place taken by any node of the page. Nodes missing from the draw order are
        // skipped, since looking them up in the map would throw.
        var behind = page.SelectMany(n => n.Descendants().Prepend(n)).Where(n => drawn.ContainsKey(n) && !hand.Contains(n)).Max(n => drawn[n]);
        var pieceNodes = piece.moveChildRect.Descendants().Where(drawn.ContainsKey).ToList();
        // Assert.All passes on an empty list, so without this check a piece that is not drawn at
        // all would go unnoticed.
        Assert.NotEmpty(pieceNodes);
        Assert.All(pieceNodes, n => Assert.True(drawn[n] > behind, $"{n.Name} draws behind the page"));
        // Drawing in front is not enough: a touch at the same point must hit the piece and not the
        // goal panel below it.
        Assert.Same(piece.Node, game.Run.App.Stage.Input.Raycast(goals.WorldPosition));
        game.Post(PointerPhase.Up, goals.WorldPosition);
    }

    [Fact]
    public void Blocks_that_tumble_off_a_cleared_line_pass_in_front_of_the_display()
    {
        using var game = new FlowGame(highest: 1).OpenMain();
        var display = game.Controller.mainGameUIController.Node;

        // The lesson's first piece fills the bottom row.
        game.Settle = 0.4f;
        game.Drag(slot: 0, to: (3, 7));

        var order = new DrawOrder();
        order.Build(game.Run.App.Stage.Root);
        var drawn = Enumerable.Range(0, order.Count).ToDictionary(i => order[i]);
        // The display's frontmost node on layer 0; its nodes on other layers are left out of the
        // comparison.
        var panels = display.Descendants().Where(n => drawn.ContainsKey(n) && DrawOrder.LayerOf(n) == 0).Max(n => drawn[n]);
        var tumbles = drawn.Keys.Where(n => n.Name == "Tumble").ToList();
        Assert.NotEmpty(tumbles);
        Assert.All(tumbles, t => Assert.True(drawn[t] > panels, "a tumbling block passes behind the display"));
    }

    /// <summary>Places whatever fits until the level ends.</summary>
    internal static void PlayOn(FlowGame game, int moves = 40)
    {
        // Stops at the end of the level, when nothing fits, or after `moves` placements, so a
        // level that never ends cannot hang the test. Nothing is returned: the caller checks how
        // the level stands.
        for (var m = 0; m < moves && !game.Controller.WinOrOver(); m++)
        {
            if (!TryPlaceAny(game))
            {
                break;
            }
        }
    }

    /// <summary>Places the piece and cell that fill the most lines, else the first that fits; false when nothing fits.</summary>
    internal static bool TryPlaceAny(FlowGame game, bool clearLines = true)
    {
        var board = game.Core.Board;
        var zone = game.Controller.boardZone;
        var n = board.BoardSize;
        (int Slot, int X, int Y, int Lines)? best = null;
        for (var slot = 0; slot < 3; slot++)
        {
            // An empty tray slot is skipped, so the search also works on a partly used tray.
            if (game.Piece(slot) is not { } piece)
            {
                continue;
            }
            for (var y = 0; y < n; y++)
            {
                for (var x = 0; x < n; x++)
                {
                    // A new list for each cell, because CanCombine gets it by reference and the
                    // cells the piece would cover are read from it.
                    var tiles = new List<Game.Board.Wood>();
                    if (zone.GetUIWood(x, y) is not { } wood || !zone.CanCombine(piece, wood, ref tiles))
                    {
                        continue;
                    }
                    var covered = tiles.Select(t => (t.columnNum, t.rowNum)).ToHashSet();
                    // Looks one move ahead without touching the board: a cell counts as filled if
                    // the piece would cover it or a block is already there.
                    bool Filled(int cx, int cy) => covered.Contains((cx, cy)) || board.GetBlock(cx, cy) != null;
                    // Adds the full rows and the full columns after the move. If the piece plugs
                    // the last gap of row 7 and of column 3 at once, the result is 2.
                    var lines = Enumerable.Range(0, n).Count(r => Enumerable.Range(0, n).All(c => Filled(c, r)))
                        + Enumerable.Range(0, n).Count(c => Enumerable.Range(0, n).All(r => Filled(c, r)));
                    // With clearLines off the first fit is played at once, searching by slot, then
                    // row, then column. This fills the board from the top instead of clearing it.
                    if (!clearLines)
                    {
                        game.Drag(slot, (x, y));
                        return true;
                    }
                    // Strictly greater, so on a tie the earlier find stays. When no move fills a
                    // line, that is the first fit, kept with 0 lines.
                    if (best == null || lines > best.Value.Lines)
                    {
                        best = (slot, x, y, lines);
                    }
                }
            }
        }
        if (best is not { } move)
        {
            return false;
        }
        // True means that a fitting move was found and dragged; whether the game took the drop is
        // not checked here.
        game.Drag(move.Slot, (move.X, move.Y));
        return true;
    }
}
