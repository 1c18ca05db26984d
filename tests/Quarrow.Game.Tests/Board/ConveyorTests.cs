/*
 * Checks the challenge mode's tray, where placing a piece moves the ones to its right along by one
 * slot and refills the last slot.
 */
using Quarrow.Driving;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

public class ConveyorTests
{
    [Fact]
    public void In_the_challenge_a_placed_left_piece_shifts_the_others_left_and_a_new_one_enters_the_right()
    {
        using var game = TestBoard.AtLevel("""
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            ..........
            """, tray: [1, 10, 6], mode: Quarrow.Core.GameModeType.Challenge);
        // Taken before the drop, so that the checks compare the very objects: slot 1 must move to
        // 0 and slot 2 to 1.
        var (middle, right) = (game.Piece(1), game.Piece(2));

        game.Drag(slot: 0, to: (2, 2));
        game.RunUntilRest();

        Assert.Same(middle, game.Piece(0));
        Assert.Same(right, game.Piece(1));
        Assert.NotNull(game.Piece(2));
        // Each piece's own Slot must be renumbered too, with no duplicate or gap.
        Assert.Equal([0, 1, 2], game.Zone.woodBuilder.Logistic.Widgets.Select(piece => piece.Slot).Order());
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }
}
