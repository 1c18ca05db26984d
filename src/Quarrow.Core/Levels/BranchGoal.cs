namespace Quarrow.Core;

/// <summary>The goal a branch level plays under: a limit of moves or seconds, and a win test of its own.</summary>
public abstract class BranchGoal
{
    protected BranchGoal(GameCore gameCore, LevelInfo levelInfo)
    {
        GameCore = gameCore;
        LevelInfo = levelInfo;
        LimitValue = levelInfo.BranchLimitValue;
        BranchType = levelInfo.BranchType;
    }

    /// <summary>Moves or seconds left.</summary>
    public int LimitValue { get; set; }

    public BranchType BranchType { get; }

    public GameCore GameCore { get; }

    public LevelInfo LevelInfo { get; }

    /// <summary>Whether the branch game is over: its limit has run out.</summary>
    public virtual bool CheckGameEnd()
    {
        GameCore.Log("CheckGameEnd");
        return LimitValue <= 0;
    }

    public abstract void ResetStateOnRevive();

    public abstract bool CheckGameWin();
}
