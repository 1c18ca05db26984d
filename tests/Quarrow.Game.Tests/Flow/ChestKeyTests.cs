/*
 * Checks how a branch reward view gives its reward, either by a typed debug letter or by a direct
 * CollectedReward call. Both tests build the view with BranchRewardBase.Create under a plain layer
 * node and step the game clock through TestRun. What was granted is then read from outside the
 * view (the branch manager's record or the coin balance) and compared with the view's own
 * isRewardReceived flag.
 */
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Flow;

public class ChestKeyTests
{
    /// <summary>
    /// Branch 3 opens on v and branch 2 on h. The fourth row sends h to branch 3 with the switch
    /// on, so a wrong letter alone must keep it shut.
    /// </summary>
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
        var box = BranchRewardBase.Create(layer, new BranchLevelInfo { BranchId = branchId });
        if (typing)
        {
            var field = new Node("Field") { Size = new System.Numerics.Vector2(400, 100) };
            layer.Add(field);
            // With the switch on and the right letter, focus in this box is the only thing that
            // holds the reward back.
            field.AddComponent(new TextBox()).Focus();
        }
        run.Frames(2);

        run.App.Post(new KeyEvent(Key.Letter, true, key));
        run.Play(TimeSpan.FromSeconds(3));

        Assert.Equal(opens, BranchPlayManager.IsBranchRewardReceived(branchId));
        Assert.Equal(opens, box.isRewardReceived);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_view_set_up_after_its_reward_was_taken_shows_it_finished_and_opening_it_again_grants_nothing(int branchId)
    {
        using var run = new TestRun();
        var layer = new Node("Layer");
        run.App.Stage.Root.Add(layer);
        var branch = new BranchLevelInfo { BranchId = branchId };
        var first = BranchRewardBase.Create(layer, branch);
        var calls = 0;
        // The callback only counts, so the end of each collection can be told apart from a
        // payment.
        first.CollectedReward(() => calls++);
        run.Play(TimeSpan.FromSeconds(5));
        // Read after the first grant has played out, so that any later rise can come only from the
        // second view.
        var coins = Game.Framework.Data.UserData.Instance.Coins;

        var again = BranchRewardBase.Create(layer, branch);
        again.Init(null, branch);
        again.CollectedReward(() => calls++);
        run.Play(TimeSpan.FromSeconds(5));

        Assert.True(again.isRewardReceived);
        // The second collection still reports back, taking the count to 2, while the balance stays
        // put; a caller waiting on the callback is not left hanging.
        Assert.Equal(2, calls);
        Assert.Equal(coins, Game.Framework.Data.UserData.Instance.Coins);
        // Each kind of view shows its finished state differently, so the check depends on the type
        // Create returned for the branch.
        switch (again)
        {
            case BranchBoxReward box:
                Assert.All(box.particleSystems, system => Assert.False(system.ActiveSelf));
                break;
            case BranchTrophyReward trophy:
                Assert.All(trophy.coins, coin => Assert.False(coin.ActiveSelf));
                break;
            case BranchRestroomReward door:
                Assert.Equal(door.titleColors[0], door.titleTxt.Color);
                break;
        }
    }
}
