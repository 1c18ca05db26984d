namespace Quarrow.Core;

/// <summary>The colour a turned piece carries over to the piece built from the turned shape, and to it alone.</summary>
public readonly record struct RotationCarry(BlockColor Color, PaintColorType PaintColor)
{
    public static RotationCarry None => default;
}

/// <summary>The block types of a piece after a quarter turn, and where its special block stood before the turn.</summary>
public sealed record RotatedPiece(BlockType[,] Types, GridPoint? SpecialCell, RotationCarry Carry);

public static class PieceRotation
{
    /// <summary>
    /// Turns a piece's grid of blocks (rows × columns, null for holes) 90° clockwise. Holes and plain blocks both read
    /// <see cref="BlockType.Normal"/> in the result. A random-colour or pigment piece carries its colour to the turned piece.
    /// </summary>
    public static RotatedPiece GetRotationBlockType(BlockData?[,] cells, BlockType pieceType,
        BlockColor currentColor = BlockColor.None, PaintColorType paintColor = PaintColorType.None)
    {
        var rows = cells.GetLength(0);
        var columns = cells.GetLength(1);
        var types = new BlockType[columns, rows];
        GridPoint? special = null;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (cells[r, c] is not { } block)
                {
                    continue;
                }

                types[c, rows - 1 - r] = block.Type;
                if (block.Type != BlockType.Normal)
                {
                    special = new GridPoint(c, r);
                }
            }
        }

        var carry = pieceType switch
        {
            BlockType.RandomColor => new RotationCarry(currentColor, PaintColorType.None),
            BlockType.PigmentBlock => new RotationCarry(BlockColor.None, paintColor),
            _ => RotationCarry.None,
        };
        return new RotatedPiece(types, special, carry);
    }
}
