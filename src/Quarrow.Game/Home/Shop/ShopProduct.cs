using System.Globalization;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Game.Home.Shop;

/// <summary>One product of the shop: what it costs in dollars and what it grants.</summary>
public sealed record ShopProduct(string Sku, float Price, int Coins, int FreeRefreshes = 0, int FreeRotations = 0, bool IsShowMark = false, string MarkText = "")
{
    /// <summary>The store's price text, or the dollar price when the store gives none.</summary>
    public string PriceText(string? storePrice) =>
        string.IsNullOrEmpty(storePrice) ? string.Format(CultureInfo.InvariantCulture, "${0:F2}", Price) : storePrice;

    /// <summary>The coins with the player's thousands separator, then two spaces and "Coins", or as the language words it.</summary>
    public string CoinsText(CultureInfo culture, string? format = null) =>
        string.Format(CultureInfo.InvariantCulture, string.IsNullOrEmpty(format) ? "{0}  Coins" : format, Coins.ToString("n0", culture));

    public static ShopProduct From(PayableUnit unit) =>
        new(unit.Sku, unit.Price, unit.Coins, unit.FreeChangeNum, unit.FreeRotateNum, unit.IsShowMark, unit.MarkText ?? "");

    /// <summary>The store's product record of this one.</summary>
    public PayableUnit ToUnit() => PayableUnit.Create(Sku, Price, Coins, IsShowMark, MarkText, FreeRefreshes, FreeRotations);
}

/// <summary>The catalogue the shop shows: four coin packs and two bundles.</summary>
public static class ShopCatalogue
{
    public const string SKU_PACKA = "beginner_bundle";
    public const string SKU_PACKB = "big_bundle";

    /// <summary>Coins of the daily free row and of a watched video.</summary>
    public const int adFreeCoins = 50;

    /// <summary>Every product, from the store's catalogue.</summary>
    public static readonly IReadOnlyList<ShopProduct> All = [.. PayableUnit.Catalogue.Select(ShopProduct.From)];

    /// <summary>The coin rows, in the order shown.</summary>
    public static readonly IReadOnlyList<ShopProduct> CoinRows = [.. new[] { "coin_2", "coin_5", "coin_10", "coin_40" }.Select(sku => Find(sku)!)];

    public static readonly ShopProduct PackA = Find(SKU_PACKA)!;
    public static readonly ShopProduct PackB = Find(SKU_PACKB)!;

    /// <summary>The product of a sku, compared without regard to letter case; null for none.</summary>
    public static ShopProduct? Find(string? sku) =>
        All.FirstOrDefault(p => string.Equals(p.Sku, sku, StringComparison.OrdinalIgnoreCase));
}
