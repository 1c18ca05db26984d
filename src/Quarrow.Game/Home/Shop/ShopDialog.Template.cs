using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Home.Widgets;

namespace Quarrow.Game.Home.Shop;

// The shop's layout: a top bar with the coins and the close button over a scrolling list of offers.
public sealed partial class ShopDialog
{
    private const float RowWidth = 940;
    private const float RowHeight = 190;
    private const float RowGap = 24;

    private static Node Build()
    {
        var dialog = new ShopDialog();
        var root = DialogShell.Build(dialog, new Vector2(1000, 1700), frame =>
        {
            HomeKit.Picture(frame, "dialog_frame", 0, 0, 1000, 1700, "Panel");
            var view = HomeKit.Box(frame, "List", 0, -90, 900, 1420);
            // Drags and the wheel anywhere on the list scroll it, not only on its rows.
            view.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
            view.AddComponent(new RectMask { CornerRadius = 24 });
            var content = HomeKit.Box(view, "Content", 0, 0, 900, 0);
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            var scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Elastic });
            scroll.ValueChanged += dialog.OnScroll;
            var y = -RowGap;
            dialog.freeRow = Row(content, "FreeRow", ref y, "icon_coin");
            Offer(dialog.freeRow, "free_coins", $"{ShopCatalogue.adFreeCoins}", "green", "free", dialog.OnFreeCoinButtonClicked);
            // The video row takes the free row's place once the free coins are taken.
            dialog.videoRow = Row(content, "VideoRow", ref y, "icon_video");
            Offer(dialog.videoRow, "watch_video", $"{ShopCatalogue.adFreeCoins}", "blue", "free", dialog.OnVideoClicked);
            Bundle(dialog, content, ref y, ShopCatalogue.PackA, "starter_pack");
            Bundle(dialog, content, ref y, ShopCatalogue.PackB, "big_pack");
            for (var i = 0; i < ShopCatalogue.CoinRows.Count; i++)
            {
                var product = ShopCatalogue.CoinRows[i];
                var row = Row(content, "Coins_" + product.Sku, ref y, "icon_coin", 0.85f + (i * 0.12f));
                var coins = product.CoinsText(CultureInfo.CurrentCulture);
                Offer(row, null, coins, "green", null, () => dialog.Buy(product), PriceOf(product));
                if (product.IsShowMark)
                {
                    Mark(row, product.MarkText);
                }
            }
            content.Size = new Vector2(900, -y);
            var bar = HomeKit.Box(frame, "TopBar", 0, 770, 1000, 160);
            dialog.topbarBg = bar.AddComponent(new Image { Color = Art.Palette.Well.WithAlpha(0) });
            var pill = HomeKit.Picture(bar, "counter_pill", -120, 0, 380, 96);
            dialog.coinIcon = HomeKit.Icon(pill.Node, "icon_coin", -170, 4, 0.9f).Node;
            dialog.coinText = HomeKit.Title(pill.Node, "0", 30, 4, 260, 70, 52);
            HomeKit.Title(bar, "", 260, 0, 300, 90, 64, Art.Palette.Red.Lip).Localized("shop", upper: true);
            HomeKit.CloseButton(frame, 440, 790, dialog.OnCloseButtonPressed);
        });
        return root;
    }

    private static string PriceOf(ShopProduct product) => product.PriceText(ShopServices.Current.GetSkuPrice(product.Sku));

    private static Node Row(Node content, string name, ref float y, string icon, float iconScale = 1.05f)
    {
        var row = HomeKit.Picture(content, "panel_paper", 0, y - (RowHeight / 2), RowWidth - 40, RowHeight, name).Node;
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        HomeKit.Icon(row, icon, -330, 0, iconScale);
        if (!name.StartsWith("Free", StringComparison.Ordinal))
        {
            y -= RowHeight + RowGap;
        }
        return row;
    }

    private static void Offer(Node row, string? titleKey, string amount, string tone, string? buttonKey, Action onClick, string? price = null)
    {
        if (titleKey != null)
        {
            HomeKit.Body(row, titleKey, -60, 34, 380, 60, 40).Localized(titleKey);
            HomeKit.Title(row, "+" + amount, -60, -30, 380, 70, 54, Art.Palette.Yellow.Lip).Node.Name = "Amount";
        }
        else
        {
            HomeKit.Title(row, amount, -60, 0, 400, 80, 52, Art.Palette.Yellow.Lip).Node.Name = "Amount";
        }
        var button = HomeKit.Button(row, "Buy", tone, 300, 4, 270, 130, buttonKey, onClick);
        if (price != null)
        {
            HomeKit.Title(button.Node, price, 0, 8, 220, 70, 48, HomeKit.ToneLip(tone)).Node.Name = "Price";
        }
    }

    private static void Bundle(ShopDialog dialog, Node content, ref float y, ShopProduct product, string titleKey)
    {
        const float height = 300;
        var panel = HomeKit.Picture(content, "panel_wood", 0, y - (height / 2), RowWidth - 40, height, "Bundle_" + product.Sku).Node;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        HomeKit.Title(panel, titleKey, 0, 100, 600, 70, 52).Localized(titleKey, upper: true);
        var items = new (string Icon, string Text)[]
        {
            ("icon_coin", product.Coins.ToString("n0", CultureInfo.CurrentCulture)),
            ("icon_refresh", "×" + product.FreeRefreshes.ToString(CultureInfo.InvariantCulture)),
            ("icon_rotate", "×" + product.FreeRotations.ToString(CultureInfo.InvariantCulture)),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var x = -330 + (i * 190);
            HomeKit.Icon(panel, items[i].Icon, x, 10, 0.8f);
            HomeKit.Title(panel, items[i].Text, x, -70, 180, 56, 40);
        }
        var button = HomeKit.Button(panel, "Buy", "green", 300, -20, 270, 130, null, () => dialog.Buy(product));
        HomeKit.Title(button.Node, PriceOf(product), 0, 8, 220, 70, 48, Art.Palette.Green.Lip).Node.Name = "Price";
        if (product.IsShowMark)
        {
            Mark(panel, product.MarkText);
        }
        y -= height + RowGap;
    }

    private static void Mark(Node row, string text)
    {
        var ribbon = HomeKit.Picture(row, "title_red", -300, (row.Size.Y / 2) - 6, 280, 70, "Mark");
        ribbon.Node.Rotation = 6;
        HomeKit.Title(ribbon.Node, text.Length > 0 ? text : "HOT", 0, 4, 240, 50, 34, Art.Palette.Red.Lip);
    }
}
