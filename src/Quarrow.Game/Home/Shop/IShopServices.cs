using Quarrow.Game.Framework.Events;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Game.Home.Shop;

/// <summary>
/// What the shop needs of the store and the adverts. The platform services plug their implementation
/// in through <see cref="ShopServices.Current"/>; by default they are the payment flow and the shop's
/// rewarded video of the platform services.
/// </summary>
public interface IShopServices
{
    /// <summary>The store's own price text of a sku, or null.</summary>
    string? GetSkuPrice(string sku);

    /// <summary>Starts a purchase; its completion arrives as <see cref="PurchaseCompleted"/>.</summary>
    void Buy(ShopProduct product);

    /// <summary>Raised once the store completed a purchase; its coins are already credited by then.</summary>
    event Action<ShopProduct>? PurchaseCompleted;

    /// <summary>Whether a rewarded video of the shop's slot can play now.</summary>
    bool IsVideoReady { get; }

    /// <summary>Whether the free videos are limited to three, given back on a timer.</summary>
    bool IsAdLimit { get; }

    /// <summary>Asks the shop's slot for a video; <see cref="VideoLoaded"/> follows once one is ready.</summary>
    void LoadVideo();

    event Action? VideoLoaded;

    /// <summary>Plays the shop's rewarded video; the callback runs only when it was watched to the end.</summary>
    void ShowVideo(Action onRewarded);

    /// <summary>Gives back the day's free videos, after the daily free coins were taken.</summary>
    void ResetAdVideoCount();
}

/// <summary>The shop services of the run.</summary>
public static class ShopServices
{
    public static IShopServices Current
    {
        get => App.Current.Singletons.GetOrCreate<IShopServices>(typeof(ShopServices), static () => new HostShopServices());
        set => App.Current.Singletons.Set(typeof(ShopServices), value);
    }

    /// <summary>The platform services: purchases through the payment flow, the shop's rewarded video and its free-video count.</summary>
    private sealed class HostShopServices : IShopServices
    {
        private Action<ShopProduct>? completed;

        public event Action<ShopProduct>? PurchaseCompleted
        {
            add
            {
                if (completed == null)
                {
                    App.Current.Bus.AddEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed, 0);
                }
                completed += value;
            }
            remove
            {
                completed -= value;
                if (completed == null)
                {
                    App.Current.Bus.RemoveEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
                }
            }
        }

        public bool IsVideoReady => AndroidAdBridge.Live != null && AppRewardAd.ShopAdCoins.IsLoaded();

        public bool IsAdLimit => Services.Config.TestHelper.IsAdLimitTestMode();

        public event Action? VideoLoaded
        {
            add => AppRewardAd.ShopAdCoins.OnVideoLoaded.AddListener(value!);
            remove => AppRewardAd.ShopAdCoins.OnVideoLoaded.RemoveListener(value!);
        }

        public void LoadVideo()
        {
            if (AndroidAdBridge.Live != null)
            {
                AppRewardAd.ShopAdCoins.LoadAd();
            }
        }

        public string? GetSkuPrice(string sku) => App.Current.PlatformAPI.GetSkuPrice(sku);

        public void Buy(ShopProduct product)
        {
            if (PaymentController.Live is { } payments)
            {
                payments.GotoPayment(product.ToUnit());
            }
        }

        public void ShowVideo(Action onRewarded)
        {
            var slot = AppRewardAd.ShopAdCoins;
            var rewarded = false;
            void Rewarded() => rewarded = true;
            void Closed()
            {
                slot.OnVideoRewarded.RemoveListener(Rewarded);
                slot.OnVideoClosed.RemoveListener(Closed);
                if (rewarded)
                {
                    onRewarded();
                }
            }
            slot.OnVideoRewarded.AddListener(Rewarded);
            slot.OnVideoClosed.AddListener(Closed);
            slot.ShowAd();
        }

        public void ResetAdVideoCount() => AdManager.ResetAdVideoCount();

        private void OnPaymentSucceed(AppEvent evt)
        {
            var unit = evt.GetValue<MultiValue<PayableUnit, string>>().v1;
            if (ShopCatalogue.Find(unit.Sku) is { } product)
            {
                completed?.Invoke(product);
            }
        }
    }
}
