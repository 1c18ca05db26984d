using System.Numerics;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tweening;

using FloatTween = PropertyTween<float, FloatMixer>;
using VectorTween = PropertyTween<Vector2, Vector2Mixer>;

/// <summary>
/// The tweens of a node, each started at once (playing from the next frame) and belonging to the node.
/// Positions are local (the anchored position) unless the name says World; angles are degrees.
/// </summary>
public static class NodeTweens
{
    /// <summary>A sequence on this node, to be written like a timeline.</summary>
    public static Sequence Animate(this Node node) => Run(node, new Sequence(node));

    public static VectorTween MoveTo(this Node node, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new VectorTween(node, () => node.Position, v => node.Position = v, position, duration).SetEase(ease));

    public static FloatTween MoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration).SetEase(ease));

    public static FloatTween MoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration).SetEase(ease));

    public static VectorTween WorldMoveTo(this Node node, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new VectorTween(node, () => node.WorldPosition, v => node.WorldPosition = v, position, duration).SetEase(ease));

    public static FloatTween WorldMoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.WorldPosition.X, v => node.WorldPosition = node.WorldPosition with { X = v }, x, duration).SetEase(ease));

    public static FloatTween WorldMoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.WorldPosition.Y, v => node.WorldPosition = node.WorldPosition with { Y = v }, y, duration).SetEase(ease));

    public static VectorTween ScaleTo(this Node node, Vector2 scale, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new VectorTween(node, () => node.Scale, v => node.Scale = v, scale, duration).SetEase(ease));

    public static VectorTween ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector2(scale), duration, ease);

    public static FloatTween ScaleXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.Scale.X, v => node.Scale = node.Scale with { X = v }, x, duration).SetEase(ease));

    public static FloatTween ScaleYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, y, duration).SetEase(ease));

    /// <summary>Turns to an angle; with <paramref name="shortest"/> the short way round, otherwise through every degree between.</summary>
    public static FloatTween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.OutQuad, bool shortest = false) =>
        Run(node, new FloatTween(node, () => node.Rotation, v => node.Rotation = v, degrees, duration, shortest ? ShortestTurn : null).SetEase(ease));

    /// <summary>Tweens the node's group alpha.</summary>
    public static FloatTween FadeTo(this Node node, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, () => node.Alpha, v => node.Alpha = v, alpha, duration).SetEase(ease));

    /// <summary>Hops to a local position: <paramref name="power"/> units high, <paramref name="jumps"/> times.</summary>
    public static JumpTween JumpTo(this Node node, Vector2 position, float power, int jumps, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new JumpTween(node, () => node.Position, v => node.Position = v, position, power, jumps, duration).SetEase(ease));

    public static JumpTween WorldJumpTo(this Node node, Vector2 position, float power, int jumps, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new JumpTween(node, () => node.WorldPosition, v => node.WorldPosition = v, position, power, jumps, duration).SetEase(ease));

    public static PathTween PathTo(this Node node, ReadOnlySpan<Vector2> points, float duration, PathType type = PathType.Linear, Ease ease = Ease.OutQuad) =>
        Run(node, new PathTween(node, () => node.Position, v => node.Position = v, points, duration, type).SetEase(ease));

    public static PathTween WorldPathTo(this Node node, ReadOnlySpan<Vector2> points, float duration, PathType type = PathType.Linear, Ease ease = Ease.OutQuad) =>
        Run(node, new PathTween(node, () => node.WorldPosition, v => node.WorldPosition = v, points, duration, type).SetEase(ease));

    public static ShakeTween ShakePosition(this Node node, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Run(node, new ShakeTween(node, () => node.Position, v => node.Position = v, duration, strength, vibrato, randomness, fadeOut));

    public static ShakeTween ShakeRotation(this Node node, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Run(node, new ShakeTween(node, () => new Vector2(node.Rotation, 0f), v => node.Rotation = v.X, duration, new Vector2(strength, 0f), vibrato, randomness, fadeOut));

    /// <summary>Tweens any float through a getter and a setter, on behalf of the node.</summary>
    public static FloatTween Tween(this Node node, Func<float> getter, Action<float> setter, float end, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new FloatTween(node, getter, setter, end, duration).SetEase(ease));

    public static VectorTween Tween(this Node node, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new VectorTween(node, getter, setter, end, duration).SetEase(ease));

    public static PropertyTween<SKColor, ColorMixer> Tween(this Node node, Func<SKColor> getter, Action<SKColor> setter, SKColor end, float duration, Ease ease = Ease.OutQuad) =>
        Run(node, new PropertyTween<SKColor, ColorMixer>(node, getter, setter, end, duration).SetEase(ease));

    /// <summary>Counts a value from one number to another on behalf of the node, handing each step to <paramref name="onValue"/>.</summary>
    public static FloatTween TweenValue(this Node node, float from, float to, float duration, Action<float> onValue, Ease ease = Ease.OutQuad)
    {
        var value = from;
        return node.Tween(() => value, v => onValue(value = v), to, duration, ease);
    }

    /// <summary>Runs an action after a delay in game time, unless the node is destroyed first.</summary>
    public static Sequence DelayedCall(this Node node, float seconds, Action action) => node.Animate().Wait(seconds).Call(action);

    /// <summary>Kills every tween that belongs to the node; with <paramref name="complete"/>, completes them instead.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Stage?.Tweens.Kill(node, complete) ?? 0;

    public static int CompleteTweens(this Node node) => node.KillTweens(complete: true);

    public static bool IsTweening(this Node node) => node.Stage?.Tweens.IsTweening(node) ?? false;

    /// <summary>The end angle that turns the least from the start angle.</summary>
    private static float ShortestTurn(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return from + delta;
    }

    private static T Run<T>(Node node, T tween)
        where T : Tween
    {
        node.Run(tween);
        return tween;
    }
}
