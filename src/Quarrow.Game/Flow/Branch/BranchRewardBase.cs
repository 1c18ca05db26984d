using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Flow.Branch;

/// <summary>
/// A branch's end reward as it stands on the road: a chest, a trophy or a restroom door. It idles until the reward
/// is collected, then opens and sends the rewards flying, each credited once. The collect callback runs once, when
/// the first flight ends, and also when nothing was left to give.
/// </summary>
public abstract class BranchRewardBase : Component
{
    private float idleClock;
    private bool idling;
    private bool opening;

    /// <summary>Where the flights start; the view's own position when unset.</summary>
    public Node? showRewardPoint { get; set; }

    public BranchLevelInfo branchLevelInfo { get; private set; } = null!;

    public Action? rewardComplete { get; private set; }

    /// <summary>The stop the view stands on; the flights go under its parent.</summary>
    public Node? levelMapNode { get; private set; }

    public bool isRewardReceived { get; protected set; }

    /// <summary>Seconds between two idle beats.</summary>
    protected abstract float IdleEvery { get; }

    /// <summary>The testers' key that runs this view's opening, if it has one.</summary>
    protected virtual char? DebugKey => null;

    /// <summary>The look of a branch's reward: the three take turns along the map.</summary>
    public static BranchRewardBase Create(Node parent, BranchLevelInfo branch, Node? levelMapNode = null)
    {
        BranchRewardBase view = (Math.Abs(branch.BranchId) % 3) switch
        {
            1 => BranchTrophyReward.Build(parent),
            2 => BranchRestroomReward.Build(parent),
            _ => BranchBoxReward.Build(parent),
        };
        view.Init(levelMapNode, branch);
        return view;
    }

    public virtual void Init(Node? levelMapNode, BranchLevelInfo branchLevelInfo)
    {
        this.levelMapNode = levelMapNode;
        this.branchLevelInfo = branchLevelInfo;
        isRewardReceived = BranchPlayManager.IsBranchRewardReceived(branchLevelInfo.BranchId);
    }

    /// <summary>Opens the view; <paramref name="onComplete"/> runs once, when the first reward flight ends.</summary>
    public virtual void CollectedReward(Action? onComplete)
    {
        rewardComplete = onComplete;
        StopIdleAnimation();
        opening = true;
    }

    /// <summary>The opening reached its open state: the branch's rewards are taken and sent.</summary>
    public virtual void OnCollect() => CollectAllReward(BranchPlayManager.Instance.GetBranchFinishRewards(branchLevelInfo.BranchId));

    public void StopIdleAnimation() => idling = false;

    /// <summary>(Re)starts the idle beat; a running one is replaced, never doubled.</summary>
    protected void RestartIdle()
    {
        idling = true;
        idleClock = 0;
    }

    protected abstract void IdleBeat();

    protected override void Update(float deltaTime)
    {
        // The testers' keys, only with the debug switch on and never while a text box is being typed in.
        if (!opening && DebugKey is { } key && Stage?.Input.WasLetterPressed(key) == true
            && Stage.Input.KeyboardFocus == null && ConfigController.IsDebugMode())
        {
            CollectedReward(null);
            return;
        }
        if (!idling)
        {
            return;
        }
        idleClock += deltaTime;
        if (idleClock >= IdleEvery)
        {
            idleClock = 0;
            IdleBeat();
        }
    }

    /// <summary>
    /// Sends every item flying, landing below the view, all on one jump record; the props are credited as they set
    /// off, the coins as they land.
    /// </summary>
    public void CollectAllReward(List<RewardInfo>? rewardInfos)
    {
        var param = new CollectAnimationAdditionalParam
        {
            minRange = new Vector2(-1f, -1.35f),
            maxRange = new Vector2(1f, -0.5f),
        };
        if (rewardInfos == null || rewardInfos.Count == 0)
        {
            // Nothing flies, but the map still waits for its callback.
            Complete();
            return;
        }
        foreach (var item in rewardInfos)
        {
            switch (item.type)
            {
                case RewardType.Coins:
                    CoinsAnimation.CreateCoins(item.count, FlightParent, StartPoint, Complete, param);
                    break;
                case RewardType.Rotate:
                case RewardType.Change:
                    CollectProp(item, param);
                    break;
            }
        }
    }

    public void CollectProp(RewardInfo rewardInfo, CollectAnimationAdditionalParam additionalParam)
    {
        CollectPropAnimation.CreateProp(rewardInfo.count, rewardInfo.type, FlightParent, StartPoint, Complete, additionalParam);
        if (rewardInfo.type == RewardType.Rotate)
        {
            UserData.Instance.AdditionTransWidget(rewardInfo.count);
        }
        else
        {
            UserData.Instance.AdditionRefreshCount(rewardInfo.count);
        }
    }

    private Node FlightParent => levelMapNode?.Parent ?? Node.Parent ?? Node;

    private Vector2 StartPoint => (showRewardPoint ?? Node).WorldPosition;

    private void Complete()
    {
        var done = rewardComplete;
        rewardComplete = null;
        done?.Invoke();
    }
}
