using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// Rewards that jump out of a chest: coins that bounce and fly to the coin counter, at most a few dozen pictures
/// however many coins they carry, and props labelled with their count that fade where they land.
/// </summary>
public static class RewardFlights
{
    public const int MaxCoinPictures = 30;
    public const float CoinFlySeconds = 0.75f;
    public const float JumpSeconds = 0.85f;

    /// <summary>The coin counter the coins fly to: the screen's node named "Coins", else the top of the screen.</summary>
    public static Vector2 CoinTarget(Node anywhere)
    {
        var root = anywhere.Stage?.Root ?? anywhere;
        return root.Descendants().FirstOrDefault(n => n.Name == "Coins" && n.ActiveInHierarchy)?.WorldPosition ?? new Vector2(0, 900);
    }

    public static void Fly(Node layer, Vector2 from, RewardInfo item, Action? onDone)
    {
        switch (item.type)
        {
            case RewardType.Coins:
                CreateCoins(item.count, layer, from, onDone);
                break;
            case RewardType.Rotate:
            case RewardType.Change:
                BranchChest.Grant(item);
                CreateProp(item, layer, from, onDone);
                break;
        }
    }

    /// <summary>Jumping coins that credit <paramref name="coins"/> in full: each picture carries its share, the last the rest.</summary>
    public static void CreateCoins(int coins, Node layer, Vector2 from, Action? onDone)
    {
        if (coins <= 0)
        {
            onDone?.Invoke();
            return;
        }
        FlowSound.Play(SoundConstants.HomeCoin, 0.2f);
        var ledger = CoinLedger.Open(layer, coins);
        var pictures = Math.Min(MaxCoinPictures, coins);
        var share = coins / pictures;
        var to = CoinTarget(layer);
        var random = App.Current.Random;
        for (var i = 0; i < pictures; i++)
        {
            var last = i == pictures - 1;
            var coin = Kit.Icon("icon_coin", 80);
            layer.Add(coin);
            coin.WorldPosition = from;
            var landing = coin.Position + new Vector2(((float)random.NextDouble() * 2 - 1) * 192f, (float)(random.NextDouble() * -0.85 - 0.5) * 192f);
            coin.Scale = new Vector2(0.72f);
            coin.Animate()
                .JumpTo(landing, 192f, 1, JumpSeconds, Ease.InSine)
                .Then().Wait(0.3f + (i * 0.02f))
                .Then().Add(coin.WorldMoveTo(to, CoinFlySeconds))
                .ScaleTo(1f, CoinFlySeconds)
                .OnComplete(() =>
                {
                    FlowSound.Play(SoundConstants.Coins_Collect, 0.1f);
                    ledger.Land(last ? ledger.Owed : share);
                    coin.Destroy();
                    if (last)
                    {
                        FlowSound.Play(SoundConstants.Coins_EndCollect, 0.4f);
                        onDone?.Invoke();
                    }
                });
        }
    }

    public static void CreateProp(RewardInfo item, Node layer, Vector2 from, Action? onDone)
    {
        var prop = Kit.Icon(item.type == RewardType.Rotate ? "icon_rotate" : "icon_refresh", 130);
        var label = Kit.Label("Count", "+" + item.count.ToString(CultureInfo.InvariantCulture), KitText.Number with { Size = 56 }, new Vector2(160, 70));
        label.Position = new Vector2(0, -80);
        prop.Add(label);
        layer.Add(prop);
        prop.WorldPosition = from;
        var landing = prop.Position + new Vector2(((float)App.Current.Random.NextDouble() - 0.5f) * 192f, -0.9f * 192f);
        prop.Animate()
            .JumpTo(landing, 192f, 1, JumpSeconds, Ease.InSine)
            .Then().Wait(0.3f)
            .Then().FadeTo(0f, 0.5f)
            .OnComplete(() => onDone?.Invoke());
    }
}
