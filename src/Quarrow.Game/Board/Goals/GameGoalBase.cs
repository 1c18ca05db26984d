using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Goals;

/// <summary>
/// The icon of one level goal in the display: its picture and the number still to collect. Each change
/// pops the icon and sparkles; when the number reaches zero it gives way to a tick.
/// </summary>
public class GameGoalBase : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/Element/Element";
    public const string StarEffectPath = "Prefabs/Effect/star_effect";

    public const float PopScale = 1.4f;
    public const float PopSeconds = 0.2f;
    public const float TickScale = 2f;

    public Label goalTxt { get; set; } = null!;

    public Image goalImg { get; set; } = null!;

    public Node finishImg { get; set; } = null!;

    public Goal? goal { get; private set; }

    public Sequence? mainTween { get; protected set; }

    public virtual void Setup(Goal goal, Sprite? goalSprite)
    {
        this.goal = goal;
        SetGoalText(goal.Total);
        if (goalSprite is not null)
        {
            // At its own size, but never past the icon's box: a two-cell basket keeps to the panel.
            var box = goalImg.Node.Size;
            goalImg.Sprite = goalSprite;
            goalImg.SetNativeSize();
            if (goalImg.Node.Size.X > box.X || goalImg.Node.Size.Y > box.Y)
            {
                goalImg.Node.Size = box;
            }
        }
    }

    public virtual void SetGoalText(int goalCount) => goalTxt.Text = goalCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows how many are still to collect of <paramref name="maxCount"/>; <paramref name="reduceCount"/> were collected by this change.</summary>
    public virtual void UpdateGoal(int count, int maxCount, int reduceCount)
    {
        SetGoalText(count);
        mainTween?.Complete();
        Node.Stage?.Resources.Instantiate(StarEffectPath, Node);
        var scale = Node.Scale;
        if (count > 0)
        {
            mainTween = Node.Animate()
                .Add(Node.ScaleTo(PopScale, PopSeconds))
                .Then()
                .Add(Node.ScaleTo(scale, PopSeconds));
            return;
        }
        var tick = finishImg;
        mainTween = Node.Animate()
            .Call(() =>
            {
                goalTxt.Node.Scale = Vector2.Zero;
                goalTxt.Node.SetActive(false);
                tick.SetActive(true);
                tick.Scale = Vector2.Zero;
            })
            .Add(tick.ScaleTo(TickScale, PopSeconds))
            .Then()
            .Add(tick.ScaleTo(1f, PopSeconds));
    }
}
