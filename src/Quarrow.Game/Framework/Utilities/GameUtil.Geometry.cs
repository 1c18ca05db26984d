using System.Numerics;

namespace Quarrow.Game.Framework.Utilities;

public static partial class GameUtil
{
    /// <summary>Below this height difference an edge counts as flat and crosses nothing.</summary>
    private const float FlatEdge = 0.05f;

    /// <summary>The points of a quadratic Bézier at 1/n, 2/n, ... 1: the start is left out, the end is the last.</summary>
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        for (var i = 1; i <= segmentNum; i++)
        {
            points[i - 1] = CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint);
        }
        return points;
    }

    /// <summary>The quadratic Bézier point (1 − t)² p0 + 2 (1 − t) t p1 + t² p2.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>Whether the point lies inside the polygon, by counting the edges a ray to its right crosses.</summary>
    public static bool PtInPolygon(Vector2 p, Vector2[] ptPolygon)
    {
        var count = 0;
        var n = ptPolygon.Length;
        for (var i = 0; i < n; i++)
        {
            var a = ptPolygon[i];
            var b = ptPolygon[(i + 1) % n];
            if (MathF.Abs(a.Y - b.Y) < FlatEdge || p.Y < MathF.Min(a.Y, b.Y) || p.Y >= MathF.Max(a.Y, b.Y))
            {
                continue;
            }
            var x = (double)(p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) + a.X;
            if (p.X < x)
            {
                count++;
            }
        }
        return count % 2 == 1;
    }
}
