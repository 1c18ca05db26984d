/*
 * Plays the brief effects over the board and brings a clear's coins to the counter. Labels are
 * made on demand, animate and destroy themselves, so callers keep no reference. Coins take a
 * longer path: CreatCoin records the debt, FlyCoins launches them one after another, and
 * CoinLanded settles one and refreshes the counter. The running shake and counter pulse are kept
 * in fields so that a new one can finish the old one first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Moments;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Display;

// The short-lived effects of play: shakes, score and combo labels, the coins of a clear, and the moments.
public sealed partial class MainGameUIController
{
    public const float ScoreRise = 200f;
    public const float CoinLabelRise = 150f;
    public const float CoinInterval = 0.1f;

    private Sequence? shakeTween;
    private Sequence? coinTween;
    private CoinLedger? coins;

    /// <summary>The coins of clears still flying to the counter; credited as they land, or all at once when the display goes.</summary>
    private CoinLedger Coins => coins ??= CoinLedger.Open(Node, 0);

    public void Shake(float timeDelay, float duration) => ShakeWith(timeDelay, duration, new Vector2(10, 10), 40, true);

    public void ShakeStrong(float timeDelay, float duration) => ShakeWith(timeDelay, duration, new Vector2(20, 20), 20, false);

    /// <summary>
    /// Shakes the whole page through the display's parent, or the display alone if it has none. The
    /// title's swing lasts 0.8 seconds whatever the duration.
    /// </summary>
    private void ShakeWith(float delay, float duration, Vector2 strength, int vibrato, bool fade)
    {
        // Finished first, so that the new shake does not start from a page still out of place.
        shakeTween?.Complete();
        var page = Node.Parent ?? Node;
        shakeTween = page.Animate()
            .Wait(delay)
            .Add(page.ShakePosition(duration, strength, vibrato, 90f, fade))
            .Add(titleImg.ShakeRotation(0.8f, 60f, 5, 10f, true));
    }

    /// <summary>
    /// Shows points only and adds none to the score. The line points are joined by the scoreboard's
    /// number for the piece put down, or by 0 when no game is running.
    /// </summary>
    public void CreatScoreLabel(Node parent, float posX, float posY, int eliminateCount) =>
        CreateScoreLabelWithScore(parent, posX, posY, GameCore.LinePoints(eliminateCount) + (MainGameController.Instance?.GameCore.Scoreboard.PutDownWidgetWoodsNumber ?? 0));

    public static void CreateScoreLabelWithScore(Node parent, float posX, float posY, int score)
    {
        var label = Kit.Label("ScoreLabel", "+" + score.ToString(CultureInfo.InvariantCulture), KitText.OnBlock with { Size = 72 }, new Vector2(360, 100));
        label.Position = new Vector2(posX, posY);
        label.Layer = 20;
        parent.Add(label);
        // From a posY of 100 the label moves to 300 in one second, then removes itself.
        label.Animate().MoveYTo(posY + ScoreRise, 1f).OnComplete(label.Destroy);
    }

    /// <summary>The word of a combo; for one line the plain word and no sound.</summary>
    public void CreatComboLabel(Node parent, float posX, float posY, int eliminateCount)
    {
        var (sprite, sound) = eliminateCount switch
        {
            2 => ("scorelabel.0", SoundConstants.Good_Remove),
            3 => ("scorelabel.2", SoundConstants.Cool_Remove),
            >= 4 => ("scorelabel.3", SoundConstants.Great_Remove),
            _ => ("scorelabel.1", null),
        };
        if (sound != null)
        {
            FlowSound.Play(sound);
        }
        var label = Kit.Icon(sprite, 560);
        label.Name = "MoreScoreLabel";
        label.Layer = 21;
        parent.Add(label);
        label.Scale = Vector2.Zero;
        // Read after the label has joined its parent, since its world position depends on that
        // parent; the drift of one world unit starts from here.
        var world = label.WorldPosition;
        label.Animate()
            .ScaleTo(1f, 0.6f)
            .Then().Wait(0.5f)
            .FadeTo(0f, 0.5f)
            .Add(label.WorldMoveTo(world + new Vector2(0, Board.BoardZone.WorldUnit), 0.5f))
            .OnComplete(label.Destroy);
    }

    /// <summary>The coins of a clear: counted for the win dialog at once, credited one by one as they land.</summary>
    public void CreatCoin(Node parent, float posX, float posY, int num)
    {
        CoinCount += num;
        var label = Kit.Label("GoldNum", "+" + num.ToString(CultureInfo.InvariantCulture), KitText.Number with { Size = 60 }, new Vector2(200, 80));
        label.Position = new Vector2(posX, posY);
        label.Layer = 20;
        parent.Add(label);
        label.Animate()
            .Wait(0.3f).MoveYTo(posY + CoinLabelRise, 1f)
            .At(1f).FadeTo(0f, 0.5f)
            .OnComplete(label.Destroy);
        // The full amount is owed before the first coin starts, so leaving the page mid-flight
        // loses none of it.
        Coins.Owe(num);
        StartRoutine(FlyCoins(parent, new Vector2(posX, posY), num));
    }

    private IEnumerator FlyCoins(Node parent, Vector2 at, int num)
    {
        if (num > 0)
        {
            FlowSound.Play(SoundConstants.Coins_BeginCollect, 0.2f);
        }
        // Three coins start at 0, 0.1 and 0.2 seconds, and only the third is flagged as the last.
        // With 0 the loop and the sound are both skipped.
        for (var i = 0; i < num; i++)
        {
            var coin = GoldAnim.Create(parent, at);
            coin.GetComponent<GoldAnim>()!.PlayAnim(coinTrans, CoinLanded, i == num - 1);
            yield return Quarrow.Engine.Time.Wait.Seconds(CoinInterval);
        }
    }

    private void CoinLanded()
    {
        // Credited before the counter is repainted, or the display would lag one coin behind.
        Coins.Land(1);
        UpdateCoin(UserData.Instance.Coins);
        // A pulse takes 0.15 + 0.1125 = 0.2625 seconds but coins start 0.1 apart, so pulses can
        // overlap; completing the old one brings the scale back to 1 before the next.
        coinTween?.Complete();
        coinTween = coinTrans.Animate().ScaleTo(1.3f, 0.15f).Then().ScaleTo(1f, 0.1125f);
    }

    public void CreateNewRecordEffect() => Stage?.Resources.Instantiate(NewRecordBanner.TemplatePath, root);

    /// <summary>
    /// Placed beside the display under its parent, unlike the record and lose effects, which go
    /// under root.
    /// </summary>
    public void CreateGameWinEffect() => Stage?.Resources.Instantiate(GameWinBanner.TemplatePath, Node.Parent ?? Node);

    /// <summary>
    /// Does nothing when there is no stage or the template yields no LoseEffect.
    /// </summary>
    public void PlayLoseEffect(bool hard) =>
        Stage?.Resources.Instantiate(LoseEffect.TemplatePath, root)?.GetComponent<LoseEffect>()?.Show(hard);
}
