using System.Numerics;

namespace Quarrow.Game.Home.Map;

/// <summary>One piece of scenery: its sprite, where its own spot (a tree's feet) stands, its scale and the box it covers.</summary>
public sealed record SceneryPlace(string Sprite, Vector2 At, float Scale, SceneryBox Box);

/// <summary>A box in a piece's space, y up.</summary>
public readonly record struct SceneryBox(float Left, float Bottom, float Right, float Top)
{
    public bool Overlaps(SceneryBox other, float slack = 0f) =>
        Left + slack < other.Right && other.Left + slack < Right && Bottom + slack < other.Top && other.Bottom + slack < Top;

    /// <summary>How far a point lies outside the box; 0 inside.</summary>
    public float Distance(Vector2 p)
    {
        var dx = MathF.Max(MathF.Max(Left - p.X, 0f), p.X - Right);
        var dy = MathF.Max(MathF.Max(Bottom - p.Y, 0f), p.Y - Top);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}

/// <summary>
/// Where a piece's scenery stands: every picture whole inside its own piece, so that no row's ground
/// cuts it where two rows meet, and its whole picture (not only its feet) clear of the road, the side
/// roads, the stops with the flags and tag above them, and the other scenery.
/// </summary>
public static class SceneryLayout
{
    private const int Tries = 64;
    private const int Most = 20;

    /// <summary>From a picture's box to a road's centre line: half the road, its edge and a gap.</summary>
    private const float RoadClearance = 88f;
    private const float SideRoadClearance = 62f;

    /// <summary>From a picture's box to a stop's centre, and to the flag or tag above it.</summary>
    private const float StopClearance = 95f;
    private const float StopTop = 120f;

    /// <summary>Room kept inside the piece's edges.</summary>
    private const float Inset = 6f;

    /// <param name="size">A sprite's natural size, and the way from its own spot to its centre (y up).</param>
    /// <param name="kindAt">The kinds of scenery that grow at a height of the piece.</param>
    /// <param name="keepClear">Boxes that nothing may cover, such as a sign.</param>
    public static IReadOnlyList<SceneryPlace> Lay(MapShape shape, IReadOnlyList<MapSideRoad> sideRoads, int seed,
        Func<string, (Vector2 Size, Vector2 ToCentre)> size, Func<float, IReadOnlyList<SceneryKind>> kindAt, IReadOnlyList<SceneryBox>? keepClear = null)
    {
        var random = new Random(seed);
        var road = Dense(shape.Road);
        var sides = sideRoads.SelectMany(r => Dense(r.Plan.Line(shape))).ToList();
        var stops = shape.Nodes.Concat(sideRoads.SelectMany(r => r.Plan.Nodes)).ToList();
        var chests = sideRoads.Select(r => r.Plan.Chest).ToList();
        var placed = new List<SceneryPlace>();
        for (var i = 0; i < Tries && placed.Count < Most; i++)
        {
            var y = (i + 0.15f + ((float)random.NextDouble() * 0.7f)) * MapShape.Height / Tries;
            var roadX = RoadXAt(shape, y);
            // Most scenery stands in the open half beside the road; some on the narrow side, when it fits.
            var side = (roadX > 0 ? -1 : 1) * (random.NextDouble() < 0.25 ? -1 : 1);
            var x = roadX + (side * (170 + ((float)random.NextDouble() * 320)));
            var kinds = kindAt(y);
            var sprite = SpriteOf(kinds[random.Next(kinds.Count)], random);
            var scale = sprite == "map_pond" ? 0.9f : 1f;
            var (natural, toCentre) = size(sprite);
            var at = new Vector2(x, y);
            var centre = at + (toCentre * scale);
            var half = natural * scale / 2;
            var box = new SceneryBox(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
            if (box.Left < (-MapShape.Width / 2) + Inset || box.Right > (MapShape.Width / 2) - Inset || box.Bottom < Inset || box.Top > MapShape.Height - Inset)
            {
                continue;
            }
            if (road.Any(p => box.Distance(p) < RoadClearance) || sides.Any(p => box.Distance(p) < SideRoadClearance)
                || stops.Any(s => box.Distance(s) < StopClearance || box.Distance(s + new Vector2(0, StopTop)) < StopClearance * 0.7f)
                || chests.Any(c => box.Distance(c) < StopClearance)
                || placed.Any(p => p.Box.Overlaps(box, slack: 12f)) || (keepClear ?? []).Any(k => k.Overlaps(box)))
            {
                continue;
            }
            placed.Add(new SceneryPlace(sprite, at, scale, box));
        }
        // Nearer things (lower on the screen) draw over farther ones.
        return [.. placed.OrderByDescending(p => p.At.Y)];
    }

    /// <summary>Points along a line no more than a few units apart, for measuring clearance.</summary>
    private static List<Vector2> Dense(IReadOnlyList<Vector2> line)
    {
        var points = new List<Vector2> { line[0] };
        for (var i = 1; i < line.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(line[i - 1], line[i]) / 8f));
            for (var s = 1; s <= steps; s++)
            {
                points.Add(Vector2.Lerp(line[i - 1], line[i], (float)s / steps));
            }
        }
        return points;
    }

    private static float RoadXAt(MapShape shape, float y)
    {
        var road = shape.Road;
        var index = Math.Clamp((int)(y / MapShape.Height * (road.Count - 1)), 0, road.Count - 1);
        return road[index].X;
    }

    private static string SpriteOf(SceneryKind kind, Random random) => kind switch
    {
        SceneryKind.Tree => $"map_tree.{random.Next(3)}",
        SceneryKind.Pine => "map_pine",
        SceneryKind.AutumnTree => "map_autumn_tree",
        SceneryKind.Cactus => "map_cactus",
        SceneryKind.Rock => "map_rocks",
        SceneryKind.SnowPine => "map_snow_pine",
        SceneryKind.Palm => "map_palm",
        SceneryKind.Bush => "map_bush",
        SceneryKind.Flower => $"map_flower.{random.Next(2)}",
        _ => "map_pond",
    };
}
