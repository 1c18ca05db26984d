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

    [Theory]
    [InlineData(BlockType.Magnet, 0f, 1f)]
    [InlineData(BlockType.TimerBomb, 0f, 1f)]
    [InlineData(BlockType.Random, 1f, 1f)]
    public void A_grey_frame_behind_an_element_shows_only_while_the_piece_fits_nowhere(BlockType type, float inColour, float inGrey)
    {
        using var game = TestBoard.AtLevel(string.Join('\n', Enumerable.Repeat("........", 8)), tray: [1]);
        var cell = ObjectPool<LignalBlockStatic>.PopObject(LignalBlockStatic.TemplateNames[3])!;
        var data = new BlockData(0, 0, type);
        var alpha = () => cell.dieFrameImage.Node.WorldAlpha;

        cell.ChangStaticWoodType(game.Piece(0)!, type, data);
        var dressed = alpha();
        cell.ChangeState(WidgetLocationType.Mid, 0);
        var grey = alpha();
        // Dressed again while grey, as a wizard's regrouping does, it keeps the grey look.
        cell.ChangStaticWoodType(game.Piece(0)!, type, data);
        var redressed = alpha();
        cell.ChangeState(WidgetLocationType.Mid, 1);

        Assert.Equal((inColour, inGrey, inGrey, inColour), (dressed, grey, redressed, alpha()));
    }
}
