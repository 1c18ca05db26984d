using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>Chooses the next move of a headless game: a tray piece and the board cell under its reference cell.</summary>
internal interface IPlayer
{
    /// <summary>The move to play, or null when no tray piece fits.</summary>
    (TrayPiece Piece, GridPoint Hint)? Choose(HeadlessGame game);
}

/// <summary>Places a random piece of the tray at a random place where it fits.</summary>
internal sealed class RandomPlayer(Random random) : IPlayer
{
    public (TrayPiece Piece, GridPoint Hint)? Choose(HeadlessGame game)
    {
        var bits = BoardBits.Of(game.Board.BoardSize);
        var occupied = BoardReading.FilledCells(game.Board);
        var moves = new List<(TrayPiece, GridPoint)>();
        foreach (var piece in game.Tray.Widgets)
        {
            foreach (var place in bits.Places[piece.ShapeId])
            {
                if ((place.Cells & occupied) == UInt128.Zero)
                {
                    moves.Add((piece, place.Hint));
                }
            }
        }

        return moves.Count == 0 ? null : moves[random.Next(moves.Count)];
    }
}

/// <summary>
/// Plays as a thoughtful casual player: one piece at a time, looking only at the board and the tray. It takes
/// the move that does most for the goals and clears most lines, and keeps the board open for large pieces.
/// </summary>
internal sealed class GoodPlayer : IPlayer
{
    private const double GoalWeight = 10;
    private const double LineWeight = 3;

    public (TrayPiece Piece, GridPoint Hint)? Choose(HeadlessGame game) => Choose(game.Core, game.Tray.Widgets);

    /// <summary>The best move for this board and tray; <paramref name="allowed"/> narrows the cells the reference cell may take.</summary>
    public (TrayPiece Piece, GridPoint Hint)? Choose(GameCore core, IReadOnlyList<TrayPiece> tray, Func<GridPoint, bool>? allowed = null)
    {
        var reading = new BoardReading(core);
        var bits = reading.Bits;
        (TrayPiece Piece, GridPoint Hint)? best = null;
        var bestScore = double.NegativeInfinity;
        foreach (var piece in tray)
        {
            var pieceValues = reading.PieceValues(piece);
            foreach (var place in bits.Places[piece.ShapeId])
            {
                if ((place.Cells & reading.Occupied) != UInt128.Zero || (allowed != null && !allowed(place.Hint)))
                {
                    continue;
                }

                var score = Weigh(reading, place, pieceValues);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = (piece, place.Hint);
                }
            }
        }

        return best;
    }

    private static double Weigh(BoardReading reading, BoardBits.Place place, List<(int Dx, int Dy, double Value)> pieceValues)
    {
        var bits = reading.Bits;
        var filled = reading.Occupied | place.Cells;
        var (cleared, lines) = bits.FullLines(filled & ~reading.Blocking);
        var gain = 0.0;
        if (lines > 0)
        {
            gain = reading.GainOf(cleared);
            foreach (var (dx, dy, value) in pieceValues)
            {
                var x = place.Hint.X + dx;
                var y = place.Hint.Y + dy;
                gain += BoardBits.Has(cleared, x + (y * bits.N)) ? value : 0;
            }
        }

        var after = filled & ~(cleared & ~reading.Staying);
        var quality = (-3.0 * bits.Holes(after)) - (0.5 * bits.Roughness(after))
            + (2.0 * Math.Min(BoardBits.CountFits(bits.Probes[0], after), 4))
            + Math.Min(BoardBits.CountFits(bits.Probes[1], after), 3)
            + Math.Min(BoardBits.CountFits(bits.Probes[2], after), 3)
            + (0.5 * Math.Min(BoardBits.CountFits(bits.Probes[3], after), 6))
            - (1.5 * BoardBits.Count(after & reading.Shafts));
        return (GoalWeight * gain) + (LineWeight * lines * (lines + 1) / 2) + quality;
    }
}
