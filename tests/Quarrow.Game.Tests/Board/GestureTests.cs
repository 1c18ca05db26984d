/*
 * Covers what happens to tray pieces when a gesture is broken off, when turns are undone and when
 * a piece is greyed. The tests post input or window events, or call the table and piece directly,
 * then check that the piece has its old slot, shape, special block or colour again.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

public class GestureTests
{
    private const string Empty = """
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        """;

    [Theory]
    [InlineData("focus lost")]
    [InlineData("minimised")]
    [InlineData("cancelled")]
    public void A_lifted_piece_goes_back_to_its_slot_when_its_gesture_cannot_go_on(string how)
    {
        using var game = TestBoard.AtLevel(Empty, tray: [10, 1, 1]);
        var held = game.Drag(slot: 0, to: (3, 3), release: false);
        Assert.True(held.IsLifted);

        // The discard arm stands for "cancelled", a pointer cancel for finger 0.
        game.Run.App.Post(how switch
        {
            "focus lost" => new FocusEvent(false),
            "minimised" => new PauseEvent(true),
            _ => new PointerEvent(PointerPhase.Cancel, 0, default),
        });
        game.Frames(1);
        Assert.True(held.IsReturning, "the piece should be on its way home at once");
        // A minimised game has to be resumed before it can come to rest. The finger's late Up
        // arrives after that and must not disturb the piece going home.
        if (how == "minimised")
        {
            game.Run.App.Post(new PauseEvent(false));
            game.Post(PointerPhase.Up, game.SlotPoint(0));
        }
        game.RunUntilRest();

        Assert.Same(held, game.Piece(0));
        Assert.Null(game.Model.GetBlock(3, 3));
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Fact]
    public void Undoing_turns_puts_each_slots_special_block_back_where_it_stood()
    {
        using var game = TestBoard.AtLevel(Empty, tray: [1, 1, 1]);
        game.SetPiece(0, 13, BlockType.Star, 2, 0); // 111/100, the star at the top right
        game.SetPiece(2, 5, BlockType.Key, 0, 1); // 11/10, the key at the bottom left
        // With this flag set, a tap turns the piece instead of only pressing it; it is cleared
        // again before the rest check.
        game.Table.isChangeWidgetState = true;

        // Slot 0 is turned twice and slot 2 once, yet the one RetractWidget call must undo all
        // three turns.
        game.Tap(0);
        game.Tap(0);
        game.Tap(2);
        Assert.NotEqual(13, game.Piece(0)!.id);
        game.Table.RetractWidget();
        game.Frames(40);

        // Cells is indexed row first, while SetPiece took the column first: the star given at (2,
        // 0) is found at [0, 2], the key given at (0, 1) at [1, 0].
        Assert.Equal((13, BlockType.Star), (game.Piece(0)!.id, game.Piece(0)!.Piece!.Cells[0, 2]?.Type));
        Assert.Equal((5, BlockType.Key), (game.Piece(2)!.id, game.Piece(2)!.Piece!.Cells[1, 0]?.Type));
        game.Table.isChangeWidgetState = false;
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Fact]
    public void A_coloured_tray_cell_keeps_its_colour_when_it_is_greyed_and_fits_again()
    {
        using var game = TestBoard.AtLevel(Empty, tray: [1, 1, 1]);
        game.SetPiece(1, 1, BlockType.RandomColor, 0, 0);
        var cell = game.Piece(1)!.lignalBlockStaticConfig[0, 0]!;
        var colour = cell.blockImage.Sprite;

        // State 0 greys the piece and state 1 shows it as fitting again. The same sprite and a
        // Grey of 0 prove that the round trip neither swapped the picture nor left it dulled.
        game.Piece(1)!.ChangeState(0);
        game.Piece(1)!.ChangeState(1);

        Assert.Same(colour, cell.blockImage.Sprite);
        Assert.Equal(0, cell.blockImage.Grey);
    }
}
