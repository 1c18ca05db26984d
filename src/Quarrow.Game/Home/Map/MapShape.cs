using System.Numerics;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// One piece shape of the level map: a stretch of road with its stops, lowest level first, in the
/// piece's own space (origin at the bottom centre, y up). Every road enters at the bottom centre and
/// leaves at the top centre, so any two pieces stacked on each other join without a seam.
/// </summary>
public sealed class MapShape
{
    public const float Width = 1080f;
    public const float Height = 1800f;

    /// <summary>How far the road swings to either side of the centre.</summary>
    private const float MinSwing = 250f;
    private const float MaxSwing = 330f;

    /// <summary>Points of the road's centre line per stop, for drawing it smooth.</summary>
    private const int RoadSamplesPerNode = 12;

    private readonly Func<float, float> roadX;

    private MapShape(int id, int nodeCount, Func<float, float> roadX)
    {
        Id = id;
        this.roadX = roadX;
        var nodes = new Vector2[nodeCount];
        for (var i = 0; i < nodeCount; i++)
        {
            nodes[i] = At((i + 0.5f) / nodeCount);
        }
        Nodes = nodes;
        var samples = nodeCount * RoadSamplesPerNode;
        Road = [.. Enumerable.Range(0, samples + 1).Select(s => At((float)s / samples))];
    }

    public int Id { get; }

    public IReadOnlyList<Vector2> Nodes { get; }

    /// <summary>The road's centre line from the bottom edge to the top edge.</summary>
    public IReadOnlyList<Vector2> Road { get; }

    /// <summary>The shape of an id from 1 to 38, the same every time: the road's winding and its stops come from the id.</summary>
    public static MapShape Create(int id)
    {
        var nodeCount = 8 + ((id * 7) % 5);
        var waves = 1 + (id % 3);
        var swing = MinSwing + ((id * 37) % 5 / 4f * (MaxSwing - MinSwing));
        var side = id % 2 == 0 ? 1f : -1f;
        // A whole number of half waves keeps both ends at the centre, and the envelope sin(πt) makes the
        // road leave and enter upright, so the rows meet without a kink; a smaller wave varies the bends.
        Func<float, float> x = t => side * MathF.Sin(MathF.PI * t) * ((swing * 1.25f * MathF.Sin(MathF.PI * waves * t)) + (40f * MathF.Sin(MathF.PI * 2 * (waves + 1) * t)));
        return new MapShape(id, nodeCount, x);
    }

    private Vector2 At(float t) => new(roadX(t), t * Height);
}
