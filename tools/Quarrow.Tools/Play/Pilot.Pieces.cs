using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game.Flow;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Tools.Play;

// Placing pieces: where the good bot or a lesson's hand says, by a drag of the pointer.
internal sealed partial class Pilot
{
    /// <summary>Whether the game in play is still and waits for the player's next piece.</summary>
    public static bool BoardAtRest(MainGameController controller)
    {
        var zone = controller.boardZone;
        return controller.gameCore is { GameState: MGameState.Running } && zone.eliminator.IsIdle && !zone.IsRolling
            && zone.DragLayer.Children.Count == 0 && zone.woodBuilder.WidgetGenerator.InSlots().TrueForAll(w => !w.IsLifted && !w.IsReturning);
    }

    /// <summary>Places a piece when a level is in play and its board is still.</summary>
    private bool Move()
    {
        if (MainGameController.Instance is not { } controller || !controller.Node.ActiveInHierarchy || controller.gameCore == null)
        {
            return false;
        }
        if (!BoardAtRest(controller))
        {
            stillFrames = 0;
            return false;
        }
        if (++stillFrames < RestFrames)
        {
            return false;
        }
        if (stillFrames == RestFrames && OnRest != null)
        {
            var faults = RestCheck.Faults(controller.boardZone, controller.GameCore.Board);
            if (faults.Count > 0)
            {
                // A flight beside the chain (a toy's fall, a key to its lock) may still be landing: give it time.
                game.Run(SettleSeconds);
                if (!BoardAtRest(controller))
                {
                    // The last goal may have landed meanwhile and ended the game: its board empties at once, ahead
                    // of the views' burst, and is no board at rest to compare.
                    stillFrames = 0;
                    return false;
                }
                faults = RestCheck.Faults(controller.boardZone, controller.GameCore.Board);
            }
            OnRest(faults);
        }
        var tray = controller.woodBuilder.WidgetGenerator.InSlots();
        var pieces = tray.Where(w => w.Piece != null).Select(w => w.Piece!).ToList();
        var allowed = GuideCell(controller);
        if (player.Choose(controller.GameCore, pieces, allowed) is not var (piece, hint))
        {
            return false;
        }
        var widget = tray.First(w => w.Piece == piece);
        Level = controller.GameCore.CurLevel;
        Last = $"level {controller.GameCore.CurLevel}: dragging shape {piece.ShapeId} to ({hint.X}, {hint.Y})";
        Drag(controller, widget, hint);
        Moves++;
        Last = $"level {controller.GameCore.CurLevel}: shape {piece.ShapeId} to ({hint.X}, {hint.Y})";
        stillFrames = 0;
        return true;
    }

    /// <summary>While a lesson runs, only the cell its hand shows takes the piece.</summary>
    private static Func<GridPoint, bool>? GuideCell(MainGameController controller)
    {
        var guide = controller.guidePanel;
        if (!guide.IsLevelsModelGuide || guide.curLevel == MainGameController.FreeDealGuideLevel
            || CPlayerPrefs.HasKey(MainGameController.ShowGuidePrefix + guide.curLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            return null;
        }
        var n = controller.GameCore.Board.BoardSize;
        var asked = controller.levelInfo.GuidePos;
        return cell => cell.X + (cell.Y * n) == asked;
    }

    private void Drag(MainGameController controller, Game.Board.Tray.LignalWidget widget, GridPoint hint)
    {
        var from = Fingers.SlotPoint(controller.woodBuilder, widget.posIndex);
        Fingers.Press(App, from);
        game.Step();
        var to = Fingers.PieceOver(controller.boardZone, widget, hint.X, hint.Y);
        foreach (var point in Fingers.Path(from, to, 6 + random.Next(6)))
        {
            Fingers.Move(App, point);
            game.Step();
        }
        Fingers.Release(App, to);
        game.Step();
    }
}
