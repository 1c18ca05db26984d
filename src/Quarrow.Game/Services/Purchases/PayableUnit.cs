namespace Quarrow.Game.Services.Purchases;

/// <summary>One product of the shop: its sku, list price in dollars, coins and free props, and its corner mark.</summary>
public readonly record struct PayableUnit(
    string Sku, float Price, int Coins, int FreeChangeNum, int FreeRotateNum, int Off, bool IsShowMark, string? MarkText)
{
    public static PayableUnit Create(string sku, float price, int coins) => new(GetSkuByPlatform(sku), price, coins, 0, 0, 0, false, null);

    public static PayableUnit Create(string sku, float price, int coins, bool isShowMark, string markText, int freeChangeNum, int freeRotateNum) =>
        new(GetSkuByPlatform(sku), price, coins, freeChangeNum, freeRotateNum, 0, isShowMark, markText);

    /// <summary>The coin packs and bundles the shop sells.</summary>
    public static IReadOnlyList<PayableUnit> Catalogue =>
    [
        Create("coin_2", 1.99f, 600),
        Create("coin_5", 4.99f, 2000),
        Create("coin_10", 9.99f, 4500),
        Create("coin_40", 39.99f, 18500, isShowMark: true, "Best Value", 0, 0),
        Create("beginner_bundle", 2.99f, 800, isShowMark: true, "", 5, 5),
        Create("big_bundle", 9.99f, 4000, isShowMark: false, "", 10, 10),
    ];

    public static string GetSkuByPlatform(string sku) => sku;

    public static string ConvertSku(string sku) => sku;

    public static bool Equals(PayableUnit a, PayableUnit b) => a.Sku == b.Sku;

    /// <summary>Whether a host's answer names this product: skus match without regard to letter case or culture.</summary>
    public bool IsSku(string? sku) => string.Equals(Sku, sku, StringComparison.OrdinalIgnoreCase);
}
