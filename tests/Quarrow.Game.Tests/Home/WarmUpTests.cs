using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Tests.Flow;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Home;

public class WarmUpTests
{
    [Fact]
    public void The_home_page_makes_ready_what_its_buttons_open_only_once_drawn_and_left_alone_and_keeps_none_of_it()
    {
        using var home = new HomeScreen(highest: 30);
        var warm = home.Page.Node.GetComponent<WarmUp>()!;
        bool Building() => home.Page.Node.FindInDescendants("WarmUp") != null;

        // Headless, with no resolution to make anything at, nothing is built.
        home.Run.Frames(120);
        Assert.False(warm.Done);
        Assert.False(Building());

        home.Run.DrawOnce();
        // A finger on the screen holds it back.
        for (var i = 0; i < 120; i++)
        {
            home.Run.App.Post(new PointerEvent(PointerPhase.Move, 0, new Vector2(i, 0)));
            home.Run.Frames(1);
            Assert.False(Building());
        }

        home.Run.Frames(WarmUp.QuietFrames + 1);
        Assert.True(Building());
        // However slow the machine, the work is the same: a bound on frames, not on time.
        for (var i = 0; i < 5000 && !warm.Done; i++)
        {
            home.Run.Frames(1);
        }
        Assert.True(warm.Done);
        Assert.False(Building());

        home.Page.OnSettingClick();
        home.Run.Frames(40);
        Assert.IsType<SettingDialog>(home.TopDialog);
    }

    [Fact]
    public void A_rehearsal_stops_while_a_dialog_is_open_and_starts_over_once_the_home_page_rests_again()
    {
        using var home = new HomeScreen(highest: 30);
        var stage = home.Run.App.Stage;
        using var bitmap = new SKBitmap(216, 384);
        using var canvas = new SKCanvas(bitmap);
        var viewport = new Viewport(216, 384);
        home.Run.App.Draw(canvas, viewport);
        Node? Holder() => home.Page.Node.FindInDescendants("WarmUp");
        // Frames as a GPU window draws them: the rehearsal first, then the stage.
        void Frame()
        {
            home.Run.Frames(1);
            stage.DrawRehearsal(canvas, viewport);
            home.Run.App.Draw(canvas, viewport);
        }
        bool Rehearsing() => Holder() is { } holder && stage.IsRehearsing(holder);

        for (var i = 0; i < 2000 && !Rehearsing(); i++)
        {
            Frame();
        }
        Assert.True(Rehearsing());
        var held = Holder();

        home.Page.OnSettingClick();
        Frame();
        Assert.False(Rehearsing());
        Assert.Same(held, Holder());

        Dialog.CloseAllDialogs();
        for (var i = 0; i < 200 && !Rehearsing(); i++)
        {
            Frame();
        }
        Assert.True(Rehearsing());
        Assert.Same(held, Holder());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_build_lets_those_after_it_go_first_and_goes_once_ready_or_after_its_longest_hold(bool becomesReady)
    {
        using var run = new TestRun();
        var owner = new Node("Owner");
        run.App.Stage.Root.Add(owner);
        var built = new List<string>();
        var ready = false;
        var warm = WarmUp.Begin(owner, () => true,
            WarmUp.When(() => ready, _ => built.Add("held")),
            _ => built.Add("first after"),
            _ => built.Add("second after"));
        run.DrawOnce();

        for (var i = 0; i < 1000 && built.Count < 2; i++)
        {
            run.Frames(1);
        }
        Assert.Equal(["first after", "second after"], built);
        Assert.False(warm.Done);

        ready = becomesReady;
        var frames = 0;
        for (; frames < 1000 && !warm.Done; frames++)
        {
            run.Frames(1);
        }
        Assert.Equal(["first after", "second after", "held"], built);
        Assert.True(warm.Done);
        Assert.True(becomesReady ? frames < 10 : frames <= WarmUp.LongestHold, $"{frames} frames");
    }

    [Fact]
    public void The_home_page_left_alone_on_the_screen_builds_the_game_page_hidden_and_the_level_then_starts_as_it_would_have()
    {
        Assert.Equal(StartLevel(drawn: false), StartLevel(drawn: true));
    }

    /// <summary>The level the home page's play button starts, after a rest at home: its number, board and tray.</summary>
    private static string StartLevel(bool drawn)
    {
        using var game = new FlowGame(highest: 12).OpenMain();
        if (drawn)
        {
            game.Run.DrawOnce();
        }
        game.Seconds(5);
        // The page waits for a worker to compile its code, and the pictures made before it for workers to render them:
        // a bound on frames, not on time.
        for (var i = 0; i < 5000 && drawn && MainGameController.Instance == null; i++)
        {
            game.Frames(1);
        }
        // Only a screen that has been drawn makes anything ahead.
        Assert.Equal(drawn, MainGameController.Instance != null);
        Assert.False(MainGameController.Instance?.Node.ActiveInHierarchy ?? false);

        game.Tap("Play");
        game.RunUntil<ElementCollectDialog>();
        game.Tap(game.Button("play"));
        game.Seconds(4);
        Assert.True(game.Controller.Node.ActiveInHierarchy);
        var board = game.Core.Board.PlaceHolders.Select(cell => cell.BlockData?.Type.ToString() ?? ".");
        var tray = game.Controller.widgets.Select(piece => $"{piece.ShapeId}{piece.BlockType}");
        return $"{game.Core.CurLevel} {game.Core.GameState} {string.Join(",", board)} {string.Join(",", tray)}";
    }
}
