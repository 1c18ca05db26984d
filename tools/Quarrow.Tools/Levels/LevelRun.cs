using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>How one game of a level ended.</summary>
internal readonly record struct GameResult(bool Won, int Pieces);

/// <summary>
/// Plays one level to its end on the headless core, with the branch rules the game controller adds:
/// a moves level ends when its moves are used, a time level when its seconds are (at a steady pace a piece),
/// and a score level is won once the run score reaches the target.
/// </summary>
internal static class LevelRun
{
    /// <summary>The pace the time limits are set for.</summary>
    public const int SecondsPerPiece = 3;

    /// <summary>A game that goes on this long counts as lost: the level does not end.</summary>
    public const int MaxPieces = 400;

    /// <param name="watch">Called once the game is made, before it starts: a measure hooks its events there.</param>
    /// <param name="afterMove">Called after every placed piece, while the game goes on.</param>
    public static GameResult Play(string json, int seed, Func<Random, IPlayer> player, Action<HeadlessGame>? watch = null, Action<HeadlessGame>? afterMove = null)
    {
        var data = LevelFile.Read("level", json);
        var random = new Random(seed);
        var game = new HeadlessGame(new LevelInfo(Math.Max(1, data.Id), data), GameModeType.Levels, random);
        var chooser = player(new Random(seed ^ 0x5eed));
        var scoreGoal = data.BranchType == BranchType.HighScore ? data.Goals.Find(goal => goal.Type == BlockType.HighScore) : null;
        watch?.Invoke(game);
        game.Start();
        var pieces = 0;
        while (!game.IsOver && pieces < MaxPieces)
        {
            if (OutOfLimit(data, pieces))
            {
                return new GameResult(false, pieces);
            }

            if (chooser.Choose(game) is not var (piece, hint))
            {
                return new GameResult(false, pieces);
            }

            if (!game.Place(piece, hint))
            {
                throw new InvalidOperationException($"the player chose {piece} at {hint}, where it does not fit");
            }

            pieces++;
            if (!game.IsOver)
            {
                afterMove?.Invoke(game);
            }

            if (scoreGoal is not null && game.Core.Scoreboard.TmpScore >= scoreGoal.Total)
            {
                return new GameResult(true, pieces);
            }
        }

        return new GameResult(game.Core.IsGameWin, pieces);
    }

    private static bool OutOfLimit(MainGameLevelData data, int pieces) => data.BranchType switch
    {
        BranchType.LimitMoves => pieces >= data.BranchLimitValue,
        BranchType.LimitTime => pieces * SecondsPerPiece >= data.BranchLimitValue,
        _ => false,
    };
}
