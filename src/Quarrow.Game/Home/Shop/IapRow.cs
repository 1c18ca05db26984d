using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;

namespace Quarrow.Game.Home.Shop;

/// <summary>A coin row of the shop: the coins and the price of one pack, a corner mark when it has one, and its buy button.</summary>
public sealed class IapRow : Component
{
    public const string CoinRowKey = "format_coin_row";

    public Label? numCoinsText;
    public Label? priceText;
    public Node? mark;
    public Label? markText;

    /// <summary>The pack the row sells.</summary>
    public ShopProduct? cachedItem { get; private set; }

    /// <summary>Runs the purchase of the row's pack.</summary>
    public Action<ShopProduct>? onBuy;

    public void Fill(ShopProduct item)
    {
        cachedItem = item;
        if (numCoinsText != null)
        {
            numCoinsText.Text = item.CoinsText(CultureInfo.CurrentCulture, LocalizedText.Text(CoinRowKey));
        }
        if (priceText != null)
        {
            priceText.Text = item.PriceText(ShopServices.Current.GetSkuPrice(item.Sku));
        }
        mark?.SetActive(item.IsShowMark);
        if (markText != null)
        {
            markText.Text = item.MarkText;
        }
    }

    public void OnPurchaseButtonPressed()
    {
        if (cachedItem != null)
        {
            onBuy?.Invoke(cachedItem);
        }
    }
}
