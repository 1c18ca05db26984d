using Quarrow.Core;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>How a cell of a resting tray piece is dressed for its block type.</summary>
public class TrayArtTests
{
    [Theory]
    [InlineData(BlockType.Normal, false, false, false, false, false)]
    [InlineData(BlockType.Star, true, true, true, true, false)]
    [InlineData(BlockType.ColorChange, true, true, false, false, true)]
    // The random cell's grey form lies under its element; the frame around it draws nothing.
    [InlineData(BlockType.Random, false, true, true, true, false)]
    public void A_cell_shows_the_parts_of_its_type_and_only_a_colour_ball_spins(BlockType type, bool frame, bool element,
        bool die, bool dieImage, bool spins)
    {
        using var game = TestBoard.AtLevel("........\n" + string.Join('\n', Enumerable.Repeat("........", 7)), tray: [1]);
        var cell = ObjectPool<LignalBlockStatic>.PopObject(LignalBlockStatic.TemplateNames[3])!;
        var spin = cell.elementImage.Node.GetComponent<Animator>()!;
        var data = new BlockData(0, 0, type) { CurrentColor = BlockColor.Blue };

        // Dressed as a colour ball first, as a reused cell may have been.
        cell.ChangStaticWoodType(game.Piece(0)!, BlockType.ColorChange, data);
        cell.ChangStaticWoodType(game.Piece(0)!, type, data);

        Assert.Equal((frame, element, die, spins),
            (cell.elementImageParent.Enabled, cell.elementImage.Enabled, cell.dieFrameImage.Node.ActiveSelf, spin.Enabled));
        if (die)
        {
            Assert.Equal(dieImage, cell.dieImage.Enabled);
        }
    }
}
