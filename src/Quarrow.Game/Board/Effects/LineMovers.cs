using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// A light that runs along four way points: a segment slides its x to a point's and turns to its angle
/// in <see cref="time"/> seconds; a jump puts it on the point at once. The three lines differ in where
/// they jump.
/// </summary>
public abstract class TransLine : Component
{
    public Node pos1 { get; set; } = null!;

    public Node pos2 { get; set; } = null!;

    public Node pos3 { get; set; } = null!;

    public Node pos4 { get; set; } = null!;

    public float time { get; set; } = 0.33f;

    /// <summary>The steps, in order: a way point and whether the line jumps there.</summary>
    protected abstract (Node Point, bool Jump)[] Steps();

    /// <summary>Starts the movement; the template calls it.</summary>
    public void OnMove()
    {
        Node.KillTweens();
        var line = Node.Animate();
        foreach (var (point, jump) in Steps())
        {
            if (jump)
            {
                line.Then().Call(() =>
                {
                    Node.WorldPosition = point.WorldPosition;
                    Node.Rotation = point.Rotation;
                });
                continue;
            }
            line.Then()
                .Add(Node.WorldMoveXTo(point.WorldPosition.X, time, Ease.Linear))
                .Add(Node.RotateTo(point.Rotation, time, Ease.Linear, shortest: true));
        }
    }
}

public sealed class TransLine_1 : TransLine
{
    protected override (Node, bool)[] Steps() => [(pos1, false), (pos2, true), (pos3, false), (pos4, false)];
}

public sealed class TransLine_2 : TransLine
{
    protected override (Node, bool)[] Steps() => [(pos1, false), (pos2, false), (pos3, true), (pos4, false)];
}

public sealed class TransLine_3 : TransLine
{
    protected override (Node, bool)[] Steps() => [(pos1, false), (pos2, false), (pos3, false), (pos4, true)];
}
