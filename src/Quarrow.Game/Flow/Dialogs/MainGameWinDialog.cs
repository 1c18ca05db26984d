/*
 * Shows a won level's reward and takes the player home. Show reads the base reward, sets an equal
 * bonus from level 2 on, reports the win and pops in the claim button. A claim runs through Next,
 * which folds the bonus into coinNum and then leaves by a timer in OnNext; the back and home
 * routes skip that step. The two amounts are shared state, so Show must set them before RewardCoin
 * combines them.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Services.Analytics;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class MainGameWinDialogContext(int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount, int curLevel) : DialogContext("")
{
    public int backoutUsedCount { get; } = backoutUsedCount;

    public int refreshUsedCount { get; } = refreshUsedCount;

    public int rewardCoinCount { get; } = rewardCoinCount;

    public int reliveCount { get; } = reliveCount;

    public int curLevel { get; } = curLevel;
}

/// <summary>A won level: the reward it earns (doubled from level 2 on), claimed on the map on the way home.</summary>
public sealed class MainGameWinDialog : Dialog<MainGameWinDialogContext>
{
    public const string TemplateName = "MainGameWinDialog";

    private Label levelText = null!;
    private Label coinCountText = null!;
    private Label myCoin = null!;
    private Node bonusRow = null!;
    private Label vipRewardNumText = null!;
    private Node claim = null!;
    private Node claimPop = null!;

    /// <summary>The claim button pops in this long after the dialog starts its entrance, for this long.</summary>
    public const float ClaimPopDelay = 0.4f;

    /// <summary>
    /// Added to the delay, this puts the button at full size 0.75 s after the pop is started.
    /// </summary>
    public const float ClaimPopSeconds = 0.35f;

    public int coinNum { get; private set; }

    /// <summary>
    /// Stays 0 on level 1, which lets RewardCoin use one formula for all levels.
    /// </summary>
    public int vipBonusNum { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount, int curLevel) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new MainGameWinDialogContext(backoutUsedCount, refreshUsedCount, rewardCoinCount, reliveCount, curLevel), false);

    public override void Show()
    {
        FlowSound.MuteTransition(true);
        FlowSound.Play(SoundConstants.Target_Appear);
        base.Show();
        // A context is required here: opened without one, the dialog would throw when the level
        // number is read.
        var context = dialogContext!;
        myCoin.Text = NumberText.Grouped(UserData.Instance.Coins);
        coinNum = UserData.Instance.GetRewardCoins();
        coinCountText.Text = coinNum.ToString(CultureInfo.InvariantCulture);
        levelText.Text = LevelGameOverDialog.MainGameUIControllerTitle(context.curLevel);
        // The ribbon names the level; the lettering under it says it is complete.
        Kit.TitleOnRibbon(this, levelText);
        Kit.FitDialog(this);
        bonusRow.SetActive(context.curLevel > 1);
        if (context.curLevel > 1)
        {
            // The bonus equals the base reward, so a claim doubles it. The count label keeps
            // showing the base amount until then.
            vipBonusNum = coinNum;
            vipRewardNumText.Text = "+ " + vipBonusNum.ToString(CultureInfo.InvariantCulture);
        }
        // Fields joined by "@": backouts, refreshes, revives, coins earned and the balance. At
        // this point coinNum is still the base reward, so 15 coins from play and a reward of 20
        // are reported as 35, without the bonus.
        var label = string.Create(CultureInfo.InvariantCulture,
            $"{context.backoutUsedCount}@{context.refreshUsedCount}@{context.reliveCount}@{context.rewardCoinCount + coinNum}@{UserData.Instance.Coins}");
        Reg.PlatformAPI.ReportRealTimeEvent(GameDefine.LEVEL_MODE_WIN, FirebaseAnalyticsUtil.LevelText(context.curLevel), label);
        FirebaseAnalyticsUtil.RecordLevelUp("level_up", context.curLevel, coinNum);
        RemoteAnalytics.TriggerAction(2, context.curLevel);
        // The claim button pops in on a holder of its own: a press stops the tweens on the button's node and rests at
        // the size it finds, so a pop on the button itself would freeze part-grown, or vanish under a press on its
        // first frame and miss the release.
        claimPop.Scale = Vector2.Zero;
        claimPop.Animate().Wait(ClaimPopDelay).ScaleTo(1f, ClaimPopSeconds, Ease.OutBack);
    }

    /// <summary>
    /// With a base of 20 on level 5 the bonus is 20, so a multiple of 1 gives 20 + 1 * 20 = 40; on
    /// level 1 it stays 20. The result goes back into coinNum, so a second call would build on it
    /// and give 60. The balance is read again for its label, not credited here.
    /// </summary>
    public void RewardCoin(int multiple)
    {
        coinNum = vipBonusNum + (multiple * coinNum);
        coinCountText.Text = coinNum.ToString(CultureInfo.InvariantCulture);
        myCoin.Text = NumberText.Grouped(UserData.Instance.Coins);
    }

    public void Next()
    {
        // Stops a second press from adding the bonus again. The flag is set before anything else
        // happens, because the dialog itself closes later, from the timer.
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        RewardCoin(1);
        Kit.SetEnabled(claim, false);
        FlowSound.Click();
        // Even with no delay the exit goes through the timer, which also closes the dialog.
        OnNext(0, null);
    }

    public void OnNext(float delay, Action? action) => Timer.Schedule(delay, () =>
    {
        action?.Invoke();
        // Read when the timer fires and after the action has run, so a level number changed by
        // either is the one that counts. A number past the last level goes home with Back, any
        // other with Finish; a missing one counts as 1.
        var level = CPlayerPrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        Close();
        LoadSceneUtil.GoToHome(level > GameDefine.MAIN_GAME_MAX_LEVEL ? TranslateType.Back : TranslateType.Finish);
    }, this);

    /// <summary>
    /// Leaves without RewardCoin, so coinNum keeps the base amount. FinishBack lets the home side
    /// tell this exit from a claim.
    /// </summary>
    public void Back()
    {
        LoadSceneUtil.GoToHome(TranslateType.FinishBack);
        Close();
    }

    public void BackToHome()
    {
        FlowSound.Click();
        Back();
    }

    public override bool HandleBackEvent()
    {
        BackToHome();
        return true;
    }

    public void OnShopClickEvent() => ShopDialog.ShowDialog(null);

    private static Node Build()
    {
        var dialog = new MainGameWinDialog();
        dialog.levelText = Kit.Line(out var level, 90, 60);
        var banner = Kit.Lettering("level_complete", ButtonTone.Reward, new Vector2(Kit.DialogBodyWidth, 110));
        var reward = Kit.Panel(PanelKind.Inset, new Vector2(Kit.DialogBodyWidth, 230));
        var coin = Kit.Icon("icon_coin", 130);
        coin.Position = new Vector2(-120, 30);
        var count = Kit.Label("Coins", "0", KitText.Number with { Size = 96, Outline = 8 }, new Vector2(260, 120));
        count.Position = new Vector2(90, 30);
        dialog.coinCountText = count.GetComponent<Label>()!;
        // Lies inside the reward panel, whose size is fixed, so hiding it on level 1 does not
        // change the dialog's rows. Its height runs from -105 to -35 and the count's from -30 to
        // 90, which keeps the two lines apart.
        var bonus = new Node("Bonus") { Size = new Vector2(Kit.DialogBodyWidth, 70), Position = new Vector2(0, -70) };
        var bonusWords = Kit.Text("bonus", KitText.OnPaper with { Size = 40, Wrap = false }, new Vector2(300, 60));
        bonusWords.Position = new Vector2(-110, 0);
        var bonusNumber = Kit.Label("BonusNum", "", KitText.OnPaper with { Size = 44, Wrap = false }, new Vector2(200, 60));
        bonusNumber.Position = new Vector2(120, 0);
        bonus.Add(bonusWords, bonusNumber);
        dialog.bonusRow = bonus;
        dialog.vipRewardNumText = bonusNumber.GetComponent<Label>()!;
        reward.Add(coin, count, bonus);
        var mine = Kit.Counter("icon_coin", 300, out var myCoin);
        dialog.myCoin = myCoin;
        dialog.claim = Kit.Button("claim", ButtonTone.Go, dialog.Next, 520);
        // The holder has the button's size, so the layout reserves the full space even while its
        // scale is zero.
        dialog.claimPop = new Node("ClaimPop") { Size = dialog.claim.Size };
        dialog.claimPop.Add(dialog.claim);
        return Kit.Dialog(dialog, "level", dialog.BackToHome, level, banner, reward, mine, dialog.claimPop);
    }
}
