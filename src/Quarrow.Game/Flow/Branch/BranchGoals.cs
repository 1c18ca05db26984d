using Microsoft.Extensions.Logging;
using Quarrow.Core;

namespace Quarrow.Game.Flow.Branch;

/// <summary>A main level: its panel only; it is won when its goals are.</summary>
public sealed class MainBranchGoal(GameCore gameCore, LevelInfo levelInfo) : BranchGoal(gameCore, levelInfo)
{
    public override void ResetStateOnRevive()
    {
    }

    public override bool CheckGameEnd() => BranchLog.End(base.CheckGameEnd());

    public override bool CheckGameWin() => LevelInfo.IsAllGoalFinish();
}

/// <summary>The branch goals' diagnostic lines.</summary>
internal static class BranchLog
{
    public static void Line(string text) => App.Current.Log.LogDebug("{Line}", text);

    /// <summary>The end check's line, passing its answer through.</summary>
    public static bool End(bool ended)
    {
        Line("CheckGameEnd");
        return ended;
    }
}

/// <summary>A level against the clock; it is won through its goals, and a revive gives more seconds.</summary>
public sealed class TimeBranchGoal(GameCore gameCore, LevelInfo levelInfo) : BranchGoal(gameCore, levelInfo)
{
    public const int addTime = 60;

    public override void ResetStateOnRevive() => LimitValue += addTime;

    public override bool CheckGameEnd() => BranchLog.End(base.CheckGameEnd());

    public override bool CheckGameWin()
    {
        BranchLog.Line("TimeBranch CheckGameWin");
        return false;
    }
}

/// <summary>A level with a number of moves; a revive gives more moves.</summary>
public sealed class MovesBranch(GameCore gameCore, LevelInfo levelInfo) : BranchGoal(gameCore, levelInfo)
{
    public const int addMoves = 10;

    public override void ResetStateOnRevive() => LimitValue += addMoves;

    public override bool CheckGameEnd() => BranchLog.End(base.CheckGameEnd());

    public override bool CheckGameWin()
    {
        BranchLog.Line("MovesBranch CheckGameWin");
        return LevelInfo.IsAllGoalFinish();
    }
}

/// <summary>A level won by reaching a score; it has no limit that ends it.</summary>
public sealed class ScoreBranch : BranchGoal
{
    public ScoreBranch(GameCore gameCore, LevelInfo levelInfo)
        : base(gameCore, levelInfo) => scoreGoal = levelInfo.LevelGoals.FirstOrDefault(goal => goal.Type == BlockType.HighScore);

    /// <summary>The level's score goal; a level without one has nothing to reach and is never won by score.</summary>
    public Goal? scoreGoal { get; }

    public override bool CheckGameEnd() => false;

    public override void ResetStateOnRevive()
    {
    }

    public override bool CheckGameWin() => scoreGoal != null && GameCore.Scoreboard.TmpScore >= scoreGoal.Total;
}
