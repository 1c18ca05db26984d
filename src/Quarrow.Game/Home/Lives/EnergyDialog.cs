/*
 * Offers a refill of lives for coins and acts as the gate that level starts pass through. Build
 * wires the labels and buttons, Start fills them in, and from then on the count event of
 * EnergyManager keeps the number and title current. Refill spends the coins and leaves the change
 * of lives to EnergyManager, whose event comes back to UpdateCount. The time to the next life is
 * shown by an EnergyCountDown on a label of its own.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Home.Lives;

/// <summary>More lives: shows the count and the time to the next one, and refills them all for coins.</summary>
public sealed class EnergyDialog : Dialog
{
    public const string TemplateName = "GetEnergyDialog";
    public const string OutOfLivesKey = "out_of_lives";
    public const string MoreLivesKey = "more_lives";

    /// <summary>Where the frame comes to rest in its entrance.</summary>
    public const float RestY = 0f;

    public Label? energyText { get; set; }

    public Label? energyCostText { get; set; }

    public Label? titleTxt { get; set; }

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    /// <summary>
    /// True (and the lives dialog opens) when lives are on and none is left: every start of a level or of the
    /// challenge from a button, and every retry, asks here first.
    /// </summary>
    public static bool LivesGate()
    {
        // A caller must stop when this returns true. With lives switched off in the configuration
        // the gate stays open even at a count of 0.
        if (ConfigController.IsEnergyEnable() && EnergyManager.Instance.Hearts == 0)
        {
            ShowDialog();
            return true;
        }
        return false;
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>The frame drops into place with a soft landing, instead of the common slide.</summary>
    public override void ShowAppearance()
    {
        // Without a frame there is nothing to move, so the animation flag is cleared here, as no
        // tween will complete to do it.
        if (FrameImage is not { } frame)
        {
            isAnimationTranslate = false;
            return;
        }
        // Moved off screen before the tween is made, so that the drop starts from there.
        frame.Position = new Vector2(0f, OffScreenY(frame));
        mainTween = Node.Animate().Add(frame.MoveYTo(RestY, EntranceSeconds, Ease.OutQuart));
        if (Background is { } background)
        {
            // Placed at time 0, so the background fades in during the drop and not after it.
            mainTween.At(0f).Add(background.FadeTo(BgAlpha, EntranceSeconds));
        }
        mainTween.OnComplete(() => isAnimationTranslate = false);
    }

    protected override void Start()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange, 0);
        // The event tells only of changes, so the count at opening has to be read directly.
        UpdateCount(EnergyManager.Instance.Hearts);
        if (energyCostText != null)
        {
            energyCostText.Text = EnergyManager.EnergyCost.ToString(CultureInfo.InvariantCulture);
        }
        HomeLog.UserEvent("Energy_dialog_show");
    }

    protected override void OnDestroy()
    {
        // Paired with the listener added in Start, so the dispatcher does not go on calling a
        // destroyed dialog.
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange);
        base.OnDestroy();
    }

    public void Refill()
    {
        var lives = EnergyManager.Instance;
        // Tested before the coins, so a player with five lives or more pays nothing.
        if (lives.IsHeartsFull())
        {
            return;
        }
        HomeLog.UserEvent("Energy_dialog_refill");
        var user = UserData.Instance;
        // Exactly 100 coins are enough. With fewer, the shop opens, nothing is spent and this
        // dialog is not closed.
        if (user.Coins < EnergyManager.EnergyCost)
        {
            ShopDialog.ShowDialog(null);
            return;
        }
        user.ReduceCoins(EnergyManager.EnergyCost);
        // Sets the count to five, stops the running countdown and saves both.
        lives.RefillHearts();
        Close(false);
    }

    public void CloseAction()
    {
        Close(false);
        HomeLog.UserEvent("Energy_dialog_close");
    }

    private void OnCountChange(AppEvent evt) => UpdateCount(evt.GetValue<int>());

    private void UpdateCount(int count)
    {
        if (energyText != null)
        {
            energyText.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        // At 0 the title says the lives are out, and from 1 to 4 it offers more. At 5 and above it
        // keeps the words it had.
        if (titleTxt != null && count <= 4)
        {
            titleTxt.Text = LocalizedText.Text(count <= 0 ? OutOfLivesKey : MoreLivesKey);
        }
    }

    private static Node Build()
    {
        var dialog = new EnergyDialog();
        return Kit.Dialog(dialog, new Vector2(860, 900), "get_lives", dialog.CloseAction, paper =>
        {
            dialog.titleTxt = paper.FindInDescendants("Ribbon")!.GetComponentInChildren<Label>();
            // UpdateCount chooses the title from the count, so the ribbon's own localizing
            // component is switched off.
            paper.FindInDescendants("Ribbon")!.GetComponentInChildren<LocalizedText>()!.Enabled = false;
            var heart = Kit.Icon(paper, "icon_heart", 0, 150, 2.2f);
            dialog.energyText = Kit.Title(heart.Node, "0", 0, 4, 160, 110, 80, Art.Palette.Red.Lip);
            var next = Kit.Body(paper, "", 0, -30, 640, 60, 40).Localized("next_life_in");
            next.Node.Name = "NextLife";
            // EnergyCountDown looks for its Label on its own node, so it has to be added to the
            // label's node.
            Kit.Body(paper, "", 0, -90, 640, 60, 44).Node.AddComponent(new EnergyCountDown());
            var refill = Kit.Button(paper, "Refill", ButtonTone.Go, 0, -250, 460, 150, null, dialog.Refill);
            Kit.Icon(refill.Node, "icon_coin", -110, 8, 0.8f);
            dialog.energyCostText = Kit.Title(refill.Node, "100", 40, 8, 220, 80, 60, Art.Palette.Green.Lip);
        });
    }
}
