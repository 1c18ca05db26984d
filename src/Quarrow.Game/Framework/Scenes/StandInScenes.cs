using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// What the two game scenes show until their pages are registered: the main scene's sign with play
/// and settings, the settings menu with the language picker on top of it, and a board-less game scene
/// that leads back home.
/// </summary>
public static class StandInScenes
{
    public const string MenuDialogName = "StandInMenu";
    public const string PickerDialogName = "LanguagePicker";

    private static readonly Vector2 ButtonSize = new(560, 170);

    public static void RegisterDialogs()
    {
        DialogUtil.Register(MenuDialogName, Menu);
        DialogUtil.Register(PickerDialogName, Picker);
    }

    public static void BuildMain(Node scene)
    {
        scene.Add(Sign("Quarrow", new Vector2(0, 420)));
        var play = WoodButton.Build("Play", "play", "green", ButtonSize, () => LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f));
        play.Position = new Vector2(0, -60);
        var settings = WoodButton.Build("Settings", "settings", "blue", ButtonSize, () => DialogUtil.ShowDialog(MenuDialogName));
        settings.Position = new Vector2(0, -280);
        scene.Add(play, settings);
        scene.AddComponent(new StandInPage());
    }

    public static void BuildNormal(Node scene)
    {
        scene.Add(Sign("challenge", new Vector2(0, 300), localized: true));
        var home = WoodButton.Build("Home", "home", "yellow", ButtonSize, () => LoadSceneUtil.LoadScene(GameScenes.MainGame, 1f));
        home.Position = new Vector2(0, -200);
        scene.Add(home);
        scene.AddComponent(new StandInPage());
    }

    private static Node Sign(string text, Vector2 position, bool localized = false)
    {
        var sign = new Node("Sign") { Size = new Vector2(820, 260), Position = position };
        sign.AddComponent(new Image(App.Current.Art["panel_wood"]) { Type = ImageType.Sliced });
        var words = new Node("Words").Stretch(left: 40, bottom: 36, right: 40, top: 26);
        sign.Add(words);
        words.AddComponent(new Label(text, new TextStyle { Size = 120, BestFit = true, MinSize = 48, Outline = 8, OutlineColor = WoodButton.Ink }) { Color = WoodButton.Cream });
        if (localized)
        {
            words.AddComponent(new LocalizedText(text));
        }
        return sign;
    }

    private static Node Menu()
    {
        var dialog = new StandInDialog();
        return Framed(dialog, new Vector2(860, 760), "settings", frame =>
        {
            var language = WoodButton.Build("Language", "language", "blue", ButtonSize, () => DialogUtil.ShowDialog(PickerDialogName));
            language.Position = new Vector2(0, 40);
            var ok = WoodButton.Build("Ok", "ok", "green", ButtonSize, dialog.HandleClose);
            ok.Position = new Vector2(0, -200);
            frame.Add(language, ok);
        });
    }

    private static Node Picker()
    {
        var dialog = new StandInDialog();
        return Framed(dialog, new Vector2(860, 1400), "language", frame =>
        {
            var view = new Node("List") { Size = new Vector2(700, 1120), Position = new Vector2(0, -70) };
            var content = new Node("Content") { AnchorMin = new Vector2(0.5f, 1f), AnchorMax = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(640, 0) };
            view.Add(content);
            view.AddComponent(new RectMask());
            var layout = content.AddComponent(new ColumnLayout { Spacing = 16, FitHeight = true, Alignment = Alignment.Top });
            var scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
            var art = App.Current.Art;
            var list = view.AddComponent(new LanguageList(scroll, layout, [art["button_blue"], art["button_green"]], LanguageRow, new Vector2(640, 110)));
            list.Setup(dialog.HandleClose);
            frame.Add(view);
        });
    }

    private static LanguageCell LanguageRow()
    {
        var node = new Node("LanguageCell") { Size = new Vector2(640, 110) };
        var image = node.AddComponent(new Image { Type = ImageType.Sliced, RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton());
        var words = new Node("Name").Stretch(left: 40, bottom: 12, right: 40, top: 6);
        node.Add(words);
        var label = words.AddComponent(new Label("", WoodButton.Caption(110)));
        return node.AddComponent(new LanguageCell(label, image, button));
    }

    /// <summary>A dialog on the kit's frame, its title on the red ribbon, and a close button in the corner.</summary>
    private static Node Framed(StandInDialog dialog, Vector2 size, string titleKey, Action<Node> fill) =>
        DialogShell.Build(dialog, size, frame =>
        {
            var art = App.Current.Art;
            frame.AddComponent(new Image(art["dialog_frame"]) { Type = ImageType.Sliced });
            var title = new Node("Title") { Size = new Vector2(560, 150), Position = new Vector2(0, size.Y / 2f - 10f) };
            title.AddComponent(new Image(art["title_red"]) { Type = ImageType.Sliced });
            var words = new Node("Words").Stretch(left: 50, bottom: 34, right: 50, top: 20);
            title.Add(words);
            words.AddComponent(new Label("", WoodButton.Caption(150)) { Color = WoodButton.Cream });
            words.AddComponent(new LocalizedText(titleKey));
            var close = new Node("Close") { Size = new Vector2(120, 120), Position = new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f) };
            close.AddComponent(new Image(art["button_close"]) { RaycastTarget = true });
            close.AddComponent(new AnimatedButton { clickSprite = art["button_close_pressed"], isClose = true }).onClick += dialog.HandleClose;
            fill(frame);
            frame.Add(title, close);
        });

    private sealed class StandInDialog : Dialog
    {
        public void HandleClose()
        {
            if (isAnimationTranslate || isClosed)
            {
                return;
            }
            isClosed = true;
            Close();
        }
    }

    /// <summary>The page's own answer to the back key when no dialog is open: nothing to go back to.</summary>
    private sealed class StandInPage : BaseSceneController
    {
        public override void HandleBackEvent() { }
    }
}
