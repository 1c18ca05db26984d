using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Settings;

/// <summary>The eleven interface languages, each in its own script; choosing one switches the game to it and closes the list.</summary>
public sealed class LanguageDialog : Dialog
{
    public const string TemplateName = "LanguageDialog";

    private const float RowWidth = 600;
    private const float RowHeight = 96;
    private const float RowGap = 12;

    /// <summary>The paper kept free above the list, under the ribbon, and below it, over the frame.</summary>
    private const float HeadRoom = 160;
    private const float FootRoom = 150;

    public LanguageList languageList { get; private set; } = null!;

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        languageList.Setup(HandleChosen);
    }

    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
        {
            return;
        }
        isClosed = true;
        Close();
    }

    /// <summary>The list has switched the language; the dialog closes, once.</summary>
    private void HandleChosen()
    {
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        Close();
    }

    private static Node Build()
    {
        var dialog = new LanguageDialog();
        var count = LanguageManager.Instance.ConfigLanguage.Count;
        // Every language shows at once; the list would scroll only if more were configured than fit.
        var listHeight = (count * (RowHeight + RowGap)) - RowGap;
        var size = new Vector2(RowWidth + 160, listHeight + HeadRoom + FootRoom);
        return Kit.Dialog(dialog, size, "language", dialog.HandleClose, paper =>
        {
            var view = Kit.Box(paper, "List", 0, (FootRoom - HeadRoom) / 2, RowWidth, listHeight);
            view.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
            view.AddComponent(new RectMask());
            var content = Kit.Box(view, "Content", 0, 0, RowWidth, listHeight);
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
            var layout = content.AddComponent(new ColumnLayout { Spacing = RowGap, FitHeight = true });
            var scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
            Sprite[] planks = [KitSprites.Get("button_blue"), KitSprites.Get("button_green")];
            dialog.languageList = view.AddComponent(new LanguageList(scroll, layout, planks, Row, new Vector2(RowWidth, RowHeight)));
        });
    }

    /// <summary>A row of the list: a plank button with the language's name on it.</summary>
    private static LanguageCell Row()
    {
        var plank = KitSprites.Get("button_blue");
        var node = new Node("Row") { Size = new Vector2(RowWidth, RowHeight) };
        var image = node.AddComponent(new Image(plank) { Type = plank.Border.IsZero ? ImageType.Simple : ImageType.Sliced, RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton());
        var name = Kit.Title(node, "", 0, 6, RowWidth - 80, 60, 42, KitText.Ink);
        return node.AddComponent(new LanguageCell(name, image, button));
    }
}
