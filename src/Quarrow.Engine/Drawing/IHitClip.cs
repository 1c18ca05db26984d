using System.Numerics;

namespace Quarrow.Engine.Drawing;

/// <summary>A component that clips what its node's descendants show, and so where they can be hit.</summary>
public interface IHitClip
{
    bool Admits(Vector2 world);
}
