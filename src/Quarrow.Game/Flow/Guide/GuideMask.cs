using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Moments;
using SkiaSharp;

namespace Quarrow.Game.Flow.Guide;

/// <summary>
/// The dimming of a guide level's lesson: the page above the board's foot is dimmed around the board, and
/// the tray beneath is dimmed around the piece the hand takes. Neither layer takes a touch.
/// </summary>
public static class GuideMask
{
    public const float Dim = 0.6f;
    public const float FadeSeconds = 0.5f;
    public const float BoardMargin = 14f;
    public const float PieceMargin = 30f;

    private static readonly SKColor Shade = new(0x1A, 0x0C, 0x04, (byte)(255 * Dim));

    /// <summary>Lays both layers under <paramref name="parent"/>, a node that spans the screen, and fades them in.</summary>
    public static (Node Group, Node Circle) Create(Node parent, BoardZone board, Node piece)
    {
        var area = parent.LocalRect;
        var boardRect = BoardRect(parent, board).Inflate(BoardMargin);
        var split = boardRect.Bottom - area.Bottom;

        var group = Layer("GuideMaskGroup", parent, bottom: split, top: 0);
        var around = group.GetComponent<Spotlight>()!;
        around.HoleCenter = group.ToLocal(parent.ToWorld(boardRect.Center));
        around.HoleSize = boardRect.Size;
        around.CornerRadius = 28f;
        around.Softness = 10f;

        var circle = Layer("CircleMask", parent, bottom: 0, top: area.Height - split);
        var spot = circle.AddComponent(new CircleShaderController { Target = piece });
        spot.SetTarget(piece);
        var light = circle.GetComponent<Spotlight>()!;
        // The hole hugs the blocks the piece shows in the tray, not its whole square slot, so the light
        // stays inside the tray's panel.
        if (CellsRect(circle, piece) is { } cells)
        {
            var hole = cells.Inflate(PieceMargin);
            light.HoleCenter = hole.Center;
            light.HoleSize = hole.Size;
            light.CornerRadius = 28f;
            light.Softness = 10f;
        }
        else
        {
            light.HoleSize += new Vector2(2 * PieceMargin);
        }
        // Behind what the lesson already shows over the page, such as a tip that came with it.
        circle.SetAsFirstSibling();
        group.SetAsFirstSibling();
        return (group, circle);
    }

    private static Node Layer(string name, Node parent, float bottom, float top)
    {
        var node = new Node(name).Stretch(bottom: bottom, top: top);
        parent.Add(node);
        node.AddComponent(new Spotlight { Color = Shade, RaycastTarget = false });
        node.Alpha = 0f;
        node.FadeTo(1f, FadeSeconds, Ease.Linear);
        return node;
    }

    /// <summary>The piece's tray blocks, as a rectangle in the space of <paramref name="space"/>; null when it shows none.</summary>
    private static Rect? CellsRect(Node space, Node piece)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in piece.Find("Static")?.Children ?? [])
        {
            if (!cell.ActiveSelf)
            {
                continue;
            }
            var r = cell.LocalRect;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(r.Left, r.Bottom), new(r.Right, r.Top)])
            {
                var at = space.ToLocal(cell.ToWorld(corner));
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
        }
        return min.X > max.X ? null : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The board's cells, as a rectangle in the space of <paramref name="space"/>.</summary>
    public static Rect BoardRect(Node space, BoardZone board)
    {
        var cells = board.woodParentRect;
        var half = board.Size * board.lignalWidth / 2f;
        var a = space.ToLocal(cells.ToWorld(new Vector2(-half)));
        var b = space.ToLocal(cells.ToWorld(new Vector2(half)));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
