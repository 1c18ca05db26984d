using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Game.Flow.Dialogs;

namespace Quarrow.Game.Tests.Flow;

public class StickmanTests
{
    /// <summary>A stickman on the right edge with two free cells under him: the first move lets him fall out.</summary>
    private const string Level = """
        {"Id":12,"Width":8,"Goals":[{"type":"Normal","total":200},{"type":"Stickman","total":2}],"ElementInterval":[2],
         "AllBlock":[{"X":7,"Y":5,"Type":"Stickman"},{"X":0,"Y":7,"Type":"Normal"}]}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stickman_leaving_the_board_takes_the_whole_tray_and_a_fresh_one_is_dealt_when_he_is_through_the_door(bool holding)
    {
        var content = OverlayContent.OverShipped().Level(12, Level);
        using var game = new FlowGame(highest: 12, content: content).OpenMain();
        game.Tap("Play");
        game.RunUntil<ElementCollectDialog>();
        game.Tap(game.Button("play"), 3.5f);
        game.Settle = 0;
        game.Drag(0, (1, 1));
        if (holding)
        {
            // The next piece is lifted before he lands, and let go only once he is gone.
            var held = game.Piece(1)!;
            var over = game.FingerFor(held, 4, 4);
            game.Post(PointerPhase.Down, Fingers.SlotPoint(game.Controller.woodBuilder, 1));
            game.Frames(2);
            game.Post(PointerPhase.Move, over);
            game.Seconds(1.5f);
            Assert.False(held.IsAlive);
            Assert.Empty(game.Controller.widgets);
            game.Post(PointerPhase.Up, over);
        }
        game.Seconds(8);

        Assert.Equal(1, game.Core.LevelInfo.LevelGoals[1].CurrentCount);
        Assert.Equal(3, game.Controller.widgets.Count);
        Assert.Empty(RestCheck.Faults(game.Controller.boardZone, game.Core.Board));
    }
}
