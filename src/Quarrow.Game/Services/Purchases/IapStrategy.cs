/*
 * Keeps purchase state in KVStorage under two separate keys and flushes after each change, so that
 * it is written out at once.
 */
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Purchases;

/// <summary>The buyer flag and the list of completed purchases, in the encrypted store; both only grow.</summary>
public static class IapStrategy
{
    public const string PurchasedKey = "is_purchased";
    public const string SkuListKey = "iap_purchased_sku_list";

    /// <summary>
    /// Holds the value of the last read or write; it is false until GetIsPurchased or SetPurchased
    /// has run.
    /// </summary>
    public static bool IsPurchased { get; private set; }

    public static bool GetIsPurchased() => IsPurchased = KVStorage.GetBool(PurchasedKey, false);

    public static void SetPurchased()
    {
        // Reads the store, not the cached property, so a returning buyer causes no second write.
        if (GetIsPurchased())
        {
            return;
        }
        KVStorage.SetBool(PurchasedKey, true);
        KVStorage.Flush();
        IsPurchased = true;
    }

    public static void RecordPurchasedSKU(string sku, float price)
    {
        // A stored text that doesn't parse to an array starts a new list. Skus aren't compared, so
        // buying "coin_2" twice leaves two entries.
        var list = ConfigJson.Parse(KVStorage.GetString(SkuListKey, "")) as JsonArray ?? [];
        list.Add(new JsonObject { ["sku"] = sku, ["price"] = price });
        KVStorage.SetString(SkuListKey, list.ToJsonString());
        KVStorage.Flush();
    }
}
