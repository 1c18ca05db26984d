/*
 * Checks how cleared lines become points, which goal is credited for a block or a cover, when the
 * end check stops a game, and how a challenge best is loaded and saved. Game tests build a core
 * from board text or straight from a level, act once, and compare the scoreboard, goals or state
 * afterwards. Goals that must already be complete get a preset CurrentCount. Listeners are
 * attached before the action, because some tests check how often an event fires or what is visible
 * while it does.
 */
namespace Quarrow.Core.Tests;

public class ScoreAndGoalTests
{
    // '+' marks the cells of the piece just placed.
    public static TheoryData<string, int> Placements => new()
    {
        { "+.......\n........\n........\n........\n........\n........\n........\n........", 0 },
        { "+#######\n........\n........\n........\n........\n........\n........\n........", 10 },
        { "+#######\n#.......\n#.......\n#.......\n#.......\n#.......\n#.......\n#.......", 30 },
        { "+#######\n+#######\n#.......\n#.......\n#.......\n#.......\n#.......\n#.......", 60 },
        { "++######\n++######\n##......\n##......\n##......\n##......\n##......\n##......", 100 },
    };

    /// <summary>
    /// Rows and columns count alike. The last board fills two of each, so n = 4 and the points are
    /// 5 * 4 + 5 * 16 = 100; three lines give 15 + 45 = 60.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Lines_cleared_in_one_pass_score_five_n_plus_five_n_squared(string board, int points)
    {
        // The marked cells must be filled for the lines to be complete, so '+' becomes '#' here,
        // while the unchanged text still tells CellsOf which cells were just placed.
        var core = StubRules.Game(board.Replace('+', '#'));
        var changes = 0;
        core.Scoreboard.OnScoreChanged += () => changes++;
        core.HandleEliminate(new OperationInfo(BoardText.CellsOf(board, '+')), out var matches, out _);
        Assert.Equal(GameCore.LinePoints(matches.Count), points);
        Assert.Equal((points, points), (core.Scoreboard.Score, core.Scoreboard.TmpScore));
        // One pass raises one event however many lines it clears, and none when nothing scores.
        Assert.Equal(points > 0 ? 1 : 0, changes);
    }

    [Fact]
    public void Listeners_of_a_score_change_still_see_the_old_run_score()
    {
        var core = StubRules.Game("########\n........\n........\n........\n........\n........\n........\n........");
        // Starting from -1 keeps a listener that never ran from passing as one that saw 0.
        var seen = -1;
        core.Scoreboard.OnScoreChanged += () => seen = core.Scoreboard.TmpScore;
        core.HandleEliminate(new OperationInfo([new(0, 0)]), out _, out _);
        Assert.Equal((0, 10), (seen, core.Scoreboard.TmpScore));
    }

    /// <summary>
    /// The first goal is already at 1 of 1, so it is passed over; the second goes from 0 to 1, and
    /// the third, although it also counts stars, stays at 0.
    /// </summary>
    [Fact]
    public void A_credit_goes_to_the_first_unfinished_goal_that_counts_the_block()
    {
        var level = new MainGameLevelData
        {
            Goals = [new Goal(BlockType.Star, 1) { CurrentCount = 1 }, new Goal(BlockType.Star, 3), new Goal(BlockType.Star, 3)],
        };
        var core = StubRules.Game(string.Join('\n', Enumerable.Repeat("........", 8)), level: level);
        var star = new BlockData(0, 0, BlockType.Star);
        // The star has to be on the board before its handler is looked up there.
        core.Board.AddBlock(0, 0, star);
        var credits = new List<(BlockType, int)>();
        core.OnGoalCollected += (type, count) => credits.Add((type, count));

        Assert.Equal(1, core.CollectGoal(core.Board.GetElementHandler(star)!, star, out var record));
        Assert.Equal([1, 1, 0], level.Goals.Select(goal => goal.CurrentCount));
        Assert.Equal([(BlockType.Star, 1)], credits);
        Assert.Equal((BlockType.Star, 1), (record!.GoalType, record.GoalCount));
    }

    /// <summary>
    /// Both goals are open and of the same type, so only the handler's answer tells them apart: 0
    /// for the first sends the search on, 1 for the second ends it.
    /// </summary>
    [Fact]
    public void A_goal_that_refuses_the_block_passes_the_credit_on()
    {
        var level = new MainGameLevelData { Goals = [new Goal(BlockType.ColorChange, 2), new Goal(BlockType.ColorChange, 2)] };
        var core = new GameCore(new LevelInfo(1, level), GameModeType.Levels, new Random(1), handlers: StubRules.Table);
        var rainbow = new BlockData(0, 0, BlockType.ColorChange);
        var handler = new ColourGoal(core, rainbow, accepts: level.Goals[1]);
        Assert.Equal(1, core.CollectGoal(handler, rainbow, out _));
        Assert.Equal([0, 1], level.Goals.Select(goal => goal.CurrentCount));
    }

    /// <summary>
    /// Stands in for a handler that is choosy about goals of its own type, by crediting just the
    /// goal it was given.
    /// </summary>
    private sealed class ColourGoal(GameCore core, BlockData block, Goal accepts) : StubRules.Stub(core, block, new(true, true))
    {
        public override int CollectGoal(Goal levelGoal) => levelGoal == accepts ? 1 : 0;
    }

    /// <summary>
    /// Unlike block credits, cover credits do not look past a complete goal: the first Ice goal
    /// stands at 1 of 1, so the call returns 0 and the second, at 0 of 5, gets nothing.
    /// </summary>
    [Fact]
    public void A_cover_credit_stops_at_the_first_goal_of_its_kind_even_when_complete()
    {
        var level = new MainGameLevelData { Goals = [new Goal(BlockType.Ice, 1) { CurrentCount = 1 }, new Goal(BlockType.Ice, 5)] };
        var core = new GameCore(new LevelInfo(1, level), GameModeType.Levels, new Random(1));
        Assert.Equal(0, core.CollectGoalForCover(new CoverGoalCollection(new BlockData(), BlockType.Ice, 1)));
        Assert.Equal(0, level.Goals[1].CurrentCount);
    }

    /// <summary>
    /// The third case has no fit and met goals, and still ends as a win. The last shows that met
    /// goals do not end a challenge game while a piece fits.
    /// </summary>
    [Theory]
    [InlineData(true, false, GameModeType.Levels, MGameState.Running, false)]
    [InlineData(false, false, GameModeType.Levels, MGameState.End, false)]
    [InlineData(false, true, GameModeType.Levels, MGameState.End, true)]
    [InlineData(true, true, GameModeType.Levels, MGameState.End, true)]
    [InlineData(true, true, GameModeType.Challenge, MGameState.Running, false)]
    public void The_end_check_loses_on_no_fit_and_a_win_overrides_it(bool fits, bool goalsMet, GameModeType mode, MGameState state, bool won)
    {
        var level = new MainGameLevelData { Goals = [new Goal(BlockType.Star, 1) { CurrentCount = goalsMet ? 1 : 0 }] };
        var core = new GameCore(new LevelInfo(1, level), mode, new Random(1));
        core.Start();
        core.CheckGameWinOrNot(null, fits);
        Assert.Equal((state, won), (core.GameState, core.IsGameWin));
    }

    /// <summary>
    /// The score resumes from the saved 480. Adding 40 gives 520, which passes 500 and becomes the
    /// best; adding 80 gives 600 but leaves the best at 520. Saving then stores the score of 600,
    /// not 520, and raises the event once.
    /// </summary>
    [Fact]
    public void A_challenge_best_follows_the_score_only_when_first_beaten()
    {
        var store = new MemoryScoreStore { RecordScore = 480, HigherScore = 500 };
        var board = new Scoreboard(GameModeType.Challenge, store);
        var uploads = 0;
        board.HigherScoreSaved += () => uploads++;
        Assert.Equal(480, board.Score);
        board.CalculateScore(40);
        board.CalculateScore(80);
        Assert.Equal((600, 520), (board.Score, board.HigherScore));
        board.SaveHigherScore();
        Assert.Equal((600, 1), (store.HigherScore, uploads));
    }

    /// <summary>
    /// The store holds the same numbers as in the challenge test, so the mode alone makes both
    /// values start at 0.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Daily)]
    [InlineData(GameModeType.Levels)]
    public void Other_modes_start_from_nothing_whatever_was_saved(GameModeType mode)
    {
        var board = new Scoreboard(mode, new MemoryScoreStore { RecordScore = 480, HigherScore = 500 });
        Assert.Equal((0, 0), (board.Score, board.HigherScore));
    }
}
