/*
 * Plays complete games without a screen and checks how they go on or end: boss boards rolling,
 * wins by goal or score, and losses when nothing fits. Most tests replace the tray through
 * FillTray, so that the pieces are known, and then place them one by one. A placed piece leaves
 * the tray, which is why Widgets[0] names the next piece each time. The last two tests call Start
 * instead and look at what the dealer itself hands out.
 */
namespace Quarrow.Core.Tests;

public class HeadlessGameTests
{
    /// <summary>
    /// The goal of 99 stars is out of reach in these short games, so no win cuts them off.
    /// </summary>
    private static MainGameLevelData Boss()
    {
        var level = Rules.Goals(new Goal(BlockType.Star, 99));
        level.IsBoss = true;
        return level;
    }

    /// <summary>
    /// Clears the tray first, so pieces dealt earlier cannot keep it from running empty or the game
    /// from ending.
    /// </summary>
    private static void FillTray(HeadlessGame game, params int[] shapes)
    {
        game.Tray.ClearWidget();
        for (var slot = 0; slot < shapes.Length; slot++)
        {
            game.Tray.AddWidget(game.Dealer.CreatNewWidget(shapes[slot], BlockTypeStruct.Plain, slot));
        }
    }

    [Fact]
    public void A_boss_board_rolls_right_once_the_last_piece_of_the_tray_is_placed_and_then_deals_anew()
    {
        var game = Rules.Headless("#.......\n" + string.Join('\n', Enumerable.Repeat("........", 7)), Boss());
        FillTray(game, 1, 1);
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(5, 5)));
        // One piece is still in the tray, so the board must not have moved yet.
        Assert.Equal(BlockType.Normal, game.Board.GetBlock(0, 0)?.Type);
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(5, 6)));
        Assert.Null(game.Board.GetBlock(0, 0));
        // Each block has moved one column to the right in its own row: (0,0) to (1,0), (5,5) to
        // (6,5) and (5,6) to (6,6).
        Assert.Equal([new GridPoint(1, 0), new GridPoint(6, 5), new GridPoint(6, 6)],
            game.Board.PlaceHolders.Where(cell => !cell.IsEmpty).Select(cell => cell.Cell));
        Assert.Equal(PieceDealer.TraySlots, game.Tray.Widgets.Count);
    }

    [Fact]
    public void The_game_ends_lost_when_no_piece_left_in_the_tray_fits()
    {
        var game = Rules.Headless("##.#\n#.##\n.##.\n##.#", Rules.Goals(new Goal(BlockType.Star, 3)));
        FillTray(game, 1, 1, 10);
        // This completes and clears row 0. Piece 10 still finds no two by two gap, but the other
        // single cell fits, so the game goes on.
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(2, 0)));
        Assert.Equal((MGameState.Running, false), (game.Core.GameState, game.Core.IsGameWin));
        // No line is completed this time, and only piece 10 is left, which fits nowhere.
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(0, 2)));
        Assert.Equal((MGameState.End, false), (game.Core.GameState, game.Core.IsGameWin));
    }

    [Fact]
    public void A_level_is_won_the_moment_its_last_goal_is_met()
    {
        var game = Rules.Headless("***.\n....\n....\n....", Rules.Goals(new Goal(BlockType.Star, 3)));
        FillTray(game, 1, 1);
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(3, 0)));
        Assert.Equal((MGameState.End, true), (game.Core.GameState, game.Core.IsGameWin));
        // Cell (3,3) is empty and a piece is left, so the refusal comes from the game having
        // ended.
        Assert.False(game.Place(game.Tray.Widgets[0], new GridPoint(3, 3)));
    }

    [Fact]
    public void A_daily_game_is_won_at_its_goal_score()
    {
        var game = new HeadlessGame(new LevelInfo(1, new MainGameLevelData { Width = 8 }), GameModeType.Daily, new Random(2));
        game.Core.Start();
        // One point short of the goal, so the placement itself has to bring the rest.
        game.Core.Scoreboard.AddTmpScore(HeadlessGame.DailyGoal - 1);
        FillTray(game, 1, 1);
        Assert.True(game.Place(game.Tray.Widgets[0], new GridPoint(0, 0)));
        Assert.True(game.Core.IsGameWin);
    }

    [Fact]
    public void On_a_board_where_no_shape_fits_the_redeal_gives_up_and_the_game_ends()
    {
        var game = Rules.Headless("LLL\nLLL\nLLL", Rules.Goals(new Goal(BlockType.Star, 3)));
        game.Start();
        // Giving up still leaves a full tray, and Start alone is enough to end the game.
        Assert.Equal(PieceDealer.TraySlots, game.Tray.Widgets.Count);
        Assert.Equal((true, false), (game.IsOver, game.Core.IsGameWin));
    }

    [Fact]
    public void A_seeded_game_on_a_crowded_board_deals_the_same_first_trays_through_the_deals_it_throws_away()
    {
        const string crowded = "##.#####\n########\n#####.##\n########\n########\n########\n######..\n########";
        var trays = new List<string>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var level = Rules.Goals(new Goal(BlockType.Star, 99), new Goal(BlockType.RandomColor, 99));
            level.ElementTypes = [BlockType.Star, BlockType.RandomColor];
            level.ElementInterval = [1];
            level.RandomColorList = [BlockColor.Green, BlockColor.Red];
            var game = Rules.Headless(crowded, level, seed: seed);
            game.Start();
            var pieces = game.Tray.Widgets.Select(piece => $"{piece.ShapeId}{(piece.BlockType == BlockType.Normal ? "" : " " + piece.BlockType)}");
            // The number drawn after the deal shows how far the generator has advanced. A change
            // in how many draws the dealer makes, even for deals it throws away, shows up here
            // although the pieces may look the same.
            trays.Add($"{string.Join(" | ", pieces)} then {game.Core.Random.Next(1000)}");
        }
        // For seed 1 the tray holds shape 2, shape 1 made of Star and shape 4, and the next draw
        // below 1000 is 875.
        Assert.Equal(
            [
                "2 | 1 Star | 4 then 875",
                "3 | 5 | 1 Star then 329",
                "1 RandomColor | 29 RandomColor | 7 RandomColor then 758",
                "1 Star | 1 | 7 then 903",
            ],
            trays);
    }
}
