/*
 * Plays challenge mode through the real controls: the tutorial, a retry in its middle, and a paid
 * revive. The tests drag pieces and tap buttons on a FlowGame, then read the board, the score and
 * the stored preferences. Preferences a test depends on are set in the before callback, ahead of
 * the game opening. Occupied reduces a board to its filled coordinates, so boards can be compared
 * or counted.
 */
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Game.Flow;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Support;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Tests.Flow;

public class ChallengeTests
{
    [Fact]
    public void The_tutorial_teaches_a_row_a_column_and_both_then_a_quit_keeps_the_board_and_score_for_the_next_run()
    {
        // Both games keep their data here, which is how the second run can find the first one's
        // board.
        using var folder = new TempFolder();
        HashSet<(int, int)> cells;
        int score;
        // A block rather than a using declaration, so the first game is disposed before the second
        // opens the same folder.
        using (var game = new FlowGame(highest: 8, keep: folder, before: run => Named(run)).OpenNormal(GameModeType.Challenge))
        {
            Assert.True(game.Controller.needGuide4Challenge);
            for (var board = 1; board <= 3; board++)
            {
                // Only the asked cell takes the piece while the lesson runs.
                game.Drag(slot: 1, to: (0, 0));
                // The piece is still in its slot, so the drop at (0, 0) was refused.
                Assert.NotNull(game.Piece(1));
                game.Drag(slot: 1, to: (5, 5));
                // The line cleared and the next board came in: a column of nine, then a row and a column; the last left the board empty.
                Assert.Equal(board switch { 1 => 9, 2 => 18, _ => 0 }, game.Core.Board.PlaceHolders.Count(cell => !cell.IsEmpty));
            }
            Assert.False(game.Controller.needGuide4Challenge);
            // The default is 1, so reading 0 shows that the end of the tutorial was really stored.
            Assert.Equal(0, game.Run.App.Prefs.GetInt(MainGameController.NeedGuideKey, 1));
            Assert.Equal(3, Enumerable.Range(0, 3).Count(slot => game.Piece(slot) != null));

            // Two moves that avoid clearing lines leave filled cells and a score to compare after
            // the restart.
            LevelPlayTests.TryPlaceAny(game, clearLines: false);
            LevelPlayTests.TryPlaceAny(game, clearLines: false);
            // Taken before the quit, because the comparison happens after this game is gone.
            cells = Occupied(game.Core);
            score = game.Core.Scoreboard.Score;
            Assert.True(score > 0);
            game.Run.App.Post(new QuitEvent());
            game.Frames(2);
        }

        using var again = new FlowGame(keep: folder).OpenNormal(GameModeType.Challenge);
        Assert.False(again.Controller.needGuide4Challenge);
        Assert.Equal(cells, Occupied(again.Core));
        Assert.Equal(score, again.Core.Scoreboard.Score);
    }

    [Fact]
    public void A_retry_in_the_middle_of_the_tutorial_starts_it_again_from_its_first_board()
    {
        using var game = new FlowGame(highest: 8, before: run => Named(run)).OpenNormal(GameModeType.Challenge);
        // The first board's move brings in the second board, a column of nine.
        game.Drag(slot: 1, to: (5, 5));
        Assert.Equal(9, game.Core.Board.PlaceHolders.Count(cell => !cell.IsEmpty));

        game.Press(Key.Back);
        game.RunUntil<Game.Flow.Dialogs.PauseDialog>();
        game.Tap(game.Button("retry"), 2f);

        Assert.True(game.Controller.needGuide4Challenge);
        Assert.Equal(0, game.Core.Scoreboard.Score);
        // The same move must again bring in nine cells. Had the retry stayed on the second board,
        // the move would have led to the eighteen cells of the third.
        game.Drag(slot: 1, to: (5, 5));
        Assert.Equal(9, game.Core.Board.PlaceHolders.Count(cell => !cell.IsEmpty));
    }

    [Fact]
    public void A_paid_challenge_revive_clears_some_blocks_keeps_the_score_and_deals_simple_pieces()
    {
        using var game = new FlowGame(highest: 8, before: run =>
        {
            Named(run);
            // Turns the tutorial off, so the board can be filled freely until the game is lost.
            run.App.Prefs.SetInt(MainGameController.NeedGuideKey, 0);
            run.App.Prefs.SetInt(GameDefine.COINS, 500);
        }).OpenNormal(GameModeType.Challenge);
        LossTests.FillUntilDialog(game, 120);
        game.RunUntil<Game.Flow.Dialogs.GameOverAdDialog>();
        var blocks = Occupied(game.Core).Count;
        var score = game.Core.Scoreboard.Score;

        game.Seconds(1.6f);
        game.Tap(game.Button("play_on"), 2);

        Assert.Equal(MGameState.Running, game.Core.GameState);
        // At least one block must go and at most ReviveClears; an unchanged board fails the upper
        // bound.
        Assert.InRange(Occupied(game.Core).Count, blocks - Game.Board.BoardZone.ReviveClears, blocks - 1);
        // Compares with the stored record score, so the score must have been saved as well as
        // kept.
        Assert.Equal(score, game.Run.App.Prefs.GetInt(PrefsScoreStore.RecordScoreKey, 0));
        // All three slots must hold a piece, with an id from 1 to 8.
        Assert.All(Enumerable.Range(0, 3), slot => Assert.InRange(game.Piece(slot)!.id, 1, 8));
    }

    private static void Named(TestRun run) => run.App.Prefs.SetInt(GameDefine.IS_RENAME, 1);

    /// <summary>
    /// Holds coordinates alone, so a cell that changed only its colour would still compare equal.
    /// </summary>
    private static HashSet<(int, int)> Occupied(GameCore core) => [.. core.Board.PlaceHolders.Where(c => !c.IsEmpty).Select(c => (c.X, c.Y))];
}
