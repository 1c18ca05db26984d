/*
 * Tests how the language is chosen, loaded, changed and shown, using small in-memory tables in
 * place of the game's real ones. LanguageManager holds the current code and table, LocalizedText
 * puts texts on labels, and CHANGE_LANGUAGE tells listeners of a switch. The tests create their
 * own runs, because the device culture and the save folder differ between them. The later tests
 * build the picker's nodes by hand and check a label that shrinks to its text.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Languages;

public class LanguageTests
{
    /// <summary>
    /// These are raw strings, so the \n in the title is a JSON escape that becomes a line break
    /// only on parsing, and trimming then removes it. The French table has no "best", the German
    /// one is not valid JSON, and the other languages have no table.
    /// </summary>
    private static readonly MemoryContent Tables = new MemoryContent()
        .Add("Languages/en.json", """{ "play": "Play", "title": "  Blocks\n", "best": "Best: {0}" }""")
        .Add("Languages/fr.json", """{ "play": "Jouer", "title": "Blocs" }""")
        .Add("Languages/de.json", "{ not json");

    /// <summary>
    /// Passing the same folder to two runs lets the second find what the first one saved; without
    /// it, nothing ties the runs together.
    /// </summary>
    private static TestRun Run(string device = "en-GB", TempFolder? keep = null) =>
        new(keep: keep, options: o => o with { Content = Tables, DeviceCulture = new CultureInfo(device) });

    /// <summary>
    /// Languages outside the list fall back to English. For Chinese the language part alone is not
    /// enough: zh-TW gives tw and zh-CN gives zh.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("it-IT", "en")]
    [InlineData("id-ID", "en")]
    [InlineData("zh-TW", "tw")]
    [InlineData("zh-CN", "zh")]
    public void The_first_start_speaks_the_device_language_when_it_is_one_of_the_eleven(string device, string code)
    {
        using var run = Run(device);

        Assert.Equal(code, LanguageManager.Instance.CurrentLang);
    }

    [Fact]
    public void Texts_are_trimmed_formatted_and_empty_for_a_missing_key()
    {
        using var run = Run();

        Assert.Equal("Blocks", LocalizedText.Text("title"));
        Assert.Equal("Best: 120", LocalizedText.Format("best", 120));
        Assert.Equal("", LocalizedText.Text("no_such_key"));
    }

    [Fact]
    public void Changing_the_language_live_updates_the_texts_on_screen_and_is_remembered()
    {
        // Declared outside the first run's block so that it outlives that run and is still there
        // for the second one.
        using var folder = new TempFolder();
        using (var run = Run(keep: folder))
        {
            var changes = 0;
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, _ => changes++, 0);
            var following = Labelled(run, new LocalizedText("play", toUpper: true));
            var fixedOne = Labelled(run, new LocalizedText("play", refreshWhenLangChanged: false));
            // A missing key must leave the text from the scene in place, although
            // LocalizedText.Text gives an empty string for such a key.
            var missing = Labelled(run, new LocalizedText("no_such_key"), shown: "scene text");

            // English is already the current language, so selecting it raises no event.
            LanguageManager.Instance.SelectLang("en");
            Assert.Equal(0, changes);
            LanguageManager.Instance.SelectLang("fr");

            Assert.Equal(1, changes);
            Assert.Equal("JOUER", following.Text);
            // Created with refreshing switched off, so it keeps the English text, while the first
            // label follows the change and applies its upper case again.
            Assert.Equal("Play", fixedOne.Text);
            Assert.Equal("scene text", missing.Text);
        }
        // The device is still en-GB here, so French can only come from the folder.
        using var again = Run(keep: folder);
        Assert.Equal("fr", LanguageManager.Instance.CurrentLang);
        Assert.Equal("Jouer", LocalizedText.Text("play"));
    }

    [Fact]
    public void A_table_that_cannot_be_read_keeps_the_one_before()
    {
        using var run = Run();

        LanguageManager.Instance.SelectLang("de");
        // Neither the broken German table nor the absent one for kr replaces the English texts.
        // The code still moves on to kr, so the current language and the loaded table differ.
        LanguageManager.Instance.SelectLang("kr");

        Assert.Equal("kr", LanguageManager.Instance.CurrentLang);
        Assert.Equal("Play", LocalizedText.Text("play"));
        Assert.Equal("한국어", LanguageManager.Instance.GetDisplayLang());
        // Without an argument the display name is that of the current language; a code outside the
        // list gives null.
        Assert.Null(LanguageManager.Instance.GetDisplayLang("it"));

        // A code that is none of the eleven would name a table outside the language folder: it changes nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => LanguageManager.Instance.SelectLang("../prefs"));
        Assert.Equal("kr", LanguageManager.Instance.CurrentLang);
    }

    [Fact]
    public void Picking_a_row_of_the_picker_switches_the_language_and_closes_the_picker()
    {
        using var run = Run();
        var changes = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, _ => changes++, 0);
        var view = new Node("view") { Size = new Vector2(800, 1400) };
        view.SetParent(run.App.Stage.Root);
        var content = new Node("content");
        view.Add(content);
        var layout = content.AddComponent(new ColumnLayout { Spacing = 20 });
        var scroll = view.AddComponent(new ScrollView { Content = content });
        // The order matters to LanguageList below: the picture for the other rows comes first, the
        // one for the current row second.
        Sprite other = Sprite.FromDrawing(new Vector2(4, 4), _ => { }), current = Sprite.FromDrawing(new Vector2(4, 4), _ => { });
        var list = view.AddComponent(new LanguageList(scroll, layout, [other, current], Row, new Vector2(700, 100)));
        var closed = 0;
        list.Setup(() => closed++);
        run.Frames(1);

        var cells = content.Descendants().Select(n => n.GetComponent<LanguageCell>()).OfType<LanguageCell>().ToList();
        Assert.Equal(LanguageManager.Instance.ConfigLanguage, cells.Select(c => c.LanguageName));
        Assert.Equal("Français", cells[2].Text.Text);
        // White marks the language in use and yellow the others. With English running, the French
        // row is yellow, and it turns white once it has been picked.
        Assert.Equal(LanguageCell.whiteColor, cells[0].Text.Color);
        Assert.Equal(LanguageCell.yellowColor, cells[2].Text.Color);

        cells[2].OnClickEvent();
        Assert.Equal("fr", LanguageManager.Instance.CurrentLang);
        // The picker closes once, but CHANGE_LANGUAGE is raised twice, against once for a direct
        // SelectLang. Listeners therefore have to cope with hearing the same language again.
        Assert.Equal((1, 2), (closed, changes));
        Assert.Equal(LanguageCell.whiteColor, cells[2].Text.Color);
    }

    [Fact]
    public void A_best_fit_line_shrinks_its_box_to_the_size_its_text_was_fitted_at()
    {
        using var run = new TestRun();
        var node = new Node("line") { Size = new Vector2(500, 100) };
        node.SetParent(run.App.Stage.Root);
        node.AddComponent(new Label("Play", new TextStyle { Size = 40 }));
        node.AddComponent(new BestFitSingleText());
        run.Frames(3);

        // The text fits at its full size of 40, so the height drops from 100 to 40, while the
        // width of 500 is left alone.
        Assert.Equal(new Vector2(500, 40), node.Size);
    }

    /// <summary>
    /// Handed to LanguageList as its row factory. The cell gets its label, image and button passed
    /// in, so they have to be created first.
    /// </summary>
    private static LanguageCell Row()
    {
        var node = new Node("row") { Size = new Vector2(700, 100) };
        var image = node.AddComponent(new Image { RaycastTarget = true });
        var label = node.AddComponent(new Label());
        var button = node.AddComponent(new AnimatedButton());
        return node.AddComponent(new LanguageCell(label, image, button));
    }

    /// <summary>
    /// The shown text is what the label holds before localization, which lets a test tell an
    /// untouched label from one that was filled or emptied.
    /// </summary>
    private static Label Labelled(TestRun run, LocalizedText localized, string shown = "")
    {
        var node = new Node("text");
        node.SetParent(run.App.Stage.Root);
        var label = node.AddComponent(new Label(shown));
        node.AddComponent(localized);
        return label;
    }
}
