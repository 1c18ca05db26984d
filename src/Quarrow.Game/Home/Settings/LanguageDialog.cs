using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Settings;

/// <summary>The eleven interface languages, each in its own script; choosing one switches the game to it and closes the list.</summary>
public sealed class LanguageDialog : Dialog
{
    public const string TemplateName = "LanguageDialog";

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
        {
            return;
        }
        isClosed = true;
        Close();
    }

    /// <summary>Switches the language (the manager tells the bus), then closes.</summary>
    public void Choose(string code)
    {
        if (isClosed)
        {
            return;
        }
        LanguageManager.Instance.SelectLang(code);
        isClosed = true;
        Close();
    }

    private static Node Build()
    {
        var dialog = new LanguageDialog();
        var languages = LanguageManager.Instance;
        var codes = languages.ConfigLanguage;
        const float rowHeight = 118;
        var height = 300 + ((codes.Count + 1) / 2 * rowHeight);
        return Kit.Dialog(dialog, new Vector2(900, height), "language", dialog.HandleClose, paper =>
        {
            for (var i = 0; i < codes.Count; i++)
            {
                var code = codes[i];
                var x = i % 2 == 0 ? -200 : 200;
                var y = (height / 2) - 210 - (i / 2 * rowHeight);
                var chosen = languages.CheckSelectLang(code);
                var image = Kit.Picture(paper, chosen ? "button_green" : "button_blue", x, y, 380, 104, code);
                image.RaycastTarget = true;
                image.Node.AddComponent(new AnimatedButton()).onClick += () => dialog.Choose(code);
                var name = Kit.Title(image.Node, languages.GetDisplayLang(code) ?? code, 0, 6, 320, 64, 42, Kit.Tone(chosen ? ButtonTone.Go : ButtonTone.Neutral).Lip);
                name.Language = code;
            }
        });
    }
}
