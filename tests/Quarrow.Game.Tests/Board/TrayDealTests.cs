using Quarrow.Core;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

public class TrayDealTests
{
    // Two lone holes and one gap of two: most deals bring nothing that fits and are made again.
    private const string Crowded = """
        ##.#####
        ########
        #####.##
        ########
        ########
        ########
        ######..
        ########
        """;

    private static readonly BlockType[] Carried = [BlockType.Star, BlockType.Key, BlockType.RandomColor, BlockType.PigmentBlock];

    private static string Describe(TrayPiece piece) =>
        piece.BlockType == BlockType.Normal ? $"{piece.ShapeId}" : $"{piece.ShapeId} {piece.BlockType}({piece.Special.PosX},{piece.Special.PosY})";

    /// <summary>
    /// Seeded replays and saved games rely on the deals coming in the same order from the same seed, the deals thrown
    /// away included; and a deal thrown away never reaches the screen.
    /// </summary>
    [Fact]
    public void A_crowded_board_deals_the_same_seeded_trays_and_builds_views_only_for_the_one_that_stands()
    {
        using var game = TestBoard.AtLevel(Crowded, goals: [.. Carried.Select(type => new Goal(type, 99))], elements: Carried, seed: 3);
        var slots = game.Table.Generator.widgetsPosition;
        var trays = new List<string>();
        for (var deal = 0; deal < 6; deal++)
        {
            var before = slots.SelectMany(slot => slot.Children).Select(child => child.GetComponent<LignalWidget>()).ToList();
            game.Table.RemoveAndAddBottomWidget(0, 0, false, false);
            var built = slots.SelectMany(slot => slot.Children).Select(child => child.GetComponent<LignalWidget>())
                .Where(widget => widget != null && !before.Contains(widget)).Select(widget => widget!.Piece!).ToList();
            var tray = game.Zone.woodBuilder.Logistic.Widgets;
            trays.Add(string.Join(" | ", tray.Select(Describe)));
            Assert.Equal(tray, built);
            game.Frames(40);
        }
        Assert.Equal(
            [
                "7 | 1 | 8",
                "12 RandomColor(0,3) | 4 RandomColor(0,0) | 12 RandomColor(0,1)",
                "1 | 11 | 9",
                "12 | 2 | 4 PigmentBlock(1,0)",
                "1 | 1 | 28",
                "30 Star(2,0) | 6 | 1",
            ],
            trays);
        // The draws of the deals thrown away are all made: the generator stands where it stood.
        Assert.Equal(900120031, game.Run.App.Random.Next());
    }
}
