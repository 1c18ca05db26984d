using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// Coins that burst from a spot and fly, one after another, into a counter: at most a handful of coin
/// pictures, each telling its landing, so a counter can count up as they arrive. Unlike the jumping coins
/// and the counter flight it credits nothing: the home screens pay first and count their own counter up.
/// </summary>
public static class CoinFlight
{
    public const int MaxCoins = 12;
    public const float BurstSeconds = 0.25f;
    public const float FlySeconds = 0.55f;
    public const float Stagger = 0.06f;
    public const float BurstRadius = 110f;

    /// <summary>Flies up to <see cref="MaxCoins"/> coins from one world point to another; <paramref name="onLand"/> gets each landing's share of the coins.</summary>
    public static void Fly(Node layer, Vector2 from, Vector2 to, int coins, Action<int>? onLand, Action? onDone)
    {
        var count = Math.Clamp(coins / 10, 1, MaxCoins);
        var share = coins / count;
        var rest = coins - (share * count);
        var random = App.Current.Random;
        var landed = 0;
        AudioController.Live?.PlaySound(SoundConstants.Coins_BeginCollect, 0.8f);
        for (var i = 0; i < count; i++)
        {
            var coin = Kit.Icon(layer, "icon_coin", 0, 0, 0.7f).Node;
            coin.WorldPosition = from;
            var angle = (float)(random.NextDouble() * MathF.Tau);
            var burst = coin.Position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BurstRadius * (0.4f + (float)random.NextDouble() * 0.6f));
            var amount = share + (i == count - 1 ? rest : 0);
            coin.Scale = new Vector2(0.3f);
            coin.Animate()
                .Add(coin.MoveTo(burst, BurstSeconds, Ease.OutCubic))
                .Add(coin.ScaleTo(1f, BurstSeconds, Ease.OutBack))
                .Then().Wait(i * Stagger)
                .Then().Add(coin.WorldMoveTo(to, FlySeconds, Ease.InQuad))
                .Add(coin.ScaleTo(0.8f, FlySeconds))
                .OnComplete(() =>
                {
                    coin.Destroy();
                    AudioController.Live?.PlayIntervalSound(SoundConstants.Coins_Collect, 0.7f, 0.05f);
                    onLand?.Invoke(amount);
                    if (++landed == count)
                    {
                        onDone?.Invoke();
                    }
                });
        }
    }
}
