using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// What a player sees on the board before a move: the filled cells, those that keep a line from completing,
/// those that stay when their line clears, and what each cell is worth to the goals still open.
/// </summary>
internal sealed class BoardReading
{
    private readonly double[] worth;
    private readonly List<(int X, int Y)> barrels = [];
    private readonly List<(int X, int Y)> fallers = [];
    private readonly List<Goal> open;

    public BoardReading(GameCore core)
    {
        var board = core.Board;
        Bits = BoardBits.Of(board.BoardSize);
        open = [.. core.LevelInfo.LevelGoals.Where(goal => !goal.IsComplete)];
        worth = new double[board.BoardSize * board.BoardSize];
        foreach (var cell in board.PlaceHolders)
        {
            var i = cell.X + (cell.Y * Bits.N);
            var block = cell.BlockData;
            if (block is null)
            {
                continue;
            }

            if (block.HasCover)
            {
                worth[i] += open.Any(goal => IsCoverGoal(goal, block.CoverType)) ? 1 : 0;
            }

            if (cell.IsEmpty)
            {
                CoveredEmpty |= block.HasCover ? Bits.Bit(cell.X, cell.Y) : UInt128.Zero;
                continue;
            }

            var bit = Bits.Bit(cell.X, cell.Y);
            Occupied |= bit;
            if (block.Type is BlockType.LockBlock or BlockType.Toy or BlockType.Barrel or BlockType.Stickman)
            {
                Blocking |= bit;
            }

            if (block.HasCover || block.Type is BlockType.FixedBlock or BlockType.Dice or BlockType.MagicHatStars
                or BlockType.FruitBasket or BlockType.LockBlock)
            {
                Staying |= bit;
            }

            if (!block.HasCover)
            {
                worth[i] += Worth(block);
            }

            if (block.Type == BlockType.Barrel && open.Exists(goal => goal.Type == BlockType.Barrel))
            {
                barrels.Add((cell.X, cell.Y));
            }

            if (block.Type is BlockType.Toy or BlockType.Stickman && open.Exists(goal => goal.Type == block.Type))
            {
                fallers.Add((cell.X, cell.Y));
                for (var below = cell.Y + 1; below < Bits.N; below++)
                {
                    Shafts |= Bits.Bit(cell.X, below);
                }
            }
        }
    }

    public BoardBits Bits { get; }

    public UInt128 Occupied { get; }

    /// <summary>Blocks that never join a line: a row or column holding one does not complete.</summary>
    public UInt128 Blocking { get; }

    /// <summary>Blocks that a cleared line leaves on the board: covered, fixed, thrown or worn down.</summary>
    public UInt128 Staying { get; private set; }

    public UInt128 CoveredEmpty { get; }

    /// <summary>The cells under the toys and stickmen that a goal wants: each must be empty for them to reach the bottom.</summary>
    public UInt128 Shafts { get; }

    /// <summary>The filled cells of a board, for players that only ask where a piece fits.</summary>
    public static UInt128 FilledCells(GameBoard board)
    {
        var bits = BoardBits.Of(board.BoardSize);
        var occupied = UInt128.Zero;
        foreach (var cell in board.PlaceHolders)
        {
            occupied |= cell.IsEmpty ? UInt128.Zero : bits.Bit(cell.X, cell.Y);
        }

        return occupied;
    }

    /// <summary>The goal worth of the piece's own cells, by offset from its reference cell.</summary>
    public List<(int Dx, int Dy, double Value)> PieceValues(TrayPiece piece)
    {
        var values = new List<(int, int, double)>();
        foreach (var block in piece.Blocks)
        {
            var value = Worth(block);
            if (value > 0)
            {
                values.Add((block.X, block.Y, value));
            }
        }

        return values;
    }

    /// <summary>What clearing these cells does for the open goals: the blocks and plies in them, barrels beside them, fallers above them.</summary>
    public double GainOf(UInt128 cleared)
    {
        var gain = 0.0;
        for (var i = 0; i < worth.Length; i++)
        {
            gain += worth[i] > 0 && BoardBits.Has(cleared, i) ? worth[i] : 0;
        }

        var n = Bits.N;
        foreach (var (x, y) in barrels)
        {
            var hit = (x > 0 && BoardBits.Has(cleared, x - 1 + (y * n))) || (x < n - 1 && BoardBits.Has(cleared, x + 1 + (y * n)))
                || (y > 0 && BoardBits.Has(cleared, x + ((y - 1) * n))) || (y < n - 1 && BoardBits.Has(cleared, x + ((y + 1) * n)));
            gain += hit ? 1 : 0;
        }

        foreach (var (x, y) in fallers)
        {
            for (var below = y + 1; below < n; below++)
            {
                gain += BoardBits.Has(cleared, x + (below * n)) ? 1.5 : 0;
            }
        }

        return gain;
    }

    private static bool IsCoverGoal(Goal goal, CoverType cover) =>
        (goal.Type == BlockType.Ice && cover == CoverType.Ice) || (goal.Type == BlockType.Bubble && cover == CoverType.Bubble);

    private double Worth(BlockData block)
    {
        var value = 0.0;
        foreach (var goal in open)
        {
            value += goal.Type switch
            {
                BlockType.LockBlock when block.Type == BlockType.Key => 1,
                BlockType.ColorChange or BlockType.RandomColor when block.Type == goal.Type => block.CurrentColor == goal.BlockColor ? 1 : 0.2,
                BlockType.TimerBomb when block.Type == BlockType.TimerBomb => 1 + (Math.Max(0, 5 - block.Life) * 0.4),
                BlockType.Dice when block.Type == BlockType.Dice => 3,
                BlockType.FruitBasket when block.Type == BlockType.FruitBasket => 0.5,
                _ when block.Type == goal.Type => 1,
                _ => 0,
            };
        }

        return value;
    }
}
