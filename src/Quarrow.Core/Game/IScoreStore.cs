namespace Quarrow.Core;

/// <summary>Where the challenge score outlives a run: the running score and the best score.</summary>
public interface IScoreStore
{
    /// <summary>The running challenge score, 0 when never saved.</summary>
    int RecordScore { get; set; }

    /// <summary>The best challenge score, 0 when never saved.</summary>
    int HigherScore { get; set; }
}

/// <summary>A store that lives only as long as the object, for games whose scores are not kept and for tests.</summary>
public sealed class MemoryScoreStore : IScoreStore
{
    public int RecordScore { get; set; }

    public int HigherScore { get; set; }
}
