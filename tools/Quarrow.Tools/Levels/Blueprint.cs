using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// Everything a level is made from but its tuned number: its id, its board side, its features, whether it
/// teaches, rolls or hangs on a branch, and the seed its board is composed with.
/// </summary>
internal sealed record Blueprint(int Id, int Width, IReadOnlyList<Feature> Features, BranchType Branch, int Seed, int Variant = 0)
{
    /// <summary>Adds a goal of plain blocks that takes a good many pieces, so that a won game is not over at once.</summary>
    public bool Long { get; init; }

    /// <summary>On a moves or time level, how much its goals ask; the knob is then the limit.</summary>
    public int BranchGoals { get; init; } = 16 + (Id % 7);

    public bool IsMain => Branch == BranchType.Main;

    public bool IsGuide => IsMain && Curve.Guides.Contains(Id);

    public bool IsBoss => IsMain && Curve.IsBoss(Id);

    public bool IsRollUp => IsMain && Curve.IsRollUp(Id);

    /// <summary>The main level's plan: its new feature alone, or a mix of those met before it.</summary>
    public static Blueprint ForMain(int level)
    {
        var random = new Random(level * 7919);
        var width = level <= 20 || Curve.Guides.Contains(level) ? 8 : (level % 3 == 0 || (level > 200 && level % 2 == 0)) ? 10 : 8;
        var features = new List<Feature>();
        if (Curve.IntroducedAt(level) is { } fresh)
        {
            features.Add(fresh);
        }
        else
        {
            var met = Curve.Introduced.Where(pair => pair.Value < level && pair.Key is not (Feature.Normal or Feature.RollRight or Feature.RollUp))
                .OrderByDescending(pair => pair.Value).Select(pair => pair.Key).ToList();
            if (Curve.IsBoss(level) || Curve.IsRollUp(level))
            {
                met.Remove(Feature.Basket);
            }

            var wanted = level < 20 ? 1 : level < 90 ? 1 + random.Next(2) : 1 + random.Next(3);
            while (features.Count < wanted && met.Count > 0)
            {
                // The newest features come up most, the old ones still now and then.
                var pick = Math.Min(met.Count - 1, (int)(met.Count * Math.Pow(random.NextDouble(), 2.2)));
                features.Add(met[pick]);
                met.RemoveAt(pick);
            }
        }

        if (Curve.IsBoss(level) && !features.Contains(Feature.RollRight))
        {
            features.Add(Feature.RollRight);
        }

        if (Curve.IsRollUp(level) && !features.Contains(Feature.RollUp))
        {
            features.Add(Feature.RollUp);
        }

        return new Blueprint(level, width, features, BranchType.Main, level * 7919);
    }

    /// <summary>The plan of the <paramref name="index"/>th level of a branch hanging on <paramref name="mainLevel"/>.</summary>
    public static Blueprint ForBranch(int id, int mainLevel, BranchType type, int index)
    {
        var main = ForMain(mainLevel);
        var features = main.Features.Where(f => f is not (Feature.RollRight or Feature.RollUp or Feature.Basket)).Take(1).ToList();
        if (type == BranchType.HighScore)
        {
            // A score level ends only when the board fills: fixed blocks make the room it is played in. They stand
            // on the picture's plain blocks, so they come before a feature that turns those into others.
            features.InsertRange(0, [Feature.Fixed, Feature.Fixed, Feature.Fixed]);
            return new Blueprint(id, 8, features, type, 104729 + (id * 31));
        }

        return new Blueprint(id, (mainLevel + index) % 2 == 0 ? 10 : 8, features, type, 104729 + (id * 31));
    }
}
