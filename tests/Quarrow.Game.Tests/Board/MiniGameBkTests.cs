using Quarrow.Core;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Mini;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

public sealed class MiniGameBkTests
{
    private const string Empty = "........\n";

    /// <summary>
    /// A stickman on (4, 2): with a block at (4, 5) he drops onto (4, 4) and stands; with the column free under him
    /// he drops to the bottom row, jumps, runs to the door and is gone once it has shut.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_figure_falls_onto_the_first_block_below_or_off_the_bottom_and_through_the_door(bool blocked)
    {
        var rows = Empty + Empty + "....s...\n" + Empty + Empty + (blocked ? "....#...\n" : Empty) + Empty + Empty;
        using var f = new BoardFixture(rows, null, new Goal(BlockType.Stickman, 1));
        var mini = f.Board.Node.AddComponent(new MiniGameBk { widgetsMoveRect = f.Board.moveObjTransform });
        mini.Setup(f.Core.LevelInfo, f.Core, f.Board.AllPlaceHolderWood);
        mini.SetupRestroomDoor();
        mini.CreateStickman(f.View(4, 2)!);
        var figure = mini.stickman!;
        var feet = mini.stickmanPosOffsetY * BoardZone.WorldUnit;

        mini.HandleEliminateStickman(f.View(4, 2)!);
        f.Run.Seconds(0.6f);

        var landing = f.Board.GetUIWood(4, blocked ? 4 : 7)!.Node.WorldPosition.Y + feet;
        Assert.Equal(landing, figure.WorldPosition.Y, 1);
        if (blocked)
        {
            Assert.Equal(StickmanFigure.Idle, mini.animator!.CurrentClip);
            f.Run.Seconds(5f);
            Assert.True(figure.IsAlive && figure.ActiveSelf);
            return;
        }
        // Jump, dip and hold, then the run to the door, which shuts 1.2 s after it opened.
        f.Run.Seconds(0.25f + 1.6f + 0.15f + 0.7f + 0.85f + 0.1f);
        Assert.Equal(mini.restroomDoor!.Node.WorldPosition.X, figure.WorldPosition.X, 1);
        Assert.False(figure.ActiveSelf);
        f.Run.Seconds(1.5f);
        Assert.False(figure.IsAlive);
        Assert.Null(mini.stickman);
    }
}
