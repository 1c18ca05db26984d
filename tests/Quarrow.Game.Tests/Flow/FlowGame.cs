using System.Numerics;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Tests.Flow;

/// <summary>A whole run of the game, played only by pointer and key events on a clock the test steps.</summary>
public sealed class FlowGame : IDisposable
{
    public const float Frame = 1 / 60f;

    public FlowGame(int highest = 1, int? current = null, TempFolder? keep = null, Action<TestRun>? before = null, OverlayContent? content = null, FakeHost? host = null)
    {
        Run = content == null ? new TestRun(host, keep) : new TestRun(host, keep, o => o with { Content = content });
        if (host != null)
        {
            Run.App.PlatformAPI.Initialize();
        }
        var prefs = Run.App.Prefs;
        // A kept folder keeps its progress; a fresh one starts where the test says.
        if (keep == null || !prefs.HasKey(GameDefine.CUR_MAIN_MAX_LEVEL))
        {
            prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, highest);
            prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, current ?? highest);
            prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
            if (highest > 1)
            {
                // A player who has got on: the home page's first-run defaults are behind them.
                prefs.SetInt(Game.Home.Pages.HomePage.FirstGameKey, 0);
            }
        }
        before?.Invoke(Run);
    }

    public TestRun Run { get; }

    public MainGameController Controller => MainGameController.Instance ?? throw new InvalidOperationException("no game is running");

    public GameCore Core => Controller.GameCore;

    public Dialog? TopDialog => Run.App.Dialogs.Top;

    /// <summary>Opens the main scene, as the app does after its splash.</summary>
    public FlowGame OpenMain()
    {
        Run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        Seconds(1);
        return this;
    }

    /// <summary>Opens the challenge or daily game as a player does: from the home page's entry, and the daily's play button.</summary>
    public FlowGame OpenNormal(GameModeType mode)
    {
        OpenMain();
        if (mode == GameModeType.Daily)
        {
            Tap("DailyChallenge");
            RunUntil<Game.Flow.Dialogs.DailyChallengeDialog>();
            Tap(Button("play"), 1.5f);
        }
        else
        {
            Tap("Challenge", 2f);
        }
        Assert.Equal(GameScenes.MainGameNormal, Run.App.Stage.Scenes.Current);
        Assert.Equal(mode, GameDefine.GAME_TYPE);
        return this;
    }

    public LignalWidget? Piece(int slot) => Controller.woodBuilder.WidgetGenerator.InSlot(slot);

    /// <summary>The canvas point at which a lifted piece's centre cell lies over the cell (x, y).</summary>
    public Vector2 FingerFor(LignalWidget widget, int x, int y) => Fingers.PieceOver(Controller.boardZone, widget, x, y);

    /// <summary>How long a move is given to land and clear before the next one.</summary>
    public float Settle { get; set; } = 2.5f;

    /// <summary>Presses a tray piece, drags it until its centre cell is over (x, y), and lets go.</summary>
    public void Drag(int slot, (int X, int Y) to, int steps = 10)
    {
        var widget = Piece(slot) ?? throw new InvalidOperationException($"slot {slot} holds no piece");
        var from = Fingers.SlotPoint(Controller.woodBuilder, slot);
        Post(PointerPhase.Down, from);
        Frames(1);
        var target = FingerFor(widget, to.X, to.Y);
        foreach (var point in Fingers.Path(from, target, steps))
        {
            Post(PointerPhase.Move, point);
            Frames(1);
        }
        Post(PointerPhase.Up, target);
        Seconds(Settle);
    }

    /// <summary>A tap at the node's centre.</summary>
    public void Tap(Node node, float seconds = 0.8f)
    {
        Fingers.Tap(Run.App, node);
        Seconds(seconds);
    }

    /// <summary>Taps the first active node of that name in the top dialog, or on the whole stage when none is open.</summary>
    public void Tap(string name, float seconds = 0.8f) => Tap(Find(name), seconds);

    public Node Find(string name)
    {
        var under = TopDialog?.Node ?? Run.App.Stage.Root;
        return under.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy && n.GetComponent<AnimatedButton>() != null)
            ?? under.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"no active {name} on the screen");
    }

    /// <summary>The button whose label shows the text of <paramref name="key"/>, in the top dialog.</summary>
    public Node Button(string key)
    {
        var under = TopDialog?.Node ?? Run.App.Stage.Root;
        return under.Descendants().FirstOrDefault(n => n.ActiveInHierarchy && n.GetComponent<AnimatedButton>() != null
                && n.Descendants().Any(c => c.GetComponent<Game.Framework.Languages.LocalizedText>()?.Key == key))
            ?? throw new InvalidOperationException($"no button {key} on the screen");
    }

    public void Press(Key key)
    {
        Run.App.Post(new KeyEvent(key, true));
        Run.App.Post(new KeyEvent(key, false));
        Frames(2);
    }

    public void Post(PointerPhase phase, Vector2 at) => Run.App.Post(new PointerEvent(phase, 0, at));

    public void Frames(int count) => Run.Frames(count, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>
    /// Plays until a dialog of that kind is on top, and has come in unless <paramref name="settled"/> is false; fails
    /// after <paramref name="limit"/> seconds.
    /// </summary>
    public T RunUntil<T>(float limit = 15f, bool settled = true)
        where T : Dialog
    {
        for (var t = 0f; t < limit; t += Frame)
        {
            if (TopDialog is T found && (!settled || !found.IsAnimationTranslate))
            {
                return found;
            }
            Frames(1);
        }
        throw new TimeoutException($"no {typeof(T).Name} within {limit} s; top is {TopDialog?.GetType().Name ?? "none"}");
    }

    public void Dispose() => Run.Dispose();
}
