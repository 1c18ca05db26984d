using System.Globalization;
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Purchases;

/// <summary>
/// The purchase flow: one pending product at a time, asked of the host's store behind the loading
/// dialog, and ended by the host's answer for that sku. It also receives the host's ad-revenue notices.
/// </summary>
public sealed class PaymentController : ComponentSingleton<PaymentController>
{
    public const string ReceiverName = nameof(PaymentController);

    private (string Method, Action<string?> Handle)[] Callbacks =>
    [
        (nameof(PaymentSuccess), PaymentSuccess), (nameof(PaymentFailure), PaymentFailure), (nameof(HideBanner), _ => HideBanner()),
        (nameof(OnAdImpressionWithBid), OnAdImpressionWithBid), (nameof(OnAdClk), _ => OnAdClk()), (nameof(OnInterstitialAdClose), OnInterstitialAdClose),
    ];

    /// <summary>The product asked for, until the host answers for it.</summary>
    public PayableUnit? currentPayableUnit { get; private set; }

    /// <summary>Where the host's answers arrive; kept, so that leaving needs no current run.</summary>
    private Host.HostMessages? messages;

    protected override void OnCreate()
    {
        base.OnCreate();
        messages = App.Current.HostMessages;
        foreach (var (method, handle) in Callbacks)
        {
            messages.Register(ReceiverName, method, handle);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (method, _) in Callbacks)
        {
            messages?.Unregister(ReceiverName, method);
        }
    }

    /// <summary>Asks for the product, replacing one still pending; the loading dialog covers the screen until the answer.</summary>
    public void GotoPayment(PayableUnit unit)
    {
        currentPayableUnit = unit;
        LoadingDialog.StartLoading(false);
        DoPaymentAction();
    }

    public void DoPaymentAction()
    {
        if (currentPayableUnit is { } unit)
        {
            Reg.PlatformAPI.MakePurchase(unit.Sku);
        }
    }

    public void OnPaymentRetry(AppEvent evt) => DoPaymentAction();

    public void PaymentSuccess(string? msg)
    {
        LoadingDialog.EndLoading(false);
        if (!TakePending(msg, out var unit))
        {
            return;
        }
        Reg.EventDispatcher.DispatchEvent(AppEventType.PAYMENT_SUCCEED, unit, msg ?? "");
        TestHelper.RecordPurchasedAction(unit.Sku);
        IapStrategy.SetPurchased();
        if (unit.Sku.Length > 0)
        {
            IapStrategy.RecordPurchasedSKU(unit.Sku, unit.Price);
        }
        var bundle = new JsonObject { ["fb_content_id"] = unit.Sku, ["fb_num_items"] = 1 }.ToJsonString();
        EvalUtil.TriggerActionWithBundle(ActionType.ACTION_IAP, unit.Price, bundle);
        Reg.PlatformAPI.ReportEvent("purchase_coins", "success", unit.Coins.ToString(CultureInfo.InvariantCulture));
    }

    public void PaymentFailure(string? msg)
    {
        LoadingDialog.EndLoading(false);
        if (!TakePending(msg, out var unit))
        {
            return;
        }
        Reg.EventDispatcher.DispatchEvent(AppEventType.PAYMENT_FAILED, unit, msg ?? "");
        Reg.PlatformAPI.ReportEvent("purchase_coins", "failure", unit.Coins.ToString(CultureInfo.InvariantCulture));
    }

    public void HideBanner() => App.Current.Dialogs.HideGameBanner?.Invoke();

    public void OnAdImpressionWithBid(string? bidPirceString)
    {
        if (ConvertToInt(bidPirceString) is var bid and > 0)
        {
            EvalUtil.TriggerActionWithBundle(ActionType.ACTION_AD_LTV, bid / 100f, null);
        }
    }

    public void OnAdClk() => EvalUtil.TriggerAction(ActionType.ACTION_AD_CLICK);

    public void OnInterstitialAdClose(string? viewIdString)
    {
        if (ConvertToInt(viewIdString) != AdViewIDConstants.WinPage)
        {
            return;
        }
        Reg.EventDispatcher.DispatchEvent(AppEventType.INTERTITIALS_AD_CLOSE);
        AppInterstialAd.LoadAd(AdViewIDConstants.WinPage);
    }

    /// <summary>A decimal integer; anything else, or a number out of range, is 0.</summary>
    public static int ConvertToInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>An answer for another sku leaves the pending purchase pending.</summary>
    private bool TakePending(string? msg, out PayableUnit unit)
    {
        if (currentPayableUnit is not { } pending || !pending.IsSku(msg))
        {
            unit = default;
            return false;
        }
        unit = pending;
        currentPayableUnit = null;
        return true;
    }
}
