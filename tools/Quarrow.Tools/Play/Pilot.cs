using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Home.Pages;
using Quarrow.Tools.Levels;

namespace Quarrow.Tools.Play;

/// <summary>
/// A player who wants to get on: it reads the screen, presses what takes the game forward, follows a lesson's
/// hand, and places pieces as the level bot does. It knows the board and the tray as the core holds them, but
/// it acts only by pointer events on the canvas. Each <see cref="Act"/> does one thing, or waits a moment.
/// </summary>
internal sealed partial class Pilot(GameProcess game, Random random)
{
    /// <summary>
    /// How long the board must stay still before a move, and before the views are compared with the model: longer
    /// than the flight of a red block that the move brings in beside the chain.
    /// </summary>
    public const int RestFrames = 40;

    /// <summary>How long a board that looks wrong at rest is given to finish what still flies.</summary>
    public const float SettleSeconds = 3f;

    /// <summary>Buttons that take the game forward, best first.</summary>
    private static readonly string[] Forward =
        ["claim", "play", "continue", "retry", "play_again", "ok", "collect", "get", "use", "not_now", "Refill"];

    private readonly GoodPlayer player = new();
    private int stillFrames;
    private Dialog? answered;

    /// <summary>Set when a side road waits: the pilot plays it before the next main level.</summary>
    public bool PlayBranches { get; set; } = true;

    /// <summary>How often, from 0 to 1, a lost level is played on with coins when they suffice.</summary>
    public double PlayOnShare { get; set; } = 0.3;

    /// <summary>The board's views, compared with the model, each time the board comes to rest.</summary>
    public Action<List<string>>? OnRest { get; set; }

    /// <summary>Called with each dialog just before the pilot presses one of its buttons.</summary>
    public Action<Dialog>? BeforeAnswer { get; set; }

    public int Wins { get; private set; }

    /// <summary>The level last played.</summary>
    public int Level { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Pieces placed.</summary>
    public int Moves { get; private set; }

    /// <summary>What the last action was, for progress and for a stuck report.</summary>
    public string Last { get; private set; } = "";

    private App App => game.App;

    /// <summary>One action of the player; false when there was nothing to do but wait.</summary>
    public bool Act()
    {
        var done = Screen.SettledDialog(App) switch
        {
            GuideDialog => Move(),
            { } dialog => Answer(dialog),
            null when App.Dialogs.Top != null => false,
            null => Move() || Home(),
        };
        if (!done)
        {
            game.Step();
        }
        return done;
    }

    /// <summary>What the screen offers, for a report: the page, the scene and the buttons a tap would press.</summary>
    public static string Describe(App app)
    {
        var page = HomePage.Live is { } home ? $"home page {(home.Node.ActiveInHierarchy ? "shown" : "hidden")} (alpha {home.Node.Alpha:F2}, map {(home.Map.mask.ActiveSelf ? "masked" : "open")})" : "no home page";
        var game = MainGameController.Instance is { } controller ? $"game {(controller.Node.ActiveInHierarchy ? "shown" : "hidden")}, state {controller.gameCore?.GameState}{DescribeBoard(controller)}" : "no game";
        return $"scene {app.Stage.Scenes.Node?.Name}, {page}, {game}, lives {Quarrow.Game.Home.Lives.EnergyManager.Instance.Hearts}, coins {app.UserData.Coins}, dialogs {string.Join(">", app.Dialogs.TopFirst().Select(d => $"{d.GetType().Name}{(d.IsAlive ? "" : " (gone)")}{(d.IsAnimationTranslate ? " (moving)" : "")}"))}, buttons [{string.Join(", ", Screen.Targets(app).Select(t => t.Name))}]";
    }

    /// <summary>The board's state for a report: the chain, the hand, the tray and whether the level is over.</summary>
    private static string DescribeBoard(MainGameController controller)
    {
        if (controller.gameCore is not { } core || controller.boardZone is not { woodBuilder.WidgetGenerator: { } tray } zone)
        {
            return "";
        }
        var pieces = tray.InSlots();
        var fits = pieces.Count(w => w.Piece != null && CombineDetector.FitsAnywhere(core.Board, w.config));
        return $" (chain {(zone.eliminator.IsIdle ? "idle" : "running")}, {(zone.IsRolling ? "rolling, " : "")}{zone.DragLayer.Children.Count} in hand, tray "
            + string.Join(" ", pieces.Select(w => $"{w.id}{(w.IsLifted ? " lifted" : "")}{(w.IsReturning ? " returning" : "")}"))
            + $", {fits} fit, {core.Board.BoardSize}x{core.Board.BoardSize}, level {core.CurLevel}, {(core.IsGameWin ? "won" : "not won")}, end dialog {(controller.IsEndDialogShown ? "shown" : "not shown")})";
    }

    private bool Answer(Dialog dialog)
    {
        var targets = Screen.Targets(App, dialog.Node);
        var chosen = dialog switch
        {
            LevelBackLifeDialog => random.NextDouble() < PlayOnShare ? Pick(targets, "play_on") ?? Pick(targets, "Close") : Pick(targets, "Close"),
            // With no life left and too few coins to buy them, the player waits a while for one to come back.
            Quarrow.Game.Home.Lives.EnergyDialog when Quarrow.Game.Home.Lives.EnergyManager.Instance.Hearts > 0 => Pick(targets, "Close"),
            Quarrow.Game.Home.Lives.EnergyDialog when App.UserData.Coins < Quarrow.Game.Home.Lives.EnergyManager.EnergyCost => Wait(LifeWait, Pick(targets, "Close")),
            // A main level offered while a side road waits: the player closes it and goes to the road first.
            ElementCollectDialog { Context.levelInfo.BranchLevelInfo: null } when PlayBranches && HomePage.Live is { Node.ActiveInHierarchy: true }
                && NextBranchStop() != null => Pick(targets, "Close"),
            _ => null,
        };
        chosen ??= Forward.Select(key => Pick(targets, key)).FirstOrDefault(t => t != null) ?? Pick(targets, "Close") ?? targets.FirstOrDefault();
        if (chosen == null)
        {
            return false;
        }
        if (!ReferenceEquals(dialog, answered))
        {
            answered = dialog;
            Wins += dialog is MainGameWinDialog ? 1 : 0;
            Losses += dialog is LevelGameOverDialog ? 1 : 0;
            BeforeAnswer?.Invoke(dialog);
        }
        Tap(chosen, $"{dialog.GetType().Name}: {chosen.Name}");
        return true;
    }

    /// <summary>How long a player without lives puts the game down before trying again.</summary>
    public const float LifeWait = 60f;

    private Target? Wait(float seconds, Target? then)
    {
        game.Run(seconds);
        return then;
    }

    private static Target? Pick(List<Target> targets, string name) => targets.Find(t => t.Key == name || t.Node.Name == name);

    private void Tap(Target target, string what)
    {
        Last = "tapping " + what;
        Fingers.Tap(App, target.Node);
        Last = what;
        stillFrames = 0;
        game.Run(0.3f);
    }
}
