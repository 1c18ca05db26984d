using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home;

namespace Quarrow.Tools.Bench.Process;

/// <summary>
/// Level after level played through the game's own screens by pointer events alone: the start dialog's
/// play button, pieces dragged to where they clear most lines, and back home when the level is over.
/// It plays at the pace of a quick player, in game time; the caller decides how often a frame is drawn.
/// </summary>
internal sealed class LongPlay(App app, Action<int> frame)
{
    public const float Step = 1 / 60f;

    /// <summary>The game time of the long play unless it is told a number of moves: an hour.</summary>
    public static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>Pointer moves of one drag, from the tray to the board.</summary>
    private const int DragSteps = 8;

    /// <summary>Game time after a drop, for the piece to land and its lines to clear.</summary>
    private const float Settle = 1.2f;

    /// <summary>A level still going after this many moves is left, as a player who gives up would.</summary>
    private const int MostMoves = 80;

    /// <summary>Drops that change nothing in a row (a lesson that wants another cell) before the level is left.</summary>
    private const int MostRefusals = 3;

    private int frames;

    /// <summary>Game time played so far.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds(frames * Step);

    public int Moves { get; private set; }

    /// <summary>Plays one level from the home page and comes back to it; whether it was won.</summary>
    public bool PlayLevel(int level)
    {
        Seconds(0.6f);
        HomeFlow.Current.ShowLevelStart(new LevelStartRequest(level, LevelNodeType.MainNode), null);
        Seconds(0.8f);
        if (app.Dialogs.Top is not ElementCollectDialog start)
        {
            throw new InvalidOperationException($"level {level}: no start dialog, the top is {app.Dialogs.Top?.GetType().Name ?? "none"}");
        }
        Tap(start.Node.Descendants().First(n => n.ActiveInHierarchy && n.GetComponent<Quarrow.Game.Framework.Widgets.AnimatedButton>() != null
            && n.Descendants().Any(c => c.GetComponent<Quarrow.Game.Framework.Languages.LocalizedText>()?.Key == "play")));
        Seconds(1.5f);
        var controller = MainGameController.Instance ?? throw new InvalidOperationException($"level {level} did not start");
        var refusals = 0;
        for (var move = 0; move < MostMoves && !controller.WinOrOver() && refusals < MostRefusals; move++)
        {
            if (!PlaceBest(controller, out var placed))
            {
                break;
            }
            refusals = placed ? 0 : refusals + 1;
        }
        var won = controller.GameCore.IsGameWin;
        Seconds(3f);
        Dialog.CloseAllDialogs();
        Seconds(0.5f);
        LoadSceneUtil.GoToHome(TranslateType.Back);
        Seconds(1f);
        return won;
    }

    /// <summary>Drags the piece to the cell where it fills most lines; false when nothing fits.</summary>
    private bool PlaceBest(MainGameController controller, out bool placed)
    {
        placed = false;
        var zone = controller.boardZone;
        var board = controller.GameCore.Board;
        var n = board.BoardSize;
        (int Slot, int X, int Y, int Lines)? best = null;
        var tiles = new List<Wood>();
        for (var slot = 0; slot < 3; slot++)
        {
            if (controller.woodBuilder.WidgetGenerator.InSlot(slot) is not { } piece)
            {
                continue;
            }
            for (var y = 0; y < n; y++)
            {
                for (var x = 0; x < n; x++)
                {
                    if (zone.GetUIWood(x, y) is not { } wood || !zone.CanCombine(piece, wood, ref tiles))
                    {
                        continue;
                    }
                    var lines = Lines(board, n, tiles);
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
        var before = controller.woodBuilder.WidgetGenerator.InSlot(move.Slot);
        Drag(controller, move.Slot, move.X, move.Y);
        placed = controller.woodBuilder.WidgetGenerator.InSlot(move.Slot) != before;
        Moves++;
        return true;
    }

    private static int Lines(Quarrow.Core.GameBoard board, int n, List<Wood> tiles)
    {
        bool Filled(int x, int y) => board.GetBlock(x, y) != null || tiles.Exists(t => t.columnNum == x && t.rowNum == y);
        var lines = 0;
        for (var i = 0; i < n; i++)
        {
            var row = true;
            var column = true;
            for (var j = 0; j < n && (row || column); j++)
            {
                row &= Filled(j, i);
                column &= Filled(i, j);
            }
            lines += (row ? 1 : 0) + (column ? 1 : 0);
        }
        return lines;
    }

    private void Drag(MainGameController controller, int slot, int x, int y)
    {
        var widget = controller.woodBuilder.WidgetGenerator.InSlot(slot)!;
        var from = controller.woodBuilder.widgetsPosition[slot].WorldPosition + new Vector2(0, -120);
        app.Post(new PointerEvent(PointerPhase.Down, 0, from));
        Frames(1);
        var zone = controller.boardZone;
        var cell = zone.woodParentRect.ToWorld(new Vector2((2 * x) + 1 - zone.Size, zone.Size - 1 - (2 * y)) * zone.lignalWidth / 2f);
        var lift = (widget.boxWidth * WidgetBase.LiftCells) + (widget.boxWidth * widget.boxHighCount * 0.5f);
        var target = cell - new Vector2(0, lift) - widget.boxCentrePosition;
        for (var i = 1; i <= DragSteps; i++)
        {
            app.Post(new PointerEvent(PointerPhase.Move, 0, Vector2.Lerp(from, target, i / (float)DragSteps)));
            Frames(1);
        }
        app.Post(new PointerEvent(PointerPhase.Up, 0, target));
        Seconds(Settle);
    }

    private void Tap(Quarrow.Engine.Scene.Node node)
    {
        app.Post(new PointerEvent(PointerPhase.Down, 0, node.WorldPosition));
        app.Post(new PointerEvent(PointerPhase.Up, 0, node.WorldPosition));
        Frames(2);
    }

    private void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            app.Step(Step, Step);
            frame(frames++);
        }
    }
}
