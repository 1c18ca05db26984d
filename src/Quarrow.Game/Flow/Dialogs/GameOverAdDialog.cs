/*
 * Offers to continue a lost challenge, for coins or for watching a video. The handling of both
 * buttons comes from ReviveOffer; this class fills in its hooks with the callbacks from the
 * context, the reports and the effect of a revive. Build creates the dialog and gives the base
 * class its buttons, and Show writes the score carried by the context. Either way of paying ends
 * in clearing blocks on the live board and having the scoreboard set the record score.
 */
using System.Globalization;
using Quarrow.Engine.Text;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class GameOverAdDialogContext(int myScore, Action? closeCallBack, Action? backLifeCallBack) : DialogContext("")
{
    public Action? closeCallBack { get; } = closeCallBack;

    public Action? backLifeCallBack { get; } = backLifeCallBack;

    public int myScore { get; } = myScore;
}

/// <summary>The challenge's revive offer: the score so far, and play on for coins or a video; a revive clears some blocks.</summary>
public sealed class GameOverAdDialog : ReviveOffer<GameOverAdDialogContext>
{
    public const string TemplateName = "GameOverAdDialog";

    private Label score = null!;

    protected override Action? CloseCallBack => dialogContext?.closeCallBack;

    protected override Action? BackLifeCallBack => dialogContext?.backLifeCallBack;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(int myscore, Action? closeCallBack, Action? backLifeCallBack) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new GameOverAdDialogContext(myscore, closeCallBack, backLifeCallBack), false);

    public override void Show()
    {
        // The score is written before the base class shows the dialog; with no context it reads 0.
        score.Text = (dialogContext?.myScore ?? 0).ToString(CultureInfo.InvariantCulture);
        base.Show();
        FlowSound.Play(SoundConstants.Target_Appear);
        Reg.PlatformAPI.ReportRealTimeEvent("challenge", "fail_dialog", "show");
    }

    protected override void ReportWatch(bool shown) =>
        Reg.PlatformAPI.ReportRealTimeEvent("challenge", "fail_dialog", shown ? "ad_clk_show" : "ad_clk_no");

    /// <summary>A video closed before its reward: this offer takes no second video.</summary>
    protected override void OnVideoNotRewarded()
    {
        // Only the video button is switched off, so paying with coins is still open to the player.
        Kit.SetEnabled(watchButton, false);
        videoLoading.SetActive(false);
    }

    protected override void ReportLack() => Reg.PlatformAPI.ReportRealTimeEvent("challenge", "fail_dialog", "buy_revive_lack");

    protected override void AfterPaid()
    {
        // With no live board the clearing is skipped, but the report and the record score still
        // follow.
        BoardZone.Live?.EliminateRandom();
        Reg.PlatformAPI.ReportRealTimeEvent("challenge", "fail_dialog", "buy_revive");
        MainGameController.Instance?.gameCore?.Scoreboard.SetRecordScore();
    }

    /// <summary>
    /// The same effect as AfterPaid, but without a report of a purchase.
    /// </summary>
    protected override void AfterVideo()
    {
        BoardZone.Live?.EliminateRandom();
        MainGameController.Instance?.gameCore?.Scoreboard.SetRecordScore();
    }

    private static Quarrow.Engine.Scene.Node Build()
    {
        var dialog = new GameOverAdDialog();
        var title = Kit.Words("score", 70, 44);
        dialog.score = Kit.Line(out var scoreNode, 130, 110);
        // usermoney, watchButton and videoLoading are the base class's fields; they must be set
        // here, as hooks such as OnVideoNotRewarded use them without a null check.
        dialog.usermoney = PayButton(dialog.OnUseMoneyNextClick);
        dialog.watchButton = WatchButton(dialog.OnWatchBtnClicked, out dialog.videoLoading);
        var text = Kit.Words("revive_text", 110);
        return Kit.Dialog(dialog, "revive", dialog.CloseDialog,
            title, scoreNode, text, Kit.Icon("icon_heart", 150), dialog.usermoney, dialog.watchButton);
    }
}
