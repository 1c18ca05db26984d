/*
 * Runs the rotate and refresh buttons of a game: their stock and price marks, the rotate mode and
 * the payment. Changes of stock arrive through UserData's events and repaint the marks, so the
 * click handlers only alter UserData. Refresh pays at the click, while rotate only switches a mode
 * on and is charged by OnTransWidgetCompleted once a piece is placed. Activation must run before
 * play to set prices and marks; Start calls it itself except in Levels mode, where the caller has
 * to.
 */
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Services.Analytics;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Display;

/// <summary>Which prop was used; only the rotation is announced.</summary>
public enum ClickPropType
{
    Cross = 0,
    Nine = 1,
    Trans = 2,
    Reset = 3,
}

/// <summary>
/// The two props under the tray: rotate (turn tray pieces) and refresh (three new simple pieces). Each is taken
/// from the player's free stock, else paid for with coins; short of coins, the shop opens.
/// </summary>
public sealed class MainGameBottomUI : Component
{
    public const int RotatePrice = GameDefine.TRANS_WIDGET_EXPEND;
    public const int RefreshPrice = GameDefine.REFESH_EXPEND;

    public Node transWidgetBtn { get; set; } = null!;

    public Node refreshBtn { get; set; } = null!;

    public Label transWidgetCountText { get; set; } = null!;

    public Label refreshCountText { get; set; } = null!;

    public Node transWidgetCost { get; set; } = null!;

    public Node refreshCost { get; set; } = null!;

    public Label refreshCostText { get; set; } = null!;

    /// <summary>The undo prop's count, price and price mark; our bar has no undo, so these may be absent.</summary>
    public Label? backoutCountText { get; set; }

    public Label? backoutCostText { get; set; }

    public Node? backoutCost { get; set; }

    public Node transWidgetHeightLightImage { get; set; } = null!;

    /// <summary>
    /// True while the rotate mode is on; it decides whether a placement is charged for.
    /// </summary>
    public bool transWidgetState { get; private set; }

    /// <summary>
    /// Set by Activation in Challenge mode and cleared by EndGuide; while true, switching the
    /// rotate mode on does not light the highlight.
    /// </summary>
    public bool needGuide { get; private set; }

    /// <summary>
    /// The price of a refresh in coins, despite the name; RefreshCount holds the number of uses.
    /// </summary>
    public int refreshUsedCount { get; private set; } = RefreshPrice;

    public int backoutUsedCount { get; private set; } = GameDefine.BACKOUT_EXPEND;

    /// <summary>
    /// Counts the refreshes carried out, free and paid alike.
    /// </summary>
    public int RefreshCount { get; private set; }

    public int BackoutCount => 0;

    /// <summary>
    /// Raised when the rotate prop is used (the tutorial hand listens). The listeners are kept with the run, not the
    /// process: a run that ends takes its listeners with it, and one run's prop never reaches another's hand.
    /// </summary>
    public static event Action<ClickPropType>? Evt_PropClick
    {
        add => PropClickListeners.Current.Handlers += value;
        remove => PropClickListeners.Current.Handlers -= value;
    }

    private static MainGameController? Controller => MainGameController.Instance;

    protected override void OnCreate()
    {
        // UserData is shared beyond this bar's life, so each handler added here needs its removal
        // in OnDestroy, or it would go on writing to labels of a bar that is gone.
        UserData.Instance.EvtTransformWidget += UpdateTransWidgetText;
        UserData.Instance.EvtRefresh += UpdateRefreshText;
        UserData.Instance.EvtBackOut += UpdateBackoutText;
    }

    protected override void OnDestroy()
    {
        UserData.Instance.EvtTransformWidget -= UpdateTransWidgetText;
        UserData.Instance.EvtRefresh -= UpdateRefreshText;
        UserData.Instance.EvtBackOut -= UpdateBackoutText;
    }

    protected override void Start()
    {
        if (GameDefine.GAME_TYPE != GameModeType.Levels)
        {
            Activation();
        }
    }

    public void Activation()
    {
        UpdateTransWidgetText(UserData.Instance.TransformWidgetCount);
        UpdateRefreshText(UserData.Instance.RefreshCount);
        if (GameDefine.GAME_TYPE == GameModeType.Challenge)
        {
            needGuide = MainGameController.NeedGuide();
        }
        // Also tells the controller that the rotate mode is off, so bar and board start in
        // agreement.
        UpdateTransWidgetState(false);
        refreshUsedCount = RefreshPrice;
        backoutUsedCount = GameDefine.BACKOUT_EXPEND;
        UpdateRefreshCostText(refreshUsedCount);
    }

    public void UpdateTransWidgetText(int count) => ShowStock(transWidgetCountText, transWidgetCost, count);

    public void UpdateRefreshText(int count) => ShowStock(refreshCountText, refreshCost, count);

    public void UpdateBackoutText(int count) => ShowStock(backoutCountText, backoutCost, count);

    /// <summary>
    /// Shows either the stock or the price: a count of 3 shows the label's parent with "3" and
    /// hides the price, a count of 0 does the reverse. The parent is switched so that the badge
    /// around the number goes with it. Null nodes are passed over, which the undo prop relies on.
    /// </summary>
    private static void ShowStock(Label? text, Node? price, int count)
    {
        text?.Node.Parent?.SetActive(count > 0);
        price?.SetActive(count <= 0);
        if (text is not null)
        {
            text.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateRefreshCostText(int price) => refreshCostText.Text = price.ToString(CultureInfo.InvariantCulture);

    public void UpdateBackoutCostText(int price)
    {
    }

    public void RefreshIconActive(bool active)
    {
    }

    public void AllBtnInteractable(bool interactable)
    {
    }

    /// <summary>
    /// Keeps the flag, the controller and the highlight in step, so change the mode through here.
    /// During the guide, on leaves the highlight as it is; off hides it in either case.
    /// </summary>
    public void UpdateTransWidgetState(bool on)
    {
        transWidgetState = on;
        Controller?.OnChangeWidget(on);
        if (on && !needGuide)
        {
            transWidgetHeightLightImage.SetActive(true);
        }
        else if (!on)
        {
            transWidgetHeightLightImage.SetActive(false);
        }
    }

    /// <summary>The tutorial is over: the props work as in any game.</summary>
    public void EndGuide()
    {
        needGuide = false;
        Kit.SetEnabled(transWidgetBtn, true);
        Kit.SetEnabled(refreshBtn, true);
    }

    public void HideTransWidgetHighlight() => transWidgetHeightLightImage.SetActive(false);

    public void SetBtnStateGuiding(bool interactable)
    {
        Kit.SetEnabled(transWidgetBtn, interactable);
        Kit.SetEnabled(refreshBtn, interactable);
    }

    /// <summary>A placement ends the rotate mode: the turns stay, and the rotation is paid.</summary>
    public void OnTransWidgetCompleted()
    {
        // Done for every placement, also outside the rotate mode.
        Controller?.ClearBackWidget();
        if (!transWidgetState)
        {
            return;
        }
        // Free stock goes first and coins only when it is empty. Switching the mode on took
        // nothing, so a player who turns it off again before placing pays nothing.
        if (UserData.Instance.TransformWidgetCount > 0)
        {
            UserData.Instance.ReduceTransWidget(1);
        }
        else
        {
            UserData.Instance.ReduceCoins(RotatePrice);
        }
    }

    /// <summary>
    /// Has a side effect: a refusal opens the shop, so call it only in answer to a player's action.
    /// Coins equal to the price are enough.
    /// </summary>
    public bool CheckMoneyEnough(int price)
    {
        if (UserData.Instance.Coins >= price)
        {
            return true;
        }
        ShopDialog.ShowDialog(null);
        return false;
    }

    public int GetTargetProgress()
    {
        if (Controller?.gameCore is not { } core)
        {
            return 0;
        }
        var total = core.LevelInfo.GetTotalGoalCount();
        // Multiplied before the division to keep the fraction: 3 of 8 gives 300 / 8 = 37, where 3
        // / 8 would give 0. The test for zero covers a level without goals.
        return total <= 0 ? 0 : core.LevelInfo.GetCurrentTotalProgress() * 100 / total;
    }

    public void OnTransWidgetClick()
    {
        if (Controller is not { } controller || controller.WinOrOver())
        {
            return;
        }
        controller.RetractWidget();
        FlowSound.Play(SoundConstants.Button_Click);
        // Payment is checked only on the way in; leaving the mode is free even with no stock and
        // no coins.
        if (!transWidgetState && UserData.Instance.TransformWidgetCount <= 0 && !CheckMoneyEnough(RotatePrice))
        {
            Reg.PlatformAPI.ReportRealTimeEvent("prop", "rotate", "lack");
            return;
        }
        // Raised before the state flips, so a listener that reads transWidgetState still sees the
        // old value.
        PropClickListeners.Current.Handlers?.Invoke(ClickPropType.Trans);
        UpdateTransWidgetState(!transWidgetState);
        if (needGuide && controller.needGuide4Challenge)
        {
            // One press is enough for the lesson; the button stays off so that a second one cannot
            // leave the mode, until EndGuide or SetBtnStateGuiding enables it.
            Kit.SetEnabled(transWidgetBtn, false);
        }
        FirebaseAnalyticsUtil.RecordRotate(PropLabel(controller, 0));
        Reg.PlatformAPI.ReportRealTimeEvent("prop", "rotate", "use");
    }

    public void OnRefreshClick()
    {
        FlowSound.Click();
        // The click sounds even when the press is refused. Unlike rotate, refresh is refused for
        // the whole challenge guide.
        if (Controller is not { } controller || controller.WinOrOver() || controller.needGuide4Challenge)
        {
            return;
        }
        controller.ClearBackWidget();
        if (UserData.Instance.RefreshCount <= 0)
        {
            if (!CheckMoneyEnough(refreshUsedCount))
            {
                Reg.PlatformAPI.ReportRealTimeEvent("prop", "refresh", "lack");
                return;
            }
            controller.OnChangeWidget(false);
            // The rotate mode ends before the tray is replaced, and no rotation is charged, since
            // that happens only in OnTransWidgetCompleted.
            UpdateTransWidgetState(false);
            UserData.Instance.ReduceCoins(refreshUsedCount);
            UpdateRefreshCostText(refreshUsedCount);
        }
        else
        {
            UserData.Instance.ReduceRefreshCount(1);
            controller.OnChangeWidget(false);
            UpdateTransWidgetState(false);
        }
        RefreshCount++;
        controller.RemoveAndAddBottomWidget(0.2f, 0.3f, true, true);
        FirebaseAnalyticsUtil.RecordRefresh(PropLabel(controller, backoutUsedCount));
        Reg.PlatformAPI.ReportRealTimeEvent("prop", "refresh", "use");
    }

    private string PropLabel(MainGameController controller, int second) =>
        GameDefine.GAME_TYPE == GameModeType.Challenge
            ? string.Create(CultureInfo.InvariantCulture, $"challenge@{refreshUsedCount}@{second}@{controller.GameCore.Scoreboard.Score}@{controller.GameCore.Scoreboard.HigherScore}")
            : string.Create(CultureInfo.InvariantCulture, $"normal@{GetTargetProgress()}@{refreshUsedCount}@{second}");
}

/// <summary>The listeners of the prop-click event of one run.</summary>
internal sealed class PropClickListeners
{
    public Action<ClickPropType>? Handlers { get; set; }

    /// <summary>
    /// Created on first use and held by the current App, so add, remove and raise all reach the
    /// same list within a run.
    /// </summary>
    public static PropClickListeners Current => App.Current.Singletons.GetOrCreate(typeof(PropClickListeners), static () => new PropClickListeners());
}
