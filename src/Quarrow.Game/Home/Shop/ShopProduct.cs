using System.Globalization;

namespace Quarrow.Game.Home.Shop;

/// <summary>One product of the shop: what it costs in dollars and what it grants.</summary>
public sealed record ShopProduct(string Sku, float Price, int Coins, int FreeRefreshes = 0, int FreeRotations = 0, bool IsShowMark = false, string MarkText = "")
{
    /// <summary>The store's price text, or the dollar price when the store gives none.</summary>
    public string PriceText(string? storePrice) =>
        string.IsNullOrEmpty(storePrice) ? string.Format(CultureInfo.InvariantCulture, "${0:F2}", Price) : storePrice;

    /// <summary>The coins with the player's thousands separator, then two spaces and "Coins".</summary>
    public string CoinsText(CultureInfo culture) => Coins.ToString("n0", culture) + "  Coins";
}

/// <summary>The catalogue the shop shows: four coin packs and two bundles.</summary>
public static class ShopCatalogue
{
    public const string SKU_PACKA = "beginner_bundle";
    public const string SKU_PACKB = "big_bundle";

    /// <summary>Coins of the daily free row and of a watched video.</summary>
    public const int adFreeCoins = 50;

    public static readonly ShopProduct Coin2 = new("coin_2", 1.99f, 600);
    public static readonly ShopProduct Coin5 = new("coin_5", 4.99f, 2000);
    public static readonly ShopProduct Coin10 = new("coin_10", 9.99f, 4500);
    public static readonly ShopProduct Coin40 = new("coin_40", 39.99f, 18500, IsShowMark: true, MarkText: "Best Value");
    public static readonly ShopProduct PackA = new(SKU_PACKA, 2.99f, 800, 5, 5, IsShowMark: true);
    public static readonly ShopProduct PackB = new(SKU_PACKB, 9.99f, 4000, 10, 10);

    /// <summary>The coin rows, in the order shown.</summary>
    public static readonly IReadOnlyList<ShopProduct> CoinRows = [Coin2, Coin5, Coin10, Coin40];

    public static readonly IReadOnlyList<ShopProduct> All = [Coin2, Coin5, Coin10, Coin40, PackA, PackB];

    /// <summary>The product of a sku, compared without regard to letter case; null for none.</summary>
    public static ShopProduct? Find(string? sku) =>
        All.FirstOrDefault(p => string.Equals(p.Sku, sku, StringComparison.OrdinalIgnoreCase));
}
