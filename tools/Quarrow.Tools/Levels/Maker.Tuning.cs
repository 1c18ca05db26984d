using Quarrow.Core;

namespace Quarrow.Tools.Levels;

// Tuning a level's knob against its band with the good bot, and the longer check that follows.
internal static partial class Maker
{
    /// <summary>Tuning plays these seeds and up; the measure plays from 0.</summary>
    public const int TuningSeed = 1_000_000;
    private const int TuningGames = 60;

    /// <summary>The tuned level's last check plays this many games, as tuning's sixty leave the wins several points either way.</summary>
    private const int CheckGames = 200;

    /// <summary>How far inside its allowance the checked level's wins must lie.</summary>
    private const double CheckMargin = 0.06;

    /// <summary>A won game longer than this on the check makes the level harder another way, so that its goals can ask less.</summary>
    private const int LongGame = 72;

    /// <summary>A won game shorter than this on the tuning seeds is made longer: the measure wants 12 pieces or more.</summary>
    private const int ShortGame = 15;

    /// <summary>
    /// Tunes the level; when even its easiest goals are too hard it loses its last feature, and when even its
    /// hardest are too easy it gains fixed blocks, and is tuned again.
    /// </summary>
    private static MainGameLevelData Tune(Blueprint print)
    {
        for (var round = 0; ; round++)
        {
            var (level, rate, median) = TuneKnob(print);
            var target = Target(print);
            var plain = print.Features.Where(f => f is not (Feature.RollRight or Feature.RollUp)).ToList();
            if (round < 6 && !print.IsMain && rate < target - 0.1 && print.BranchGoals > 4)
            {
                print = print with { BranchGoals = print.BranchGoals / 2 };
                continue;
            }

            if (round < 6 && print.IsMain && print.Id > 10 && Curve.IntroducedAt(print.Id) is null)
            {
                Blueprint? next = null;
                if (rate < target - 0.1 && plain.Count > 1)
                {
                    next = print with { Features = [.. print.Features.Where(f => f != plain[^1])] };
                }
                else if (rate < target - 0.1 && plain.Count == 1 && plain[0] is not (Feature.Normal or Feature.Star))
                {
                    next = print with { Features = [.. print.Features.Select(f => f == plain[0] ? Feature.Star : f)] };
                }
                else if (rate > target + 0.1 && print.Id >= Curve.Introduced[Feature.Fixed] && print.Features.Count(f => f == Feature.Fixed) < 2)
                {
                    next = print with { Features = [.. print.Features, Feature.Fixed] };
                }
                else if (median < ShortGame && level.Goals.Count == 3 && plain.Count > 1)
                {
                    next = print with { Features = [.. print.Features.Where(f => f != plain[^1])], Long = true };
                }

                // A change that spoils the board (no room left for the first deal) is not made.
                if (next is not null && DesignRules.FirstFault(Composer.Compose(next, 10)) is null)
                {
                    print = next;
                    continue;
                }
            }

            // Too long a game at the wins wanted: fixed blocks make the board tighter, so that its goals ask less.
            // A score level whose picture has no room left for them is drawn anew.
            var score = print.Branch == BranchType.HighScore;
            if (round < 6 && median > LongGame && print.Id > 10 && (score || (print.IsMain && Curve.IntroducedAt(print.Id) is null))
                && print.Features.Count(f => f == Feature.Fixed) < (print.IsMain ? 3 : 6))
            {
                // A score level's fixed blocks come first, before a feature turns the plain blocks they stand on into others.
                var tighter = print with { Features = score ? [Feature.Fixed, .. print.Features] : [.. print.Features, Feature.Fixed] };
                var made = Composer.Compose(tighter, 10);
                if (FixedBlocks(made) > FixedBlocks(Composer.Compose(print, 10)) && DesignRules.FirstFault(made) is null)
                {
                    print = tighter;
                    continue;
                }

                if (score)
                {
                    print = print with { Seed = print.Seed + 7919, Variant = print.Variant + 1 };
                    continue;
                }
            }

            if (round < 6 && print.Id > 10 && median < ShortGame && !print.Long)
            {
                print = print with { Long = true };
                continue;
            }

            return level;
        }
    }

    private static int FixedBlocks(MainGameLevelData level) => level.AllBlock.Count(block => block.Type == BlockType.FixedBlock);

    private static double Target(Blueprint print) =>
        print.IsMain && print.Id <= 10 ? 0.99 : print.IsMain ? Curve.Target(print.Id) : Curve.BranchTarget(print.Id);

    /// <summary>
    /// The knob at which the good bot's wins come closest to the level's target, by bisection; then, where a won
    /// game is still too short, the knob goes up while the wins stay inside the band.
    /// </summary>
    private static (MainGameLevelData Level, double Rate, int Median) TuneKnob(Blueprint print)
    {
        var first = print.IsMain && print.Id <= 10;
        var target = Target(print);
        // Goals grow harder with the knob; moves and seconds grow easier. The score knob is a score, harder too.
        var easier = print.Branch is BranchType.LimitMoves or BranchType.LimitTime;
        var (low, high) = print.Branch switch
        {
            BranchType.LimitMoves or BranchType.LimitTime => (6, 80),
            BranchType.HighScore => (2, 100),
            _ => first ? (1, 12) : (2, 100),
        };
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            var (rate, _) = Play(Composer.Compose(print, middle));
            if ((rate >= target) != easier)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        // The two ends of the last step lie either side of the target: the nearer one is taken.
        var (lowRate, lowMedian) = Play(Composer.Compose(print, low));
        var (highRate, highMedian) = Play(Composer.Compose(print, high));
        var (knob, chosen, median) = Math.Abs(lowRate - target) <= Math.Abs(highRate - target)
            ? (low, lowRate, lowMedian)
            : (high, highRate, highMedian);
        if (!first && !easier)
        {
            var floor = Math.Max(Curve.Band(print.Id, !print.IsMain).Low + 0.08, target - 0.08);
            while (median < ShortGame && knob < 100)
            {
                var next = knob + Math.Max(1, knob / 4);
                var (rate, longer) = Play(Composer.Compose(print, next));
                if (rate < floor)
                {
                    break;
                }

                (knob, median, chosen) = (next, longer, rate);
            }

            // A game that goes on and on is no better for being won: fewer goals, as long as the wins stay in band.
            var ceiling = Curve.Allowed(print.Id, !print.IsMain).High - 0.06;
            while (median > 70 && knob > 2)
            {
                var next = knob - Math.Max(1, knob / 6);
                var (rate, shorter) = Play(Composer.Compose(print, next));
                if (rate > ceiling)
                {
                    break;
                }

                (knob, median, chosen) = (next, shorter, rate);
            }
        }

        if (!first)
        {
            (knob, chosen, median) = Check(print, knob, easier);
        }

        return (Composer.Compose(print, knob), chosen, median);
    }

    /// <summary>
    /// Plays the tuned knob on more seeds and steps it towards the level's allowance while its wins lie outside it
    /// or too near its edge.
    /// </summary>
    private static (int Knob, double Rate, int Median) Check(Blueprint print, int knob, bool easier)
    {
        var (low, high) = Curve.Allowed(print.Id, !print.IsMain);
        var (least, most) = easier ? (6, 80) : (2, 100);
        var (rate, median) = Play(Composer.Compose(print, knob), CheckGames);
        for (var step = 0; step < 8; step++)
        {
            var tooEasy = rate > high - CheckMargin;
            if (!tooEasy && rate >= low + CheckMargin)
            {
                break;
            }

            // Goals ask more with the knob; moves and seconds give more.
            var next = Math.Clamp(knob + ((tooEasy != easier ? 1 : -1) * Math.Max(1, knob / 12)), least, most);
            if (next == knob)
            {
                break;
            }

            knob = next;
            (rate, median) = Play(Composer.Compose(print, knob), CheckGames);
        }

        return (knob, rate, median);
    }

    /// <summary>The good bot's share of wins on the tuning seeds, and the median pieces of a won game.</summary>
    private static (double Rate, int Median) Play(MainGameLevelData level, int games = TuningGames)
    {
        var json = LevelFile.Write(level);
        var wins = Enumerable.Range(TuningSeed, games).Select(seed => LevelRun.Play(json, seed, _ => new GoodPlayer()))
            .Where(game => game.Won).Select(game => game.Pieces).Order().ToList();
        return ((double)wins.Count / games, wins.Count == 0 ? 0 : wins[wins.Count / 2]);
    }
}
