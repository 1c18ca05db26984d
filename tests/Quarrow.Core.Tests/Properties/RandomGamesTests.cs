/*
 * Generates a level, a mode and a player's moves from one seed and plays the game to its end or to
 * the move limit. Play does this for one seed, calling BoardLaws after each move and returning a
 * trace that can be compared with a second run. A Coverage object collects what happened across
 * the games, and its final assertion fails if some rule was never reached. The level, the game and
 * the player share one Random, so a change in the order of draws changes the games of the seeds.
 */
namespace Quarrow.Core.Tests;

/// <summary>Thousands of random games on random levels, every law checked after every move.</summary>
public class RandomGamesTests
{
    /// <summary>
    /// Together with the move limit this allows up to 120,000 moves. A lower number may leave a
    /// rare event unseen and fail the coverage assertion.
    /// </summary>
    private const int Games = 2000;
    private const int MovesPerGame = 60;

    [Fact]
    public void Every_law_holds_after_every_move_of_random_games()
    {
        var seen = new Coverage();
        for (var seed = 0; seed < Games; seed++)
        {
            Play(seed, seen);
        }

        seen.AssertEverythingPlayed();
    }

    [Fact]
    public void A_seed_replays_the_same_game()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            // Each run gets its own Coverage, and the traces are compared entry by entry.
            Assert.Equal(Play(seed, new Coverage()), Play(seed, new Coverage()));
        }
    }

    /// <summary>Plays the game of one seed and returns its trace: the board and the score after each move.</summary>
    private static List<string> Play(int seed, Coverage seen)
    {
        var random = new Random(seed);
        var data = RandomLevels.Make(random);
        Assert.True(LevelChecks.FirstFault(data) is null, $"seed {seed}: {LevelChecks.FirstFault(data)}");
        var level = new LevelInfo(1, data);
        // Of the four equally likely values, 2 and 3 both give Levels, so half the games use that
        // mode.
        var mode = random.Next(4) switch { 0 => GameModeType.Challenge, 1 => GameModeType.Daily, _ => GameModeType.Levels };
        var game = new HeadlessGame(level, mode, random);
        var player = new RandomPlayer(game, random);
        var laws = new BoardLaws(game);
        var trace = new List<string>();
        // Subscribed before Start, so nothing eliminated from then on is missed.
        seen.Watch(game);
        laws.Check($"seed {seed}, start");
        game.Start();
        for (var move = 0; move < MovesPerGame && !game.IsOver; move++)
        {
            var played = player.Step();
            laws.Check($"seed {seed}, move {move}{(player.LastSkill is { } skill ? $" ({skill})" : "")}");
            // A step without a move is accepted only if the game is over, which catches a game
            // stuck without an end.
            Assert.True(played || game.IsOver, $"seed {seed}, move {move}: nothing fits, yet the game goes on");
            seen.Note(game, player.LastSkill);
            trace.Add($"{Fingerprint(game.Board)} {game.Core.Scoreboard.Score}/{game.Core.Scoreboard.TmpScore}");
        }

        return trace;
    }

    /// <summary>
    /// A cell without a block gives an underscore, while a covered cell holding a None block still
    /// writes its numbers, so a change in cover layers or Life alone alters the trace.
    /// </summary>
    private static string Fingerprint(GameBoard board) => string.Concat(board.PlaceHolders.Select(cell =>
        cell.BlockData is { } block ? $"{(int)block.Type}{(int)block.CoverType}{block.CoverLayers}{(int)block.CurrentColor}{block.Life}," : "_,"));

    /// <summary>What the random games have played, so that the test itself is known to reach every rule.</summary>
    private sealed class Coverage
    {
        private readonly HashSet<BlockType> cleared = [];
        private readonly HashSet<CoverType> covers = [];
        private readonly HashSet<MatchType> matches = [];
        private readonly HashSet<HeroSkillType> skills = [];
        /// <summary>
        /// Keeps the handlers themselves, so their flags are read at the very end. A faller that
        /// has left the board can no longer be reached through it, but is still found here.
        /// </summary>
        private readonly HashSet<ElementHandler> handlers = [];
        private int rolls;

        public void Watch(HeadlessGame game) => game.Eliminated += infos =>
        {
            foreach (var info in infos)
            {
                matches.Add(info.MatchInfo.MatchType);
                cleared.UnionWith(info.EliminatedBlocks.Select(block => block.Type));
                covers.UnionWith(info.CoverBlocks.Select(block => block.CoverType));
            }
        };

        public void Note(HeadlessGame game, HeroSkillType? skill)
        {
            if (skill is { } used)
            {
                skills.Add(used);
            }

            game.Board.ForEachHandler(handler => handlers.Add(handler));
            rolls = Math.Max(rolls, game.Rolls);
        }

        public void AssertEverythingPlayed()
        {
            // The excluded types are the same eight as in BoardLaws.NeverCleared, so the two lists
            // have to change together.
            var clearable = RandomLevels.BoardTypes.Where(type => type is not (BlockType.Dice or BlockType.FixedBlock
                or BlockType.LockBlock or BlockType.MagicHatStars or BlockType.Toy or BlockType.Stickman
                or BlockType.PaintCan or BlockType.PigmentBlock));
            // Only missing types fail; a cleared type outside the list does not.
            Assert.Empty(clearable.Except(cleared));
            // These three are exact comparisons, sorted because a set has no fixed order. A new
            // MatchType or HeroSkillType value fails the test until the random games reach it, and
            // so does any cover other than these two.
            Assert.Equal([CoverType.Ice, CoverType.Bubble], covers.Order());
            Assert.Equal(Enum.GetValues<MatchType>(), matches.Order());
            Assert.Equal(Enum.GetValues<HeroSkillType>(), skills.Order());
            Assert.True(rolls > 0, "no board rolled");
            Assert.Contains(handlers, h => h is EhDice { IsChanged: true });
            Assert.Contains(handlers, h => h is EhLock { IsOpened: true });
            Assert.Contains(handlers, h => h is EhFaller { HasLeftBoard: true });
            Assert.Contains(handlers, h => h is EhMagicHat { NewBlockData: not null });
            Assert.Contains(handlers, h => h is EhRandom { RandomData: not null });
        }
    }
}
