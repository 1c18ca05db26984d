using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Languages;

public class LanguageTests
{
    private static readonly MemoryContent Tables = new MemoryContent()
        .Add("Languages/en.json", """{ "play": "Play", "title": "  Blocks\n", "best": "Best: {0}" }""")
        .Add("Languages/fr.json", """{ "play": "Jouer", "title": "Blocs" }""")
        .Add("Languages/de.json", "{ not json");

    private static TestRun Run(string device = "en-GB", TempFolder? keep = null) =>
        new(keep: keep, options: o => o with { Content = Tables, DeviceCulture = new CultureInfo(device) });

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
        using var folder = new TempFolder();
        using (var run = Run(keep: folder))
        {
            var changes = 0;
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, _ => changes++, 0);
            var following = Labelled(run, new LocalizedText("play", toUpper: true));
            var fixedOne = Labelled(run, new LocalizedText("play", refreshWhenLangChanged: false));
            var missing = Labelled(run, new LocalizedText("no_such_key"), shown: "scene text");

            LanguageManager.Instance.SelectLang("en");
            Assert.Equal(0, changes);
            LanguageManager.Instance.SelectLang("fr");

            Assert.Equal(1, changes);
            Assert.Equal("JOUER", following.Text);
            Assert.Equal("Play", fixedOne.Text);
            Assert.Equal("scene text", missing.Text);
        }
        using var again = Run(keep: folder);
        Assert.Equal("fr", LanguageManager.Instance.CurrentLang);
        Assert.Equal("Jouer", LocalizedText.Text("play"));
    }

    [Fact]
    public void A_table_that_cannot_be_read_keeps_the_one_before()
    {
        using var run = Run();

        LanguageManager.Instance.SelectLang("de");
        LanguageManager.Instance.SelectLang("kr");

        Assert.Equal("kr", LanguageManager.Instance.CurrentLang);
        Assert.Equal("Play", LocalizedText.Text("play"));
        Assert.Equal("한국어", LanguageManager.Instance.GetDisplayLang());
        Assert.Null(LanguageManager.Instance.GetDisplayLang("it"));
    }

    private static Label Labelled(TestRun run, LocalizedText localized, string shown = "")
    {
        var node = new Node("text");
        node.SetParent(run.App.Stage.Root);
        var label = node.AddComponent(new Label(shown));
        node.AddComponent(localized);
        return label;
    }
}
