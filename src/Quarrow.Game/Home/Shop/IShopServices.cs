namespace Quarrow.Game.Home.Shop;

/// <summary>
/// What the shop needs of the store and the adverts. The platform services plug their implementation
/// in through <see cref="ShopServices.Current"/>; without one, prices come from the host bridge and
/// purchases go to it, and no video is ever ready.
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

    private sealed class HostShopServices : IShopServices
    {
        public event Action<ShopProduct>? PurchaseCompleted
        {
            add { }
            remove { }
        }

        public bool IsVideoReady => false;

        public string? GetSkuPrice(string sku) => App.Current.PlatformAPI.GetSkuPrice(sku);

        public void Buy(ShopProduct product) => App.Current.PlatformAPI.MakePurchase(product.Sku);

        public void ShowVideo(Action onRewarded)
        {
        }

        public void ResetAdVideoCount()
        {
        }
    }
}
