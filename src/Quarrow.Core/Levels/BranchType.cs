namespace Quarrow.Core;

/// <summary>Which goal a branch level plays under.</summary>
public enum BranchType
{
    Main = 0,
    LimitTime = 1,
    LimitMoves = 2,
    HighScore = 3,
}
