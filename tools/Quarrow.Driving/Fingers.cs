using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Driving;

/// <summary>
/// Plays a run as a finger would: presses, moves and releases at points of the canvas, and where those points
/// lie for a tray piece and a board cell. Tests and the tools' bots drive the game through these alone.
/// </summary>
public static class Fingers
{
    /// <summary>How far below a slot's centre a piece is picked up: on its blocks, clear of the tray's edge.</summary>
    public static readonly Vector2 SlotGrip = new(0, -120);

    /// <summary>Where a tray piece can be touched, on the canvas.</summary>
    public static Vector2 SlotPoint(WoodBuilder tray, int slot) => tray.widgetsPosition[slot].WorldPosition + SlotGrip;

    /// <summary>The canvas point at which a lifted piece's reference cell lies over the cell (x, y).</summary>
    public static Vector2 PieceOver(BoardZone zone, LignalWidget widget, int x, int y)
    {
        var n = zone.Size;
        var cell = zone.woodParentRect.ToWorld(new Vector2((2 * x) + 1 - n, n - 1 - (2 * y)) * zone.lignalWidth / 2f);
        var lift = (widget.boxWidth * WidgetBase.LiftCells) + (widget.boxWidth * widget.boxHighCount * 0.5f);
        return cell - new Vector2(0, lift) - widget.boxCentrePosition;
    }

    public static void Press(App app, Vector2 at) => app.Post(new PointerEvent(PointerPhase.Down, 0, at));

    public static void Move(App app, Vector2 at) => app.Post(new PointerEvent(PointerPhase.Move, 0, at));

    public static void Release(App app, Vector2 at) => app.Post(new PointerEvent(PointerPhase.Up, 0, at));

    /// <summary>A press and a release at one point, in the same frame.</summary>
    public static void Tap(App app, Vector2 at)
    {
        Press(app, at);
        Release(app, at);
    }

    /// <summary>A tap at the node's centre.</summary>
    public static void Tap(App app, Node node) => Tap(app, node.WorldPosition);

    /// <summary>The points of a straight drag in <paramref name="steps"/> moves, the last one at <paramref name="to"/>.</summary>
    public static IEnumerable<Vector2> Path(Vector2 from, Vector2 to, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            yield return Vector2.Lerp(from, to, i / (float)steps);
        }
    }
}
