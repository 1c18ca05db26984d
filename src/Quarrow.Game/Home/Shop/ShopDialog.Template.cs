using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Shop;

// The shop's layout: the titled frame, the player's coins in a bar over the top of a scrolling list of
// offers, which darkens as the offers scroll under it.
public sealed partial class ShopDialog
{
    private static readonly Vector2 FrameSize = new(1000, 1700);

    /// <summary>The paper inside the frame's wood, and the top of it that the title ribbon covers.</summary>
    private const float PaperWidth = 872;
    private const float PaperTop = 746;
    private const float PaperBottom = -776;

    private const float BarHeight = 130;
    private const float RowWidth = 830;
    private const float RowHeight = 190;
    private const float BundleHeight = 300;
    private const float RowGap = 24;

    /// <summary>Where a row's parts sit across it: the picture, the words, the button.</summary>
    private const float PictureX = -320;
    private const float WordsX = -50;
    private const float WordsWidth = 320;
    private const float ButtonX = 260;
    private static readonly Vector2 BuyButton = new(270, 130);

    private static Node Build()
    {
        var dialog = new ShopDialog();
        return Kit.Dialog(dialog, FrameSize, "shop", dialog.OnCloseButtonPressed, frame =>
        {
            var listHeight = PaperTop - PaperBottom;
            var view = Kit.Box(frame, "List", 0, (PaperTop + PaperBottom) / 2, PaperWidth, listHeight);
            // Drags and the wheel anywhere on the list scroll it, not only on its rows.
            view.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
            view.AddComponent(new RectMask { CornerRadius = 24 });
            var content = Kit.Box(view, "Content", 0, 0, PaperWidth, 0);
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            var scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Elastic });
            scroll.ValueChanged += dialog.OnScroll;

            var y = -BarHeight - (RowGap / 2);
            dialog.freeRow = Row(content, "FreeRow", y, 1);
            Heading(dialog.freeRow, "free_coins", ShopCatalogue.adFreeCoins);
            Kit.Button(dialog.freeRow, "Buy", ButtonTone.Go, ButtonX, 4, BuyButton.X, BuyButton.Y, "free", dialog.OnFreeCoinButtonClicked);
            // The video row takes the free row's place once the free coins are taken.
            dialog.videoRow = Row(content, "VideoRow", y, 0);
            dialog.videoAdItem = VideoRow(dialog.videoRow, dialog);
            y -= RowHeight + RowGap;
            y = Bundle(dialog, content, y, ShopCatalogue.PackA, "starter_pack");
            y = Bundle(dialog, content, y, ShopCatalogue.PackB, "big_pack");
            for (var i = 0; i < ShopCatalogue.CoinRows.Count; i++)
            {
                var product = ShopCatalogue.CoinRows[i];
                CoinRow(dialog, Row(content, "Coins_" + product.Sku, y, i + 1)).Fill(product);
                y -= RowHeight + RowGap;
            }
            content.Size = new Vector2(PaperWidth, -y);

            var bar = Kit.Box(frame, "TopBar", 0, PaperTop - (BarHeight / 2), PaperWidth, BarHeight);
            dialog.topbarBg = bar.AddComponent(new Image { Color = Art.Palette.Well.WithAlpha(0) });
            var counter = Kit.At(Kit.Counter("icon_coin", 420, out var coins), bar, 0, 0);
            dialog.coinText = coins;
            dialog.coinIcon = counter.Find("icon_coin");
        });
    }

    private static string PriceOf(ShopProduct product) => product.PriceText(ShopServices.Current.GetSkuPrice(product.Sku));

    /// <summary>A paper row whose top is at <paramref name="top"/>, with a pile of <paramref name="coins"/> coins, or the video's picture for none.</summary>
    private static Node Row(Node content, string name, float top, int coins)
    {
        var row = Kit.Picture(content, "panel_paper", 0, top - (RowHeight / 2), RowWidth, RowHeight, name).Node;
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        if (coins == 0)
        {
            Kit.Icon(row, "icon_video", PictureX, 0, 1.05f);
            return row;
        }
        CoinPile(row, coins);
        return row;
    }

    /// <summary>The bigger the pack, the taller the pile: coins stacked up and fanned out from the row's picture spot.</summary>
    private static void CoinPile(Node row, int coins)
    {
        var pile = Kit.Box(row, "Pile", PictureX, 0, 160, 160);
        for (var i = 0; i < coins; i++)
        {
            var x = i == 0 ? 0 : (i % 2 == 0 ? -14 : 14);
            var y = (i * 20) - ((coins - 1) * 10);
            Kit.Icon(pile, "icon_coin", x, y, 0.85f + (coins * 0.03f));
        }
    }

    /// <summary>A row's words: what it gives, and how many coins.</summary>
    private static void Heading(Node row, string titleKey, int coins)
    {
        Kit.Body(row, "", WordsX, 36, WordsWidth, 60, 42).Localized(titleKey);
        Amount(row, "+" + coins.ToString(CultureInfo.InvariantCulture), -30, 70);
    }

    /// <summary>A coin row's parts, for <see cref="IapRow.Fill"/> to fill with its pack.</summary>
    private static IapRow CoinRow(ShopDialog dialog, Node row)
    {
        var iap = row.AddComponent(new IapRow { onBuy = dialog.Buy });
        Amount(row, "", 0, 84);
        iap.numCoinsText = row.Find("Amount")!.GetComponent<Label>();
        var button = Kit.Button(row, "Buy", ButtonTone.Go, ButtonX, 4, BuyButton.X, BuyButton.Y, null, iap.OnPurchaseButtonPressed);
        iap.priceText = Kit.Title(button.Node, "", 0, 8, BuyButton.X - 40, 70, 48, Kit.Tone(ButtonTone.Go).Lip);
        iap.priceText.Node.Name = "Price";
        iap.mark = Mark(row, "");
        iap.markText = iap.mark.GetComponentInChildren<Label>();
        return iap;
    }

    private static void Amount(Node row, string text, float y, float height) =>
        Kit.Text(row, text, WordsX, y, WordsWidth, height, KitText.Number with { Size = height * 0.72f }, KitText.Cream).Node.Name = "Amount";

    /// <summary>The video row: its button plays a video for coins, and under it the free-video count while they are limited.</summary>
    private static VideoAdItem VideoRow(Node row, ShopDialog dialog)
    {
        Heading(row, "watch_video", ShopCatalogue.adFreeCoins);
        var button = Kit.Button(row, "Buy", ButtonTone.Neutral, ButtonX, 4, BuyButton.X, BuyButton.Y, null, () => { });
        var item = row.AddComponent(new VideoAdItem { videoButton = button, mRewardAction = () => dialog.CoinAnim(ShopCatalogue.adFreeCoins, isAddCoins: true) });
        var iconX = -(BuyButton.X / 2) + 42;
        item.videoIcon = Kit.Icon(button.Node, "icon_video", iconX, 8, 0.5f).Node;
        item.freeText = Kit.Title(button.Node, "", 30, 8, 180, 60, 46, Kit.Tone(ButtonTone.Neutral).Lip).Localized("free").Node;
        // While the video loads the button is stone: a small clock over the word, which takes the button's
        // whole width, as the word for loading runs long in many languages.
        item.videoLoading = Kit.Icon(button.Node, "icon_clock", 0, 38, 0.4f).Node;
        item.freeDisableText = Kit.Title(button.Node, "", 0, -18, BuyButton.X - 16, 48, 38, Kit.Tone(ButtonTone.Locked).Lip).Localized("loading").Node;
        item.timeText = Kit.Body(row, "", ButtonX, -72, BuyButton.X + 20, 44, 36);
        item.timeText.Node.Name = "Time";
        return item;
    }

    private static float Bundle(ShopDialog dialog, Node content, float top, ShopProduct product, string titleKey)
    {
        var panel = Kit.Picture(content, "panel_wood", 0, top - (BundleHeight / 2), RowWidth, BundleHeight, "Bundle_" + product.Sku).Node;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        Kit.Title(panel, "", 0, 100, 560, 70, 52).Localized(titleKey, upper: true);
        var items = new (string Icon, string Text)[]
        {
            ("icon_coin", NumberText.Grouped(product.Coins)),
            ("icon_refresh", "×" + product.FreeRefreshes.ToString(CultureInfo.InvariantCulture)),
            ("icon_rotate", "×" + product.FreeRotations.ToString(CultureInfo.InvariantCulture)),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var x = -320 + (i * 170);
            Kit.Icon(panel, items[i].Icon, x, 10, 0.8f);
            Kit.Title(panel, items[i].Text, x, -70, 170, 56, 42);
        }
        var button = Kit.Button(panel, "Buy", ButtonTone.Go, ButtonX, -20, BuyButton.X, BuyButton.Y, null, () => dialog.Buy(product));
        Kit.Title(button.Node, PriceOf(product), 0, 8, BuyButton.X - 40, 70, 48, Kit.Tone(ButtonTone.Go).Lip).Node.Name = "Price";
        if (product.IsShowMark)
        {
            Mark(panel, product.MarkText);
        }
        return top - BundleHeight - RowGap;
    }

    private static Node Mark(Node row, string text)
    {
        var ribbon = Kit.Picture(row, "title_red", -290, (row.Size.Y / 2) - 6, 280, 70, "Mark");
        ribbon.Node.Rotation = 6;
        Kit.Title(ribbon.Node, text.Length > 0 ? text : "HOT", 0, 4, 240, 50, 36, Art.Palette.Red.Lip);
        return ribbon.Node;
    }
}
