using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Ads;

namespace Quarrow.Game.Home.Shop;

/// <summary>
/// The shop's video row: a rewarded video for coins. With the free-video limit on it counts the videos
/// left ("Limit: 2/3") and, once they are spent, the time to the refill ("Next in: 29:59").
/// </summary>
public sealed class VideoAdItem : Component
{
    public const string LimitKey = "format_video_limit";
    public const string NextInKey = "format_video_next_in";

    /// <summary>How far the button rises to make room for the count under it.</summary>
    public const float LimitButtonY = 25;

    public Label? timeText;
    public Node? freeText;
    public Node? freeDisableText;
    public AnimatedButton? videoButton;
    public Node? videoIcon;
    public Node? videoLoading;

    /// <summary>What a watched video pays: the shop's coin flight.</summary>
    public Action? mRewardAction;

    public bool isAdLimitTestMode;

    private IShopServices? services;
    private float buttonRestY;

    /// <summary>The row wires itself up the first time it is shown: behind the day's free coins it may never be.</summary>
    protected override void Start()
    {
        services = ShopServices.Current;
        var bus = App.Current.Bus;
        bus.AddEventListener(AppEventType.AD_VIDEO_COUNTDOWN, OnVideoLeftTimeCountDown, 0);
        bus.AddEventListener(AppEventType.AD_VIDEO_UPDATE_STATUS, OnUpdateStatus, 0);
        if (videoButton != null)
        {
            buttonRestY = videoButton.Node.Position.Y;
            videoButton.onClick += OnVideoClick;
        }
        services.VideoLoaded += OnVideoLoaded;
        services.LoadVideo();
        isAdLimitTestMode = services.IsAdLimit;
        timeText?.Node.SetActive(isAdLimitTestMode);
        if (!isAdLimitTestMode)
        {
            PlaceButton(0);
            UpdateReady();
            return;
        }
        PlaceButton(LimitButtonY);
        freeDisableText?.SetActive(true);
        freeText?.SetActive(false);
        RefreshVideoUI();
    }

    protected override void OnDestroy()
    {
        if (services == null)
        {
            return;
        }
        if (videoButton != null)
        {
            videoButton.onClick -= OnVideoClick;
        }
        services.VideoLoaded -= OnVideoLoaded;
        var bus = App.Current.Bus;
        bus.RemoveEventListener(AppEventType.AD_VIDEO_COUNTDOWN, OnVideoLeftTimeCountDown);
        bus.RemoveEventListener(AppEventType.AD_VIDEO_UPDATE_STATUS, OnUpdateStatus);
    }

    /// <summary>The count of free videos left, or the refill timer once none is.</summary>
    public void RefreshVideoUI()
    {
        var left = AdManager.GetLeftAdVideoCount();
        timeText?.Node.SetActive(true);
        if (left <= 0)
        {
            SetInteractable(false);
            videoLoading?.SetActive(false);
            videoIcon?.SetActive(true);
            AdManager.AddVideoTimer();
            return;
        }
        UpdateReady();
        ShowLimit(left);
    }

    public void OnVideoClick()
    {
        if (services is not { IsVideoReady: true })
        {
            return;
        }
        services.ShowVideo(OnVideoRewarded);
        UpdateReady();
        if (isAdLimitTestMode)
        {
            AdManager.AddAdVideoCount(-1);
            AdManager.SetLastWatchGemVideoTime();
        }
    }

    /// <summary>The seconds to the refill; at none, the full count again.</summary>
    public void OnVideoLeftTimeCountDown(AppEvent evt)
    {
        var seconds = evt.GetValue<int>();
        if (timeText == null)
        {
            return;
        }
        if (seconds <= 0)
        {
            ShowLimit(AdManager.mMaxAdVideoCount);
            return;
        }
        timeText.Text = LocalizedText.Format(NextInKey, Clock(seconds));
    }

    /// <summary>"mm:ss", the minutes with a leading zero only below ten minutes.</summary>
    public static string Clock(int seconds)
    {
        var minutes = (seconds / 60).ToString(CultureInfo.InvariantCulture);
        var rest = (seconds % 60).ToString(CultureInfo.InvariantCulture);
        return (seconds < 600 ? "0" : "") + minutes + ":" + (seconds % 60 < 10 ? "0" : "") + rest;
    }

    private void OnUpdateStatus(AppEvent evt)
    {
        if (isAdLimitTestMode)
        {
            RefreshVideoUI();
        }
    }

    private void OnVideoLoaded()
    {
        if (isAdLimitTestMode && AdManager.GetLeftAdVideoCount() <= 0)
        {
            return;
        }
        SetInteractable(true);
        videoIcon?.SetActive(true);
        videoLoading?.SetActive(false);
    }

    /// <summary>The shop's video was watched to its end and closed: pay, then show the new state.</summary>
    private void OnVideoRewarded()
    {
        if (!Node.IsAlive)
        {
            return;
        }
        mRewardAction?.Invoke();
        if (isAdLimitTestMode)
        {
            RefreshVideoUI();
        }
        else
        {
            UpdateReady();
        }
    }

    private void UpdateReady()
    {
        var ready = services is { IsVideoReady: true };
        SetInteractable(ready);
        videoIcon?.SetActive(ready);
        freeText?.SetActive(ready);
        videoLoading?.SetActive(!ready);
        freeDisableText?.SetActive(!ready);
    }

    private void ShowLimit(int left)
    {
        if (timeText != null)
        {
            timeText.Text = LocalizedText.Format(LimitKey, left);
        }
    }

    private void SetInteractable(bool on)
    {
        if (videoButton != null)
        {
            Kit.SetEnabled(videoButton.Node, on);
        }
    }

    private void PlaceButton(float lift)
    {
        if (videoButton != null)
        {
            videoButton.Node.Position = new System.Numerics.Vector2(videoButton.Node.Position.X, buttonRestY + lift);
        }
    }
}
