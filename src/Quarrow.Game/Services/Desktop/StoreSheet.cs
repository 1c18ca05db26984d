/*
 * Asks the player to confirm or refuse a desktop purchase and reports the answer to the platform
 * through EndPurchase. Register ties the template name to Build, and Open shows the dialog by that
 * name. Build creates the sheet with its labels and buttons; Open then gives it the platform and
 * sku and fills in the texts. Both buttons and the back key lead to Answer, which reports once and
 * closes the sheet.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Services.Purchases;

namespace Quarrow.Game.Services.Desktop;

/// <summary>
/// What a purchase shows on the desktop, which has no store: the product, and plainly that no money is
/// charged. Confirm grants it as a test purchase; cancel, the back key or a tap beside it refuse it.
/// </summary>
public sealed class StoreSheet : Dialog
{
    public const string TemplateName = "HostStoreSheet";

    private DesktopPlatform? platform;
    private string sku = "";
    private bool answered;

    public Label? productText { get; set; }

    public Label? priceText { get; set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>
    /// Returns null on both paths; the answer goes to the platform through EndPurchase instead.
    /// </summary>
    internal static object? Open(DesktopPlatform platform, string sku)
    {
        if (DialogUtil.ShowDialog(TemplateName) is not StoreSheet sheet)
        {
            // With no sheet on screen nobody can answer, so the purchase is ended here as refused.
            platform.EndPurchase(sku, confirmed: false);
            return null;
        }
        sheet.platform = platform;
        sheet.sku = sku;
        // When no product matches, FirstOrDefault gives a default PayableUnit whose Sku is null;
        // the two checks below then show the raw sku and an empty price.
        var unit = PayableUnit.Catalogue.FirstOrDefault(p => p.IsSku(sku));
        if (sheet.productText is { } product)
        {
            product.Text = unit.Sku is null ? sku : Describe(unit);
        }
        if (sheet.priceText is { } price)
        {
            // The invariant culture keeps the decimal point, so 4.99 shows as "$4.99" in every
            // locale.
            price.Text = unit.Sku is null ? "" : string.Format(CultureInfo.InvariantCulture, "${0:F2}", unit.Price);
        }
        return null;
    }

    public override bool HandleBackEvent()
    {
        Answer(confirmed: false);
        return true;
    }

    public void Answer(bool confirmed)
    {
        if (answered)
        {
            return;
        }
        // Set before EndPurchase and Close, so a call that re-enters Answer from either one stops
        // at the check above.
        answered = true;
        platform?.EndPurchase(sku, confirmed);
        Close();
    }

    /// <summary>
    /// Adds a second line only if there are free props: "beginner_bundle" (5 and 5) gets two lines,
    /// "coin_2" (0 and 0) just its 600 coins.
    /// </summary>
    private static string Describe(PayableUnit unit)
    {
        var text = LocalizedText.Format("host_store_coins", NumberText.Grouped(unit.Coins));
        return unit.FreeChangeNum > 0 || unit.FreeRotateNum > 0
            ? text + "\n" + LocalizedText.Format("host_store_props", unit.FreeChangeNum, unit.FreeRotateNum)
            : text;
    }

    private static Quarrow.Engine.Scene.Node Build()
    {
        var sheet = new StoreSheet();
        var root = DialogShell.Build(sheet, new Vector2(860, 900), frame =>
        {
            var card = HostLook.Panel(frame, frame.Size);
            HostLook.Text(card, "host_store_title", new Vector2(0, 350), new Vector2(760, 100), 64, HostLook.Ink);
            sheet.productText = HostLook.Text(card, "product", new Vector2(0, 190), new Vector2(760, 160), 56, HostLook.Ink, localized: false);
            sheet.priceText = HostLook.Text(card, "price", new Vector2(0, 70), new Vector2(760, 70), 48, HostLook.CardEdge, localized: false);
            HostLook.Text(card, "host_store_note", new Vector2(0, -110), new Vector2(740, 230), 40, HostLook.Ink);
            HostLook.Pill(card, "cancel", new Vector2(-180, -340), HostLook.Stop, () => sheet.Answer(confirmed: false));
            HostLook.Pill(card, "host_confirm", new Vector2(180, -340), HostLook.Go, () => sheet.Answer(confirmed: true));
        });
        return root;
    }
}
