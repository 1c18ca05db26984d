/*
 * Plays whole turns on a test board through the pointer and checks the model and views once the
 * chain has run out. Each test lays a level out as rows of text, drops tray pieces with Drag, then
 * steps frames itself or calls RunUntilRest. RestCheck compares the zone with the model, so it
 * belongs after the board has come to rest.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>The timed chain: the model clears at once, the views follow step by step, and chains side by side lose nothing.</summary>
public class ChainTests
{
    [Fact]
    public void A_bar_dropped_into_five_rows_clears_them_all()
    {
        using var game = TestBoard.AtLevel("""
            ####.#####
            ####.#####
            ####.#####
            ####.#####
            ####.#####
            ..........
            ..........
            ..........
            ..........
            ..........
            """, tray: [25, 1, 1]);

        // Each of rows 0 to 4 has its only gap in column 4, so the upright bar around (4, 2)
        // completes five lines in one drop.
        game.Drag(slot: 0, to: (4, 2));
        game.RunUntilRest();

        Assert.All(game.Model.PlaceHolders, cell => Assert.True(cell.IsEmpty));
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Fact]
    public void A_second_drop_while_a_magnet_pulls_its_line_loses_no_step_of_either_chain()
    {
        using var game = TestBoard.AtLevel("""
            ........
            ........
            m.##.#..
            ........
            ........
            ........
            ###.####
            ........
            """, tray: [1, 1, 1]);
        game.SetPiece(0, 1, BlockType.Magnet, 0, 0);

        // This puts the second magnet at the far end of row 2, opposite the one at (0, 2).
        game.Drag(slot: 0, to: (7, 2));
        game.Frames(6);
        Assert.False(game.Zone.eliminator.IsIdle);
        // The single block fills the only gap in row 6 while the first chain still runs, so two
        // chains must be listed together.
        game.Drag(slot: 1, to: (3, 6));
        game.Frames(2);
        Assert.Equal(2, game.Zone.eliminator.Chains.Count);
        game.RunUntilRest();

        Assert.All(game.Model.PlaceHolders, cell => Assert.True(cell.IsEmpty));
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    [Fact]
    public void A_placement_that_completes_nothing_runs_the_short_chain_in_five_frames()
    {
        using var game = TestBoard.AtLevel("""
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            """, tray: [1, 1, 1]);

        // The piece is held and released by hand, so frames can be counted one at a time from the
        // moment the chain starts.
        var held = game.Drag(slot: 0, to: (2, 2), release: false);
        game.Post(Engine.Input.PointerPhase.Up, game.FingerFor(held, 2, 2));
        var frames = 0;
        // The release needs some frames before the eliminator gets busy; these are not part of the
        // count. If no chain starts within 30, chainFrames stays 0 and the assertion fails.
        while (game.Zone.eliminator.IsIdle && frames < 30)
        {
            game.Frames(1);
            frames++;
        }
        var chainFrames = 0;
        while (!game.Zone.eliminator.IsIdle)
        {
            game.Frames(1);
            chainFrames++;
        }

        Assert.Equal(5, chainFrames);
    }
}
