/*
 * Shows one coin's trip to the counter. Create places the coin, which stays still until PlayAnim
 * raises it, sends it to the target, and then plays the arrival effect, runs the callback and
 * destroys the coin.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>The in-game coin: it rises from a cleared line and flies to the coin counter of the display.</summary>
public sealed class GoldAnim : Component
{
    public const float Rise = 50f;
    public const float RiseSeconds = 0.75f;

    /// <summary>World units a coin crosses in a second on its way to the counter.</summary>
    public const float Speed = 7f * BoardZone.WorldUnit;

    /// <summary>
    /// The start point is in the parent's own coordinates, not world ones.
    /// </summary>
    public static Node Create(Node parent, Vector2 at)
    {
        var coin = Kit.Icon("icon_coin", 90);
        coin.Name = "CoinPre";
        coin.Position = at;
        parent.Add(coin);
        coin.AddComponent(new GoldAnim());
        return coin;
    }

    public void PlayAnim(Node coinTrans, Action? action, bool isEnd)
    {
        var node = Node;
        // Taken before the rise, so the flight time follows the distance from the starting spot;
        // the destination is likewise fixed now, and a counter that moves later is not followed.
        var seconds = Vector2.Distance(coinTrans.WorldPosition, node.WorldPosition) / Speed;
        node.Scale = new Vector2(0.6f);
        node.Animate()
            .MoveTo(node.Position + new Vector2(0, Rise), RiseSeconds)
            .Then().Add(node.WorldMoveTo(coinTrans.WorldPosition, seconds, Ease.InSine))
            .ScaleTo(1.15f, seconds * 0.6f, Ease.InSine)
            .Then().Call(() => FlowSound.Play(SoundConstants.Coins_Collect, 0.1f))
            .Wait(0.2f)
            .Call(() =>
            {
                // The flag adds only the closing sound; the callback runs whatever its value.
                if (isEnd)
                {
                    FlowSound.Play(SoundConstants.Coins_EndCollect, 0.4f);
                }
                action?.Invoke();
                // The effect hangs on the coin's parent, so it is started before the coin is
                // destroyed and outlives it.
                if (node.Parent is { } parent)
                {
                    CollectAnimationBase.PlayCollectEffect(parent, coinTrans.WorldPosition);
                }
                node.Destroy();
            });
    }
}
