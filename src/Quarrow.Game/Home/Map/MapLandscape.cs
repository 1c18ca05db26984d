using SkiaSharp;

namespace Quarrow.Game.Home.Map;

/// <summary>What grows in a landscape; the map's scenery kit draws each kind.</summary>
public enum SceneryKind
{
    Tree,
    Pine,
    AutumnTree,
    Cactus,
    Rock,
    SnowPine,
    Palm,
    Bush,
    Flower,
    Pond,
}

/// <summary>One of the map's landscapes: the ground's two tones and what stands on it.</summary>
public sealed record MapLandscape(string Name, SKColor Ground, SKColor Patch, SKColor Road, SKColor RoadEdge, IReadOnlyList<SceneryKind> Scenery)
{
    /// <summary>Levels per landscape; the ground blends into the next one over the piece where they meet.</summary>
    public const int LevelsEach = 50;

    public static readonly IReadOnlyList<MapLandscape> All =
    [
        new("meadow", new(0x8E, 0xD0, 0x62), new(0xA6, 0xE0, 0x72), new(0xF4, 0xE2, 0xB8), new(0xC9, 0xA8, 0x74),
            [SceneryKind.Tree, SceneryKind.Bush, SceneryKind.Flower, SceneryKind.Pond]),
        new("forest", new(0x5E, 0xAE, 0x4A), new(0x74, 0xC0, 0x58), new(0xE8, 0xD2, 0xA0), new(0xA8, 0x86, 0x58),
            [SceneryKind.Pine, SceneryKind.Tree, SceneryKind.Bush, SceneryKind.Rock]),
        new("autumn", new(0xD9, 0xA5, 0x4E), new(0xE6, 0xBA, 0x68), new(0xF6, 0xE6, 0xC4), new(0xB0, 0x80, 0x48),
            [SceneryKind.AutumnTree, SceneryKind.Bush, SceneryKind.Rock, SceneryKind.Flower]),
        new("desert", new(0xF0, 0xCE, 0x8A), new(0xF8, 0xDE, 0xA4), new(0xFF, 0xF0, 0xD0), new(0xC8, 0x9A, 0x5A),
            [SceneryKind.Cactus, SceneryKind.Rock, SceneryKind.Palm]),
        new("snow", new(0xE4, 0xF0, 0xF8), new(0xF8, 0xFC, 0xFF), new(0xC4, 0xD8, 0xE8), new(0x8A, 0xA8, 0xC4),
            [SceneryKind.SnowPine, SceneryKind.Rock, SceneryKind.Pond]),
        new("lagoon", new(0x7E, 0xD6, 0xC0), new(0x98, 0xE4, 0xD0), new(0xFF, 0xF2, 0xC8), new(0xD0, 0xAE, 0x70),
            [SceneryKind.Palm, SceneryKind.Flower, SceneryKind.Pond, SceneryKind.Bush]),
    ];

    /// <summary>The landscape a level lies in.</summary>
    public static int IndexOf(int level) => Math.Clamp((level - 1) / LevelsEach, 0, All.Count - 1);

    /// <summary>
    /// The ground colour at a level, which may fall between stops: it stays a landscape's own for most
    /// of its levels and turns into the next over the last five.
    /// </summary>
    public static SKColor GroundAt(float level, Func<MapLandscape, SKColor> tone)
    {
        var index = Math.Clamp((int)((level - 1) / LevelsEach), 0, All.Count - 1);
        var into = (level - 1) - (index * LevelsEach);
        const float blend = 5f;
        var t = index == All.Count - 1 ? 0f : Math.Clamp((into - (LevelsEach - blend)) / blend, 0f, 1f);
        var from = tone(All[index]);
        var to = tone(All[Math.Min(index + 1, All.Count - 1)]);
        return new SKColor(Mix(from.Red, to.Red, t), Mix(from.Green, to.Green, t), Mix(from.Blue, to.Blue, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
