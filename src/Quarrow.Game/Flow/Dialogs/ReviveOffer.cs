using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Services.Ads;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

/// <summary>
/// What the two revive offers share: pay 100 coins, watch the revive video, or decline. The pay button wakes
/// after a moment so a hurried tap does not spend coins; a video watched to its end grants the revive.
/// </summary>
public abstract class ReviveOffer<T> : Dialog<T>
    where T : DialogContext
{
    public const int Price = 100;
    public const float PayDelay = 1.5f;

    protected Node watchButton = null!;
    protected Node videoLoading = null!;
    protected Node usermoney = null!;
    protected bool isVideoRewarded;
    private bool settled;

    protected abstract Action? CloseCallBack { get; }

    protected abstract Action? BackLifeCallBack { get; }

    protected static AppRewardAd Video => AppRewardAd.Revive;

    public override void Show()
    {
        FlowSound.MuteTransition(true);
        base.Show();
        Video.OnVideoLoaded.AddListener(OnVideoLoaded);
        Video.OnVideoRewarded.AddListener(OnVideoRewarded);
        Video.OnVideoClosed.AddListener(OnVideoClosed);
        var ready = IsVideoReady();
        if (!ready)
        {
            Video.LoadAd();
        }
        videoLoading.SetActive(!ready);
        Kit.SetEnabled(watchButton, ready);
        Kit.SetEnabled(usermoney, false);
        usermoney.Alpha = 0;
        Timer.Schedule(PayDelay, () =>
        {
            usermoney.Animate().FadeTo(1f, 0.3f);
            Kit.SetEnabled(usermoney, true);
        }, this);
    }

    protected virtual bool IsVideoReady() => Video.IsLoadedWhenShow();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Video.OnVideoLoaded.RemoveListener(OnVideoLoaded);
        Video.OnVideoRewarded.RemoveListener(OnVideoRewarded);
        Video.OnVideoClosed.RemoveListener(OnVideoClosed);
    }

    public override bool HandleBackEvent()
    {
        CloseDialog();
        return true;
    }

    public void OnUseMoneyNextClick()
    {
        FlowSound.Click();
        if (settled)
        {
            return;
        }
        if (UserData.Instance.Coins < Price)
        {
            ShopDialog.ShowDialogAction(null);
            ReportLack();
            return;
        }
        settled = true;
        UserData.Instance.ReduceCoins(Price);
        BackLifeCallBack?.Invoke();
        AfterPaid();
        // Gone at once, with no closing animation, and off the stack with it.
        Close(null, false);
    }

    protected virtual void ReportLack()
    {
    }

    protected virtual void AfterPaid()
    {
    }

    public void OnWatchBtnClicked()
    {
        PlayWatchClick();
        var shown = Video.IsLoadedWhenShow();
        if (shown)
        {
            Video.ShowAd();
        }
        ReportWatch(shown);
    }

    protected virtual void PlayWatchClick() => FlowSound.Click();

    /// <summary>The watch button's report: whether a video was there to show.</summary>
    protected virtual void ReportWatch(bool shown)
    {
    }

    /// <summary>A video closed before its reward: the watch button works while another video is ready.</summary>
    protected virtual void OnVideoNotRewarded() => Kit.SetEnabled(watchButton, Video.IsLoadedWhenShow());

    private void OnVideoLoaded()
    {
        videoLoading.SetActive(false);
        Kit.SetEnabled(watchButton, true);
    }

    private void OnVideoRewarded() => isVideoRewarded = true;

    private void OnVideoClosed()
    {
        if (!isVideoRewarded || settled)
        {
            OnVideoNotRewarded();
            return;
        }
        settled = true;
        Close(() =>
        {
            isVideoRewarded = false;
            BackLifeCallBack?.Invoke();
            AfterVideo();
        }, true);
    }

    protected virtual void AfterVideo()
    {
    }

    /// <summary>Declined: the dialog goes, then the game's end follows.</summary>
    public void CloseDialog()
    {
        FlowSound.Click();
        if (settled)
        {
            return;
        }
        settled = true;
        Close(CloseCallBack, true);
    }

    /// <summary>The pay button: the price on a coin, green as the main action.</summary>
    protected static Node PayButton(Action onClick)
    {
        var button = Kit.Button("play_on", ButtonTone.Go, onClick, 560);
        var price = Kit.Counter("icon_coin", 170, out var number);
        number.Text = Price.ToString(CultureInfo.InvariantCulture);
        // The price hangs on the button's corner, clear of its words.
        price.Position = new Vector2(210, 66);
        price.Scale = new Vector2(0.75f);
        button.Add(price);
        return button;
    }

    /// <summary>The video button, with the spinner that shows while no video is ready.</summary>
    protected static Node WatchButton(Action onClick, out Node loading)
    {
        var button = Kit.Button("watch_video", ButtonTone.Neutral, onClick, 560);
        var icon = Kit.Icon("icon_video", 80);
        icon.Position = new Vector2(-220, 4);
        button.Add(icon);
        loading = Kit.Icon("icon_clock", 60);
        loading.Position = new Vector2(230, 4);
        button.Add(loading);
        return button;
    }
}
