using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services;

namespace Quarrow.Game.Home.Shop;

/// <summary>The shop's free coins: once per calendar day of the server's clock.</summary>
public static class FreeCoins
{
    public const string LastClaimKey = Services.Ads.AdManager.FREE_COINS_TIME;

    private static EncryptedStore Store => App.Current.KV;

    /// <summary>True when a calendar day lies between the last claim and now; a player who never claimed gets true.</summary>
    public static bool IsAvailable() => Services.Ads.AdManager.IsFreeCoinsClaimed();

    /// <summary>Records today's claim when the coins are still due; false (nothing recorded) when they were taken today.</summary>
    public static bool TryClaim()
    {
        if (!IsAvailable())
        {
            return false;
        }
        Store.SetDateTime(LastClaimKey, SyncData.Instance.ServerTime);
        Store.Flush();
        return true;
    }
}
