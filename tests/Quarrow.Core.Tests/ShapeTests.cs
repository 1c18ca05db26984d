/*
 * Checks the table of piece shapes, the parser for their row text, and what happens to a piece's
 * blocks when it turns. WidgetData links shapes by id while Shape turns the matrix itself, and the
 * tests hold the two in agreement. PieceRotation turns the block types and returns a Carry, whose
 * colour is handed to BlockData.ForPiece when the turned piece is built.
 */
namespace Quarrow.Core.Tests;

public class ShapeTests
{
    /// <summary>
    /// Ids start at 1, so the range ends on ShapeCount itself.
    /// </summary>
    public static TheoryData<int> ShapeIds => [.. Enumerable.Range(1, WidgetData.ShapeCount)];

    [Theory]
    [MemberData(nameof(ShapeIds))]
    public void Each_shape_turns_into_the_shape_its_matrix_makes_when_rotated(int id)
    {
        var turned = WidgetData.Get(id).TurnedClockwise();
        Assert.Equal(turned, WidgetData.Get(WidgetData.TurnedId(id)));
        // Three more quarter turns after the first must lead back to the start.
        Assert.Equal(WidgetData.Get(id), turned.TurnedClockwise().TurnedClockwise().TurnedClockwise());
    }

    /// <summary>
    /// The starting shape is left out while it has other turns: 2 lists just 4, since its half turn
    /// repeats it. A shape that never changes lists itself, as 31 does.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 15, 79, 14 })]
    [InlineData(5, new[] { 11, 7, 8 })]
    [InlineData(2, new[] { 4 })]
    [InlineData(31, new[] { 31 })]
    [InlineData(48, new[] { 48 })]
    public void A_shape_lists_its_distinct_turns_in_order(int id, int[] turns) =>
        Assert.Equal(turns, WidgetData.ChangeWidgetList(id));

    [Fact]
    public void The_two_plus_shapes_are_one_shape_under_two_ids() =>
        Assert.Equal(WidgetData.Get(31), WidgetData.Get(48));

    [Fact]
    public void Cells_run_row_by_row_and_the_reference_cell_is_the_middle()
    {
        var shape = Shape.Parse("011/110");
        Assert.Equal([new(1, 0), new(2, 0), new(0, 1), new(1, 1)], shape.FilledCells);
        Assert.Equal(new GridPoint(1, 1), shape.Center);
    }

    /// <summary>
    /// The cases are no rows at all, rows of unequal length, and a digit other than 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("11/1")]
    [InlineData("12")]
    public void Malformed_rows_are_refused(string rows) => Assert.Throws<FormatException>(() => Shape.Parse(rows));

    [Fact]
    public void Turning_a_piece_moves_its_special_block_with_it()
    {
        var cells = new BlockData?[2, 3];
        cells[0, 0] = new BlockData(0, 0, BlockType.Normal);
        cells[0, 2] = new BlockData(0, 0, BlockType.Star);
        cells[1, 1] = new BlockData(0, 0, BlockType.Normal);
        var turned = PieceRotation.GetRotationBlockType(cells, BlockType.Star);
        Assert.Equal((3, 2), (turned.Types.GetLength(0), turned.Types.GetLength(1)));
        // A clockwise turn of two rows sends [row, column] to [column, 1 - row], so the star goes
        // from [0, 2] to [2, 1]. SpecialCell below equals its x and y before the turn.
        Assert.Equal(BlockType.Star, turned.Types[2, 1]);
        Assert.Equal(new GridPoint(2, 0), turned.SpecialCell);
        Assert.Equal(RotationCarry.None, turned.Carry);
    }

    [Fact]
    public void A_turned_colour_goes_to_the_turned_piece_alone()
    {
        // Green is the level's only random colour, so Purple can come from the carry alone, and
        // the later piece shows that the carry leaves nothing behind.
        var level = new LevelInfo(1, new MainGameLevelData { RandomColorList = [BlockColor.Green] });
        var cells = new BlockData?[1, 1];
        cells[0, 0] = new BlockData(0, 0, BlockType.RandomColor) { CurrentColor = BlockColor.Purple };
        var carry = PieceRotation.GetRotationBlockType(cells, BlockType.RandomColor, BlockColor.Purple).Carry;
        var random = new Random(1);

        var turnedPiece = BlockData.ForPiece(0, 0, BlockType.RandomColor, level, random, carry.Color);
        var laterPiece = BlockData.ForPiece(0, 0, BlockType.RandomColor, level, random);
        Assert.Equal((BlockColor.Purple, BlockColor.Green), (turnedPiece.CurrentColor, laterPiece.CurrentColor));
    }
}
