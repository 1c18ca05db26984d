using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Game.Services;

/// <summary>
/// What happens whatever screen is open: one touch at a time, every completed purchase granted and
/// reported, and the app's pause and return turned into bus events.
/// </summary>
public sealed class ApplicationStart : ComponentSingleton<ApplicationStart>
{
    private EventDispatcher? bus;

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage!.Input.MultiTouch = false;
        bus = Reg.EventDispatcher;
        bus.AddEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed, 0);
        bus.AddEventListener(AppEventType.PAYMENT_FAILED, OnPaymentFailed, 0);
        Stage.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        bus?.RemoveEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        bus?.RemoveEventListener(AppEventType.PAYMENT_FAILED, OnPaymentFailed);
        if (Stage is { } stage)
        {
            stage.PauseChanged -= OnApplicationPause;
        }
    }

    /// <summary>
    /// Grants the whole product at once, here, so that it is granted whether or not the shop is open:
    /// the coins and a bundle's free refreshes and rotations.
    /// </summary>
    public void OnPaymentSucceed(AppEvent evt)
    {
        var unit = evt.GetValue<MultiValue<PayableUnit, string>>().v1;
        var user = UserData.Instance;
        user.AddCoins(unit.Coins);
        if (unit.FreeChangeNum > 0)
        {
            user.AdditionRefreshCount(unit.FreeChangeNum);
        }
        if (unit.FreeRotateNum > 0)
        {
            user.AdditionTransWidget(unit.FreeRotateNum);
        }
        IapStrategy.SetPurchased();
        Reg.PlatformAPI.ReportRealTimeEvent("sku_click", unit.Price, "success");
    }

    public void OnPaymentFailed(AppEvent evt)
    {
        var (unit, text) = evt.GetValue<MultiValue<PayableUnit, string>>();
        if (!string.IsNullOrEmpty(text))
        {
            Reg.PlatformAPI.ShowToast(text);
        }
        Reg.PlatformAPI.ReportRealTimeEvent("sku_click", unit.Price, "failure");
    }

    private void OnApplicationPause(bool paused) =>
        Reg.EventDispatcher.DispatchEvent(paused ? AppEventType.GAME_SCREEN_LEAVE : AppEventType.GAME_SCREEN_BACK);
}
