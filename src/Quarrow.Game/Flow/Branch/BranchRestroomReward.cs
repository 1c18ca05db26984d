/*
 * Shows a branch's reward as a door made of two stacked icons, one closed and one open, with only
 * one active at a time once Init has run. Build makes the nodes and attaches the component; Init
 * then picks the door from isRewardReceived and starts the idle clock only while the reward waits.
 * The base class's Update calls IdleBeat every KnockEvery seconds. CollectedReward stops that
 * clock, knocks, waits and swaps the doors, and the end of the swing calls OnCollect, which sends
 * the rewards through the base.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Flow.Branch;

/// <summary>The restroom door: someone knocks now and then; on collect the knocking swells and the door swings open.</summary>
public sealed class BranchRestroomReward : BranchRewardBase
{
    public const float KnockEvery = 2f;
    public const float OpensAfter = 1.2f;

    public Node knockDoor { get; set; } = null!;

    public Node openDoor { get; set; } = null!;

    public Label titleTxt { get; set; } = null!;

    /// <summary>The title's colour once the reward is taken (0) and while it waits (1).</summary>
    public SKColor[] titleColors { get; set; } = [new(0x9A, 0x8A, 0x78), new(0xFF, 0xE0, 0x6A)];

    protected override float IdleEvery => KnockEvery;

    protected override char? DebugKey => 'h';

    internal static BranchRestroomReward Build(Node parent)
    {
        var node = new Node("BranchRestroomReward") { Size = new Vector2(320) };
        parent.Add(node);
        var knock = Kit.Icon("restroom_door", 320);
        var open = Kit.Icon("restroom_door_open", 320);
        var title = Kit.Label("Title", "WC", KitText.Number with { Size = 56 }, new Vector2(160, 70));
        title.Position = new Vector2(0, 190);
        node.Add(knock, open, title);
        return node.AddComponent(new BranchRestroomReward { knockDoor = knock, openDoor = open, titleTxt = title.GetComponent<Label>()! });
    }

    public override void Init(Node? levelMapNode, Core.BranchLevelInfo branchLevelInfo)
    {
        // The base call must come first, because it sets isRewardReceived, which every step below
        // reads.
        base.Init(levelMapNode, branchLevelInfo);
        StopIdleAnimation();
        knockDoor.SetActive(!isRewardReceived);
        openDoor.SetActive(isRewardReceived);
        UpdateTitleColor();
        if (!isRewardReceived)
        {
            RestartIdle();
        }
    }

    /// <summary>The knocking starts over: the closed door shows and rattles.</summary>
    protected override void IdleBeat()
    {
        knockDoor.SetActive(false);
        knockDoor.SetActive(true);
        openDoor.SetActive(false);
        Knock();
    }

    public override void CollectedReward(Action? onComplete)
    {
        base.CollectedReward(onComplete);
        knockDoor.SetActive(true);
        openDoor.SetActive(false);
        Knock();
        Node.Animate().Wait(OpensAfter).OnComplete(() =>
        {
            knockDoor.SetActive(false);
            openDoor.SetActive(true);
            openDoor.Scale = new Vector2(0.9f);
            // The rewards leave only when this swing ends, 1.2 + 0.25 = 1.45 seconds after the
            // collect began.
            openDoor.Animate().ScaleTo(1f, 0.25f, Ease.OutBack).OnComplete(OnCollect);
        });
    }

    public override void OnCollect()
    {
        base.OnCollect();
        // Read again after the base has taken the rewards, so the title follows the manager's
        // record.
        isRewardReceived = BranchPlayManager.IsBranchRewardReceived(branchLevelInfo.BranchId);
        UpdateTitleColor();
    }

    private void Knock() => knockDoor.Animate().Add(knockDoor.ShakePosition(0.6f, new Vector2(14, 0), 10, 10f, true));

    /// <summary>
    /// Picks by index, so titleColors must hold at least two entries.
    /// </summary>
    private void UpdateTitleColor() => titleTxt.Color = titleColors[isRewardReceived ? 0 : 1];
}
