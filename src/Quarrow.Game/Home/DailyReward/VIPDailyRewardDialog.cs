using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.DailyReward;

public sealed class VIPDailyRewardDialogContext(Action? onConfirmAction, Action? onCloseAction) : DialogContext("")
{
    public Action? OnConfirmAction { get; } = onConfirmAction;

    public Action? OnCloseAction { get; } = onCloseAction;
}

/// <summary>The daily gift: 300 coins, 5 refreshes and 5 rotations, claimed once a calendar day.</summary>
public sealed class VIPDailyRewardDialog : Dialog<VIPDailyRewardDialogContext>
{
    public const string TemplateName = "VIPDailyRewardDialog";

    private Node? rewardContent;
    private Label? summary;
    private Label? claimBtnText;
    private Node? coinIcon;

    /// <summary>The green button a prop's glyph stands on in its reward slot.</summary>
    private const float PropDisc = 116;
    private bool isVipRewardEnable;

    public Label? coinNum { get; private set; }

    /// <summary>Where the coins fly to: the home page's coin counter, when it is there.</summary>
    public Func<Node?>? TopBarCoins { get; set; }

    /// <summary>The counter's figure that counts up as they land.</summary>
    public Func<Label?>? TopBarCoinText { get; set; }

    public static void ShowDialog(Action? onConfirmAction, Action? onCloseAction) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new VIPDailyRewardDialogContext(onConfirmAction, onCloseAction), isHideBanner: false);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        isVipRewardEnable = VIPManager.IsVIPRewardEnable();
        App.Current.PlatformAPI.PrintLog("VIPDailyRewardDialog Init isVipRewardEnable:" + (isVipRewardEnable ? "True" : "False"));
        rewardContent?.SetActive(isVipRewardEnable);
        summary?.Node.SetActive(!isVipRewardEnable);
        if (claimBtnText != null)
        {
            claimBtnText.Text = LocalizedText.Text(isVipRewardEnable ? "claim" : "ok").ToUpperInvariant();
        }
        HomeLog.UserEvent("vip_reward_dialog_show", isVipRewardEnable ? "2" : "1");
    }

    public void OnCloseDialog() => Close();

    /// <summary>
    /// Grants the reward once: the claim is recorded before the coins fly, so no second press can pay again; the coins
    /// are credited as they set off and the dialog closes when they have landed.
    /// </summary>
    public void OnClaimClick()
    {
        if (!isVipRewardEnable)
        {
            Close();
            return;
        }
        isVipRewardEnable = false;
        var user = UserData.Instance;
        if (!VIPManager.TryClaim(user))
        {
            Close();
            return;
        }
        VIPEventsCenter.RaiseUpdate();
        HomeLog.UserEvent("vip_reward_claim", "1");
        var target = TopBarCoins?.Invoke();
        if (coinIcon == null || target == null)
        {
            user.AddCoins(VIPManager.RewardCoins);
            Close();
            return;
        }
        CollectCoinsAnim.Collect(VIPManager.RewardCoins, coinIcon, target, TopBarCoinText?.Invoke(), true, Close);
    }

    private static Node Build()
    {
        var dialog = new VIPDailyRewardDialog { TopBarCoins = () => Pages.HomePage.Live?.CoinIcon, TopBarCoinText = () => Pages.HomePage.Live?.CoinText };
        return Kit.Dialog(dialog, new Vector2(860, 960), "daily_reward", dialog.OnCloseDialog, paper =>
        {
            Kit.Icon(paper, "chest_open", 0, 220, 1.1f);
            var content = Kit.Box(paper, "Reward", 0, -40, 700, 200);
            dialog.rewardContent = content;
            var items = new (string Icon, string Text)[] { ("icon_coin", "+300"), ("icon_refresh", "+5"), ("icon_rotate", "+5") };
            for (var i = 0; i < items.Length; i++)
            {
                var slot = Kit.Picture(content, "panel_inset", -230 + (i * 230), 0, 200, 200, "Slot");
                // The props' cream glyphs are drawn for their green buttons and would fade into the paper: they stand
                // on one, as under the tray.
                var onDisc = i > 0;
                if (onDisc)
                {
                    Kit.Picture(slot.Node, Kit.ButtonSprite(ButtonTone.Go, round: true), 0, 26, PropDisc, PropDisc, "Disc");
                }
                var icon = Kit.Icon(slot.Node, items[i].Icon, 0, 26, onDisc ? 0.6f : 0.85f);
                var label = Kit.Title(slot.Node, items[i].Text, 0, -58, 180, 60, 48, Art.Palette.Yellow.Lip);
                if (i == 0)
                {
                    dialog.coinIcon = icon.Node;
                    dialog.coinNum = label;
                }
            }
            dialog.summary = Kit.Body(paper, LocalizedText.Text("daily_reward_claimed"), 0, -40, 660, 180, 44, wrap: true).Localized("daily_reward_claimed");
            var claim = Kit.Button(paper, "Claim", ButtonTone.Go, 0, -290, 440, 150, null, dialog.OnClaimClick);
            dialog.claimBtnText = Kit.Title(claim.Node, "CLAIM", 0, 8, 360, 80, 60, Art.Palette.Green.Lip);
        });
    }
}
