/*
 * Offers to continue a failed level, for coins or for watching a video, in words that match the
 * reason for the loss. ReviveOffer handles the buttons and calls back into the hooks here, which
 * mainly report what the player did. Show takes the price and has InitDataByBranch fill in the
 * title, detail, amount and icon before the base class shows the dialog. KindOf picks the kind
 * from the level and the failure, and Kind turns it into words, a number and an icon.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Analytics;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class LevelBackLifeDialogContext(LevelInfo levelInfo, int reliveTimes, FailType failType, Action? closeCallBack, Action? backLifeCallBack)
    : DialogContext("")
{
    public int reliveTimes { get; } = reliveTimes;

    public FailType failType { get; } = failType;

    public Action? closeCallBack { get; } = closeCallBack;

    public Action? backLifeCallBack { get; } = backLifeCallBack;

    public LevelInfo levelInfo { get; } = levelInfo;
}

/// <summary>The levels' revive offer, worded by what ran out: space, time or moves.</summary>
public sealed class LevelBackLifeDialog : ReviveOffer<LevelBackLifeDialogContext>
{
    public const string TemplateName = "LevelBackLifeDialog";

    /// <summary>
    /// The words, the amount given and the icon of each kind of offer. A switch rather than a table: a dictionary over
    /// these value types would be compiled on its first use, which is the frame the offer opens.
    /// </summary>
    public static (string Title, string Detail, int Reward, string Icon) Kind(BranchType kind) => kind switch
    {
        BranchType.LimitTime => ("time_off", "more_time", 60, "icon_clock"),
        BranchType.LimitMoves => ("out_of_moves_q", "more_moves", 10, "icon_moves"),
        _ => ("no_space_left", "replace_3_new_shapes", 3, RefreshIcon),
    };

    /// <summary>The refresh prop's glyph: cream, drawn for a green button, so the badge stands it on one.</summary>
    private const string RefreshIcon = "icon_refresh";

    private const float BadgeIconSize = 130;
    /// <summary>
    /// The glyph's share of the badge size when it stands on the disc: 130 × 0.62 = 80.6, which
    /// leaves a green rim around it.
    /// </summary>
    private const float DiscIconShare = 0.62f;

    private Label titleTxt = null!;
    private Label detailTxt = null!;
    private Label addMovesTxt = null!;
    private Image tag = null!;
    private Node disc = null!;

    /// <summary>
    /// The base class's Price as it stood when the offer opened; Show sets it.
    /// </summary>
    public int gold { get; private set; }

    protected override Action? CloseCallBack => dialogContext?.closeCallBack;

    protected override Action? BackLifeCallBack => dialogContext?.backLifeCallBack;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(LevelInfo levelInfo, int reliveCount, FailType failType, Action? closeCallBack, Action? backLifeCallBack) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new LevelBackLifeDialogContext(levelInfo, reliveCount, failType, closeCallBack, backLifeCallBack), false);

    public override void Show()
    {
        FlowSound.Play(SoundConstants.Lose_LifeGame);
        gold = Price;
        // The texts are filled in before base.Show, so the dialog does not appear with the
        // placeholders from Build.
        InitDataByBranch();
        base.Show();
        FirebaseAnalyticsUtil.SendUserEvent("level_fail");
        FirebaseAnalyticsUtil.SendUserEvent("revive_show");
        Reg.PlatformAPI.ReportRealTimeEvent("level_revive", "show", "");
    }

    /// <summary>
    /// Gives the same answer as Video.IsLoaded and also logs it, so that a missing video can be
    /// traced.
    /// </summary>
    protected override bool IsVideoReady()
    {
        var loaded = Video.IsLoaded();
        App.Current.Log.LogInformation("AppRewardAd isAdLoaded {Loaded}", loaded ? "True" : "False");
        return loaded;
    }

    protected override void PlayWatchClick() => FlowSound.Play(SoundConstants.Click_Button, 0.7f);

    protected override void ReportWatch(bool shown)
    {
        App.Current.Log.LogInformation("Watch");
        // The user event counts only clicks that led to a video; the real-time report covers both
        // cases, with "nofill" when none was shown.
        if (shown)
        {
            FirebaseAnalyticsUtil.SendUserEvent("revive_ad_click");
        }
        Reg.PlatformAPI.ReportRealTimeEvent("level_revive", "ad_click", shown ? "show" : "nofill");
    }

    protected override void ReportLack() => Reg.PlatformAPI.ReportRealTimeEvent("level_revive", "coin_lack", "");

    /// <summary>
    /// Only reports the purchase. Unlike the challenge's offer, this class does not touch the
    /// board, and it displays the amount from Kind without giving it out.
    /// </summary>
    protected override void AfterPaid()
    {
        FirebaseAnalyticsUtil.SendUserEvent("revive_coin_click");
        Reg.PlatformAPI.ReportRealTimeEvent("level_revive", "coin", "");
    }

    /// <summary>The words of what ran out: a loss by no space reads as such even on a timed or moves level.</summary>
    public static BranchType KindOf(LevelInfo level, FailType failType) =>
        failType == FailType.NotBeCombined || level.BranchType is not (BranchType.LimitTime or BranchType.LimitMoves or BranchType.HighScore)
            ? BranchType.Main
            : level.BranchType;

    private void InitDataByBranch()
    {
        // Without a context the dialog keeps what Build gave it: an empty title and detail, "+3"
        // and the refresh icon.
        if (dialogContext == null)
        {
            return;
        }
        // A LimitTime level lost through NotBeCombined becomes Main, so it reads no_space_left
        // with +3; lost for another reason it reads time_off with +60. HighScore passes through
        // KindOf unchanged but has no case in Kind, so it gets the same words as Main.
        var kind = Kind(KindOf(dialogContext.levelInfo, dialogContext.failType));
        // Capitals follow the current culture, as this is text for the player; the numbers below
        // use the invariant one.
        titleTxt.Text = LanguageManager.Instance.Get(kind.Title).ToUpper(System.Globalization.CultureInfo.CurrentCulture);
        var detail = LocalizedText.Text(kind.Detail);
        detailTxt.Text = detail.Replace("{0}", kind.Reward.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        addMovesTxt.Text = "+" + kind.Reward.ToString(CultureInfo.InvariantCulture);
        tag.Sprite = KitSprites.Get(kind.Icon);
        // The clock and the moves are drawn in colour for paper; the refresh glyph would fade into the badge.
        var onDisc = kind.Icon == RefreshIcon;
        // The disc and the icon's size change together: the refresh glyph is 80.6 wide on the
        // disc, the others fill the full 130 without it.
        disc.SetActive(onDisc);
        tag.Node.Size = new System.Numerics.Vector2(onDisc ? BadgeIconSize * DiscIconShare : BadgeIconSize);
    }

    private static Node Build()
    {
        var dialog = new LevelBackLifeDialog();
        dialog.titleTxt = Kit.Line(out var titleNode, 90, 56);
        var badge = Kit.Panel(PanelKind.Inset, new System.Numerics.Vector2(260, 220));
        // The disc and the icon share the position (0, 22), so they stay centred on each other;
        // move one and the other must follow.
        var disc = new Node("RefreshDisc") { Size = new System.Numerics.Vector2(BadgeIconSize), Position = new System.Numerics.Vector2(0, 22) };
        disc.AddComponent(new Image(KitSprites.Get(Kit.ButtonSprite(ButtonTone.Go, round: true))));
        dialog.disc = disc;
        var icon = Kit.Icon(RefreshIcon, BadgeIconSize);
        icon.Position = new System.Numerics.Vector2(0, 22);
        dialog.tag = icon.GetComponent<Image>()!;
        // "+3" is a starting text that InitDataByBranch replaces with the amount for the kind of
        // loss.
        var plus = Kit.Label("Add", "+3", KitText.Number with { Size = 60 }, new System.Numerics.Vector2(220, 70));
        plus.Position = new System.Numerics.Vector2(0, -68);
        dialog.addMovesTxt = plus.GetComponent<Label>()!;
        // The disc is added before the icon so that the glyph lies over it.
        badge.Add(disc, icon, plus);
        var detail = Kit.Label("Detail", "", KitText.OnPaper, new System.Numerics.Vector2(Kit.DialogBodyWidth, 110));
        dialog.detailTxt = detail.GetComponent<Label>()!;
        // Both buttons lead to ReviveOffer's handlers, and the fields set here are the base
        // class's own, so they must be filled before the dialog is shown.
        dialog.usermoney = PayButton(dialog.OnUseMoneyNextClick);
        dialog.watchButton = WatchButton(dialog.OnWatchBtnClicked, out dialog.videoLoading);
        return Kit.Dialog(dialog, "revive", dialog.CloseDialog,
            titleNode, badge, detail, dialog.usermoney, dialog.watchButton);
    }
}
