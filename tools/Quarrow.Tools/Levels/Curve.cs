namespace Quarrow.Tools.Levels;

/// <summary>What a level may be built from: the plain goal, each special block, and the two moving boards.</summary>
internal enum Feature
{
    Normal, Star, Magnet, ColorChange, Ice, Bubble, RollRight, TimerBomb, Fixed, RandomColor, Lock, Red,
    Barrel, Toy, Dice, Hat, Basket, Random, RollUp, Stickman,
}

/// <summary>
/// The shape of the campaign: where each feature is first met, which levels are lessons and which are boss
/// levels, and the share of good games each level is tuned to, a saw-tooth inside its band.
/// </summary>
internal static class Curve
{
    public const int MainLevels = 300;

    /// <summary>The level that first shows each feature, alone; from then on it is mixed with the others.</summary>
    public static readonly IReadOnlyDictionary<Feature, int> Introduced = new Dictionary<Feature, int>
    {
        [Feature.Normal] = 1,
        [Feature.Star] = 3,
        [Feature.Magnet] = 5,
        [Feature.ColorChange] = 10,
        [Feature.Ice] = 15,
        [Feature.Bubble] = 22,
        [Feature.RollRight] = 30,
        [Feature.TimerBomb] = 31,
        [Feature.Fixed] = 40,
        [Feature.RandomColor] = 50,
        [Feature.Lock] = 58,
        [Feature.Red] = 64,
        [Feature.Barrel] = 75,
        [Feature.Toy] = 88,
        [Feature.Dice] = 104,
        [Feature.Hat] = 115,
        [Feature.Basket] = 133,
        [Feature.Random] = 151,
        [Feature.RollUp] = 165,
        [Feature.Stickman] = 185,
    };

    /// <summary>Lessons: their first move shows the feature at work.</summary>
    public static readonly IReadOnlySet<int> Guides = new HashSet<int> { 1, 5, 10, 30, 31, 64, 104, 151 };

    /// <summary>The band of good-bot wins a level must lie in, as shares.</summary>
    public static (double Low, double High) Band(int level, bool branch) =>
        branch || level > 150 ? (0.40, 0.80) : level > 50 ? (0.55, 0.90) : level > 10 ? (0.70, 0.98) : (0.95, 1.0);

    /// <summary>
    /// The wins a level is held to: its band, where a level that introduces something may lie above the band and
    /// a boss level up to ten points below it.
    /// </summary>
    public static (double Low, double High) Allowed(int level, bool branch)
    {
        var (low, high) = Band(level, branch);
        if (branch || level <= 10)
        {
            return (low, high);
        }

        return IntroducedAt(level) is not null ? (low, 1.0) : IsBoss(level) ? (low - 0.10, high) : (low, high);
    }

    /// <summary>From level 20 on, placing at random must win less than this share.</summary>
    public const double RandomCeiling = 0.15;

    /// <summary>The median won game's pieces, from level 11 on; the first ten may be shorter.</summary>
    public static (int Low, int High) Pieces(int level) => level > 10 ? (12, 80) : (1, 80);

    public static bool IsBoss(int level) => level == 30 || (level > 30 && level % 10 == 9);

    public static bool IsRollUp(int level) => level == Introduced[Feature.RollUp] || (level > 165 && level % 7 == 3 && !IsBoss(level));

    public static Feature? IntroducedAt(int level) =>
        Introduced.Where(pair => pair.Value == level).Select(pair => (Feature?)pair.Key).FirstOrDefault();

    /// <summary>
    /// The share of good games a level is tuned to: it falls slowly through each band, drops within every ten
    /// levels, stands higher on a level that introduces something and after a boss, and lower on a boss.
    /// </summary>
    public static double Target(int level)
    {
        var (low, high) = Band(level, false);
        if (level <= 10)
        {
            return 1.0;
        }

        var (first, last) = level > 150 ? (151, 300) : level > 50 ? (51, 150) : (11, 50);
        var through = (double)(level - first) / (last - first);
        var middle = low + ((high - low) * (0.62 - (0.14 * through)));
        var tooth = ((level % 10) - 4.5) * -0.008;
        var target = middle + tooth;
        if (IntroducedAt(level) is not null)
        {
            target += 0.06;
        }
        else if (IsBoss(level))
        {
            target -= 0.07;
        }
        else if (IsBoss(level - 1))
        {
            target += 0.06;
        }

        return Math.Clamp(target, low + 0.08, high - 0.09);
    }

    /// <summary>The share a branch level is tuned to.</summary>
    public static double BranchTarget(int index) => 0.62 - (0.04 * (index % 3));
}
