/*
 * Tests how PieceDealer fills the tray: when a deal is special, which pieces carry the special
 * block and how a piece is put together. Dealing builds a game, an empty tray and a dealer over
 * both from a fixed seed. Tests set the next special deal with SetTargetRemove, then call
 * RemoveAndAddWidget for a whole deal, AddWidget for one piece or CreatNewWidget for a chosen
 * shape. CountRemove and TargetRemove carry over from deal to deal, so the order of calls decides
 * the outcome.
 */
namespace Quarrow.Core.Tests;

public class DealTests
{
    private static (PieceDealer Dealer, BuilderLogistic Tray) Dealing(MainGameLevelData level, GameModeType mode = GameModeType.Levels, int seed = 1)
    {
        var core = new GameCore(new LevelInfo(1, level), mode, new Random(seed));
        var tray = new BuilderLogistic();
        return (new PieceDealer(core.Board, core.LevelInfo, mode, tray, core.Random), tray);
    }

    /// <summary>
    /// The goal of 99 stars is far more than these tests deal, so the star stays wanted throughout.
    /// The intervals are the values from which the dealer draws its next target after a special
    /// deal.
    /// </summary>
    private static MainGameLevelData StarLevel(params int[] intervals)
    {
        var level = Rules.Goals(new Goal(BlockType.Star, 99));
        level.ElementTypes = [BlockType.Star];
        level.ElementInterval = [.. intervals];
        return level;
    }

    private static bool IsSpecial(PieceDealer.Deal deal) => deal.Pieces.Any(piece => piece.BlockType != BlockType.Normal);

    [Fact]
    public void After_a_target_of_two_the_second_deal_is_special_and_then_every_drawn_interval()
    {
        var (dealer, _) = Dealing(StarLevel(3));
        dealer.SetTargetRemove(2);
        var specials = Enumerable.Range(0, 8).Select(_ => IsSpecial(dealer.RemoveAndAddWidget(isSimple: false))).ToList();
        // Deal 2 meets the target of two. The only interval is 3, so the next special deals are 5
        // and 8.
        Assert.Equal([false, true, false, false, true, false, false, true], specials);
        Assert.Equal(3, dealer.TargetRemove);
    }

    [Theory]
    [InlineData(GameModeType.Challenge)]
    [InlineData(GameModeType.Daily)]
    public void Outside_the_levels_no_deal_carries_a_special_block(GameModeType mode)
    {
        var (dealer, _) = Dealing(StarLevel(0), mode);
        Assert.DoesNotContain(Enumerable.Range(0, 20), _ => IsSpecial(dealer.RemoveAndAddWidget(false)));
    }

    [Fact]
    public void A_discarded_deal_leaves_the_count_as_it_was()
    {
        var (dealer, _) = Dealing(StarLevel(4));
        dealer.SetTargetRemove(3);
        dealer.RemoveAndAddWidget(false);
        // This deal raises the count to 2 and discarding it brings it back to 1. The next two
        // deals then count 2 and 3, and only the second meets the target of three.
        dealer.RemoveAndAddWidget(false).Discard();
        Assert.Equal(1, dealer.CountRemove);
        Assert.False(IsSpecial(dealer.RemoveAndAddWidget(false)));
        Assert.True(IsSpecial(dealer.RemoveAndAddWidget(false)));
    }

    [Theory]
    [InlineData(BlockType.RandomColor, 3)]
    [InlineData(BlockType.Star, 1)]
    [InlineData(BlockType.Key, 1)]
    [InlineData(BlockType.TimerBomb, 0)]
    [InlineData(BlockType.LockBlock, 0)]
    [InlineData(BlockType.Dice, 0)]
    public void A_special_deal_puts_its_type_into_one_piece_or_all_three_or_none_it_cannot_carry(BlockType type, int carriers)
    {
        var level = Rules.Goals(new Goal(type, 99));
        level.ElementTypes = [type];
        level.ElementInterval = [1];
        level.RandomColorList = [BlockColor.Green];
        var (dealer, tray) = Dealing(level);
        // A target of zero makes the very first deal due for a special block.
        dealer.SetTargetRemove(0);
        var deal = dealer.RemoveAndAddWidget(false);
        Assert.Equal(deal.Pieces, tray.Widgets);
        // A random colour goes into all three pieces, a star or key into one, and the last three
        // types into none, although the level lists them.
        Assert.Equal(carriers, deal.Pieces.Count(piece => piece.Blocks.Count(block => block.Type == type) == 1));
        Assert.All(deal.Pieces, piece => Assert.True(piece.Blocks.Count(block => block.Type != BlockType.Normal) <= 1));
    }

    [Fact]
    public void The_conveyor_refill_adds_one_plain_piece_in_the_right_slot_and_leaves_the_count()
    {
        var (dealer, tray) = Dealing(StarLevel(1));
        dealer.SetTargetRemove(0);
        // A full deal would be special now, with the target at zero. The single refill must stay
        // plain all the same and must not move the count.
        var piece = dealer.AddWidget(isSimple: false);
        Assert.Equal((PieceDealer.LastSlot, BlockType.Normal), (piece.Slot, piece.BlockType));
        Assert.Equal([piece], tray.Widgets);
        Assert.Equal(0, dealer.CountRemove);
        Assert.InRange(piece.ShapeId, 1, 30);
    }

    [Fact]
    public void A_piece_holds_its_cells_as_offsets_from_its_reference_cell()
    {
        var (dealer, _) = Dealing(new MainGameLevelData());
        var piece = dealer.CreatNewWidget(13, BlockTypeStruct.Plain, 0);
        // Offsets can be negative because the reference cell lies inside the shape's box; shape 13
        // fills three cells in the row above it and one to its left, but not the reference cell
        // itself.
        Assert.Equal(
            [new GridPoint(-1, -1), new GridPoint(0, -1), new GridPoint(1, -1), new GridPoint(-1, 0)],
            piece.Blocks.Select(block => block.Cell).OrderBy(cell => cell.Y).ThenBy(cell => cell.X));
        // Cells is indexed row first and from zero, so [1, 0] is the second row's first column,
        // offset (-1, 0).
        Assert.Same(piece.Cells[1, 0], piece.Blocks.Single(block => block.Cell == new GridPoint(-1, 0)));
    }

    [Fact]
    public void The_special_block_goes_on_the_asked_cell_or_on_any_filled_cell_at_random()
    {
        var (dealer, _) = Dealing(new MainGameLevelData());
        // The position is given as column 0, row 1, the reverse of the index order in Cells[1, 0].
        var asked = dealer.CreatNewWidget(13, new BlockTypeStruct(BlockType.Star, 0, 1), 0);
        Assert.Equal(BlockType.Star, asked.Cells[1, 0]!.Type);
        var cells = Enumerable.Range(0, 200)
            .Select(_ => dealer.CreatNewWidget(13, BlockTypeStruct.Carrying(BlockType.Magnet), 0).Special)
            .Select(special => (special.PosX, special.PosY)).Distinct().Order();
        // These are the four filled cells of shape 13 as column and row. The 200 draws give each
        // of them ample chance to turn up.
        Assert.Equal([(0, 0), (0, 1), (1, 0), (2, 0)], cells);
    }

    [Fact]
    public void A_colour_carried_through_a_rotation_colours_the_turned_piece_alone()
    {
        var level = new MainGameLevelData { RandomColorList = [BlockColor.Red] };
        var (dealer, _) = Dealing(level);
        // Purple is not in the level's list, so it can only come from the carry. The next piece,
        // built without one, must draw Red and hold no colour of its own.
        var turned = dealer.CreatNewWidget(5, BlockTypeStruct.Carrying(BlockType.RandomColor), 1, new RotationCarry(BlockColor.Purple, PaintColorType.None));
        var next = dealer.CreatNewWidget(5, BlockTypeStruct.Carrying(BlockType.RandomColor), 1);
        Assert.Equal((BlockColor.Purple, BlockColor.Purple), (turned.CurrentColor, turned.Blocks.Single(b => b.Type == BlockType.RandomColor).CurrentColor));
        Assert.Equal((BlockColor.None, BlockColor.Red), (next.CurrentColor, next.Blocks.Single(b => b.Type == BlockType.RandomColor).CurrentColor));
    }
}
