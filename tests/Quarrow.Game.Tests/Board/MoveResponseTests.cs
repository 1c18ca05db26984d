/*
 * Real drags advance the board until the per-move spawner has acted. The model must then hold the
 * spawned type, and the resting views must agree with it.
 */
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>What the board shows of the per-move spawner: a red block flying in, a plain block turned into a bomb.</summary>
public class MoveResponseTests
{
    private const string Board = """
        #.......
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        """;

    [Theory]
    [InlineData(BlockType.SpecialBlock, 9)]
    [InlineData(BlockType.TimerBomb, 6)]
    public void The_spawned_block_is_shown_where_the_rules_put_it(BlockType element, int moves)
    {
        using var game = TestBoard.AtLevel(Board, tray: [1, 1, 1], elements: [element]);
        for (var i = 0; i < moves; i++)
        {
            game.SetPiece(0, 1, BlockType.Normal, -1, -1);
            // Nine drops go to (1,1) through (6,1), then (1,2) through (3,2), so neither row gets
            // the eight blocks that would clear it.
            game.Drag(slot: 0, to: (1 + (i % 6), 1 + (i / 6)));
            game.RunUntilRest();
        }

        Assert.Contains(game.Model.PlaceHolders, cell => cell.BlockType == element);
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }
}
