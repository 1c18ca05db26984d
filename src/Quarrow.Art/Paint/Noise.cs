namespace Quarrow.Art.Paint;

/// <summary>
/// Repeatable pseudo-random numbers from integer hashing, so every render of a sprite draws the same
/// grain at every size.
/// </summary>
internal static class Noise
{
    /// <summary>A number in [0, 1) for the pair (seed, index).</summary>
    public static float Unit(int seed, int index)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>A number in [-1, 1).</summary>
    public static float Signed(int seed, int index) => Unit(seed, index) * 2 - 1;

    /// <summary>A number in [low, high).</summary>
    public static float Range(int seed, int index, float low, float high) => low + (high - low) * Unit(seed, index);
}
