using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Flow.Branch;

/// <summary>How a branch's end reward stands on the road: a chest, a trophy, or a restroom door to knock on.</summary>
public enum BranchRewardLook
{
    Box = 0,
    Trophy = 1,
    Restroom = 2,
}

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

    public BranchRewardLook look { get; private set; }

    private string Closed => look switch
    {
        BranchRewardLook.Trophy => "icon_trophy",
        BranchRewardLook.Restroom => "restroom_door",
        _ => "chest_closed",
    };

    private string Opened => look switch
    {
        BranchRewardLook.Trophy => "icon_trophy",
        BranchRewardLook.Restroom => "restroom_door_open",
        _ => "chest_open",
    };

    /// <summary>The look of a branch's reward: the three take turns along the map.</summary>
    public static BranchRewardLook LookOf(int branchId) => (BranchRewardLook)(Math.Abs(branchId) % 3);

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
        var box = node.AddComponent(new BranchBoxReward { picture = chest.GetComponent<Image>()!, glow = glow, look = LookOf(branch.BranchId) });
        box.Init(branch);
        return box;
    }

    public void Init(BranchLevelInfo branch)
    {
        branchLevelInfo = branch;
        isRewardReceived = BranchPlayManager.IsBranchRewardReceived(branch.BranchId);
        picture.Sprite = KitSprites.Get(isRewardReceived ? Opened : Closed);
        glow.SetActive(!isRewardReceived);
        idle = 0;
    }

    protected override void Update(float deltaTime)
    {
        glow.Rotation += deltaTime * 20f;
        // The testers' keys open the chest (V) or knock on the door (H); only with the debug switch on, and never
        // while a text box is being typed in.
        var key = look == BranchRewardLook.Restroom ? 'h' : 'v';
        if (!opening && look != BranchRewardLook.Trophy && Stage?.Input.WasLetterPressed(key) == true
            && Stage.Input.KeyboardFocus == null && ConfigController.IsDebugMode())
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
        var sequence = chest.Animate();
        switch (look)
        {
            case BranchRewardLook.Restroom:
                // Three knocks, then the door swings open.
                for (var knock = 0; knock < 3; knock++)
                {
                    sequence.Then().Add(chest.ShakePosition(0.25f, new Vector2(14, 0), 10, 10f, true)).Then().Wait(0.15f);
                }
                sequence.Then().Call(OnCollect).ScaleTo(1.1f, 0.15f).Then().ScaleTo(1f, 0.2f);
                break;
            case BranchRewardLook.Trophy:
                sequence.JumpTo(chest.Position, 120f, 2, OpenSeconds).Then().Call(OnCollect).ScaleTo(1.2f, 0.15f).Then().ScaleTo(1f, 0.25f, Ease.OutBack);
                break;
            default:
                sequence.Add(chest.ShakeRotation(OpenSeconds, 14f, 12, 10f, false))
                    .Then().ScaleTo(1.25f, 0.12f)
                    .Then().Call(OnCollect)
                    .ScaleTo(1f, 0.25f, Ease.OutBack);
                break;
        }
    }

    private void OnCollect()
    {
        Stage?.Resources.Instantiate(Board.Goals.GameGoalBase.StarEffectPath, Node);
        picture.Sprite = KitSprites.Get(Opened);
        glow.SetActive(false);
        var rewards = BranchPlayManager.Instance.GetBranchFinishRewards(branchLevelInfo.BranchId);
        isRewardReceived = true;
        CollectAllReward(rewards);
    }

    /// <summary>
    /// Sends every item flying from the chest, landing below it, all on one jump record; the props are credited
    /// as they set off, the coins as they land. The map's callback runs when the first flight ends.
    /// </summary>
    public void CollectAllReward(List<RewardInfo>? rewards)
    {
        var param = new CollectAnimationAdditionalParam
        {
            minRange = new Vector2(-1f, -1.35f),
            maxRange = new Vector2(1f, -0.5f),
        };
        if (rewards == null || rewards.Count == 0)
        {
            // Nothing flies, but the map still waits for its callback.
            Complete();
            return;
        }
        foreach (var item in rewards)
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

    private Node FlightParent => Node.Parent ?? Node;

    private Vector2 StartPoint => Node.WorldPosition;

    private void Complete()
    {
        var done = rewardComplete;
        rewardComplete = null;
        done?.Invoke();
    }
}
