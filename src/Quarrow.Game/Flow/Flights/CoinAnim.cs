using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// A coin picture bound for the coin counter. Made by the jumping coins it waits for its jump; left to itself
/// (<see cref="canFly"/> still set) it flies straight to the counter as soon as it starts and goes.
/// </summary>
public sealed class CoinAnim : Component
{
    public const float LoneFlySeconds = 0.2f;
    public const float LoneEffectDelay = 0.2f;

    /// <summary>The soft shadow under the coin while it jumps; may be absent.</summary>
    public Node? shadow { get; set; }

    public bool canFly { get; set; } = true;

    public bool isTheEnd { get; set; }

    /// <summary>The coin counter; found by name when first needed.</summary>
    public Node? target { get; set; }

    protected override void Start()
    {
        if (!canFly)
        {
            return;
        }
        canFly = false;
        if (FindTarget() is not { } to)
        {
            Node.Destroy();
            return;
        }
        Node.Animate().WorldMoveTo(to.WorldPosition, LoneFlySeconds).OnComplete(() =>
        {
            FlowSound.Play(SoundConstants.Coins_Collect, 0.1f);
            Node.Animate().Wait(LoneEffectDelay).OnComplete(() =>
            {
                if (!to.IsDestroyed)
                {
                    CollectAnimationBase.PlayCollectEffect(to, to.WorldPosition);
                }
                Node.Destroy();
            });
        });
    }

    /// <summary>Puts the shadow (first) and the coin (last) under the counter, keeping where they are.</summary>
    public void Ready()
    {
        if (FindTarget() is not { } to)
        {
            return;
        }
        if (shadow is { IsDestroyed: false })
        {
            MoveUnder(shadow, to, 0);
        }
        MoveUnder(Node, to, -1);
    }

    private Node? FindTarget() => target is { IsDestroyed: false } ? target : target = CoinsAnimation.FindCounter(Node);

    private static void MoveUnder(Node node, Node parent, int index)
    {
        var at = node.WorldPosition;
        node.SetParent(parent, index);
        node.WorldPosition = at;
    }
}
