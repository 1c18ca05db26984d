using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Goals;

/// <summary>The goal panel of a branch level: it pops in with a sparkle when the level starts.</summary>
public abstract class BranchGoalBase : GameGoalBase
{
    public virtual void StartUp()
    {
        mainTween?.Complete();
        Node.Stage?.Resources.Instantiate(StarEffectPath, Node);
        var scale = Node.Scale;
        Node.SetActive(true);
        mainTween = Node.Animate()
            .Add(Node.ScaleTo(PopScale, PopSeconds))
            .Then()
            .Add(Node.ScaleTo(scale, PopSeconds));
    }
}

/// <summary>A branch level with a limit of moves.</summary>
public sealed class MovesLimitGoal : BranchGoalBase
{
    public new const string TemplatePath = "Prefabs/UI/LevelModel/Element/MovesLimitGoal";
}

/// <summary>A branch level against the clock.</summary>
public sealed class TimeLimitGoal : BranchGoalBase
{
    public new const string TemplatePath = "Prefabs/UI/LevelModel/Element/TimeLimitGoal";
}

/// <summary>A branch level for a high score.</summary>
public sealed class HighScoreGoal : BranchGoalBase
{
    public new const string TemplatePath = "Prefabs/UI/LevelModel/Element/HighScoreGoal";
}
