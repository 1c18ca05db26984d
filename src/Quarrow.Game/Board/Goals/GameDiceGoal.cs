using System.Globalization;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Goals;

/// <summary>The dice goal: beside the count, the points just collected rise as "-n" and fade.</summary>
public sealed class GameDiceGoal : GameGoalBase
{
    public new const string TemplatePath = "Prefabs/UI/ScoreLabel/DiceTargetShow";

    public const float TipFadeSeconds = 0.5f;
    public const float TipGrowSeconds = 1f;

    /// <summary>How many times its resting size the tip grows.</summary>
    public const float TipScale = 10f;

    /// <summary>The tip rests at a tenth of the size it is drawn at, so its grown words stay sharp.</summary>
    public const float TipRest = 0.1f;

    public Label tipsTxt { get; set; } = null!;

    public override void UpdateGoal(int count, int maxCount, int reduceCount)
    {
        base.UpdateGoal(count, maxCount, reduceCount);
        if (count == maxCount)
        {
            return;
        }
        var tip = tipsTxt.Node;
        tip.KillTweens();
        tipsTxt.Text = "-" + reduceCount.ToString(CultureInfo.InvariantCulture);
        tip.Alpha = 0f;
        tip.FadeTo(1f, TipFadeSeconds);
        tip.ScaleTo(TipRest * TipScale, TipGrowSeconds);
        tip.FadeTo(0f, TipFadeSeconds).SetDelay(TipFadeSeconds).OnComplete(() => tip.Scale = new System.Numerics.Vector2(TipRest));
    }
}
