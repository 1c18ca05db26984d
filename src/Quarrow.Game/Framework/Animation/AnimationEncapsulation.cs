using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Animation;

/// <summary>Ready-made motions: a button's pulse, a flight along a curve, a squash and stretch, and a hop with a wobble.</summary>
public static class AnimationEncapsulation
{
    /// <summary>A pulse of the node's scale that repeats about once a second; strength 0 keeps the scale at 1.</summary>
    public static Sequence ButtonAnimationShack(Node transform, float strength)
    {
        var inner = new Sequence(transform)
            .Append(transform.ScaleTo(1f + 0.05f * strength, 8f / 57f))
            .Append(transform.ScaleTo(1f, 8f / 57f));
        return transform.Animate()
            .Append(transform.ScaleTo(1f + 0.1f * strength, 6f / 57f))
            .Append(transform.ScaleTo(1f - 0.075f * strength, 6f / 57f))
            .Append(inner)
            .Wait(30f / 57f)
            .SetLoops(-1);
    }

    /// <summary>Flies the node along the cubic curve of the path's first four points; with <paramref name="isLookAt"/> it faces along the way.</summary>
    public static PropertyTween<float, FloatMixer> DoBezierPath(Node target, IReadOnlyList<Vector3> path, float duration, bool isLookAt)
    {
        var curve = new GetBezierPoint(path[0], path[1], path[2], path[3]);
        return target.TweenValue(0f, 1f, duration, v =>
        {
            var point = curve.GetPoint(v);
            var at = new Vector2(point.X, point.Y);
            if (isLookAt && at != target.WorldPosition)
            {
                var way = at - target.WorldPosition;
                target.Rotation = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI - 90f;
            }
            target.WorldPosition = at;
        });
    }

    /// <summary>A squash and stretch that settles in about a second; <paramref name="onComplete"/> runs halfway, at 0.5 s.</summary>
    public static Sequence DoShake(Node item, Action? onComplete, float xScale, float yScale)
    {
        var sequence = item.Animate();
        foreach (var (x, y, seconds) in ShakeSteps)
        {
            sequence.Append(item.ScaleTo(new Vector2(1f + x * xScale, 1f + y * yScale), seconds));
        }
        if (onComplete != null)
        {
            sequence.InsertCallback(0.5f, onComplete);
        }
        return sequence;
    }

    /// <summary>A hop, a settle and two wobbles, then a rest, for ever, at twice its written speed.</summary>
    public static Sequence DoTic(Node item, float strength, Action? onComplete)
    {
        var s = strength * 0.5f;
        var q = item.Animate();
        q.Append(item.ScaleTo(new Vector2(1.1f, 0.9f), 0.3f * s)).Join(item.MoveYTo(-5f, 0.3f * s));
        q.Append(item.ScaleTo(new Vector2(0.9f, 1.1f), 0.4f * s)).Join(item.MoveYTo(4f, 0.4f * s));
        q.Append(item.MoveYTo(30f, 0.5f * s, Ease.OutCubic)).Join(item.ScaleTo(Vector2.One, 0.3f * s)).Join(item.RotateTo(5f, 0.2f * s, Ease.InExpo));
        q.Append(item.MoveYTo(2f, 0.3f * s, Ease.Linear));
        q.Append(item.RotateTo(0f, 0.1f * s, Ease.OutBack)).Join(item.MoveYTo(0f, 0.1f * s));
        q.Append(item.RotateTo(-5f, 0.1f)).Join(item.MoveYTo(2f, 0.1f));
        q.Append(item.RotateTo(0f, 0.1f, Ease.OutQuart)).Join(item.MoveYTo(0f, 0.1f));
        q.Wait(2f);
        q.Append(item.MoveYTo(10f, 0.5f * s, Ease.OutQuart)).Join(item.RotateTo(5f, 0.1f * s, Ease.OutCubic));
        q.Append(item.RotateTo(-10f, 0.3f * s));
        q.Append(item.MoveYTo(3f, 0.3f * s, Ease.OutSine));
        q.Append(item.RotateTo(0f, 0.1f, Ease.OutSine)).Join(item.MoveYTo(0f, 0.05f * s));
        q.Append(item.MoveYTo(10f, 0.3f * s, Ease.OutQuart)).Join(item.RotateTo(3f, 0.1f * s, Ease.OutQuint));
        q.Append(item.RotateTo(-10f, 0.3f * s));
        q.Append(item.MoveYTo(3f, 0.2f * s, Ease.OutSine));
        q.Append(item.RotateTo(0f, 0.1f, Ease.OutSine)).Join(item.MoveYTo(0f, 0.05f * s));
        q.Append(item.MoveYTo(2f, 0.05f * s));
        q.Append(item.MoveYTo(0f, 0.05f * s));
        q.Wait(1.5f);
        return q.SetLoops(-1).SetTimeScale(2f);
    }

    private static readonly (float X, float Y, float Seconds)[] ShakeSteps =
    [
        (0.2f, -0.3f, 0.35f), (-0.15f, 0.15f, 0.17f), (0.04f, -0.04f, 0.1f), (-0.04f, 0.04f, 0.1f),
        (0.04f, -0.04f, 0.1f), (-0.04f, 0.04f, 0.1f), (0f, 0f, 0.1f),
    ];
}
