/*
 * Plays short branch levels to their end, once to a win and once to a loss for each kind of limit.
 * Each row gives the limit, the goals and the expected outcome, and the test places pieces until a
 * dialog opens, then checks which one it is.
 */
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;

namespace Quarrow.Game.Tests.Flow;

public class BranchLevelTests
{
    /// <summary>
    /// The two lowest rows lack two cells and one, so lines can be cleared within a few moves.
    /// </summary>
    private const string NearlyFull = """
        ........
        ........
        ........
        ........
        ........
        ........
        ######..
        #######.
        """;

    private const string Collect = """[{"type":"Normal","total":8}]""";

    public static TheoryData<string, int, string, bool, FailType> Levels => new()
    {
        { "LimitMoves", 6, Collect, true, FailType.Branch },
        { "LimitMoves", 3, LevelFiles.Unreachable, false, FailType.Branch },
        { "LimitTime", 60, Collect, true, FailType.Branch },
        { "LimitTime", 12, LevelFiles.Unreachable, false, FailType.Branch },
        { "HighScore", 50, """[{"type":"HighScore","total":40}]""", true, FailType.NotBeCombined },
        { "HighScore", 50, """[{"type":"HighScore","total":99999}]""", false, FailType.NotBeCombined },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_time_a_moves_and_a_score_level_are_each_won_by_their_goal_and_lost_by_their_limit(
        string branch, int limit, string goals, bool win, FailType lostBy)
    {
        using var game = LossTests.LosingLevel(NearlyFull, goals, branch, limit);
        // Stops at the first dialog; the cap of 200 keeps a level that never ends from hanging the
        // test.
        for (var move = 0; move < 200 && game.TopDialog == null; move++)
        {
            if (!LevelPlayTests.TryPlaceAny(game, clearLines: win))
            {
                // With no piece placed, game time still has to pass.
                game.Seconds(3);
            }
        }
        if (win)
        {
            game.RunUntil<MainGameWinDialog>(20);
            return;
        }
        // The wait grows with the limit, so a time level can run out first.
        var offer = game.RunUntil<LevelBackLifeDialog>(limit + 10);
        Assert.Equal(lostBy, offer.Context!.failType);
        // The offer of new pieces shows the refresh prop's glyph on a green face, as the prop is; time and moves their own pictures.
        Assert.Equal(lostBy == FailType.NotBeCombined, offer.Node.Descendants().Any(n => n.Name == "RefreshDisc" && n.ActiveInHierarchy));
    }
}
