using System.Diagnostics;
using System.Globalization;
using Quarrow.Core;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Heroes.Data;
using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Tools.Levels;

/// <summary>
/// <c>levels heroes</c>: how often each hero's skill fires in an ordinary level. The good bot plays a spread of
/// main levels with each hero of the roster; every cleared row, column or magnet match charges the hero as the
/// hero button counts it, and a full charge is fired at once, as a player would.
/// </summary>
internal static class HeroMeasure
{
    public const int Seeds = 12;

    /// <summary>Every tenth main level from the second, where heroes open, to the last.</summary>
    public static readonly IReadOnlyList<int> Levels = [.. Enumerable.Range(0, 30).Select(i => 2 + (i * 10))];

    /// <summary>The band the roster is tuned for: once or twice a level.</summary>
    public const double Fewest = 1.0;
    public const double Most = 2.0;

    public static int Run(LevelSet set, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var roster = FileUtils.ParseToObject<AllHeroData>(File.ReadAllText(Path.Combine(set.Content.FullName, HeroDataManager.RosterFile)))?.allHeroData ?? [];
        var levels = Levels.Select(id => File.ReadAllText(set.MainPath(id))).ToList();
        output.WriteLine("hero              need  power  releases a level  levels with none  games");
        var outside = 0;
        foreach (var hero in roster)
        {
            var counts = new int[levels.Count * Seeds];
            Parallel.For(0, counts.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) }, i =>
                counts[i] = Releases(levels[i / Seeds], i % Seeds, hero.skillType, hero.HeroLevelData.power, hero.HeroLevelData.NeedCount));
            var mean = counts.Average();
            var none = (double)counts.Count(c => c == 0) / counts.Length;
            var inBand = mean is >= Fewest and <= Most;
            outside += inBand ? 0 : 1;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{hero.name,-17} {hero.HeroLevelData.NeedCount,4} {hero.HeroLevelData.power,6}  {mean,16:F2}  {none * 100,15:F0}%  {counts.Length,5}{(inBand ? "" : "  OUT")}"));
            Console.Error.WriteLine($"levels heroes: {hero.name} played");
        }

        output.WriteLine($"levels heroes: {roster.Count - outside} of {roster.Count} heroes fire {Fewest:F0} to {Most:F0} times a level, {Levels.Count} levels × {Seeds} seeds each, in {clock.Elapsed.TotalSeconds:F0} s");
        return roster.Count > 0 && outside == 0 ? 0 : 1;
    }

    /// <summary>How many times the hero fires in one game of the level.</summary>
    public static int Releases(string json, int seed, HeroSkillType skill, int power, int need)
    {
        var charge = 0;
        var releases = 0;
        LevelRun.Play(json, seed, _ => new GoodPlayer(),
            watch: game => game.Eliminated += records => charge += records.Count(r => r.MatchInfo.MatchType is MatchType.Normal or MatchType.Magnet),
            afterMove: game =>
            {
                if (charge < need)
                {
                    return;
                }

                // The tap empties the ring first: lines that the skill's own clear brings count towards the next.
                charge = 0;
                releases++;
                game.UseSkill(skill, power);
            });
        return releases;
    }
}
