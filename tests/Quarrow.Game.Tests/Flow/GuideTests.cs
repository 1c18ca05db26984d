/*
 * Checks the lessons shown over a level: the dimming with its holes, the tips, the red block panel
 * and the hand that demonstrates the move. Most tests load a level through FlowGame, wait out a
 * fade or delay, and then make the taught move with Drag, which is what ends the lesson. The last
 * two build a tip or a hand on a plain parent node, so that layout and timing can be measured
 * without a lesson running. Timing matters throughout: the waits are set just before or just after
 * the moment under test.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Flow;

public class GuideTests
{
    [Fact]
    public void A_lesson_dims_the_page_around_the_board_and_the_tray_around_its_piece_and_lets_touches_through()
    {
        using var game = new FlowGame(highest: 1).OpenMain();
        // Runs just past the fade, so the alpha read below has reached 1.
        game.Seconds(GuideMask.FadeSeconds + 0.1f);
        var dialog = Assert.IsType<GuideDialog>(game.TopDialog);
        var board = game.Controller.boardZone.Node;
        var piece = game.Piece(0)!.Node;

        var around = dialog.guideMaskGroup!.GetComponent<Spotlight>()!;
        var spot = dialog.circleMask!.GetComponent<Spotlight>()!;
        Assert.Equal(1f, dialog.guideMaskGroup.Alpha, 3);
        // Hole is in the spotlight's own coordinates, so world positions go through ToLocal first.
        Assert.True(around.Hole.Contains(around.Node.ToLocal(board.WorldPosition)));
        // The tray's dimming must not cover the board at all; otherwise it would darken what the
        // first spotlight's hole leaves clear.
        Assert.False(spot.Node.LocalRect.Contains(spot.Node.ToLocal(board.WorldPosition)));
        Assert.True(spot.Hole.Contains(spot.Node.ToLocal(piece.WorldPosition)));
        // The page above the board is dimmed, the board is not.
        var above = GuideMask.BoardRect(around.Node, game.Controller.boardZone);
        // A point 60 above the board's top lies outside the hole but inside the spotlight's rect,
        // and both together mean it is dimmed.
        Assert.False(around.Hole.Contains(new Vector2(above.Center.X, above.Top + 60)));
        Assert.True(around.Node.LocalRect.Contains(new Vector2(above.Center.X, above.Top + 60)));

        // The hand goes below the board's foot to fetch its piece; all of it draws above both dimmings.
        var order = new DrawOrder();
        order.Build(game.Run.App.Stage.Root);
        // Maps each drawn node to its place in the order; a higher number is drawn later and so
        // lies on top.
        var drawn = Enumerable.Range(0, order.Count).ToDictionary(i => order[i]);
        var hand = game.Controller.guidePanel.guideHand!.Node;
        var dimmed = new[] { dialog.guideMaskGroup, dialog.circleMask }.Max(n => drawn[n]);
        // Nodes that draw nothing are missing from the map and are left out, as they can't be
        // hidden by the dimming.
        Assert.All(hand.Descendants().Prepend(hand).Where(drawn.ContainsKey), n => Assert.True(drawn[n] > dimmed, $"{n.Name} draws under the dimming"));

        var tray = game.Controller.woodBuilder.widgetsPosition[0].WorldPosition + new Vector2(0, -120);
        // Climbs from the node that was hit towards the root until it meets the piece. If the
        // dimming had caught the touch, the climb would run out of parents and fail on null.
        for (var hit = game.Run.App.Stage.Input.Raycast(tray); hit != piece; hit = hit.Parent)
        {
            Assert.NotNull(hit);
        }

        var n = game.Controller.boardZone.Size;
        var cell = game.Controller.levelInfo.GuidePos;
        // GuidePos numbers the cells row by row: on a board 8 wide, 19 gives x = 19 % 8 = 3 and y
        // = 19 / 8 = 2.
        game.Drag(slot: 0, to: (cell % n, cell / n));
        Assert.IsNotType<GuideDialog>(game.TopDialog);
        Assert.False(dialog.circleMask.IsAlive);
    }

    [Fact]
    public void The_lesson_s_hand_keeps_out_of_sight_while_another_dialog_lies_over_the_game()
    {
        using var game = new FlowGame(highest: 1).OpenMain();
        game.Seconds(GuideMask.FadeSeconds + 0.1f);
        var hand = game.Controller.guidePanel.guideHand!.Node;
        Assert.Equal(1f, hand.Alpha);

        PauseDialog.ShowDialog();
        game.Seconds(0.5f);
        Assert.IsType<PauseDialog>(game.TopDialog);
        // The hand is hidden by its alpha, and closing the pause dialog must bring it back to 1
        // with the lesson on top again.
        Assert.Equal(0f, hand.Alpha);

        game.TopDialog!.Close();
        game.Seconds(0.5f);
        Assert.IsType<GuideDialog>(game.TopDialog);
        Assert.Equal(1f, hand.Alpha);
    }

    /// <summary>
    /// Level, name of the tip's node, and whether the tip waits for the hand (true) or is there
    /// from the opening (false).
    /// </summary>
    public static TheoryData<int, string, bool> Tips => new()
    {
        { 5, "TipPanel_Magnet", true },
        { 10, "TipPanel_ColorChange", true },
        { 151, "TipPanel_Random", true },
        { 31, "TipPanel_TimerBomb", false },
        { 104, "TipPanel_Dice", false },
        { 30, "MoveBoardGuide", false },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void A_level_s_tip_comes_at_opening_or_with_the_hand_and_a_tip_that_comes_with_the_hand_goes_when_the_piece_lands(int level, string name, bool withHand)
    {
        using var game = new FlowGame(highest: 1, current: level, content: OverlayContent.OverShipped());
        game.Run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        // Taken as soon as the dialog is on top. Waiting for it to settle would use up part of
        // PresentDelay and spoil the two checks around it.
        var dialog = game.RunUntil<GuideDialog>(settled: false);
        Assert.Equal(!withHand, Shown(dialog, name));
        game.Seconds(GuideDialog.PresentDelay - 0.1f);
        Assert.Equal(!withHand, Shown(dialog, name));
        // The checks fall 0.1 s before and 0.1 s after PresentDelay, so the tip has to appear
        // within that gap.
        game.Seconds(0.2f);
        Assert.True(Shown(dialog, name));

        var n = game.Controller.boardZone.Size;
        var cell = game.Controller.levelInfo.GuidePos;
        game.Drag(slot: 0, to: (cell % n, cell / n));
        Assert.False(Shown(dialog, name));
        // Shown is also false for a node merely switched off, so this asks for more: the tip's
        // node must be gone from the dialog.
        if (withHand)
        {
            // Gone as the piece lands, before the lesson's closing has run its course.
            Assert.DoesNotContain(dialog.Node.Descendants(), d => d.Name == name);
        }
    }

    [Fact]
    public void The_red_block_lesson_switches_on_the_display_s_panel_which_stays_until_the_player_taps_it()
    {
        using var game = new FlowGame(highest: 1, current: GuideDialog.RedGuideLevel, content: OverlayContent.OverShipped()).OpenMain();
        game.Seconds(GuideDialog.PresentDelay);
        Assert.IsType<GuideDialog>(game.TopDialog);
        var panel = game.Controller.mainGameUIController.redGuidePanel!;
        Assert.True(panel.ActiveInHierarchy);
        var words = Game.Framework.Languages.LocalizedText.Text("tip_red_block");
        Assert.Contains(panel.Descendants(), d => d.GetComponent<Quarrow.Engine.Text.Label>()?.Text == words);

        var n = game.Controller.boardZone.Size;
        var cell = game.Controller.levelInfo.GuidePos;
        game.Drag(slot: 0, to: (cell % n, cell / n));
        Assert.IsNotType<GuideDialog>(game.TopDialog);
        // The panel belongs to the game display and not to the dialog, so it outlives the lesson
        // that the drag has just ended.
        Assert.True(panel.ActiveInHierarchy);

        // Drawn above the lesson's dimming, it takes the tap rather than the board.
        Assert.True(panel.Layer > Game.Framework.Dialogs.Dialog.PopupLayer);
        game.Tap(panel);
        Assert.False(panel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Quarrow.Core.BlockType.Magnet)]
    [InlineData(Quarrow.Core.BlockType.TimerBomb)]
    [InlineData(Quarrow.Core.BlockType.SpecialBlock)]
    [InlineData(Quarrow.Core.BlockType.ColorChange)]
    [InlineData(Quarrow.Core.BlockType.RandomColor)]
    [InlineData(Quarrow.Core.BlockType.Dice)]
    [InlineData(Quarrow.Core.BlockType.Random)]
    public void A_block_s_tip_shows_the_block_it_speaks_of_at_the_corner_facing_its_close_button(Quarrow.Core.BlockType type)
    {
        using var run = new TestRun();
        var parent = new Node("Page") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        parent.SetParent(run.App.Stage.Root);
        var tip = GuideTips.CreateTip(parent, type, Vector2.Zero)!;
        run.Frames(1);

        var block = Assert.Single(tip.Children, n => n.Name == "TipBlock");
        Assert.NotNull(block.GetComponent<Image>()!.Sprite);
        // Positions are measured with y upwards, so a negative x and a positive y are up and to
        // the left of the tip's origin.
        Assert.True(block.Position.X < 0 && block.Position.Y > 0, "the block stands at the top left, facing the close button");
    }

    /// <summary>
    /// Tests IsAlive first, so a lesson that has already closed counts as not showing the tip.
    /// </summary>
    private static bool Shown(GuideDialog dialog, string name) => dialog.IsAlive && dialog.Node.Descendants().Any(d => d.Name == name && d.ActiveInHierarchy);

    [Fact]
    public void The_hand_presses_carries_reveals_lifts_and_goes_back_on_a_cycle_of_1_9_seconds()
    {
        using var game = new FlowGame(highest: 1);
        var stage = game.Run.App.Stage;
        var parent = new Node("Parent") { Size = new Vector2(1000) };
        stage.Root.Add(parent);
        var widget = new Node("Widget");
        parent.Add(widget);
        var hand = stage.Resources.Instantiate(GuideHand.TemplateName, parent)!.GetComponent<GuideHand>()!;
        var (from, to) = (new Vector2(0, -400), new Vector2(200, 300));
        hand.Init(from, to, widget);
        game.Frames(1);
        var (s, e) = (hand.Fingertip(from), hand.Fingertip(to));
        // Fingertip shifts a target by (35, -60) to get the hand's own position: (0, -400) becomes
        // (35, -460).
        Assert.Equal(new Vector2(35, -60), s - from);

        // (time in the cycle, hand position, hand scale, pressed sprite, widget shown)
        var steps = new (float T, Vector2 At, float Scale, bool Pressed, bool Shown)[]
        {
            (0.35f, s, GuideHand.PressedScale, true, false),
            (0.95f, e, GuideHand.PressedScale, true, true),
            (1.35f, e, 1f, false, true),
            (1.6f, Vector2.Zero, 1f, false, false),
            (1.9f + 0.35f, s, GuideHand.PressedScale, true, false),
        };
        // One frame has already run since Init, so the count starts there.
        var clock = 1 * FlowGame.Frame;
        foreach (var step in steps)
        {
            // Times in the table count from the start, so only the difference is played. Seconds
            // rounds up to whole frames, and the small drift is absorbed by the tolerance of 25 on
            // the position.
            game.Seconds(step.T - clock);
            clock = step.T;
            if (step.At != Vector2.Zero)
            {
                Assert.True(Vector2.Distance(step.At, hand.Node.Position) < 25, $"at {step.T}s the hand is at {hand.Node.Position}");
            }
            Assert.Equal(step.Scale, hand.Node.Scale.X, 2);
            Assert.Equal(step.Pressed, hand.image!.Sprite == global::Quarrow.Game.Framework.Widgets.KitSprites.Get("guidehandclick"));
            Assert.Equal(step.Shown, widget.ActiveSelf);
        }

        // Paused, the hand keeps its place in the cycle and carries on from there.
        game.Seconds(0.2f);
        // This is 2.45 s in, or 0.55 s into the second cycle: between the press at 0.35 and the
        // arrival at 0.95, while the hand is on its way.
        var held = hand.Node.Position;
        hand.PauseShow();
        game.Seconds(1f);
        Assert.False(hand.Node.ActiveSelf);
        hand.ContinueShow();
        Assert.Equal(held, hand.Node.Position);
        game.Frames(2);
        // Two frames on, the hand must still be near where it was held. A cycle begun afresh would
        // have put it back at s, making the two distances equal.
        Assert.True(Vector2.Distance(held, hand.Node.Position) < Vector2.Distance(s, hand.Node.Position));
    }
}
