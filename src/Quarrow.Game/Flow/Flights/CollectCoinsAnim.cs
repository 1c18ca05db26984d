using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// The counter flight: a stream of coins from a point to a coin counter whose label counts up as they land.
/// The coins are credited at once when asked. A second flight while one runs is credited and called back too, with
/// its own stream; its count goes on from where the running one will end, so the label ends at the sum of both.
/// </summary>
public static class CollectCoinsAnim
{
    public const float AddInterval = 0.1f;
    public const float FlyDuration = 0.2f;

    /// <summary>How many coin pictures carry <paramref name="coins"/> coins.</summary>
    public static int Sprites(int coins) => coins switch
    {
        <= 0 => 0,
        <= 10 => coins,
        <= 100 => 15,
        _ => 20,
    };

    public static void Collect(int coinNum, Node start, Node target, Label? coinNumText, bool isAddCoins, Action? onComplete)
    {
        var layer = target.Stage?.Scenes.Node ?? target.Stage?.Root;
        if (layer == null)
        {
            // Nothing can fly off the stage, yet the coins asked for are still the player's.
            if (isAddCoins)
            {
                UserData.Instance.AddCoins(coinNum);
            }
            onComplete?.Invoke();
            return;
        }
        var host = new Node("CollectCoinsAnim") { Layer = 2000 };
        layer.Add(host);
        var counting = coinNumText == null ? null : CountingLabel.Of(coinNumText);
        var startNum = counting?.Begin(coinNum) ?? UserData.Instance.Coins;
        if (isAddCoins)
        {
            UserData.Instance.AddCoins(coinNum);
        }
        // A counter that follows the player's coins has just jumped to the end; it counts up from where it was.
        counting?.Hold();
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADD_COINS);
        FlowSound.Play(SoundConstants.Coins_BeginCollect, 0.2f);
        var count = Sprites(coinNum);
        var step = count == 0 ? 0 : coinNum / count;
        var from = start.WorldPosition;
        var to = target.WorldPosition;
        var sequence = host.Animate();
        for (var i = 0; i < count; i++)
        {
            var index = i;
            sequence.At(i * AddInterval).Call(() => Fly(host, from, to, () =>
            {
                if (coinNumText is { IsAlive: true })
                {
                    counting?.Show(startNum + (step * (index + 1)) + (index == count - 1 ? coinNum % count : 0));
                }
            }));
        }
        var done = count == 0 ? AddInterval : ((count - 1) * AddInterval) + (2 * AddInterval);
        sequence.At(done).Call(() => onComplete?.Invoke())
            .At(done + 0.2f).Call(() =>
            {
                counting?.End();
                FlowSound.Play(SoundConstants.Coins_EndCollect, 0.4f);
                host.Destroy();
            });
    }

    private static void Fly(Node host, Vector2 from, Vector2 to, Action landed)
    {
        var coin = Kit.Icon("icon_coin", 90);
        host.Add(coin);
        coin.WorldPosition = from;
        coin.Animate().Add(coin.WorldMoveTo(to, FlyDuration)).OnComplete(() =>
        {
            FlowSound.Play(SoundConstants.Coins_Collect, 0.1f);
            landed();
            coin.Destroy();
        });
    }

    /// <summary>
    /// The count a coin label is heading for while flights land on it; it only ever counts up, and writes its
    /// figures as the label did: "1,234" with the separators of the current language, or a bare "1234".
    /// </summary>
    private sealed class CountingLabel : Component
    {
        private Label label = null!;
        private int target;
        private int shown;
        private int flights;
        private bool bare;

        public static CountingLabel Of(Label label) =>
            label.Node.GetComponent<CountingLabel>() ?? label.Node.AddComponent(new CountingLabel { label = label });

        /// <summary>A flight of <paramref name="coins"/> sets off; gives the value its count starts from.</summary>
        public int Begin(int coins)
        {
            if (flights++ == 0)
            {
                target = shown = Read(label.Text, out bare) ?? UserData.Instance.Coins;
            }
            var start = target;
            target += Math.Max(0, coins);
            return start;
        }

        /// <summary>Puts back the value counted so far, over whatever the label was given meanwhile.</summary>
        public void Hold() => label.Text = Write(shown);

        public void Show(int value)
        {
            if (value > shown)
            {
                shown = value;
                label.Text = Write(value);
            }
        }

        /// <summary>A flight is over; once none is left the label's text is read afresh next time.</summary>
        public void End() => flights = Math.Max(0, flights - 1);

        /// <summary>
        /// A counter's figure: "1,234" in the current language's way, or bare digits. A figure of more than
        /// three bare digits is taken as one that is written bare.
        /// </summary>
        internal static int? Read(string text, out bool bare)
        {
            var trimmed = text.Trim();
            bare = trimmed.Length > 3 && int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out _);
            return int.TryParse(trimmed, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value)
                || int.TryParse(trimmed, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value)
                ? value
                : null;
        }

        private string Write(int value) => bare
            ? value.ToString(CultureInfo.InvariantCulture)
            : NumberText.Grouped(value);
    }
}
