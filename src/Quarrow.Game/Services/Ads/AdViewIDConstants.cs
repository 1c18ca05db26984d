namespace Quarrow.Game.Services.Ads;

/// <summary>The ad slots by view id.</summary>
public static class AdViewIDConstants
{
    public const int Revive = 1;

    /// <summary>The interstitial; the game never shows one.</summary>
    public const int WinPage = 2;
    public const int ShopAdCoins = 3;
    public const int DoubleReward = 4;
}
