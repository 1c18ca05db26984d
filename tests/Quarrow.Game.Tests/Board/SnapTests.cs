using System.Numerics;
using Quarrow.Driving;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>A finger's point becomes a board cell: the ghost within 47 units of a tile, the drop a little wider.</summary>
public class SnapTests
{
    private const string Board = """
        ........
        ........
        ........
        ........
        ........
        ........
        ........
        ##.#####
        """;

    [Theory]
    [InlineData(46.9f, true)]
    [InlineData(47.0f, false)]
    public void The_ghost_shows_only_strictly_within_its_radius(float distance, bool shown)
    {
        using var game = TestBoard.AtLevel(Board, tray: [1, 1, 1]);
        var tile = game.Zone.GetUIWood(3, 3)!;
        var widget = game.Piece(0)!;

        var moved = game.Zone.CombineWidgetShadow(widget, game.Zone.BoardPoint(tile) + new Vector2(distance, 0), null, -1);

        Assert.Equal(shown, moved);
        Assert.Equal(shown ? tile : null, game.Zone.lastShadowWood);
    }

    [Fact]
    public void The_ghost_answers_once_per_tile_and_once_on_leaving_the_board()
    {
        using var game = TestBoard.AtLevel(Board, tray: [1, 1, 1]);
        var zone = game.Zone;
        var widget = game.Piece(0)!;
        var centre = zone.BoardPoint(zone.GetUIWood(3, 3)!);

        Assert.True(zone.CombineWidgetShadow(widget, centre, null, -1));
        Assert.False(zone.CombineWidgetShadow(widget, centre + new Vector2(10, 5), null, -1));
        Assert.False(zone.CombineWidgetShadow(widget, new Vector2(0, 5000), null, -1));
        Assert.Null(zone.lastShadowWood);
    }

    [Theory]
    [InlineData(47.5f, 0f, 3, 3)] // within the near radius: that tile, fit or not
    [InlineData(60f, 0f, 4, 3)] // between two free tiles: the nearer
    [InlineData(59f, 0f, 3, 3)] // halfway: the earlier in cell order
    [InlineData(0f, -62f, 1, 6)] // nearer a full cell than a free one, both within the wide radius: the free one
    public void The_drop_snaps_to_the_nearest_tile_or_the_nearest_that_fits(float dx, float dy, int x, int y)
    {
        using var game = TestBoard.AtLevel(Board, tray: [1, 1, 1]);
        var zone = game.Zone;
        var from = dy != 0 ? zone.GetUIWood(1, 6)! : zone.GetUIWood(3, 3)!;

        var hint = zone.GetHintWood(game.Piece(0)!, zone.BoardPoint(from) + new Vector2(dx, dy));

        Assert.Equal((x, y), (hint?.columnNum, hint?.rowNum));
    }

    [Fact]
    public void A_release_near_a_full_cell_is_refused_and_the_piece_goes_home()
    {
        using var game = TestBoard.AtLevel(Board, tray: [1, 1, 1]);

        game.Drag(slot: 0, to: (0, 7));
        game.RunUntilRest();

        Assert.NotNull(game.Piece(0));
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }
}
