/*
 * Builds simple versions of the main and game scenes, with a settings menu and a language picker.
 * BuildMain and BuildNormal each fill the scene node they are given, and their buttons lead from
 * one scene to the other through LoadSceneUtil. Dialogs open by name through DialogUtil, so
 * RegisterDialogs has to run before the settings or language button is pressed. Both dialog
 * builders make a fresh StandInDialog and wire its HandleClose into their controls.
 */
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

    private const float MainButtonWidth = 560;
    /// <summary>
    /// Both the size handed to the LanguageList and the node LanguageRow builds use this height, so
    /// the two stay equal.
    /// </summary>
    private const float RowHeight = 110;
    private static readonly Vector2 SignSize = new(820, 260);
    private static readonly TextStyle SignWords = KitText.OnWood with { Size = 120, MinSize = 48, Outline = 8, Wrap = false };

    /// <summary>
    /// Registers the builder methods themselves, not built nodes; nothing is constructed here.
    /// </summary>
    public static void RegisterDialogs()
    {
        DialogUtil.Register(MenuDialogName, Menu);
        DialogUtil.Register(PickerDialogName, Picker);
    }

    public static void BuildMain(Node scene)
    {
        scene.Add(Kit.Backdrop(), Sign("Quarrow", new Vector2(0, 420), localized: false));
        var play = Kit.Button("play", ButtonTone.Go, () => LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f), MainButtonWidth);
        play.Position = new Vector2(0, -60);
        var settings = Kit.Button("settings", ButtonTone.Neutral, () => DialogUtil.ShowDialog(MenuDialogName), MainButtonWidth);
        // 200 units below the play button, since y grows upward.
        settings.Position = new Vector2(0, -260);
        scene.Add(play, settings);
        scene.AddComponent(new StandInPage());
    }

    public static void BuildNormal(Node scene)
    {
        scene.Add(Kit.Backdrop(), Sign("challenge", new Vector2(0, 300), localized: true));
        var home = Kit.Button("home", ButtonTone.Reward, () => LoadSceneUtil.LoadScene(GameScenes.MainGame, 1f), MainButtonWidth);
        home.Position = new Vector2(0, -200);
        scene.Add(home);
        scene.AddComponent(new StandInPage());
    }

    /// <summary>A wooden sign with big words on it: the text itself, or the text of a key.</summary>
    public static Node Sign(string text, Vector2 position, bool localized)
    {
        // The insets leave the words 740 × 198 of the 820 × 260 sign, and the larger bottom inset
        // puts their centre 5 units above the sign's.
        var sign = Kit.Panel(PanelKind.Wood, SignSize);
        sign.Position = position;
        var words = localized ? Kit.Text(text, SignWords, Vector2.Zero, KitText.Cream) : Kit.Label("Words", text, SignWords, Vector2.Zero, KitText.Cream);
        words.Stretch(left: 40, bottom: 36, right: 40, top: 26);
        sign.Add(words);
        return sign;
    }

    private static Node Menu()
    {
        // Made before the shell so that the button callbacks capture this very instance and close
        // the dialog they sit in.
        var dialog = new StandInDialog();
        var size = new Vector2(860, 600);
        return DialogShell.Build(dialog, size, frame => frame.Add(Kit.Dialog("settings", size, dialog.HandleClose,
            Kit.Button("language", ButtonTone.Neutral, () => DialogUtil.ShowDialog(PickerDialogName), MainButtonWidth),
            Kit.Button("ok", ButtonTone.Go, dialog.HandleClose, MainButtonWidth))));
    }

    private static Node Picker()
    {
        var dialog = new StandInDialog();
        var size = new Vector2(860, 1400);
        var view = new Node("List") { Size = new Vector2(700, 1110) };
        // Anchor and pivot both lie at the top centre, so the content hangs from the view's top
        // edge and grows downward from zero height as FitHeight follows the rows. Eight rows with
        // their gaps take 8 × 110 + 7 × 16 = 992 and fit the view's 1110; nine take 1118 and need
        // scrolling.
        var content = new Node("Content") { AnchorMin = new Vector2(0.5f, 1f), AnchorMax = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(640, 0) };
        view.Add(content);
        // Clips the rows that reach past the view while the content scrolls.
        view.AddComponent(new RectMask());
        var layout = content.AddComponent(new ColumnLayout { Spacing = 16, FitHeight = true, Alignment = Alignment.Top });
        var scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
        // The list receives these by position, neutral plank first and green-light tone second, so
        // their order matters.
        Sprite?[] planks = [KitSprites.Get(Kit.ButtonSprite(ButtonTone.Neutral, round: false)), KitSprites.Get(Kit.ButtonSprite(ButtonTone.Go, round: false))];
        var list = view.AddComponent(new LanguageList(scroll, layout, planks, LanguageRow, new Vector2(640, RowHeight)));
        list.Setup(dialog.HandleClose);
        return DialogShell.Build(dialog, size, frame => frame.Add(Kit.Dialog("language", size, dialog.HandleClose, view)));
    }

    /// <summary>
    /// Passed to the list as its row factory. The row starts with no sprite and an empty label; the
    /// cell is added last because it takes the label, image and button made before it.
    /// </summary>
    private static LanguageCell LanguageRow()
    {
        var node = new Node("LanguageCell") { Size = new Vector2(640, RowHeight) };
        var image = node.AddComponent(new Image { Type = ImageType.Sliced, RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton());
        var words = new Node("Name").Stretch(left: 40, bottom: 16, right: 40, top: 8);
        node.Add(words);
        var label = words.AddComponent(new Label("", KitText.Button(ButtonTone.Neutral)));
        return node.AddComponent(new LanguageCell(label, image, button));
    }

    private sealed class StandInDialog : Dialog
    {
        public void HandleClose()
        {
            // Setting isClosed before Close makes a second press, such as a double tap on "ok",
            // return here instead of closing twice.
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
