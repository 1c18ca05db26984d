using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Heroes.Capsule;

/// <summary>Not enough coins for a draw: the way to the coin shop.</summary>
public sealed class CoinNotEnoughDialog : Dialog
{
    public const string TemplateName = "CoinNotEnoughDialog";

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>Closes first, so that the shop opened for what comes next stays on the dialog stack above the machine.</summary>
    public void OnClickEvent()
    {
        Close();
        Home.Shop.ShopDialog.ShowDialog(null);
    }

    private static Node Build()
    {
        var dialog = new CoinNotEnoughDialog();
        var size = new Vector2(860, 700);
        return DialogShell.Build(dialog, size, frame => frame.Add(Kit.Dialog("not_enough_coins", size, dialog.Close,
            Kit.Icon("icon_coin", 160),
            Kit.Text("not_enough_coins_text", KitText.OnPaper with { Size = 46 }, new Vector2(700, 110)),
            Kit.Button("ok", ButtonTone.Go, dialog.OnClickEvent))));
    }
}
