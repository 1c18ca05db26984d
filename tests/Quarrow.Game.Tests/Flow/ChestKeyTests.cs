using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Flow;

public class ChestKeyTests
{
    [Theory]
    [InlineData("""{"is_debug_mode": 0}""", 3, 'v', false, false)]
    [InlineData("""{"is_debug_mode": 1}""", 3, 'v', true, false)]
    [InlineData("""{"is_debug_mode": 1}""", 3, 'v', false, true)]
    [InlineData("""{"is_debug_mode": 1}""", 3, 'h', false, false)]
    [InlineData("""{"is_debug_mode": 0}""", 2, 'h', false, false)]
    [InlineData("""{"is_debug_mode": 1}""", 2, 'h', true, false)]
    [InlineData("""{"is_debug_mode": 1}""", 2, 'h', false, true)]
    public void The_testers_V_and_H_keys_open_a_chest_or_door_only_with_the_debug_switch_and_no_text_box_typing(
        string config, int branchId, char key, bool opens, bool typing)
    {
        var host = new FakeHost { Answers = { ["getConfigString"] = config } };
        using var run = new TestRun(host);
        run.App.PlatformAPI.Initialize();
        var layer = new Node("Layer");
        run.App.Stage.Root.Add(layer);
        var box = BranchBoxReward.Create(layer, new BranchLevelInfo { BranchId = branchId });
        if (typing)
        {
            var field = new Node("Field") { Size = new System.Numerics.Vector2(400, 100) };
            layer.Add(field);
            field.AddComponent(new TextBox()).Focus();
        }
        run.Frames(2);

        run.App.Post(new KeyEvent(Key.Letter, true, key));
        run.Play(TimeSpan.FromSeconds(3));

        Assert.Equal(opens, BranchPlayManager.IsBranchRewardReceived(branchId));
        Assert.Equal(opens, box.isRewardReceived);
    }
}
