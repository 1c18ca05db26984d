/*
 * Moves a point along a polyline at a pace set by distance rather than by number of points.
 * OnStartup reads the start position, builds the points (sampled by Curve for a smooth path) and a
 * running table of lengths, which Evaluate then searches to turn eased progress into a position.
 * Startup must therefore come before evaluation for the path to be followed.
 */
using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

public enum PathType
{
    /// <summary>Straight lines between the points.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// Moves a point from where it stands through a list of way points at an even speed along the path.
/// Speed-based, the duration given is the speed in units per second.
/// </summary>
public sealed class PathTween : Tween
{
    /// <summary>Straight pieces per curved segment, enough for an even speed along it.</summary>
    private const int SamplesPerSegment = 12;

    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly Vector2[] waypoints;
    private Vector2[] points = [];
    /// <summary>
    /// Distance along the path from the first point to the point of the same index; it starts at 0
    /// and never decreases.
    /// </summary>
    private float[] lengths = [];

    public PathTween(Node? target, Func<Vector2> getter, Action<Vector2> setter, ReadOnlySpan<Vector2> waypoints, float duration, PathType type = PathType.Linear)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.waypoints = waypoints.ToArray();
        Type = type;
    }

    public PathType Type { get; }

    /// <summary>The path's length, known once the tween has started.</summary>
    public float Length => lengths.Length > 0 ? lengths[^1] : 0f;

    protected override void OnStartup()
    {
        var start = getter();
        var stops = new Vector2[waypoints.Length + 1];
        stops[0] = start;
        for (var i = 0; i < waypoints.Length; i++)
        {
            // Relative way points are offsets from the start position, not from the previous way
            // point.
            stops[i + 1] = Relative ? start + waypoints[i] : waypoints[i];
        }
        // With only two stops there is nothing to bend round, so the straight line is used as it
        // is.
        points = Type == PathType.CatmullRom && stops.Length > 2 ? Curve(stops) : stops;
        lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
        if (SpeedBased)
        {
            // Length needs the finished table, so this comes last: 100 units at a speed of 50
            // become 2 seconds.
            Duration = Duration > 0f ? Length / Duration : 0f;
            Parent?.Reflow();
        }
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        if (points.Length == 1 || Length <= 0f)
        {
            setter(points.Length > 0 ? points[^1] : getter());
            return;
        }
        // Clamping holds overshooting eases at the path's ends, and loop is not used, so each loop
        // covers the same path.
        var along = Math.Clamp(eased, 0f, 1f) * Length;
        var i = 1;
        // Finds the piece holding the distance. For lengths 0, 3, 7 and eased 0.5, along is 3.5,
        // so i is 2 and t is 0.5 / 4 = 0.125.
        while (i < points.Length - 1 && lengths[i] < along)
        {
            i++;
        }
        var span = lengths[i] - lengths[i - 1];
        var t = span > 0f ? (along - lengths[i - 1]) / span : 1f;
        setter(Vector2.Lerp(points[i - 1], points[i], t));
    }

    private static Vector2[] Curve(Vector2[] stops)
    {
        var result = new Vector2[(stops.Length - 1) * SamplesPerSegment + 1];
        for (var s = 0; s < stops.Length - 1; s++)
        {
            // The first and last stops stand in for the neighbours missing at the ends.
            var p0 = stops[Math.Max(0, s - 1)];
            var p1 = stops[s];
            var p2 = stops[s + 1];
            var p3 = stops[Math.Min(stops.Length - 1, s + 2)];
            for (var k = 0; k < SamplesPerSegment; k++)
            {
                result[s * SamplesPerSegment + k] = CatmullRom(p0, p1, p2, p3, (float)k / SamplesPerSegment);
            }
        }
        // The loop stops short of t = 1 in each segment, so the final stop is written here.
        result[^1] = stops[^1];
        return result;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
