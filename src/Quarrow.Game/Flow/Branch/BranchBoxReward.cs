/*
 * Builds a chest from a turning glow, a burst and the chest picture, on top of what
 * BranchRewardBase provides. Init picks the closed or open look from isRewardReceived and starts
 * the idle glow and hop only for a chest still to be collected. CollectedReward plays the shake,
 * and its animation calls OnCollect partway through to swap the picture and fire the burst.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Branch;

/// <summary>The reward chest: it glows and hops now and then; on collect it shakes, bursts open and sends its rewards.</summary>
public sealed class BranchBoxReward : BranchRewardBase
{
    public const float JumpEvery = 4f;
    public const float OpenSeconds = 0.7f;
    public const float BurstSeconds = 0.5f;

    public Image picture { get; set; } = null!;

    /// <summary>The idle glow (0) and the opening burst (1).</summary>
    public Node[] particleSystems { get; set; } = [];

    protected override float IdleEvery => JumpEvery;

    protected override char? DebugKey => 'v';

    internal static BranchBoxReward Build(Node parent)
    {
        var node = new Node("BranchBoxReward") { Size = new Vector2(320) };
        parent.Add(node);
        var glow = Kit.Icon("light_rays", 520);
        glow.Alpha = 0.6f;
        var burst = Kit.Icon("light_rays", 640);
        var chest = Kit.Icon("chest_closed", 320);
        node.Add(glow, burst, chest);
        // The order matters: Init, Update and OnCollect take the glow as index 0 and the burst as
        // index 1.
        return node.AddComponent(new BranchBoxReward { picture = chest.GetComponent<Image>()!, particleSystems = [glow, burst] });
    }

    public override void Init(Node? levelMapNode, Core.BranchLevelInfo branchLevelInfo)
    {
        base.Init(levelMapNode, branchLevelInfo);
        picture.Sprite = KitSprites.Get(isRewardReceived ? "chest_open" : "chest_closed");
        // Both effects go off first, so running Init again leaves no glow on a collected chest and
        // no burst on a closed one.
        foreach (var system in particleSystems)
        {
            system.SetActive(false);
        }
        StopIdleAnimation();
        if (!isRewardReceived)
        {
            particleSystems[0].SetActive(true);
            RestartIdle();
        }
    }

    protected override void Update(float deltaTime)
    {
        particleSystems[0].Rotation += deltaTime * 20f;
        base.Update(deltaTime);
    }

    /// <summary>
    /// Up to 40 in 0.18 s and down to 0 in 0.22 s; both targets are absolute, so repeated hops do
    /// not drift.
    /// </summary>
    protected override void IdleBeat() =>
        picture.Node.Animate().MoveYTo(40, 0.18f, Ease.OutQuad).Then().MoveYTo(0, 0.22f, Ease.InQuad);

    public override void CollectedReward(Action? onComplete)
    {
        base.CollectedReward(onComplete);
        var chest = picture.Node;
        // OnCollect waits for the shake (0.7 s) and the swell (0.12 s), so the chest opens about
        // 0.82 s in, just as it starts to shrink back.
        chest.Animate()
            .Add(chest.ShakeRotation(OpenSeconds, 14f, 12, 10f, false))
            .Then().ScaleTo(1.25f, 0.12f)
            .Then().Call(OnCollect)
            .ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    public override void OnCollect()
    {
        picture.Sprite = KitSprites.Get("chest_open");
        base.OnCollect();
        isRewardReceived = true;
        particleSystems[0].SetActive(false);
        var burst = particleSystems[1];
        burst.SetActive(true);
        burst.Scale = new Vector2(0.4f);
        burst.Alpha = 1f;
        burst.Animate().Add(burst.ScaleTo(1.2f, BurstSeconds)).Add(burst.FadeTo(0f, BurstSeconds)).OnComplete(() => burst.SetActive(false));
    }
}
