using System.Numerics;

namespace Quarrow.Game.Home.Map;

/// <summary>A side road off one main stop: its stops in order and the chest at its end, in the piece's space.</summary>
public sealed record MapBranchPlan(int MainIndex, IReadOnlyList<Vector2> Nodes, Vector2 Chest)
{
    /// <summary>The road's centre line: from the main stop through every stop to the chest.</summary>
    public IReadOnlyList<Vector2> Line(MapShape shape) => [shape.Nodes[MainIndex], .. Nodes, Chest];
}

/// <summary>
/// Lays a side road into the open ground beside a piece's road: from its main stop, stop after stop, to
/// its chest, each a step on from the last, clear of the main road, of every stop and of the side roads
/// laid before, and inside the piece. It walks the open ground in the widest direction first and turns
/// back when it is boxed in, so any road that leaves room finds a way; the same input lays the same road.
/// </summary>
public static class SideRoadPlanner
{
    /// <summary>From the main stop to the first side stop, and from stop to stop.</summary>
    private const float FirstStep = 215f;
    private const float Step = 180f;

    /// <summary>How far a stop stays from the main road's centre line, and from any other stop.</summary>
    private const float RoadClearance = 175f;
    private const float StopClearance = 165f;

    /// <summary>How far the side road's own line stays from the main road, past its first stretch.</summary>
    private const float LineClearance = 115f;

    /// <summary>Room kept inside the piece's edges: a stop's flag and the tag stand above it.</summary>
    private const float SideMargin = 130f;
    private const float BottomMargin = 100f;
    private const float TopMargin = 150f;

    private const int Headings = 24;
    private const int MaxTries = 20000;

    /// <summary>The side road with that many stops off the main stop, or null when the piece has no room for it.</summary>
    /// <param name="taken">Side roads already laid on the piece, which this one keeps clear of.</param>
    public static MapBranchPlan? Plan(MapShape shape, int mainIndex, int stops, IEnumerable<MapBranchPlan>? taken = null)
    {
        if (mainIndex < 0 || mainIndex >= shape.Nodes.Count || stops < 1)
        {
            return null;
        }
        var others = (taken ?? []).SelectMany(p => p.Nodes.Append(p.Chest)).ToList();
        var walk = new Walk(shape, shape.Nodes[mainIndex], others);
        var points = new List<Vector2>();
        var tries = 0;
        return walk.Extend(points, stops + 1, null, ref tries)
            ? new MapBranchPlan(mainIndex, points[..stops], points[stops])
            : null;
    }

    private sealed class Walk(MapShape shape, Vector2 start, IReadOnlyList<Vector2> others)
    {
        public bool Extend(List<Vector2> points, int count, float? heading, ref int tries)
        {
            if (points.Count == count)
            {
                return true;
            }
            var from = points.Count == 0 ? start : points[^1];
            var step = points.Count == 0 ? FirstStep : Step;
            var candidates = new List<(Vector2 At, float Heading, float Score)>();
            for (var h = 0; h < Headings; h++)
            {
                var angle = MathF.Tau * h / Headings;
                var at = from + (step * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                if (!Fits(points, from, at))
                {
                    continue;
                }
                // The widest open ground first, then the gentlest turn.
                var turn = heading is { } previous ? MathF.Abs(MathF.IEEERemainder(angle - previous, MathF.Tau)) : 0f;
                candidates.Add((at, angle, MathF.Min(Room(at), 260f) - (turn * 60f)));
            }
            foreach (var (at, angle, _) in candidates.OrderByDescending(c => c.Score))
            {
                if (++tries > MaxTries)
                {
                    return false;
                }
                points.Add(at);
                if (Extend(points, count, angle, ref tries))
                {
                    return true;
                }
                points.RemoveAt(points.Count - 1);
            }
            return false;
        }

        private bool Fits(List<Vector2> points, Vector2 from, Vector2 at)
        {
            if (MathF.Abs(at.X) > (MapShape.Width / 2) - SideMargin || at.Y < BottomMargin || at.Y > MapShape.Height - TopMargin)
            {
                return false;
            }
            if (RoadDistance(at) < RoadClearance || shape.Nodes.Any(n => Vector2.Distance(n, at) < StopClearance + 20))
            {
                return false;
            }
            if (others.Any(o => Vector2.Distance(o, at) < StopClearance) || points.SkipLast(1).Any(p => Vector2.Distance(p, at) < StopClearance)
                || (points.Count > 0 && Vector2.Distance(start, at) < StopClearance + 20))
            {
                return false;
            }
            // The stretch from the last stop keeps off the main road, but for the start, which leaves from it.
            for (var s = 1; s < 8; s++)
            {
                var on = Vector2.Lerp(from, at, s / 8f);
                if (Vector2.Distance(on, start) > FirstStep * 0.6f && RoadDistance(on) < LineClearance)
                {
                    return false;
                }
            }
            return true;
        }

        private float Room(Vector2 at) => MathF.Min(RoadDistance(at), others.Count == 0 ? float.MaxValue : others.Min(o => Vector2.Distance(o, at)));

        private float RoadDistance(Vector2 at)
        {
            var best = float.MaxValue;
            var road = shape.Road;
            for (var i = 1; i < road.Count; i++)
            {
                best = MathF.Min(best, SegmentDistance(at, road[i - 1], road[i]));
            }
            return best;
        }
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
