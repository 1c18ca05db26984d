using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Display;

/// <summary>Makes the icon of a level goal (its picture and count) under a parent: on the display and in the dialogs.</summary>
public static class GoalViews
{
    public static GameGoalBase? Create(Goal goal, Node parent)
    {
        var path = goal.Type == BlockType.Dice ? GameDiceGoal.TemplatePath : GameGoalBase.TemplatePath;
        var node = App.Current.Stage.Resources.Instantiate(path, parent);
        if (node?.GetComponent<GameGoalBase>() is not { } item)
        {
            node?.Destroy();
            return null;
        }
        var picture = goal.Type == BlockType.Dice ? null : GoalPictures.Name(goal);
        item.Setup(goal, picture != null && KitSprites.Instance.Has(picture) ? KitSprites.Get(picture) : null);
        return item;
    }
}
