namespace Quarrow.Core;

/// <summary>The score of the running game. A challenge run starts from the saved running and best scores.</summary>
public sealed class Scoreboard
{
    private readonly GameModeType mode;
    private readonly IScoreStore store;
    private bool breakHigherScore;

    public Scoreboard(GameModeType mode, IScoreStore store)
    {
        this.mode = mode;
        this.store = store;
        if (mode == GameModeType.Challenge)
        {
            Score = store.RecordScore;
            HigherScore = store.HigherScore;
        }
    }

    /// <summary>Raised after line points were added to <see cref="Score"/>, before they are added to <see cref="TmpScore"/>.</summary>
    public event Action? OnScoreChanged;

    /// <summary>Raised when a beaten best score was saved, so the player's data can be uploaded.</summary>
    public event Action? HigherScoreSaved;

    public int Score { get; private set; }

    /// <summary>The run score of the daily mode and of high-score branch levels.</summary>
    public int TmpScore { get; set; }

    /// <summary>The best score as known to this run.</summary>
    public int HigherScore { get; private set; }

    /// <summary>Cells of the piece placed last.</summary>
    public int PutDownWidgetWoodsNumber { get; set; }

    /// <summary>Adds to the score; the first time the score passes the best, the best follows it for this run only once.</summary>
    public int CalculateScore(int addScore)
    {
        Score += addScore;
        if (!breakHigherScore && Score > HigherScore)
        {
            breakHigherScore = true;
            HigherScore = Score;
        }

        return Score;
    }

    public void AddScore(int score)
    {
        Score += score;
        OnScoreChanged?.Invoke();
    }

    /// <summary>Line points of one elimination pass: the score and listeners first, the run score after.</summary>
    internal void AddLinePoints(int points)
    {
        Score += points;
        OnScoreChanged?.Invoke();
        TmpScore += points;
    }

    public void AddTmpScore(int count) => TmpScore += count;

    public void ResetScore()
    {
        breakHigherScore = false;
        store.RecordScore = Score;
        Score = 0;
        HigherScore = store.HigherScore;
    }

    public void SaveHigherScore()
    {
        if (mode == GameModeType.Challenge && breakHigherScore)
        {
            store.HigherScore = Score;
            HigherScoreSaved?.Invoke();
        }
    }

    public void DeepClearScore()
    {
        Score = 0;
        ClearScore();
    }

    public void ClearScore() => store.RecordScore = 0;

    public void SetRecordScore() => store.RecordScore = Score;
}
