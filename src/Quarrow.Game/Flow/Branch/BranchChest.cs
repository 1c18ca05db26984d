using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Flow.Branch;

/// <summary>A branch's end reward: handed out once, each item credited to the player.</summary>
public static class BranchChest
{
    /// <summary>The chest opens over the screen, its rewards fly, and it goes; <paramref name="onDone"/> runs once.</summary>
    public static void Collect(BranchLevelInfo branch, Action onDone)
    {
        if (BranchPlayManager.IsBranchRewardReceived(branch.BranchId) || App.Current.Stage.Scenes.Node is not { } scene)
        {
            onDone();
            return;
        }
        var layer = new Node("BranchChest") { Layer = Framework.Dialogs.Dialog.PopupLayer - 1 };
        scene.Add(layer);
        var box = BranchRewardBase.Create(layer, branch);
        box.CollectedReward(() =>
        {
            layer.Animate().Wait(1.6f).OnComplete(layer.Destroy);
            onDone();
        });
    }
}
