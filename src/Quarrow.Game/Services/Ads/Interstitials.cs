namespace Quarrow.Game.Services.Ads;

/// <summary>The interstitial slot (view id 2). The game shows no interstitial: nothing loads and nothing is ever ready.</summary>
public static class AppInterstialAd
{
    public static void LoadAd(int viewId = AdViewIDConstants.WinPage)
    {
    }

    public static void ShowAd(int viewId = AdViewIDConstants.WinPage)
    {
    }

    public static bool isAdLoaded(int viewId = AdViewIDConstants.WinPage) => false;

    public static bool IsAdLoadedWhenShow(int viewId = AdViewIDConstants.WinPage) => false;

    public static bool IsShowLoading(int viewId = AdViewIDConstants.WinPage) => false;
}

/// <summary>Shows no interstitial: answers false without running the callback, and the caller goes on at once.</summary>
public static class InterstialAdHelper
{
    public static bool ShowAd(Action? callback) => false;
}
