using System.Globalization;
using Quarrow.Game;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Campaign;

/// <summary>What a run holds at one moment: figures that must stay level from one level to the next.</summary>
internal readonly record struct Holding(int Level, int Nodes, int Listeners, int Tweens, long Bytes)
{
    /// <summary>
    /// Measured as a level's start dialog opens on the home page. The nodes counted are those switched on, the
    /// hidden game page's included: pooled ones wait switched off, and fill up to the most a level has needed.
    /// The map keeps the rows it has made, so it is left out: it grows with the road travelled. The tweens counted
    /// are those that would outlast <see cref="TweenSeconds"/>: a flight still ending, such as the coins of the
    /// map's reward, goes by itself, and how many are in the air depends only on how soon the pilot taps.
    /// </summary>
    public static Holding Measure(App app, int level)
    {
        var map = HomePage.Live?.Map.rollContent;
        return new Holding(level, CountOn(app.Stage.Root, map), app.Bus.ListenerCount, app.Stage.Tweens.CountLasting(TweenSeconds), GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>Seconds a tween must still have to play to count: well past the game's flights, which take a second or two.</summary>
    public const float TweenSeconds = 10f;

    private static int CountOn(Quarrow.Engine.Scene.Node node, Quarrow.Engine.Scene.Node? skip)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            // The pages themselves are switched off while hidden; what they hold still counts.
            if (child != skip && (child.ActiveSelf || child.GetComponent<HomePage>() != null || child.GetComponent<Game.Flow.GamePage>() != null))
            {
                count += CountOn(child, skip);
            }
        }
        return count;
    }

    public string Figures => string.Create(CultureInfo.InvariantCulture,
        $"nodes {Nodes}, listeners {Listeners}, tweens {Tweens}, memory {Bytes / (1024.0 * 1024.0):F1} MB");
}

/// <summary>
/// The figures of each level of one run (a restart begins another): a leak adds to them level after level.
/// Past a warm-up, the later levels' median must not stand above the earlier levels' median by more than a
/// margin that pools filling up to a new high can explain.
/// </summary>
internal sealed class Growth
{
    private const int WarmUp = 3;
    private const int Fewest = 8;
    private const int NodeMargin = 250;
    private const int ListenerMargin = 8;
    private const int TweenMargin = 12;
    private const long ByteMargin = 24L * 1024 * 1024;

    private readonly List<List<Holding>> runs = [[]];

    public IReadOnlyList<Holding> All => [.. runs.SelectMany(run => run)];

    public void NewRun() => runs.Add([]);

    public void Add(Holding holding) => runs[^1].Add(holding);

    /// <summary>What grew, in any run long enough to tell, or null.</summary>
    public string? Fault()
    {
        foreach (var run in runs.Where(run => run.Count >= Fewest))
        {
            var settled = run.Skip(WarmUp).ToList();
            var half = settled.Count / 2;
            var early = settled.Take(half).ToList();
            var late = settled.Skip(half).ToList();
            var level = $"levels {late[0].Level} to {late[^1].Level}";
            if (Median(late, h => h.Nodes) > Median(early, h => h.Nodes) + NodeMargin)
            {
                return $"nodes grow over {level}: {Median(early, h => h.Nodes)} then {Median(late, h => h.Nodes)}";
            }
            if (Median(late, h => h.Listeners) > Median(early, h => h.Listeners) + ListenerMargin)
            {
                return $"bus listeners grow over {level}: {Median(early, h => h.Listeners)} then {Median(late, h => h.Listeners)}";
            }
            if (Median(late, h => h.Tweens) > Median(early, h => h.Tweens) + TweenMargin)
            {
                return $"live tweens grow over {level}: {Median(early, h => h.Tweens)} then {Median(late, h => h.Tweens)}";
            }
            if (Median(late, h => h.Bytes) > Median(early, h => h.Bytes) + ByteMargin)
            {
                return $"managed memory grows over {level}: {Median(early, h => h.Bytes) >> 20} MB then {Median(late, h => h.Bytes) >> 20} MB";
            }
        }
        return null;
    }

    private static long Median(List<Holding> holdings, Func<Holding, long> figure)
    {
        var sorted = holdings.Select(figure).Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
