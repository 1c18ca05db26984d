using System.Diagnostics;
using Quarrow.Core;

namespace Quarrow.Tools.Bench;

/// <summary>
/// Placements a second through the whole rule path (fit, place, match, eliminate, special rules, deal) on a
/// 10×10 board kept about half full, on one thread: a plain challenge board, and a level whose board, deals
/// and spawns bring special blocks. Level tuning plays millions of these.
/// </summary>
public sealed class RulesBenchmark : IBenchmark
{
    /// <summary>Placements a second that level tuning needs: a million in ten seconds.</summary>
    public const double PlacementsBudget = 100_000;

    private const int Side = 10;
    private const int Seed = 20261229;
    private const double StartFill = 0.5;

    // On the special level, this share of the starting blocks is special, and its goal is never met.
    private const double SpecialShare = 0.3;
    private const int EndlessGoal = 1_000_000;

    private static readonly BlockType[] Specials =
    [
        BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.ColorChange, BlockType.Dice, BlockType.Random,
        BlockType.FixedBlock, BlockType.LockBlock, BlockType.Key, BlockType.MagicHatStars, BlockType.Toy, BlockType.Barrel,
    ];

    // Past this fill the game is restarted from a half-full board, so that the figure is a half-full one.
    private const double RestartFill = 0.7;

    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    public string Name => "rules";

    public IReadOnlyList<BenchFigure> Run(Action<string> progress)
    {
        var random = new Random(Seed);
        progress("rules: warming up");
        Play(random, Warmup, specials: true);
        progress("rules: measuring a plain board");
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var plain = Play(random, Measured, specials: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - plain.SetupBytes;
        progress("rules: measuring a board of special blocks");
        var special = Play(random, Measured, specials: true);
        return
        [
            new("rules/placements", plain.Placements / plain.Seconds, "per s", PlacementsBudget, LowerIsBetter: false),
            new("rules/placements with special blocks", special.Placements / special.Seconds, "per s", PlacementsBudget, LowerIsBetter: false),
            new("rules/fill", 100.0 * plain.FilledCells / plain.Placements / (Side * Side), "% of cells"),
            new("rules/allocated", (double)allocated / plain.Placements, "bytes per placement"),
        ];
    }

    /// <summary>Plays until the moves alone have taken <paramref name="duration"/>; setting up a game is not timed.</summary>
    private static Result Play(Random random, TimeSpan duration, bool specials)
    {
        var moves = new Stopwatch();
        long placements = 0, filled = 0, setupBytes = 0;
        while (moves.Elapsed < duration)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var game = HalfFullGame(random, specials);
            setupBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            while (!game.IsOver && Filled(game.Board) < RestartFill * Side * Side)
            {
                moves.Start();
                var placed = PlaceSomewhere(game, random);
                moves.Stop();
                if (!placed)
                {
                    break;
                }

                placements++;
                filled += Filled(game.Board);
            }
        }

        return new Result(placements, filled, setupBytes, moves.Elapsed.TotalSeconds);
    }

    /// <summary>A board with half its cells taken at random, leaving no line full: a challenge one, or a level of special blocks.</summary>
    private static HeadlessGame HalfFullGame(Random random, bool specials)
    {
        var level = new MainGameLevelData { Width = Side };
        if (specials)
        {
            level.Goals = [new Goal(BlockType.Star, EndlessGoal)];
            level.ElementTypes = [BlockType.Star, BlockType.Magnet, BlockType.Key, BlockType.SpecialBlock, BlockType.TimerBomb];
            level.ElementInterval = [1, 2];
            level.BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green];
        }

        var rows = new int[Side];
        var columns = new int[Side];
        for (var i = 0; i < Side * Side; i++)
        {
            var (x, y) = (i % Side, i / Side);
            if (random.NextDouble() < StartFill && rows[y] < Side - 1 && columns[x] < Side - 1)
            {
                var type = specials && random.NextDouble() < SpecialShare ? Specials[random.Next(Specials.Length)] : BlockType.Normal;
                level.AllBlock.Add(new BlockData(x, y, type));
                rows[y]++;
                columns[x]++;
            }
        }

        var game = new HeadlessGame(new LevelInfo(1, level), specials ? GameModeType.Levels : GameModeType.Challenge, random);
        game.Start();
        return game;
    }

    /// <summary>A player's move: the first tray piece that fits, at the first cell it fits from a random start.</summary>
    private static bool PlaceSomewhere(HeadlessGame game, Random random)
    {
        var start = random.Next(Side * Side);
        foreach (var piece in game.Tray.Widgets)
        {
            for (var k = 0; k < Side * Side; k++)
            {
                var i = (start + k) % (Side * Side);
                var hint = new GridPoint(i % Side, i / Side);
                if (piece.FitsAt(game.Board, hint))
                {
                    return game.Place(piece, hint);
                }
            }
        }

        return false;
    }

    private static int Filled(GameBoard board)
    {
        var count = 0;
        foreach (var cell in board.PlaceHolders)
        {
            count += cell.IsEmpty ? 0 : 1;
        }

        return count;
    }

    private readonly record struct Result(long Placements, long FilledCells, long SetupBytes, double Seconds);
}
