/*
 * Shows a branch's reward as a trophy with a heap of coins, turning rays behind it and a glow that
 * is invisible at rest. Build lays out the nodes, and Init either strips the coins and rays from a
 * reward already taken or starts the idle clock. The base class's Update then triggers a hop every
 * IdleSeconds. CollectedReward plays the leap and calls OnCollect when it lands, which sends the
 * rewards and leaves the same bare look that Init gives.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Branch;

/// <summary>The trophy heaped with coins: it hops with a glint; on collect it leaps, its coins go and the rewards fly.</summary>
public sealed class BranchTrophyReward : BranchRewardBase
{
    public const float IdleSeconds = 2f;
    public const float CoinsGoAfter = 0.2f;

    public Node trophy { get; set; } = null!;

    public Node lightEffect { get; set; } = null!;

    public Node glowEffect { get; set; } = null!;

    /// <summary>The coins heaped on the trophy.</summary>
    public List<Node> coins { get; set; } = [];

    protected override float IdleEvery => IdleSeconds;

    internal static BranchTrophyReward Build(Node parent)
    {
        var node = new Node("BranchTrophyReward") { Size = new Vector2(320) };
        parent.Add(node);
        var light = Kit.Icon("light_rays", 520);
        light.Alpha = 0.6f;
        var glow = Kit.Icon("light_rays", 360);
        glow.Alpha = 0f;
        var trophy = Kit.Icon("icon_trophy", 300);
        node.Add(light, glow, trophy);
        var heap = new List<Node>();
        foreach (var (x, y) in new[] { (-70f, -120f), (0f, -135f), (70f, -120f) })
        {
            var coin = Kit.Icon("icon_coin", 70);
            coin.Position = new Vector2(x, y);
            node.Add(coin);
            heap.Add(coin);
        }
        return node.AddComponent(new BranchTrophyReward { trophy = trophy, lightEffect = light, glowEffect = glow, coins = heap });
    }

    public override void Init(Node? levelMapNode, Core.BranchLevelInfo branchLevelInfo)
    {
        base.Init(levelMapNode, branchLevelInfo);
        StopIdleAnimation();
        if (isRewardReceived)
        {
            coins.ForEach(coin => coin.SetActive(false));
            lightEffect.SetActive(false);
            return;
        }
        RestartIdle();
    }

    protected override void Update(float deltaTime)
    {
        // The rays turn outside the idle clock, so stopping the idle beat for the opening does not
        // stop them.
        lightEffect.Rotation += deltaTime * 20f;
        base.Update(deltaTime);
    }

    /// <summary>A hop; at its top the glint flashes.</summary>
    protected override void IdleBeat() =>
        trophy.Animate().MoveYTo(30, 0.2f).Then().Call(OnIdleJump).MoveYTo(0, 0.25f, Ease.InQuad);

    /// <summary>
    /// Ends at zero alpha, as Build left it. The hop takes 0.2 + 0.25 seconds and the glint ends at
    /// 0.2 + 0.5 = 0.7, well inside the two-second beat.
    /// </summary>
    public void OnIdleJump() => glowEffect.Animate().FadeTo(0.8f, 0.1f).Then().FadeTo(0f, 0.4f);

    public override void CollectedReward(Action? onComplete)
    {
        base.CollectedReward(onComplete);
        // The jump's target is the trophy's own position, so it lands where it started.
        trophy.Animate()
            .JumpTo(trophy.Position, 120f, 2, BranchBoxReward.OpenSeconds)
            .Then().Call(OnCollect)
            .ScaleTo(1.2f, 0.15f).Then().ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    public override void OnCollect()
    {
        // The heap stays for another 0.2 seconds while the base call below already starts the
        // flights.
        Node.Animate().Wait(CoinsGoAfter).OnComplete(() => coins.ForEach(coin => coin.SetActive(false)));
        base.OnCollect();
        isRewardReceived = true;
        lightEffect.SetActive(false);
    }
}
