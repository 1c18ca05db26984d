/*
 * Plays single hits on small text boards to pin down the dice: a hit credits the face it was
 * showing, rolls a new one and throws the dice to a free cell outside its row and column.
 * BoardText.Game builds the core from the text, Clear runs a whole elimination batch, and the
 * tests then compare the block, its handler and the first goal. Landing cell and face come from
 * the game's random source, so the tests either repeat over many seeds or fix one. The last test
 * skips play and samples faces from freshly built handlers.
 */
namespace Quarrow.Core.Tests;

public class DiceTests
{
    [Fact]
    public void A_dice_in_a_cleared_row_is_thrown_off_its_row_and_column_and_credits_the_face_it_showed()
    {
        // Both the landing cell and the faces depend on the seed, so the rule has to hold for
        // forty different throws.
        for (var seed = 0; seed < 40; seed++)
        {
            var core = BoardText.Game("""
                ........
                ........
                ........
                ###D####
                ........
                ........
                ........
                ........
                """, level: Rules.Goals(new Goal(BlockType.Dice, 50)), seed: seed);
            var dice = core.At(3, 3);
            var handler = core.Handler<EhDice>(3, 3);
            // The face must be read before the clear, because the hit rolls a new DicePoint and
            // moves the old one to LastPoint.
            var shown = handler.DicePoint;
            core.Clear(new GridPoint(0, 3));
            Assert.True(dice.X != 3 && dice.Y != 3, $"seed {seed}: the dice stayed in its lines at {dice.Cell}");
            Assert.Same(dice, core.Board.GetBlock(dice.X, dice.Y));
            Assert.Same(handler, core.Board.GetElementHandler(dice));
            Assert.True(handler.IsChanged);
            // The goal grows by the pips shown, not by one: a dice showing 4 brings the count from
            // 0 to 4.
            Assert.Equal((shown, shown), (handler.LastPoint, core.LevelInfo.LevelGoals[0].CurrentCount));
        }
    }

    [Fact]
    public void A_dice_hit_by_a_row_and_a_column_in_one_move_still_records_the_cell_its_view_stands_on()
    {
        var core = BoardText.Game("""
            ...#....
            ...#....
            ...#....
            ###D####
            ...#....
            ...#....
            ...#....
            ...#....
            """, level: Rules.Goals(new Goal(BlockType.Dice, 50)));
        var dice = core.At(3, 3);
        // Row 3 and column 3 are both full and cross at the dice, so one batch hits it twice and
        // each line's info carries one goal credit.
        var credited = core.Clear(new GridPoint(3, 3)).Sum(info => info.ElementGoals.Count);

        Assert.Equal(2, credited);
        Assert.Same(dice, core.Board.GetBlock(dice.X, dice.Y));
        // X and Y follow the throws, while Position still holds the starting cell, which the view
        // needs as the start of its movement.
        Assert.Equal(new GridPoint(3, 3), dice.Position);
        Assert.True(core.Handler<EhDice>(dice.X, dice.Y).IsChanged);
    }

    [Fact]
    public void A_dice_with_no_free_cell_off_its_lines_stays_and_still_rolls()
    {
        // The only cell off both row 1 and column 0 is (1, 0), and it is filled, so there is
        // nowhere to land.
        var core = BoardText.Game("""
            ##
            D#
            """);
        var dice = core.At(0, 1);
        var handler = core.Handler<EhDice>(0, 1);
        var rolls = Enumerable.Range(0, 30).Select(_ =>
        {
            // Calling the hook directly rolls the dice without a line being cleared.
            handler.OnPreEliminate();
            return handler.DicePoint;
        }).ToList();
        Assert.Equal((0, 1), (dice.X, dice.Y));
        Assert.False(handler.IsChanged);
        Assert.True(rolls.Distinct().Count() > 1, "the dice never rolled");
    }

    [Fact]
    public void A_covered_dice_absorbs_the_hit_without_rolling_or_crediting()
    {
        var core = BoardText.Game("""
            ........
            ........
            ........
            ###D####
            ........
            ........
            ........
            ........
            """, covers: """
            ........
            ........
            ........
            ...I....
            ........
            ........
            ........
            ........
            """, level: Rules.Goals(new Goal(BlockType.Dice, 50)));
        var handler = core.Handler<EhDice>(3, 3);
        var before = (handler.DicePoint, handler.LastPoint);
        // Row 3 is complete with the dice in it, so the hit does reach the cell, and the cover
        // takes it.
        core.Clear(new GridPoint(0, 3));
        Assert.Equal(before, (handler.DicePoint, handler.LastPoint));
        Assert.Equal((3, 3), (core.At(3, 3).X, core.At(3, 3).Y));
        Assert.Equal(0, core.LevelInfo.LevelGoals[0].CurrentCount);
    }

    [Fact]
    public void A_dice_thrown_onto_a_covered_empty_cell_takes_the_cover_and_its_rule()
    {
        // Row 0 is the dice's row and column 0 its column; (1, 1) is the only free cell off both, under two plies of ice.
        var core = BoardText.Game("D###\n#.##\n####\n####", covers: "....\n.I..\n....\n....", level: Rules.Goals(new Goal(BlockType.Dice, 50)));
        var dice = core.At(0, 0);
        var handler = core.Handler<EhDice>(0, 0);
        // Column 1 has a gap at (1, 1), so only row 0 clears and the dice is thrown once.
        core.Clear(new GridPoint(1, 0));
        Assert.Equal((1, 1, CoverType.Ice, 2), (dice.X, dice.Y, dice.CoverType, dice.CoverLayers));
        Assert.IsType<EhIce>(handler.EhCover);
        var credited = core.LevelInfo.LevelGoals[0].CurrentCount;
        // The ice that came with the cell absorbs this hit, so the dice neither moves again nor
        // credits.
        core.Hit(new GridPoint(1, 1));
        Assert.Equal((1, 1, credited), (dice.X, dice.Y, core.LevelInfo.LevelGoals[0].CurrentCount));
    }

    [Fact]
    public void Faces_follow_the_low_middle_high_chances()
    {
        var core = BoardText.Game(string.Join('\n', Enumerable.Repeat("........", 8)), seed: 7);
        // Seven slots let a face index its own count; slot 0 stays at zero.
        var counts = new int[7];
        const int rolls = 20000;
        for (var i = 0; i < rolls; i++)
        {
            // The constructor already rolls a face, so a new handler per pass gives one sample,
            // and the block never has to join the board.
            counts[new EhDice(core, new BlockData(0, 0, BlockType.Dice)).DicePoint]++;
        }

        // 15 % split over 1-2, 70 % over 2-4, 15 % over 5-6.
        double[] expected = [0, 0.075, 0.075 + (0.70 / 3), 0.70 / 3, 0.70 / 3, 0.075, 0.075];
        for (var face = 1; face <= 6; face++)
        {
            // Face 2 belongs to both the low and the middle group, hence 0.075 + 0.233 = 0.308.
            // With 20000 rolls the 0.015 margin is over four standard deviations wide.
            Assert.InRange((double)counts[face] / rolls, expected[face] - 0.015, expected[face] + 0.015);
        }
    }
}
