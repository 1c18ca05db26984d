using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Home.Shop;

public sealed class ShopDialogContext(Action<int>? closeCallBack, Action? closeCB) : DialogContext("")
{
    /// <summary>Gets the coins of each completed purchase that carries coins.</summary>
    public Action<int>? closeCallBack { get; } = closeCallBack;

    /// <summary>Runs when the close button is pressed.</summary>
    public Action? closeCB { get; } = closeCB;
}

/// <summary>
/// The shop: coin packs and two bundles for money, free coins once a day, and a video for coins.
/// Completed purchases fly their coins into the counter and grant a bundle's props.
/// </summary>
public sealed partial class ShopDialog : Dialog<ShopDialogContext>
{
    public const string TemplateName = "ShopDialog";
    public const float SwapSeconds = 0.6f;
    public const float SwapDelay = 1f;

    private IShopServices services = null!;
    private Label? coinText;
    private Node? coinIcon;
    private Node? freeRow;
    private Node? videoRow;
    private VideoAdItem? videoAdItem;
    private Image? topbarBg;
    private bool freeTaken;

    public static void ShowDialog(Action<int>? closeCallBack) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new ShopDialogContext(closeCallBack, null), isHideBanner: true);

    public static void ShowDialogAction(Action? closecb) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new ShopDialogContext(null, closecb), isHideBanner: true);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        services = ShopServices.Current;
        services.PurchaseCompleted += OnPaymentSucceed;
        ShowCoins(UserData.Instance.Coins);
        var free = FreeCoins.IsAvailable();
        freeRow?.SetActive(free);
        if (videoRow != null)
        {
            videoRow.SetActive(!free);
            videoRow.Position = new Vector2(free ? Stage!.Root.RectSize.X : 0f, videoRow.Position.Y);
        }
    }

    /// <summary>The whole dialog fades in over the dimmed screen.</summary>
    public override void ShowAppearance() => FadeAppearance();

    public override void PlayCloseAnim(Action onComplete) => FadeClose(onComplete);

    protected override void OnDestroy()
    {
        if (services != null)
        {
            services.PurchaseCompleted -= OnPaymentSucceed;
        }
        base.OnDestroy();
    }

    public void Buy(ShopProduct product)
    {
        services.Buy(product);
        App.Current.PlatformAPI.ReportEvent("shop_dialog", "click", product.Price.ToString(CultureInfo.InvariantCulture));
        App.Current.PlatformAPI.ReportRealTimeEvent("sku_click", product.Price, UserData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The day's free coins: paid once however fast the button is pressed, then the video row slides in.</summary>
    public void OnFreeCoinButtonClicked()
    {
        if (freeTaken || !FreeCoins.TryClaim())
        {
            return;
        }
        freeTaken = true;
        CoinAnim(ShopCatalogue.adFreeCoins, isAddCoins: true);
        Timer.Schedule(SwapDelay, SwapRows, this);
    }

    public void OnCloseButtonPressed()
    {
        Close(false);
        dialogContext?.closeCB?.Invoke();
        App.Current.PlatformAPI.ReportEvent("shop_dialog", "store_close", UserData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The purchase was granted app-wide before the shop hears of it, a bundle's refreshes and rotations with its coins, so that
    /// nothing is lost when the answer comes after the shop closed; the shop only shows the coins arriving.
    /// </summary>
    private void OnPaymentSucceed(ShopProduct product)
    {
        if (product.Coins > 0)
        {
            dialogContext?.closeCallBack?.Invoke(product.Coins);
            CoinAnim(product.Coins, isAddCoins: false);
        }
    }

    /// <summary>
    /// Coins fly from the middle of the shop into its counter, which counts up as they land; free coins are credited
    /// as they set off, bought ones were credited before.
    /// </summary>
    internal void CoinAnim(int coins, bool isAddCoins)
    {
        var user = UserData.Instance;
        if (coinIcon == null)
        {
            if (isAddCoins)
            {
                user.AddCoins(coins);
            }
            ShowCoins(user.Coins);
            return;
        }
        ShowCoins(user.Coins - (isAddCoins ? 0 : coins));
        CollectCoinsAnim.Collect(coins, Node, coinIcon, coinText, isAddCoins, null);
    }

    private void ShowCoins(int coins)
    {
        if (coinText != null)
        {
            coinText.Text = NumberText.Grouped(coins);
        }
    }

    private void SwapRows()
    {
        services.ResetAdVideoCount();
        if (freeRow == null || videoRow == null)
        {
            return;
        }
        var width = Stage!.Root.RectSize.X;
        videoRow.SetActive(true);
        videoRow.Position = new Vector2(width, videoRow.Position.Y);
        var free = freeRow;
        Node.Animate()
            .Add(free.MoveXTo(-width, SwapSeconds, Ease.InCubic))
            .At(0.2f).Add(videoRow.MoveXTo(0f, SwapSeconds, Ease.InCubic))
            .OnComplete(() => free.SetActive(false));
    }

    /// <summary>The top bar darkens as the list scrolls away from its top.</summary>
    private void OnScroll(Vector2 position)
    {
        if (topbarBg != null)
        {
            topbarBg.Color = topbarBg.Color.WithAlpha((byte)(MathF.Min(0.4f, (1f - position.Y) / 0.2f * 0.4f) * 255));
        }
    }
}
