using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Flow.Branch;

/// <summary>
/// The reward chest at the end of a side road: it idles with a hop now and then, and on collect it shakes, bursts
/// open and sends its rewards flying, each credited once. The callback runs once, also when nothing was left to give.
/// </summary>
public sealed class BranchBoxReward : Component
{
    public const float JumpEvery = 4f;
    public const float OpenSeconds = 0.7f;

    private Action? rewardComplete;
    private float idle;
    private bool opening;

    public BranchLevelInfo branchLevelInfo { get; private set; } = null!;

    public bool isRewardReceived { get; private set; }

    public Image picture { get; set; } = null!;

    public Node glow { get; set; } = null!;

    /// <summary>A chest under <paramref name="parent"/> for the branch's end reward.</summary>
    public static BranchBoxReward Create(Node parent, BranchLevelInfo branch)
    {
        var node = new Node("BranchBoxReward") { Size = new Vector2(320) };
        parent.Add(node);
        var glow = Kit.Icon("light_rays", 520);
        glow.Alpha = 0.6f;
        node.Add(glow);
        var chest = Kit.Icon("chest_closed", 320);
        node.Add(chest);
        var box = node.AddComponent(new BranchBoxReward { picture = chest.GetComponent<Image>()!, glow = glow });
        box.Init(branch);
        return box;
    }

    public void Init(BranchLevelInfo branch)
    {
        branchLevelInfo = branch;
        isRewardReceived = BranchPlayManager.IsBranchRewardReceived(branch.BranchId);
        picture.Sprite = KitSprites.Get(isRewardReceived ? "chest_open" : "chest_closed");
        glow.SetActive(!isRewardReceived);
        idle = 0;
    }

    protected override void Update(float deltaTime)
    {
        glow.Rotation += deltaTime * 20f;
        // The testers' key opens the chest; only with the debug switch on, and never while a text box is being typed in.
        if (!opening && ConfigController.IsDebugMode() && Stage?.Input.KeyboardFocus == null && Stage?.Input.WasLetterPressed('v') == true)
        {
            CollectedReward(null);
            return;
        }
        if (opening || isRewardReceived)
        {
            return;
        }
        idle += deltaTime;
        if (idle >= JumpEvery)
        {
            idle = 0;
            picture.Node.Animate().MoveYTo(40, 0.18f, Ease.OutQuad).Then().MoveYTo(0, 0.22f, Ease.InQuad);
        }
    }

    /// <summary>Opens the chest and sends its rewards; <paramref name="onComplete"/> runs once, when the first flight ends.</summary>
    public void CollectedReward(Action? onComplete)
    {
        if (opening)
        {
            return;
        }
        opening = true;
        rewardComplete = onComplete;
        var chest = picture.Node;
        chest.Animate()
            .Add(chest.ShakeRotation(OpenSeconds, 14f, 12, 10f, false))
            .Then().ScaleTo(1.25f, 0.12f)
            .Then().Call(OnCollect)
            .ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    private void OnCollect()
    {
        picture.Sprite = KitSprites.Get("chest_open");
        glow.SetActive(false);
        var rewards = BranchPlayManager.Instance.GetBranchFinishRewards(branchLevelInfo.BranchId);
        isRewardReceived = true;
        CollectAllReward(rewards);
    }

    public void CollectAllReward(List<RewardInfo>? rewards)
    {
        if (rewards == null || rewards.Count == 0)
        {
            Complete();
            return;
        }
        var layer = Node.Parent ?? Node;
        foreach (var item in rewards)
        {
            RewardFlights.Fly(layer, Node.WorldPosition, item, Complete);
        }
    }

    private void Complete()
    {
        var done = rewardComplete;
        rewardComplete = null;
        done?.Invoke();
    }
}
