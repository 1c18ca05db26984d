using System.Collections.Frozen;

namespace Quarrow.Core;

/// <summary>
/// A piece in the tray: a shape and the block record of each filled cell, offset from the reference cell,
/// which holds (0, 0). Placing it writes these records onto the board.
/// </summary>
public sealed class TrayPiece
{
    /// <summary>The special types that a piece can carry; a deal that names another type gives a plain piece.</summary>
    public static readonly FrozenSet<BlockType> CarriedTypes = new[]
    {
        BlockType.Star, BlockType.Magnet, BlockType.ColorChange, BlockType.Random,
        BlockType.RandomColor, BlockType.Key, BlockType.PigmentBlock,
    }.ToFrozenSet();

    private TrayPiece(int shapeId, int slot, BlockTypeStruct special, RotationCarry carry, BlockData?[,] cells, List<BlockData> blocks)
    {
        ShapeId = shapeId;
        Shape = WidgetData.Get(shapeId);
        Slot = slot;
        Special = special;
        CurrentColor = carry.Color;
        PaintColor = carry.PaintColor;
        Cells = cells;
        Blocks = blocks;
    }

    public int ShapeId { get; }

    public Shape Shape { get; }

    /// <summary>The tray slot: 0 left, 1 middle, 2 right.</summary>
    public int Slot { get; set; }

    /// <summary>The special block asked for, with the piece cell it was given.</summary>
    public BlockTypeStruct Special { get; }

    /// <summary>The piece's special type: what the rotate prop carries over.</summary>
    public BlockType BlockType => Special.BlockType;

    /// <summary>The colour carried over from the turned piece this one replaces; None for a dealt piece.</summary>
    public BlockColor CurrentColor { get; }

    public PaintColorType PaintColor { get; }

    /// <summary>The records by (row, column) of the shape; null for holes.</summary>
    public BlockData?[,] Cells { get; }

    /// <summary>The records in the order they were made: bottom row first.</summary>
    public IReadOnlyList<BlockData> Blocks { get; }

    /// <summary>
    /// Builds a piece of shape <paramref name="shapeId"/>. The special block goes on the asked cell, or on a
    /// random filled one; <paramref name="carry"/> colours this piece only, never the ones dealt after it.
    /// </summary>
    public static TrayPiece Build(int shapeId, BlockTypeStruct special, int slot, LevelInfo level, Random random,
        RotationCarry carry = default)
    {
        var shape = WidgetData.Get(shapeId);
        if (special.PosX < 0)
        {
            var cell = CollectionHelper.GetRandomItem(shape.FilledCells, random);
            special = special with { PosX = cell.X, PosY = cell.Y };
        }

        var center = shape.Center;
        var cells = new BlockData?[shape.Rows, shape.Columns];
        var blocks = new List<BlockData>(shape.CellCount);
        var rightToLeft = slot == 2;
        for (var row = shape.Rows - 1; row >= 0; row--)
        {
            for (var i = 0; i < shape.Columns; i++)
            {
                var column = rightToLeft ? shape.Columns - 1 - i : i;
                if (!shape.IsFilled(row, column))
                {
                    continue;
                }

                var isSpecial = column == special.PosX && row == special.PosY && CarriedTypes.Contains(special.BlockType);
                var type = isSpecial ? special.BlockType : BlockType.Normal;
                var block = BlockData.ForPiece(column - center.X, row - center.Y, type, level, random, carry.Color);
                cells[row, column] = block;
                blocks.Add(block);
            }
        }

        return new TrayPiece(shapeId, slot, special, carry, cells, blocks);
    }

    /// <summary>The fit query with the reference cell over the board cell <paramref name="hint"/>.</summary>
    public WidgetCombineInfo CombineInfoAt(GridPoint hint) => WidgetCombineInfo.AtHint(Shape, hint);

    /// <summary>Whether the piece fits with its reference cell over <paramref name="hint"/>; allocates nothing.</summary>
    public bool FitsAt(GameBoard board, GridPoint hint) =>
        CombineDetector.Fits(board, Shape, new GridPoint(hint.X - Shape.Center.X, hint.Y - Shape.Center.Y));

    public override string ToString() => $"Piece {ShapeId} in slot {Slot} ({BlockType})";
}
