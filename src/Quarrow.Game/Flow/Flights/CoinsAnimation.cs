using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// Coins that jump out of a point, bounce, and fly to the coin counter: at most thirty pictures, however many
/// coins they carry. Every coin is credited: each picture brings its share as it lands, the last one the rest, and
/// what is still in the air when the screen goes is credited then.
/// </summary>
public static class CoinsAnimation
{
    public const int MaxCoinPictures = 30;
    public const float CoinFlySeconds = 0.75f;

    /// <summary>The counter the coins fly to: the screen's active node named "Coin" or "Coins", else the top of the screen.</summary>
    public static Vector2 CoinTarget(Node anywhere) => FindCounter(anywhere)?.WorldPosition ?? new Vector2(0, 900);

    /// <summary>The screen's active coin counter, the node named "Coin" or "Coins"; none when the screen has no counter.</summary>
    public static Node? FindCounter(Node anywhere)
    {
        var root = anywhere.Stage?.Root ?? anywhere;
        return root.Descendants().FirstOrDefault(n => n.Name is "Coin" or "Coins" && n.ActiveInHierarchy);
    }

    /// <summary>
    /// <paramref name="coinNum"/> coins from <paramref name="position"/> (world) under <paramref name="parent"/>;
    /// <paramref name="rewardComplete"/> runs when the last lands, at once when there are none. Each landing's share goes
    /// to <paramref name="credit"/> when given, else straight to the player.
    /// </summary>
    public static void CreateCoins(int coinNum, Node parent, Vector2 position, Action? rewardComplete, CollectAnimationAdditionalParam? additionalParam, Action<int>? credit = null)
    {
        if (coinNum <= 0)
        {
            // Nothing flies, yet the caller's next step must still come.
            rewardComplete?.Invoke();
            return;
        }
        FlowSound.Play(SoundConstants.HomeCoin, 0.2f);
        var ledger = CoinLedger.Open(parent, coinNum, credit);
        var pictures = Math.Min(MaxCoinPictures, coinNum);
        var share = coinNum / pictures;
        var target = CoinTarget(parent);
        for (var i = 0; i < pictures; i++)
        {
            var isEnd = i == pictures - 1;
            var shadow = CollectAnimationBase.Shadow(parent, position);
            var coin = Kit.Icon("icon_coin", 80);
            coin.Name = "CoinPre";
            parent.Add(coin);
            coin.WorldPosition = position;
            coin.AddComponent(new CoinAnim { canFly = false, shadow = shadow });
            coin.SetActive(false);
            CollectAnimationBase.JumpAnimation(coin, () => CoinAction(coin, target, () =>
            {
                ledger.Land(isEnd ? ledger.Owed : share);
                if (isEnd)
                {
                    // Everything is credited: the ledger leaves the parent, which may fly many more.
                    parent.DestroyComponent(ledger);
                    rewardComplete?.Invoke();
                }
            }, CoinFlySeconds, isEnd), additionalParam, shadow);
        }
    }

    /// <summary>One coin's flight to the counter at <paramref name="target"/> (world).</summary>
    public static void CoinAction(Node coin, Vector2 target, Action? action, float duration, bool isEnd)
    {
        if (coin.GetComponent<CoinAnim>()?.shadow is { IsDestroyed: false } shadow)
        {
            shadow.Animate().Add(shadow.WorldMoveTo(target, duration)).ScaleTo(0f, duration).OnComplete(shadow.Destroy);
        }
        coin.Animate().Add(coin.WorldMoveTo(target, duration)).ScaleTo(1f, duration).OnComplete(() =>
        {
            FlowSound.Play(SoundConstants.Coins_Collect, 0.1f);
            if (isEnd)
            {
                FlowSound.Play(SoundConstants.Coins_EndCollect, 0.4f);
            }
            if (coin.Parent is { } parent)
            {
                CollectAnimationBase.PlayCollectEffect(parent, target);
            }
            action?.Invoke();
            coin.Destroy();
        });
    }
}
