using System.Numerics;

namespace Quarrow.Game.Framework.Animation;

/// <summary>
/// A cubic Bézier curve from <see cref="p0"/> to <see cref="p3"/>, whose handles <see cref="p1"/> and
/// <see cref="p2"/> are relative to the start and the end point. The coefficients are worked out again
/// only when a point has changed since the last evaluation.
/// </summary>
public sealed class GetBezierPoint
{
    public Vector3 p0;
    public Vector3 p1;
    public Vector3 p2;
    public Vector3 p3;

    private Vector3 b0;
    private Vector3 b1;
    private Vector3 b2;
    private Vector3 b3;
    private Vector3 a;
    private Vector3 b;
    private Vector3 c;

    public GetBezierPoint(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3) => ChangePoint(v0, v1, v2, v3);

    public void ChangePoint(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3) => (p0, p1, p2, p3) = (v0, v1, v2, v3);

    /// <summary>The curve's point at t: the start at 0, the end at 1.</summary>
    public Vector3 GetPoint(float t)
    {
        if (p0 != b0 || p1 != b1 || p2 != b2 || p3 != b3)
        {
            c = 3f * (p0 + p1 - p0);
            b = 3f * (p3 + p2 - (p0 + p1)) - c;
            a = p3 - p0 - c - b;
            (b0, b1, b2, b3) = (p0, p1, p2, p3);
        }
        return p0 + a * (t * t * t) + b * (t * t) + c * t;
    }
}
