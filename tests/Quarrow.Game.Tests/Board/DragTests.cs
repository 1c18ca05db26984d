/*
 * Drives tray pieces with pointer and window events to check when they may be lifted, how they go
 * while shrinking, and where they land. The removal tests start ScaleAndRemove, interfere, then
 * run 40 frames, so that the half-second shrink is over before they look for leftovers in the drag
 * layer.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

public class DragTests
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

    [Fact]
    public void A_piece_pressed_while_it_shrinks_away_is_not_lifted()
    {
        using var game = TestBoard.AtLevel(Empty, tray: [1, 1, 1]);
        var leaving = game.Piece(0)!;

        leaving.ScaleAndRemove(0.5f);
        // The tap comes while the piece is still alive and visible, so the press can reach it.
        game.Tap(0);
        game.Frames(40);

        Assert.False(leaving.IsAlive);
        Assert.Empty(game.Zone.DragLayer.Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_shrinking_away_on_its_way_home_just_goes_when_the_window_loses_focus_or_is_minimised(bool minimised)
    {
        using var game = TestBoard.AtLevel(Empty, tray: [1, 1, 1]);
        var leaving = game.Drag(slot: 0, to: (3, 4), release: false);
        // Letting go over the slot rather than the board sends the piece home, and one frame later
        // it is still on its way.
        game.Post(PointerPhase.Up, game.SlotPoint(0));
        game.Frames(1);
        Assert.True(leaving.IsReturning);

        leaving.ScaleAndRemove(0.5f);
        // Either event interrupts the piece while it is both returning and shrinking; the removal
        // must win, leaving nothing in the drag layer.
        game.Run.App.Post(minimised ? new PauseEvent(true) : new FocusEvent(false));
        game.Frames(40);

        Assert.False(leaving.IsAlive);
        Assert.Empty(game.Zone.DragLayer.Children);
    }

    [Fact]
    public void A_piece_dragged_onto_a_free_cell_lands_there_and_the_views_match_the_model()
    {
        using var game = TestBoard.AtLevel(Empty, tray: [1, 1, 1]);

        game.Drag(slot: 0, to: (3, 4));
        game.RunUntilRest();

        Assert.Equal(BlockType.Normal, game.Model.GetBlock(3, 4)?.Type);
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }
}
