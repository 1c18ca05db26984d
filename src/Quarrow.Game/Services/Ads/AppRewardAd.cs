namespace Quarrow.Game.Services.Ads;

/// <summary>
/// One rewarded-video slot. A caller listens while its screen is open, asks <see cref="IsLoadedWhenShow"/>
/// before <see cref="ShowAd"/>, and grants the reward on <see cref="OnVideoClosed"/> only after
/// <see cref="OnVideoRewarded"/>: a video closed early is followed by the close alone.
/// </summary>
public sealed class AppRewardAd(int viewId)
{
    public int ViewId { get; } = viewId;

    public AdEvent OnVideoLoaded { get; } = new();

    public AdEvent OnVideoRewarded { get; } = new();

    public AdEvent OnVideoClosed { get; } = new();

    public AdEvent OnVideoClicked { get; } = new();

    public AdEvent OnVideoFailure { get; } = new();

    /// <summary>The slot of the shop's free coins.</summary>
    public static AppRewardAd ShopAdCoins => Slots.ShopAdCoins;

    public static AppRewardAd Revive => Slots.Revive;

    /// <summary>Nothing uses it.</summary>
    public static AppRewardAd DoubleReward => Slots.DoubleReward;

    private static RewardSlots Slots => App.Current.Singletons.GetOrCreate(typeof(RewardSlots), () => new RewardSlots());

    public void LoadAd() => AndroidAdBridge.Require().LoadAd(ViewId);

    public bool IsLoaded() => AndroidAdBridge.Require().IsAdLoaded(ViewId);

    public bool IsLoadedWhenShow() => AndroidAdBridge.Require().IsAdLoadedWhenShow(ViewId);

    public void ShowAd() => AndroidAdBridge.Require().ShowAd(ViewId);

    /// <summary>The three slots of a run, made in the order the bridge registers them.</summary>
    internal sealed class RewardSlots
    {
        public AppRewardAd ShopAdCoins { get; } = new(AdViewIDConstants.ShopAdCoins);

        public AppRewardAd Revive { get; } = new(AdViewIDConstants.Revive);

        public AppRewardAd DoubleReward { get; } = new(AdViewIDConstants.DoubleReward);

        public IEnumerable<AppRewardAd> All => [ShopAdCoins, Revive, DoubleReward];
    }
}
